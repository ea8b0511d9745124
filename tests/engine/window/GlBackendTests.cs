using System.Runtime.InteropServices;
using SkiaSharp;
using Tolvane.Engine.App;
using Tolvane.Engine.Window;
using static SDL.SDL3;

namespace Tolvane.Tests.Engine.Window;

/// <summary>A real window, on SDL's offscreen driver: SDL is one per process, so these run alone.</summary>
[CollectionDefinition(nameof(GlBackendTests), DisableParallelization = true)]
public sealed class GlBackendAlone;

[Collection(nameof(GlBackendTests))]
public sealed class GlBackendTests
{
    const int Width = 96, Height = 64;
    const int Framebuffer = 0x8D40, Stencil = 0x1802, StencilSize = 0x2217;

    [UnmanagedFunctionPointer(CallingConvention.Winapi)]
    delegate void GetAttachmentParameter(int target, int attachment, int name, out int value);

    [UnmanagedFunctionPointer(CallingConvention.Winapi)]
    delegate void BindFramebuffer(int target, uint framebuffer);

    [Fact]
    public void The_window_is_described_to_Skia_with_the_stencil_that_the_driver_gave_and_draws_holes_and_clips_without_one()
    {
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        using var window = new NativeWindow("Tolvane", (Width, Height), new Log());
        if (window.Backend is not GlBackend gl)
        {
            // A machine without OpenGL, as one with only the SDK may be, draws on the processor: there is no stencil to tell.
            Assert.Null(window.Backend.Gpu);
            return;
        }

        var surface = gl.SurfaceOf(Width, Height);

        // The window asks for none, as a stencil is a buffer as large as the screen that nothing here draws through; the drivers of
        // the machines that run this give none when none is asked for.
        Assert.Equal(0, StencilOfWindow());
        Assert.Equal(StencilOfWindow(), gl.RenderTarget!.StencilBits);

        // A square with a square hole, and a concave clip: Skia would fill both through a stencil on a target that has one, and
        // on one that it wrongly believes to have one it would fill the hole and ignore the clip.
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.White);
        using var paint = new SKPaint { Color = SKColors.Black, IsAntialias = false };
        using (var ring = new SKPathBuilder())
        {
            ring.FillType = SKPathFillType.EvenOdd;
            ring.AddRect(new SKRect(4, 4, 44, 44));
            ring.AddRect(new SKRect(14, 14, 34, 34));
            using var shape = ring.Detach();
            canvas.DrawPath(shape, paint);
        }
        canvas.Save();
        using (var corner = new SKPathBuilder())
        {
            // An L of the left and the lower strip of the square from 50 to 90.
            corner.MoveTo(50, 4);
            corner.LineTo(60, 4);
            corner.LineTo(60, 34);
            corner.LineTo(90, 34);
            corner.LineTo(90, 44);
            corner.LineTo(50, 44);
            corner.Close();
            using var shape = corner.Detach();
            canvas.ClipPath(shape, antialias: false);
        }
        canvas.DrawRect(new SKRect(50, 4, 90, 44), paint);
        canvas.Restore();

        using var pixels = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        Assert.True(surface.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0));
        Assert.Multiple(
            () => Assert.Equal(SKColors.Black, pixels.GetPixel(8, 8)),
            () => Assert.Equal(SKColors.White, pixels.GetPixel(24, 24)),
            () => Assert.Equal(SKColors.Black, pixels.GetPixel(54, 10)),
            () => Assert.Equal(SKColors.Black, pixels.GetPixel(80, 40)),
            () => Assert.Equal(SKColors.White, pixels.GetPixel(80, 10)),
            () => Assert.Equal(SKColors.White, pixels.GetPixel(70, 24)));
    }

    /// <summary>The stencil bits of the window's own framebuffer, as GL itself tells them.</summary>
    static int StencilOfWindow()
    {
        var bind = Marshal.GetDelegateForFunctionPointer<BindFramebuffer>(SDL_GL_GetProcAddress("glBindFramebuffer"));
        var ask = Marshal.GetDelegateForFunctionPointer<GetAttachmentParameter>(
            SDL_GL_GetProcAddress("glGetFramebufferAttachmentParameteriv"));
        bind(Framebuffer, 0);
        ask(Framebuffer, Stencil, StencilSize, out int bits);
        return bits;
    }
}
