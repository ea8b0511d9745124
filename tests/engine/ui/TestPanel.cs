using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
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

    int taken;

    public HeadlessHost Host { get; }

    public Panel Panel { get; }

    public UiDriver Ui { get; }

    public Element this[string name] => Panel.Root.Require(name);

    /// <summary>
    /// Puts a scene under the panel: a world unit is a pixel, from the bottom left, and squares of many colours fill the screen.
    /// Gives how many there are.
    /// </summary>
    public int FillWithSquares(int square)
    {
        var (width, height) = (Host.App.Screen.Width, Host.App.Screen.Height);
        var camera = Host.App.Camera;
        (camera.Size, camera.Position) = (height / 2, new Vector2(width, height) / 2);
        var sprite = new Sprite(Texture.White, Vector2.Zero, 1f / square);
        for (int x = 0; x < width; x += square)
        {
            for (int y = 0; y < height; y += square)
            {
                var color = new Color(x / (float)width, y / (float)height, (x + y) % 3 / 2f);
                _ = new SpriteNode(Host.App.Scene, "") { Sprite = sprite, Position = new Vector2(x, y), Color = color };
            }
        }

        return width / square * (height / square);
    }

    /// <summary>The screen point of a panel point.</summary>
    public Vector2 At(float x, float y) => Panel.PanelToScreen(new(x, y));

    /// <summary>What was logged since last taken. What a test takes, and so looks at, is not counted against it when it ends.</summary>
    public List<LogEntry> TakeLines()
    {
        var lines = Host.Lines;
        var fresh = lines.Skip(taken).ToList();
        taken = lines.Count;
        return fresh;
    }

    public void Dispose()
    {
        // The engine logs a fault in a panel and carries on, which must not pass for success.
        var lines = Host.Lines.Skip(taken).ToList();
        Host.Dispose();
        Assert.Empty(lines);
    }
}
