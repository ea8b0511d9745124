using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;
using Tolvane.Engine.Graphics;

namespace Tolvane.Engine.Ui;

/// <summary>
/// Images that can be made again. Past a budget, those shown least lately make way: emptied whole, the cache would make again all
/// those that the next frames show.
/// </summary>
class ImageCache<TKey, TImage>(Func<TImage, long> pixelsOf, Action<TImage> release)
    where TKey : notnull
{
    readonly Dictionary<TKey, (TImage Image, long LastUse)> images = [];
    long pixels, uses;

    public bool TryFind(in TKey key, out TImage image)
    {
        ref var kept = ref CollectionsMarshal.GetValueRefOrNullRef(images, key);
        if (Unsafe.IsNullRef(ref kept))
        {
            image = default!;
            return false;
        }

        kept.LastUse = ++uses;
        image = kept.Image;
        return true;
    }

    /// <summary>Keeps a new image, and lets go of those shown least lately until all fit in the budget, or this one alone is left.</summary>
    public TImage Keep(in TKey key, TImage image, long mostPixels)
    {
        Forget(key);
        images[key] = (image, ++uses);
        pixels += pixelsOf(image);
        while (pixels > mostPixels && images.Count > 1)
            Forget(LeastLatelyShown());
        return image;
    }

    public void Clear()
    {
        foreach (var (image, _) in images.Values)
            release(image);
        images.Clear();
        pixels = 0;
    }

    TKey LeastLatelyShown()
    {
        var (eldest, eldestUse) = (default(TKey)!, long.MaxValue);
        foreach (var (key, (_, lastUse)) in images)
        {
            if (lastUse < eldestUse)
                (eldest, eldestUse) = (key, lastUse);
        }
        return eldest;
    }

    void Forget(in TKey key)
    {
        if (!images.Remove(key, out var kept))
            return;
        pixels -= pixelsOf(kept.Image);
        release(kept.Image);
    }
}

/// <summary>Images of Skia's own, to be handed to its canvas.</summary>
sealed class ImageCache<TKey>() : ImageCache<TKey, SKImage>(static image => (long)image.Width * image.Height, static image => image.Dispose())
    where TKey : notnull
{
    public SKImage? Find(in TKey key) => TryFind(key, out var image) ? image : null;
}

/// <summary>
/// A copy of pixels that only Skia's own side knows of: many are made as the interface comes to new sizes, and a wrapper for each
/// would be garbage.
/// </summary>
readonly record struct RasterImage(nint Handle, int Width, int Height)
{
    public static RasterImage CopyOf(SKPixmap pixels) => new(SkiaDirect.CopyImage(pixels), pixels.Width, pixels.Height);

    public long Pixels => (long)Width * Height;

    public void Draw(SKCanvas canvas, float x, float y, in SKSamplingOptions sampling) => SkiaDirect.DrawImage(canvas, Handle, x, y, sampling);

    public void Release() => SkiaDirect.ReleaseImage(Handle);
}
