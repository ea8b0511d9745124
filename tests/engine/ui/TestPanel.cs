using Tolvane.Engine.App;
using Tolvane.Engine.Ui;

namespace Tolvane.Tests.Engine.Ui;

/// <summary>A panel with one unit to the pixel, from a few lines of CSS and XML.</summary>
sealed class TestPanel : IDisposable
{
    const string BaseStyle =
        ":root { font-family: url(fonts/LilitaOne.ttf), url(fonts/DejaVuSans-Bold.ttf); font-size: 20px; align-items: start }";

    public TestPanel(string css, string xml = "", int width = 400, int height = 300)
    {
        Host = new(new AppSetup { ScreenSize = (width, height) });
        var sheet = StyleSheet.Parse(Host.App.Assets, BaseStyle + css);
        Assert.Empty(sheet.Errors);
        Panel = new(Host.App, sheet) { MinimumSize = new(width, height) };
        foreach (var element in LayoutDocument.Parse($"<Element>{xml}</Element>").Children.ToList())
            Panel.Root.Add(element);
        Ui = new(Host, Panel);
        Host.Frame();
    }

    public HeadlessHost Host { get; }

    public Panel Panel { get; }

    public UiDriver Ui { get; }

    public Element this[string name] => Panel.Root.Require(name);

    /// <summary>The screen point of a panel point.</summary>
    public Vector2 At(float x, float y) => Panel.PanelToScreen(new(x, y));

    public void Dispose()
    {
        // The engine logs a fault in a panel and carries on, which must not pass for success.
        var lines = Host.Lines;
        Host.Dispose();
        Assert.Empty(lines);
    }
}
