using Tolvane.Bench.Window;
using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Engine.Window;
using static SDL.SDL3;

namespace Tolvane.Tests.Engine.Window;

/// <summary>Without OpenGL 3.3 the processor draws the world at half the resolution and stretches it; the GPU draws it whole.</summary>
[Collection(nameof(GlBackendTests))]
public sealed class ProcessorDrawingTests
{
    const int Width = 960, Height = 540;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_processor_draws_the_world_at_half_the_resolution_and_the_gpu_whole(bool onProcessor)
    {
        if (!onProcessor)
        {
            // A machine without OpenGL draws on the processor whatever it is asked.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
            using var probe = new NativeWindow("Tolvane", (Width, Height), new Log());
            if (probe.Backend is not GlBackend)
                return;
        }

        using var window = new OffscreenWindow(new AppSetup
        {
            DrawOnProcessor = onProcessor,
            ScreenSize = (Width, Height),
            AssetsFolder = Repository.Fixture("engine"),
        });

        // A pixel of the world to a pixel of the screen, under stripes of one pixel, black and white: drawn whole they stay apart,
        // at half the resolution each pair is one grey.
        var app = window.App;
        (app.Camera.Size, app.Camera.Position) = (Height / 2, new Vector2(Width / 2, Height / 2));
        var stripes = Texture.FromPixels("strepen", Width, Height,
            [.. Enumerable.Range(0, Width * Height).Select(i => i % 2 == 0 ? Color32.White : new Color32(0, 0, 0))]);
        _ = new SpriteNode(app.Scene, "") { Sprite = new Sprite(stripes, Vector2.Zero, 1) };
        window.Frames(2);

        var frame = app.CaptureFrame();
        var reds = Enumerable.Range(Width / 2 - 16, 32).Select(x => (int)frame.At(new Vector2(x, Height / 2)).R).ToList();
        Assert.True(onProcessor == reds.Max() - reds.Min() < 64, "across the stripes: " + string.Join(' ', reds));
    }
}
