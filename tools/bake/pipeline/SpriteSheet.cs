using System.Collections.Concurrent;
using SkiaSharp;

namespace Tolvane.Bake.Pipeline;

/// <summary>Collects sprites, from any thread, and writes them trimmed and packed as PATH.json with its pages beside it.</summary>
/// <param name="path">Without extension, such as "pictures/trolls".</param>
public sealed class SpriteSheet(string path, int quality = Webp.DefaultQuality)
{
    public const float DefaultPixelsPerUnit = 160;

    readonly ConcurrentDictionary<string, SheetSprite> sprites = new();
    readonly Dictionary<string, (int Page, SKRectI Area)> written = [];
    byte[][] pageFiles = [];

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
        pageFiles = new byte[pages.Count][];
        Parallel.For(0, pages.Count, index =>
        {
            using var picture = Paint(pages[index]);
            pageFiles[index] = Webp.Encode(picture, quality);
            output.WriteBytes($"{path}-{index}.webp", pageFiles[index]);
        });
        foreach (var (page, index) in pages.Select((page, index) => (page, index)))
        {
            foreach (var place in page.Places)
                written[place.Sprite.Name] = (index, SKRectI.Create(place.At, place.Sprite.Visible.Size));
        }

        var entries = pages.SelectMany((page, index) => page.Places.Select(place => (place.Sprite.Name, Entry: Describe(place, index))));
        output.WriteJson($"{path}.json", new
        {
            pages = pages.Select((_, index) => $"{Path.GetFileName(path)}-{index}.webp"),
            sprites = entries.OrderBy(entry => entry.Name, StringComparer.Ordinal).ToDictionary(),
        });
        if (output.WantsPreviews)
            ContactSheet.Write(output, path.Replace('/', '-'), sorted);
    }

    /// <summary>
    /// A sprite's pixels after <see cref="Write"/>, as the game decodes them from its page: what a lossy page changed, changed here
    /// too. Straight alpha, trimmed; with the sprite's place in its untrimmed picture, its pivot and its density.
    /// </summary>
    public (SKBitmap Pixels, SheetSprite Sprite) AsWritten(string name)
    {
        var (page, area) = written[name];
        using var codec = SKCodec.Create(new MemoryStream(pageFiles[page]));
        using var whole = new SKBitmap(new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        if (codec.GetPixels(whole.Info, whole.GetPixels()) != SKCodecResult.Success)
            throw new IOException($"{path}-{page}.webp does not decode.");
        using var cut = new SKBitmap();
        return whole.ExtractSubset(cut, area) ? (cut.Copy(), sprites[name]) : throw new IOException($"{name} lies outside its page.");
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
