using SkiaSharp;
using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Ui;
using Tolvane.Engine.Window;
using Tolvane.Tests.Engine.Ui;
using static SDL.SDL3;
using static Tolvane.Tests.Engine.TestEngine;

namespace Tolvane.Tests.Engine.Window;

/// <summary>
/// A panel whose layer lies on the GPU of a real window, on SDL's offscreen driver, shows what the same panel drawn on the processor
/// shows: its patches of every size, and what it leaves where a button went; the patches make nothing of Skia's, and a new layer is
/// clear.
/// </summary>
[Collection(nameof(GlBackendTests))]
public sealed class PanelOnGpuTests
{
    const int Width = 400, Height = 300;

    /// <summary>Two levels of a channel, for the rounding of a blend on the GPU.</summary>
    const int Tolerance = 2;

    // A button that slides in as the undo button does, with a count on a box whose pixels, with a fringe, lie on whole tiles from
    // 64, 64: as the count changes, a box of 62 repaints 64 by 64 pixels, one of 126 128 by 64, and one of 190 192 by 64.
    const string Look = """
        #undo {
          position: absolute; left: 49px; top: 49px; width: 300px; height: 94px; border-radius: 16px; border: 3px solid #2a1630;
          background: linear-gradient(#7fb2f5, #2f7be0); transition: opacity 0.3s ease-out, translate 0.3s ease-out;
        }
        #undo:entering { opacity: 0; translate: 24px 0; }
        #count {
          position: absolute; left: 13px; top: 13px; height: 62px; background-color: #15275e; color: #fffaf0; text-align: center;
          text-stroke: 2px #2a1630;
        }
        """;

    const string Layout = """<Element name="undo"><Label name="count"/></Element>""";

    [Theory]
    [InlineData(62, true)]
    [InlineData(126, true)]
    [InlineData(190, true)]
    [InlineData(62, false)]
    [InlineData(126, false)]
    public void A_button_that_enters_counts_down_and_goes_leaves_the_pixels_of_the_panel_drawn_afresh(int countWidth, bool recorded)
    {
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        using var window = new NativeWindow("Tolvane", (Width, Height), new Log());
        if (window.Backend is not GlBackend gl)
        {
            // A machine without OpenGL draws its panels on the processor alone, which the panel tests hold to.
            Assert.Null(window.Backend.Gpu);
            return;
        }

        string look = Look + $"#count {{ width: {countWidth}px }}";
        using var onProcessor = new TestPanel(look, Layout, Width, Height);
        using var onGpu = new TestPanel(look, Layout, Width, Height);
        using var renderer = new Renderer(onGpu.Host.App, gl.Gpu, blocks: gl.Blocks);
        using var packet = new FramePacket();
        using var expected = SKSurface.Create(ImageCodec.Format(Width, Height));
        var screen = gl.SurfaceOf(Width, Height);

        // In, at rest, counting down every half second, and gone. The patches go into the layer's own texture, and from the
        // first frame on, which makes the layer, Skia makes nothing for them: a patch drawn into the layer made a texture of each
        // new size, and had the driver switch targets in the middle of the frame.
        int resourcesAtFirst = 0;
        for (int frame = 0; frame < 60; frame++)
        {
            foreach (var test in (TestPanel[])[onProcessor, onGpu])
            {
                test["undo"].Displayed = frame < 50;
                ((Label)test["count"]).Text = $"{Math.Max(9 - frame / 10, 0)}";
                test.Host.Frame(1 / 20f);
            }

            onProcessor.Host.Renderer.Draw(expected);
            Draw(renderer, packet, screen, recorded);
            Assert.True(Differing(expected, screen) == 0, $"Frame {frame}: {Differing(expected, screen)} pixels differ on the GPU");
            gl.Gpu.GetResourceCacheUsage(out int resources, out _);
            if (frame == 0)
                resourcesAtFirst = resources;
            Assert.True(resources <= resourcesAtFirst, $"Frame {frame}: Skia holds {resources} resources, against {resourcesAtFirst} at first");
        }

        // What is left is what the panel shows when it has never had the button.
        using var fresh = new TestPanel(look, Layout, Width, Height);
        fresh["undo"].Displayed = false;
        fresh.Host.Frame();
        fresh.Host.Renderer.Draw(expected);
        Assert.Equal(0, Differing(expected, screen));
    }

    [Fact]
    public void A_new_layer_on_the_GPU_is_clear()
    {
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        using var window = new NativeWindow("Tolvane", (Width, Height), new Log());
        if (window.Backend is not GlBackend gl)
        {
            Assert.Null(window.Backend.Gpu);
            return;
        }

        using var layer = LayerTexture.Create(gl.Gpu, GlTextureCalls.Load()!, Width, Height)!;
        var screen = gl.SurfaceOf(Width, Height);
        screen.Canvas.Clear(SKColors.Green);
        layer.Draw(screen.Canvas, paint: null);
        screen.Flush();
        using var shown = Pixels(screen);
        Assert.All(shown.Pixels, pixel => Assert.Equal(SKColors.Green, pixel));
    }

    static void Draw(Renderer renderer, FramePacket packet, SKSurface screen, bool recorded)
    {
        if (recorded)
        {
            packet.Begin(Width, Height);
            renderer.Draw(packet);
            packet.End();
            packet.HandOver();
            packet.Play(screen.Canvas);
            packet.Played();
        }
        else
            renderer.Draw(screen);
        screen.Flush();
    }

    /// <summary>How many pixels differ by more than the rounding of a blend in any channel.</summary>
    static int Differing(SKSurface a, SKSurface b)
    {
        using var first = Pixels(a);
        using var second = Pixels(b);
        return first.Pixels.Zip(second.Pixels).Count(pair => Math.Max(
            Math.Max(Math.Abs(pair.First.Red - pair.Second.Red), Math.Abs(pair.First.Green - pair.Second.Green)),
            Math.Max(Math.Abs(pair.First.Blue - pair.Second.Blue), Math.Abs(pair.First.Alpha - pair.Second.Alpha))) > Tolerance);
    }

    static SKBitmap Pixels(SKSurface surface) => surface.Pixels(Width, Height);
}
