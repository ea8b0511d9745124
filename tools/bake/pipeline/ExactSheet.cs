using SkiaSharp;

namespace Tolvane.Bake.Pipeline;

/// <summary>
/// A small sheet of sprites copied from others as they were written, pixel for pixel and without loss, in a row: the game then
/// shows the same pixels from a page a fraction of the size.
/// </summary>
/// <param name="path">Without extension, such as "pictures/avatars".</param>
public sealed class ExactSheet(string path)
{
    // As on other sheets: clear pixels between sprites and round the page.
    const int Gap = 8;

    readonly List<(string Name, SKBitmap Pixels, SheetSprite Sprite)> copies = [];

    /// <summary>Adds a copy of a sprite of <paramref name="from"/>, which has been written, and gives its reference.</summary>
    public string Copy(string name, SpriteSheet from, string sprite)
    {
        var (pixels, original) = from.AsWritten(sprite);
        copies.Add((name, pixels, original));
        return $"{path}#{name}";
    }

    public void Write(BakeOutput output)
    {
        int width = Gap + copies.Sum(copy => copy.Pixels.Width + Gap), height = 2 * Gap + copies.Max(copy => copy.Pixels.Height);
        using var page = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        page.Erase(SKColors.Transparent);
        var entries = new SortedDictionary<string, object>(StringComparer.Ordinal);
        int x = Gap;
        foreach (var (name, pixels, sprite) in copies)
        {
            // Row by row, so that no blending or premultiplying touches a value.
            for (int row = 0; row < pixels.Height; row++)
                pixels.GetPixelSpan().Slice(row * pixels.RowBytes, pixels.Width * 4)
                    .CopyTo(page.GetPixelSpan()[((Gap + row) * page.RowBytes + x * 4)..]);
            entries[name] = new
            {
                page = 0,
                x,
                y = Gap,
                w = pixels.Width,
                h = pixels.Height,
                left = sprite.Visible.Left,
                top = sprite.Visible.Top,
                width = sprite.Picture.Width,
                height = sprite.Picture.Height,
                pivotX = sprite.Pivot.X,
                pivotY = sprite.Pivot.Y,
                pixelsPerUnit = sprite.PixelsPerUnit,
            };
            x += pixels.Width + Gap;
        }

        using var picture = SKImage.FromBitmap(page);
        output.WritePicture($"{path}-0.webp", picture, Webp.Lossless);
        output.WriteJson($"{path}.json", new { pages = new[] { $"{Path.GetFileName(path)}-0.webp" }, sprites = entries });
    }
}
