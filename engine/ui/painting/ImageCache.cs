using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tolvane.Engine.Ui;

/// <summary>
/// Images that can be made again. Past a budget, those shown least lately make way: emptied whole, the cache would make again all
/// those that the next frames show.
/// </summary>
sealed class ImageCache<TKey> where TKey : notnull
{
    readonly Dictionary<TKey, (SKImage Image, long LastUse)> images = [];
    long pixels, uses;

    public SKImage? Find(in TKey key)
    {
        ref var kept = ref CollectionsMarshal.GetValueRefOrNullRef(images, key);
        if (Unsafe.IsNullRef(ref kept))
            return null;

        kept.LastUse = ++uses;
        return kept.Image;
    }

    /// <summary>Keeps a new image, and lets go of those shown least lately until all fit in the budget, or this one alone is left.</summary>
    public SKImage Keep(in TKey key, SKImage image, long mostPixels)
    {
        Forget(key);
        images[key] = (image, ++uses);
        pixels += PixelsOf(image);
        while (pixels > mostPixels && images.Count > 1)
            Forget(LeastLatelyShown());
        return image;
    }

    public void Clear()
    {
        foreach (var (image, _) in images.Values)
            image.Dispose();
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
        pixels -= PixelsOf(kept.Image);
        kept.Image.Dispose();
    }

    static long PixelsOf(SKImage image) => (long)image.Width * image.Height;
}
