using SkiaSharp;

namespace Tolvane.Engine.Ui;

/// <summary>Images that can be made again. When they pass a budget all of them go, and those still in use come back.</summary>
sealed class ImageCache<TKey> where TKey : notnull
{
    readonly Dictionary<TKey, SKImage> images = [];
    long pixels;

    public SKImage? Find(in TKey key) => images.GetValueOrDefault(key);

    public SKImage Keep(in TKey key, SKImage image, long mostPixels)
    {
        if (pixels > mostPixels)
            Clear();
        pixels += (long)image.Width * image.Height;
        return images[key] = image;
    }

    public void Clear()
    {
        foreach (var image in images.Values)
            image.Dispose();
        images.Clear();
        pixels = 0;
    }
}
