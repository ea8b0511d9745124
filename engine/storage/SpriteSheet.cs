using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization;
using Tolvane.Engine.Graphics;

namespace Tolvane.Engine.Storage;

/// <summary>A baked atlas: its pages, which lie beside its file, and where each named sprite is on them.</summary>
sealed class SpriteSheet(Texture?[] pages, Dictionary<string, SheetEntry> entries)
{
    public static SpriteSheet Read(AssetLibrary assets, string path)
    {
        if (JsonSerializer.Deserialize(assets.ReadBytes(path), SheetJson.Default.SheetFile) is not ({ } pageFiles, { } sprites))
            throw new InvalidDataException("het blad mist zijn pagina's of zijn sprites");

        string folder = path[..(path.LastIndexOf('/') + 1)];
        Texture?[] pages = [.. pageFiles.Select(page => assets.Texture(folder + page))];
        for (int i = 0; i < pages.Length; i++)
        {
            if (pages[i] is { } page)
                page.Sprites = sprites.Values.Where(e => e.Page == i && e.LiesOn(page)).Select(e => e.Region).ToHashSet();
        }
        return new SpriteSheet(pages, sprites);
    }

    /// <summary>None when the sprite's page cannot be read, which has been warned about with the page's own name.</summary>
    /// <exception cref="InvalidDataException">The sheet has no such sprite, or no such page, or the sprite does not lie on it.</exception>
    public Sprite? Find(string name)
    {
        if (!entries.TryGetValue(name, out var e))
            throw new InvalidDataException("het blad heeft zo'n sprite niet");
        if ((uint)e.Page >= (uint)pages.Length)
            throw new InvalidDataException("het blad heeft zo'n pagina niet");
        if (pages[e.Page] is not { } page)
            return null;
        if (!e.LiesOn(page))
            throw new InvalidDataException("de sprite ligt niet op zijn pagina");

        return new Sprite(page, e.Region, new Vector2(e.Left, e.Top), new Vector2(e.Width, e.Height), new Vector2(e.PivotX, e.PivotY),
            e.PixelsPerUnit, name);
    }
}

sealed record SheetFile(string[]? Pages, Dictionary<string, SheetEntry>? Sprites);

/// <summary>X, Y, W, H: the trimmed pixels on the page. Left, Top: their place in the untrimmed Width x Height.</summary>
readonly record struct SheetEntry(int Page, int X, int Y, int W, int H, int Left, int Top, int Width, int Height,
    float PivotX, float PivotY, float PixelsPerUnit)
{
    public Rect Region => new(X, Y, W, H);

    /// <summary>
    /// Whether the sprite's pixels are all on the page, and it has a size. A damaged sheet may say anything, and a region off the
    /// page or of no size has no pixels to cut out.
    /// </summary>
    public bool LiesOn(Texture page) =>
        W > 0 && H > 0 && X >= 0 && Y >= 0 && X <= page.Width - W && Y <= page.Height - H
        && float.IsFinite(PivotX) && float.IsFinite(PivotY) && float.IsFinite(PixelsPerUnit) && PixelsPerUnit > 0;
}

// The generated half formats its own error texts; what it formats holds no number of ours.
[SuppressMessage("ApiDesign", "RS0030", Justification = "Generated serializer code")]
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(SheetFile))]
sealed partial class SheetJson : JsonSerializerContext;
