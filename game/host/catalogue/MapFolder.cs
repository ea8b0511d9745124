using Tolvane.Core.Map;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Storage;

namespace Tolvane.Game.Host.Catalogue;

/// <summary>
/// The maps among the assets, a folder each. A map's files are read when that map is first asked for, on any thread: the content
/// is checked beside the game's start.
/// </summary>
sealed class MapFolder(AssetLibrary assets, CatalogueReader reader)
{
    const string MapFile = "map.json";
    const string ArtFile = "art.json";
    const string LifeFileName = "life.json";

    readonly Dictionary<string, MapData> maps = [];
    readonly Dictionary<string, MapArt?> art = [];
    readonly Lock gate = new();

    // Matched here and not by the file system, which may ignore case.
    readonly string[] ids = [.. assets.Files(MapArt.ResourceFolder, MapFile).Select(path => path.Split('/')[1])];

    public MapData[] AllMaps() => [.. ids.Select(Map).OfType<MapData>()];

    public MapData? Map(string id)
    {
        lock (gate)
            return maps.GetValueOrDefault(id) ?? (Has(id, MapFile) ? maps[id] = reader.Read<MapData>(PathOf(id, MapFile)) : null);
    }

    /// <summary>None for a map without pictures, and for one whose list of them cannot be read: that is warned about once.</summary>
    public MapArt? Art(string id)
    {
        lock (gate)
        {
            if (!art.TryGetValue(id, out var found) && Has(id, ArtFile))
                art[id] = found = assets.Load(PathOf(id, ArtFile), _ => ReadArt(id));
            return found;
        }
    }

    /// <summary>The file of a map's shapes and roads.</summary>
    public static string MapPathOf(string id) => PathOf(id, MapFile);

    static string PathOf(string id, string file) => $"{MapArt.ResourceFolder}/{id}/{file}";

    /// <summary>
    /// The painted map, without smaller levels of its own: it is drawn only close by, where the GPU would read its largest level
    /// alone, and wherever it shows smaller its overview is drawn, which has them all (<see cref="Texture.Overview"/>).
    /// </summary>
    Sprite? Picture(string path) =>
        assets.Texture(path, filter: TextureFilter.Bilinear) is { } picture ? new Sprite(picture, new Vector2(0.5f)) : null;

    /// <summary>
    /// A battle seen whole shows the props as small as the towers, among which they stand in depth order: their pages keep the
    /// level of a quarter of their size plain, as the towers' does, which is drawn from the page that the towers are drawn from.
    /// Asked for before the pages are first encoded, which makes it.
    /// </summary>
    static void KeepDistantCopies(MapArt art)
    {
        foreach (var page in art.props.Concat(art.propParts).OfType<Sprite>().Select(sprite => sprite.Texture).Distinct())
            page.Distant();
    }

    bool Has(string id, string file) => ids.Contains(id) && assets.Exists(PathOf(id, file));

    MapArt ReadArt(string id)
    {
        var file = reader.Read<MapArtFile>(PathOf(id, ArtFile));
        var art = new MapArt
        {
            id = file.id,
            image = file.image is null ? null : Picture(file.image),
            props = [.. (file.props ?? []).Select(prop => prop is null ? null : assets.Sprite(prop))],
            propParts = [.. (file.propParts ?? []).Select(part => part is null ? null : assets.Sprite(part))],
            shore = file.shore is null ? null : assets.Texture(file.shore),
        };
        KeepDistantCopies(art);
        if (Has(id, LifeFileName))
            assets.Load(PathOf(id, LifeFileName), path => LifeFile.Parse(assets.ReadText(path)))?.AddTo(art, assets);
        return art;
    }
}

/// <summary><see cref="MapArt"/> as it is stored: references, with null for none.</summary>
sealed record MapArtFile(string id = "", string? image = null, string?[]? props = null, string?[]? propParts = null, string? shore = null);
