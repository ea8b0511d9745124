using System.Collections.Concurrent;
using SkiaSharp;

namespace Tolvane.Bake.Pipeline;

/// <summary>Collects sprites, from any thread, and writes them trimmed and packed as PATH.json with its pages beside it.</summary>
/// <param name="path">Without extension, such as "pictures/trolls".</param>
public sealed class SpriteSheet(string path, int quality = Webp.DefaultQuality)
{
    public const float DefaultPixelsPerUnit = 160;

    readonly ConcurrentDictionary<string, SheetSprite> sprites = new();

    /// <summary>
    /// Adds a sprite and returns its reference. The pivot is a share of the picture from the bottom left; else the centre.
    /// </summary>
    public string Add(string name, SKImage picture, float pixelsPerUnit = DefaultPixelsPerUnit, Vector2? pivot = null)
    {
        var sprite = new SheetSprite(name, picture, Pixels.VisibleBounds(picture), pivot ?? new Vector2(0.5f), pixelsPerUnit);
        return sprites.TryAdd(name, sprite) ? $"{path}#{name}" : throw new ArgumentException($"{path} has two sprites named {name}.");
    }

    public void Write(BakeOutput output)
    {
        var sorted = sprites.Values.OrderBy(sprite => sprite.Name, StringComparer.Ordinal).ToList();
        var pages = PagePacker.Pack(sorted);
        Parallel.For(0, pages.Count, index =>
        {
            using var picture = Paint(pages[index]);
            output.WritePicture($"{path}-{index}.webp", picture, quality);
        });

        var entries = pages.SelectMany((page, index) => page.Places.Select(place => (place.Sprite.Name, Entry: Describe(place, index))));
        output.WriteJson($"{path}.json", new
        {
            pages = pages.Select((_, index) => $"{Path.GetFileName(path)}-{index}.webp"),
            sprites = entries.OrderBy(entry => entry.Name, StringComparer.Ordinal).ToDictionary(),
        });
        if (output.WantsPreviews)
            ContactSheet.Write(output, path.Replace('/', '-'), sorted);
    }

    internal static SKImage Paint(PagePacker.Page page) => Pixels.Render(page.Width, page.Height, canvas =>
    {
        foreach (var (sprite, at) in page.Places)
            canvas.DrawImage(sprite.Picture, at.X - sprite.Visible.Left, at.Y - sprite.Visible.Top, SKSamplingOptions.Default);
    });

    static object Describe(PagePacker.Place place, int page) => new
    {
        page,
        x = place.At.X,
        y = place.At.Y,
        w = place.Sprite.Visible.Width,
        h = place.Sprite.Visible.Height,
        left = place.Sprite.Visible.Left,
        top = place.Sprite.Visible.Top,
        width = place.Sprite.Picture.Width,
        height = place.Sprite.Picture.Height,
        pivotX = place.Sprite.Pivot.X,
        pivotY = place.Sprite.Pivot.Y,
        pixelsPerUnit = place.Sprite.PixelsPerUnit,
    };
}
