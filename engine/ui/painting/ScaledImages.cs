using SkiaSharp;
using Tolvane.Engine.Graphics;

namespace Tolvane.Engine.Ui;

/// <summary>
/// Copies of images in main memory at the very size they are shown at. They are scaled once and with care, and from then on drawing
/// one is a plain copy of pixels.
/// </summary>
sealed class ScaledImages
{
    const long MostPixels = 8_000_000;

    readonly Dictionary<(Image Image, int Version, SKSizeI Size), SKImage> copies = [];
    long pixels;

    public SKImage? Of(Image image, Vector2 pixelSize, OverlayCanvas frame)
    {
        var size = new SKSizeI(Math.Max(1, (int)MathF.Round(pixelSize.X)), Math.Max(1, (int)MathF.Round(pixelSize.Y)));
        var key = (image, image.Texture!.Version, size);
        if (copies.TryGetValue(key, out var copy)) return copy;
        if (frame.ImageOf(image.Texture) is not { } page) return null;

        if (pixels > MostPixels) Clear();
        pixels += (long)size.Width * size.Height;
        return copies[key] = Scale(Crop(page, image.Region), size);
    }

    public void Clear()
    {
        foreach (var copy in copies.Values) copy.Dispose();
        copies.Clear();
        pixels = 0;
    }

    static SKBitmap Crop(SKImage page, Rect region)
    {
        var bitmap = ImageCodec.NewBitmap((int)region.Width, (int)region.Height);
        page.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, (int)region.X, (int)region.Y);
        return bitmap;
    }

    /// <summary>Never shrinks by more than half at a time, so that no source pixel is skipped. Uses up the bitmap.</summary>
    static SKImage Scale(SKBitmap bitmap, SKSizeI size)
    {
        while (bitmap.Info.Size != size)
        {
            using var source = bitmap;
            bitmap = ImageCodec.NewBitmap(Math.Max(size.Width, (source.Width + 1) / 2), Math.Max(size.Height, (source.Height + 1) / 2));
            source.ScalePixels(bitmap, new SKSamplingOptions(SKFilterMode.Linear));
        }

        using (bitmap) return ImageCodec.Freeze(bitmap);
    }
}
