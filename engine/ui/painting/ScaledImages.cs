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

    readonly ImageCache<(Image Image, int Version, SKSizeI Size, (float, Color) Stroke)> copies = new();
    readonly Dictionary<(Image Image, int Version, SKSizeI Size, (float, Color) Stroke), (SKImage Page, Rect Region)> wanted = [];

    /// <summary>
    /// Whether copies are only noted, to be made side by side by <see cref="MakeNoted"/>: none is given meanwhile. A large repaint
    /// needs many at once, and one after another they take longer than all its painting.
    /// </summary>
    public bool Noting { get; set; }

    /// <summary>
    /// Whether painting runs beside the frame's drawing, which may use the textures meanwhile: a copy not made yet is then not made
    /// but <see cref="Missed"/>, and none is given.
    /// </summary>
    public bool Aside { get; set; }

    public bool Missed { get; set; }

    /// <param name="stroke">A line round the silhouette, in pixels. The copy is larger by that, rounded up, on each side.</param>
    public SKImage? Of(Image image, Vector2 pixelSize, OverlayCanvas frame, (float Width, Color Color) stroke = default)
    {
        var size = new SKSizeI(Math.Max(1, (int)MathF.Round(pixelSize.X)), Math.Max(1, (int)MathF.Round(pixelSize.Y)));
        var key = (image, image.Texture!.Version, size, stroke);
        if (copies.Find(key) is { } known)
            return known;
        if (Aside)
        {
            Missed = true;
            return null;
        }

        // A copy no larger than half the sprite goes by way of the sprite halved, which its page may keep in place of itself.
        var (page, region) = SpriteHalves.PassesHalf(image.Region, size) && frame.HalfOf(image.Texture, image.Region) is { } half
            ? (half, new Rect(0, 0, half.Width, half.Height))
            : (frame.PixelsOf(image.Texture), image.Region);
        if (page is null)
            return null;

        // Pixels that lie on the GPU are read on one thread alone, the one that uses its context.
        if (Noting && !page.IsTextureBacked)
        {
            wanted[key] = (page, region);
            return null;
        }
        var copy = page.IsTextureBacked ? ReadBack(frame, page, region, size, stroke) : Make(page, region, size, stroke);
        return copies.Keep(key, copy, MostPixels);
    }

    /// <summary>Makes the copies noted since the last time, on all cores, the same as one at a time.</summary>
    public void MakeNoted()
    {
        var work = wanted.ToArray();
        wanted.Clear();
        var made = new SKImage[work.Length];
        Parallel.For(0, work.Length, i =>
        {
            var ((_, _, size, stroke), (page, region)) = work[i];
            made[i] = Make(page, region, size, stroke);
        });
        for (int i = 0; i < work.Length; i++)
            copies.Keep(work[i].Key, made[i], MostPixels);
    }

    public void Clear() => copies.Clear();

    /// <summary>Pixels on the GPU are read where its context may be used. A method of its own, as what a lambda takes is kept from the start.</summary>
    static SKImage ReadBack(OverlayCanvas frame, SKImage page, Rect region, SKSizeI size, (float Width, Color Color) stroke) =>
        frame.OnGpu(() => Make(page, region, size, stroke));

    static SKImage Make(SKImage page, Rect region, SKSizeI size, (float Width, Color Color) stroke)
    {
        var copy = Scale(SpriteHalves.Crop(page, region), size);
        return stroke.Width > 0 ? Outline(copy, stroke.Width, stroke.Color) : copy;
    }

    /// <summary>Stamps the silhouette in a ring, and the image over that. Uses up the image.</summary>
    static SKImage Outline(SKImage image, float width, Color color)
    {
        const int Stamps = 16;
        int margin = (int)MathF.Ceiling(width);
        using var source = image;
        using var bitmap = Bitmaps.New(source.Width + 2 * margin, source.Height + 2 * margin);
        using var canvas = new SKCanvas(bitmap);

        // Only what is mostly opaque counts as silhouette, or every glow and soft edge would turn to ink.
        using var silhouette = SKColorFilter.CreateColorMatrix(
        [
            0, 0, 0, 0, color.R,
            0, 0, 0, 0, color.G,
            0, 0, 0, 0, color.B,
            0, 0, 0, 2, -1,
        ]);
        using var paint = new SKPaint { ColorFilter = silhouette };
        canvas.Clear();
        for (int i = 0; i < Stamps; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / Stamps);
            canvas.DrawImage(source, margin + cos * width, margin + sin * width, new SKSamplingOptions(SKFilterMode.Linear), paint);
        }
        canvas.DrawImage(source, margin, margin, new SKSamplingOptions(SKFilterMode.Nearest));
        return ImageCodec.Freeze(bitmap);
    }

    /// <summary>Never shrinks by more than half at a time, so that no source pixel is skipped. Uses up the bitmap.</summary>
    static SKImage Scale(SKBitmap bitmap, SKSizeI size)
    {
        while (bitmap.Info.Size != size)
        {
            using var source = bitmap;
            bitmap = SpriteHalves.Step(source, size);
        }

        using (bitmap)
            return ImageCodec.Freeze(bitmap);
    }
}
