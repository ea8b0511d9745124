/*
 * Copies a surface's pixels into managed memory once, on construction, so that colours can be
 * looked up and a PNG made without going back to the surface.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tolvane.Engine.Graphics;

/// <summary>A captured frame.</summary>
public sealed class Picture
{
    /// <summary>
    /// Rows lie top first, without gaps, so At turns y over: in a picture 10 high, y 0 reads row 9.
    /// </summary>
    readonly Color32[] pixels;

    internal unsafe Picture(SKSurface surface, int width, int height)
    {
        (Width, Height, pixels) = (width, height, new Color32[width * height]);
        var format = ImageCodec.Format(width, height);
        fixed (Color32* target = pixels)
            surface.ReadPixels(format, (nint)target, format.RowBytes, 0, 0);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The colour at a screen point: pixels from the bottom left.</summary>
    public Color32 At(Vector2 screen) => pixels[(Height - 1 - (int)screen.Y) * Width + (int)screen.X];

    public byte[] ToPng()
    {
        // Relabels the pixels without changing their bytes, so that alpha left in the frame does
        // not make the PNG see-through.
        var opaque = ImageCodec.Format(Width, Height).WithAlphaType(SKAlphaType.Opaque);
        using var image = SKImage.FromPixelCopy(opaque, MemoryMarshal.AsBytes(pixels.AsSpan()));
        return ImageCodec.EncodePng(image);
    }
}
