using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;

namespace Tolvane.Tests.Engine;

/// <summary>A bare engine on a 100 x 100 screen on which a world unit is a pixel, with the origin at the bottom left.</summary>
static class TestEngine
{
    public static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    public static HeadlessHost Start(AppSetup? setup = null)
    {
        setup ??= new AppSetup();
        string assets = setup.AssetsFolder ?? Repository.Fixture("engine");
        var host = new HeadlessHost(setup with { ScreenSize = (100, 100), AssetsFolder = assets });
        host.App.Camera.Size = 50;
        host.App.Camera.Position = new Vector2(50);
        return host;
    }

    public static Color32 At(this Picture picture, float x, float y) => picture.At(new Vector2(x, y));

    public static IEnumerable<string> Logged(this HeadlessHost host, LogLevel level) =>
        host.Lines.Where(line => line.Level == level).Select(line => line.Text);
}
