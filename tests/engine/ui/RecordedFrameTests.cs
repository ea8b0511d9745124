using SkiaSharp;
using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Engine.Ui;
using static Tolvane.Tests.Engine.TestEngine;

namespace Tolvane.Tests.Engine.Ui;

/// <summary>
/// A frame recorded for the render thread and played there is the frame drawn at once, to the last bit: the scene, a panel's
/// direct painting, the patches that it repaints into its layer, on a thread of their own beside the scene's drawing, and the layer
/// shown over the scene, frame after frame.
/// </summary>
public sealed class RecordedFrameTests : IDisposable
{
    const int Width = 400, Height = 300, Square = 20;

    // A bar over the whole width, opaque, so that its tiles replace the scene; a half-clear pane; a label that changes.
    const string Look = """
        #bar { position: absolute; left: 0; top: 0; width: 100%; height: 40px; background-color: #204080 }
        #pane { position: absolute; left: 30px; top: 120px; width: 120px; height: 60px; background-color: #ffffff80 }
        #count { position: absolute; left: 220px; top: 160px; color: #ffe000 }
        #slow { position: absolute; left: 200px; top: 150px; width: 90px; height: 40px; background-color: #a02020 }
        #tiled { position: absolute; left: 300px; top: 200px; width: 60px; height: 60px }
        #flag { position: absolute; left: 160px; top: 220px; width: 30px; height: 20px }
        .shown { background: url(pictures/skin/delft-tile.webp) }
        .moved { left: 60px; background-color: #40ff4080 }
        """;

    const string Layout = """<Element name="bar"/><Element name="pane"/><Label name="count" text="1"/><Element name="tiled"/><Element name="flag"/>""";

    // Two of the same: one drawn at once, one recorded and played, each with a panel that keeps its own layer.
    readonly TestPanel atOnce = new(Look, Layout, Width, Height);
    readonly TestPanel recorded = new(Look, Layout, Width, Height);
    readonly FramePacket packet = new();

    public RecordedFrameTests()
    {
        foreach (var test in (TestPanel[])[atOnce, recorded])
        {
            test.FillWithSquares(Square);
            test.Panel.Root.Insert(2, new SlowToPaint { Name = "slow" });
        }
    }

    public void Dispose()
    {
        packet.Dispose();
        atOnce.Dispose();
        recorded.Dispose();
    }

    [Fact]
    public void A_fault_in_the_painting_aside_is_the_panels_as_one_in_place_is_and_the_next_frame_repaints()
    {
        using var direct = SKSurface.Create(ImageCodec.Format(Width, Height));
        using var played = SKSurface.Create(ImageCodec.Format(Width, Height));
        for (int frame = 1; frame <= 3; frame++)
        {
            foreach (var test in (TestPanel[])[atOnce, recorded])
            {
                ((Label)test["count"]).Text = $"{frame * 37}";
                test.Panel.Root.Require<SlowToPaint>("slow").Fails = frame == 2;
                test.Host.Frame();
            }

            atOnce.Host.Renderer.Draw(direct);
            packet.Begin(Width, Height);
            recorded.Host.Renderer.Draw(packet);
            packet.End();
            packet.HandOver();
            packet.Play(played.Canvas);
            packet.Played();

            // The frame that fails paints nothing of the panel's damage, and the next paints it all.
            Assert.Equal(frame == 3, recorded.Panel.PaintedAside);
            if (frame != 2)
                Assert.Equal(0, Differing(direct, played, Width, Height));
        }

        string[] faults = [.. from test in (TestPanel[])[atOnce, recorded]
            select Assert.Single(test.TakeLines(), line => line.Level == LogLevel.Error).Text];
        Assert.StartsWith("[Panel] System.InvalidOperationException: Painted wrong", faults[1]);
        Assert.Equal(faults[0].Split('\n')[0], faults[1].Split('\n')[0]);
    }

    [Fact]
    public void A_recorded_frame_played_later_is_the_frame_drawn_at_once_as_the_panel_repaints()
    {
        using var direct = SKSurface.Create(ImageCodec.Format(Width, Height));
        using var played = SKSurface.Create(ImageCodec.Format(Width, Height));
        var flag = Texture.FromPixels("Vlag", 8, 4, [.. Enumerable.Range(0, 32).Select(i => i % 8 < 4 ? new Color32(255, 0, 0) : new Color32(255, 255, 255))]);
        List<int> steps = [];
        List<bool> aside = [];
        for (int frame = 1; frame <= 7; frame++)
        {
            foreach (var test in (TestPanel[])[atOnce, recorded])
            {
                ((Label)test["count"]).Text = $"{frame * 37}";
                test["pane"].SetClass("moved", frame % 2 == 0);
                test["tiled"].SetClass("shown", frame >= 3);
                if (frame == 5)
                    test["flag"].Style.Image = flag;
                test.Host.Frame();
            }

            atOnce.Host.Renderer.Draw(direct);
            packet.Begin(Width, Height);
            recorded.Host.Renderer.Draw(packet);
            packet.End();
            Assert.False(atOnce.Panel.PaintedAside);
            aside.Add(recorded.Panel.PaintedAside);

            // Drawn on the frame's own surface in the meantime, as the next frame's steps would be: none of it may show.
            played.Canvas.Clear(SKColors.Magenta);
            steps.Add(packet.StepCount);
            packet.HandOver();
            packet.Play(played.Canvas);
            packet.Played();

            Assert.Equal(0, Differing(direct, played, Width, Height));
        }

        // The first frame paints the layer's patches, and each later one those that changed; every frame shows the layer.
        Assert.All(steps, count => Assert.True(count >= 3, $"{count} steps: no patch, or the layer not shown"));
        Assert.Equal(atOnce.Host.Statistics.DrawCalls, recorded.Host.Statistics.DrawCalls);
        // The first frame paints all at once, and those where the tile and the picture first show have to make the tile's stamp and
        // the picture's scaled copy where the textures are.
        Assert.Equal([false, true, false, true, false, true, true], aside);
        Assert.Equal(atOnce.Panel.RepaintedPixels, recorded.Panel.RepaintedPixels);
    }

    /// <summary>
    /// Slow to paint, under the label: a recording that did not wait for the painting aside would miss the label's new text, or
    /// catch it half painted.
    /// </summary>
    sealed class SlowToPaint : Element
    {
        public bool Fails { get; set; }

        internal override void PaintContent(SKCanvas canvas, SKPaint paint)
        {
            Thread.Sleep(15);
            if (Fails)
                throw new InvalidOperationException("Painted wrong");
        }
    }
}
