using SkiaSharp;

namespace Tolvane.Bake.Drawing;

/// <summary>Turns drawings into pixels. Bitmaps are premultiplied RGBA, and the caller disposes them.</summary>
public static class Raster
{
    /// <summary>Renders the <paramref name="frame"/> (in drawing units) at so many pixels to a unit of the world.</summary>
    public static SKBitmap Render(this Art art, double pixelsPerUnit, SKRect frame)
    {
        double scale = pixelsPerUnit / Art.Unit;
        int PixelsFor(float length) => Math.Max(1, (int)Math.Round(length * scale));
        var bitmap = new SKBitmap(PixelsFor(frame.Width), PixelsFor(frame.Height), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale((float)scale);
        canvas.Translate(-frame.Left, -frame.Top);
        art.Draw(canvas);
        return bitmap;
    }

    /// <summary>Renders all of the drawing, in the frame that <see cref="Frame"/> gives.</summary>
    public static SKBitmap Render(this Art art, double pixelsPerUnit) => art.Render(pixelsPerUnit, art.Frame(pixelsPerUnit));

    /// <summary>The drawing's bounds grown to whole pixels and one more, so that the origin falls on a pixel's corner.</summary>
    public static SKRect Frame(this Art art, double pixelsPerUnit)
    {
        float pixel = (float)(Art.Unit / pixelsPerUnit);
        float Down(float edge) => (MathF.Floor(edge / pixel) - 1) * pixel;
        SKRect bounds = art.Bounds;
        return new SKRect(Down(bounds.Left), Down(bounds.Top), -Down(-bounds.Right), -Down(-bounds.Bottom));
    }

    /// <summary>Writes the drawing to a PNG file, to be looked at.</summary>
    public static void SavePng(this Art art, string file, double pixelsPerUnit = 160)
    {
        using SKBitmap bitmap = art.Render(pixelsPerUnit);
        using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, png.ToArray());
    }
}
