using Tolvane.Engine.App;
using Tolvane.Engine.Window;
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

return WindowHost.Run(new AppSetup { Platform = platform, Icon = "pictures/icon.webp" }, app => _ = new GameComposition(app));
