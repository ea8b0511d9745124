/*
 * Draws frames in main memory: a Skia surface writes straight into a bitmap's pixels, and Present
 * copies those to the window's own surface. SurfaceOf makes both, so it has to run before Present.
 */
using SDL;
using SkiaSharp;
using Tolvane.Engine.Graphics;
using static SDL.SDL3;

namespace Tolvane.Engine.Window;

/// <summary>For machines without OpenGL 3.3: draws in main memory and copies that into the window.</summary>
sealed unsafe class CpuBackend(SDL_Window* window) : IWindowBackend
{
    SKBitmap? bitmap;
    SKSurface? surface;

    public GRContext? Gpu => null;

    /// <summary>An SDL surface over an RGBA bitmap's own pixels.</summary>
    public static SDL_Surface* Wrap(SKBitmap pixels) =>
        SDL_CreateSurfaceFrom(pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, pixels.GetPixels(), pixels.RowBytes);

    public SKSurface SurfaceOf(int width, int height)
    {
        if (surface is null || bitmap!.Width != width || bitmap.Height != height)
        {
            Dispose();
            bitmap = ImageCodec.NewBitmap(width, height);
            surface = SKSurface.Create(bitmap.Info, bitmap.GetPixels());
        }

        return surface;
    }

    public void Present()
    {
        var frame = Wrap(bitmap!);
        // A surface with alpha blends by default, which would mix see-through pixels with what the
        // window's surface already held.
        SDL_SetSurfaceBlendMode(frame, SDL_BlendMode.SDL_BLENDMODE_NONE);
        SDL_BlitSurface(frame, null, SDL_GetWindowSurface(window), null);
        // Frees only the wrapper; the pixels still belong to the bitmap.
        SDL_DestroySurface(frame);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        // The surface points into the bitmap's memory, so it goes first.
        surface?.Dispose();
        bitmap?.Dispose();
    }
}
