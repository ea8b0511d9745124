using Tolvane.Engine.App;
using Tolvane.Engine.Window;
using Tolvane.Game.Capture;
using Tolvane.Game.Host;

var platform = new Platform
{
    ProductName = "Tolvane",
    Version = typeof(GameComposition).Assembly.GetName().Version!.ToString(3),
    Arguments = args,
#if DEBUG
    IsDevelopmentBuild = true,
#endif
};

var setup = PreviewCapture.Prepare(new AppSetup { Platform = platform, Icon = "pictures/icon.webp" });
return StartReport.Run(setup) ?? LevelTour.Run(setup) ?? WindowHost.Run(setup, GameComposition.Prepare, (app, prepared) => PreviewCapture.Install(new GameComposition(app, prepared)));
