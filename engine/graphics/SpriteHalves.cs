using SkiaSharp;

namespace Tolvane.Engine.Graphics;

/// <summary>
/// The sprites of a page each cut out and halved, to copy from in place of the page: a page of icons that are only ever copied
/// smaller takes a quarter of the memory so. Copies are scaled down by halves, and this is their first step, taken once.
/// </summary>
sealed class SpriteHalves : IDisposable
{
    readonly Dictionary<Rect, SKImage> halves;

    SpriteHalves(Dictionary<Rect, SKImage> halves, int version) => (this.halves, Version) = (halves, version);

    /// <summary>The version of the page's pixels that these were cut from.</summary>
    public int Version { get; }

    /// <summary>Cuts out and halves every sprite of the page, on all cores.</summary>
    public static SpriteHalves Of(SKImage page, IReadOnlyCollection<Rect> sprites, int version)
    {
        var regions = sprites.ToArray();
        var made = new SKImage[regions.Length];
        Parallel.For(0, regions.Length, i =>
        {
            using var whole = Crop(page, regions[i]);
            using var half = Step(whole, HalfOf(whole.Info.Size));
            made[i] = ImageCodec.Freeze(half);
        });
        return new(regions.Zip(made).ToDictionary(pair => pair.First, pair => pair.Second), version);
    }

    public SKImage? Find(Rect region) => halves.GetValueOrDefault(region);

    /// <summary>Whether a copy of this size is made by way of the sprite halved: whether it is no larger than that.</summary>
    public static bool PassesHalf(Rect region, SKSizeI size) =>
        HalfOf(new SKSizeI((int)region.Width, (int)region.Height)) is var half && size.Width <= half.Width && size.Height <= half.Height;

    /// <summary>The pixels of a region of a page, in a bitmap of their own.</summary>
    public static SKBitmap Crop(SKImage page, Rect region)
    {
        var bitmap = NewBitmap((int)region.Width, (int)region.Height);
        page.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, (int)region.X, (int)region.Y);
        return bitmap;
    }

    /// <summary>One step towards a size: never smaller than half, so that no source pixel is skipped.</summary>
    public static SKBitmap Step(SKBitmap source, SKSizeI size)
    {
        var bitmap = NewBitmap(Math.Max(size.Width, (source.Width + 1) / 2), Math.Max(size.Height, (source.Height + 1) / 2));
        bool enlarges = size.Width > source.Width;
        source.ScalePixels(bitmap, enlarges ? new(SKCubicResampler.CatmullRom) : new SKSamplingOptions(SKFilterMode.Linear));
        return bitmap;
    }

    /// <summary>In the machine's own channel order, the only one for which Skia has its quickest ways to blend.</summary>
    static SKBitmap NewBitmap(int width, int height) => new(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);

    public void Dispose()
    {
        foreach (var half in halves.Values)
            half.Dispose();
        halves.Clear();
    }

    static SKSizeI HalfOf(SKSizeI size) => new((size.Width + 1) / 2, (size.Height + 1) / 2);
}
