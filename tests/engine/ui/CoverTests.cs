using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;

namespace Tolvane.Tests.Engine.Ui;

/// <summary>The scene is left out under what an opaque panel paints over it, and the frame stays the same to the last bit.</summary>
public sealed class CoverTests : IDisposable
{
    const int Width = 400, Height = 300, Square = 20;

    // A bar over the whole width whose lower edge cuts through a row of tiles, a half-clear pane, and a pill whose round ends let
    // the scene through.
    const string Look = """
        #bar { position: absolute; left: 0; top: 0; width: 100%; height: 40px; background-color: #204080 }
        #pane { position: absolute; left: 30px; top: 120px; width: 120px; height: 60px; background-color: #ffffff80 }
        #pill { position: absolute; left: 220px; top: 160px; width: 150px; height: 50px; background-color: #802040; border-radius: 50% }
        .clear { opacity: 0.5 }
        """;

    readonly TestPanel test = new(Look, """<Element name="bar"/><Element name="pane"/><Element name="pill"/>""", Width, Height);

    public CoverTests() => Squares = test.FillWithSquares(Square);

    int Squares { get; }

    Renderer Renderer => test.Host.Renderer;

    public void Dispose() => test.Dispose();

    [Fact]
    public void What_an_opaque_panel_covers_is_not_drawn_and_the_frame_stays_the_same()
    {
        var all = Drawn(skipsCovered: false);
        Assert.Equal(Squares, test.Host.Statistics.Drawables);

        // The first frame learns what is opaque while it paints, and the next one draws less.
        Drawn(skipsCovered: true);
        var fewer = Drawn(skipsCovered: true);
        Assert.Equal(0, Differing(all, fewer));

        // The bar covers two whole rows of tiles, 32 pixels; the top row of squares lies under them, the next one shows below the bar.
        Assert.Equal(Squares - Width / Square, test.Host.Statistics.Drawables);
    }

    [Fact]
    public void A_panel_that_stops_covering_lets_the_scene_through_in_the_same_frame()
    {
        Drawn(skipsCovered: true);
        Drawn(skipsCovered: true);
        test["bar"].AddClass("clear");
        test.Host.Frame();
        var changed = Drawn(skipsCovered: true);

        Assert.Equal(Squares, test.Host.Statistics.Drawables);
        Assert.Equal(0, Differing(Drawn(skipsCovered: false), changed));
    }

    [Fact]
    public void A_hidden_panel_covers_nothing()
    {
        Drawn(skipsCovered: true);
        test.Panel.Root.Displayed = false;
        test.Host.Frame();
        var bare = Drawn(skipsCovered: true);

        Assert.Equal(Squares, test.Host.Statistics.Drawables);
        Assert.Equal(0, Differing(Drawn(skipsCovered: false), bare));
    }

    [Fact]
    public void An_opaque_bar_lies_over_the_scene_and_what_is_not_opaque_lets_it_through()
    {
        test.Panel.Root.Displayed = false;
        test.Host.Frame();
        var scene = Drawn(skipsCovered: true);
        test.Panel.Root.Displayed = true;
        test.Host.Frame();
        Drawn(skipsCovered: true);
        var shown = Drawn(skipsCovered: true);

        // The bar's rows of opaque tiles, and its last row, which is only partly the bar's.
        foreach (int y in (int[])[5, 30, 38])
            Assert.Equal(new Color32(0x20, 0x40, 0x80), shown.At(FromTop(100, y)));
        Assert.Equal(scene.At(FromTop(100, 45)), shown.At(FromTop(100, 45)));

        // Beside the pill's round end, inside its tiles, and under the half-clear pane, over squares of two colours.
        Assert.Equal(scene.At(FromTop(221, 161)), shown.At(FromTop(221, 161)));
        foreach (int x in (int[])[45, 145])
        {
            var (under, over) = (scene.At(FromTop(x, 150)), shown.At(FromTop(x, 150)));
            Assert.True(over.R > under.R && Math.Abs(over.R - (under.R + 255) / 2) <= 2, $"{over} is not white blended over {under}");
        }
    }

    static Vector2 FromTop(int x, int y) => new(x, Height - 1 - y);

    Picture Drawn(bool skipsCovered)
    {
        Renderer.SkipsCovered = skipsCovered;
        return test.Host.App.CaptureFrame();
    }

    static int Differing(Picture a, Picture b) =>
        Enumerable.Range(0, a.Width * a.Height).Count(i => a.At(new Vector2(i % a.Width, i / a.Width)) != b.At(new Vector2(i % a.Width, i / a.Width)));
}
