using SkiaSharp;
using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Window;
using static SDL.SDL3;

namespace Tolvane.Tests.Engine.Window;

/// <summary>
/// Once the render thread holds the window's GL context, the main thread holds none: a picture goes up only as work handed to
/// the context's thread.
/// </summary>
[Collection(nameof(GlBackendTests))]
public sealed class GpuAccessTests
{
    const int Side = 8;

    [Fact]
    public void A_picture_goes_up_only_where_the_context_is_held()
    {
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        using var window = new NativeWindow("Tolvane", (Side * 4, Side * 4), new Log());
        if (window.Backend is not GlBackend gl)
        {
            // Without OpenGL there is no context to hold.
            Assert.Null(window.Backend.Gpu);
            return;
        }

        var red = new Color32(255, 0, 0);
        var texture = Texture.FromPixels("Rood", Side, Side, [.. Enumerable.Repeat(red, Side * Side)]);
        var access = new ContextOnlyWithin(gl);
        gl.LetGoOfContext();
        SKColor seen;
        try
        {
            using var textures = new TextureCache(gl.Gpu) { Access = access };
            var bound = textures.Of(texture);
            Assert.True(bound is { Image.IsTextureBacked: true }, "the picture did not go up");
            seen = access.Run(() =>
            {
                using var surface = gl.SurfaceOf(Side, Side);
                surface.Canvas.Clear(SKColors.Blue);
                surface.Canvas.DrawImage(bound!.Image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest));
                surface.Flush();
                using var pixels = new SKBitmap(ImageCodec.Format(Side, Side));
                Assert.True(surface.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0));
                return pixels.GetPixel(Side / 2, Side / 2);
            });
        }
        finally
        {
            gl.TakeContext();
        }

        Assert.Equal((255, 0, 0), (seen.Red, seen.Green, seen.Blue));
    }

    /// <summary>Holds the window's context only while it does the work, as the render thread does.</summary>
    sealed class ContextOnlyWithin(GlBackend gl) : GpuAccess
    {
        public override void Run(Action work)
        {
            Assert.True(gl.TakeContext(), SDL_GetError());
            try
            {
                work();
            }
            finally
            {
                gl.LetGoOfContext();
            }
        }
    }
}
