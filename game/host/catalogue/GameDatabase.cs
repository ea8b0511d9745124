using System.Text.Json.Serialization;
using Tolvane.Core.Content;
using Tolvane.Core.Map;
using Tolvane.Engine.Audio;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Storage;
using Tolvane.Engine.Video;
using Tolvane.Game.Online;

namespace Tolvane.Game.Host.Catalogue;

/// <summary>
/// The catalogue: all content, and every picture, sound and setting that the code does not make itself.
/// The fields' names are the keys of its files. A look-up gives the first record with the id, or null.
/// </summary>
public sealed partial class GameDatabase
{
    // The only fields that change during a run: the remote settings replace these eight.
    public TowerDef[] towers = [];
    public EnemyDef[] enemies = [];
    public WaveSetDef[] waveSets = [];
    public LevelDef[] levels = [];
    public EconomyDef economy = new();
    public SynergyDef synergies = new();
    public MapObjectDef[] mapObjects = [];
    public UpgradeDef[] upgrades = [];

    public CountryDef[] countries = [];
    public VandoriaMap vandoria = new();

    public EnemyVisual[] enemyVisuals = [];
    public TowerVisual[] towerVisuals = [];
    public RunnerVisual[] runnerVisuals = [];
    public MapObjectVisual[] mapObjectVisuals = [];
    public MapVisual[] mapVisuals = [];
    public LevelVisual[] levelVisuals = [];

    // What the towers throw.
    public Sprite? droneSprite;
    public Sprite? dixiSprite;
    public Sprite? brickSprite;
    public Sprite? wafelSprite;
    public Sprite? braadworstSprite;
    public Sprite? bierglasSprite;
    public Sprite? bierflesSprite;
    public Sprite? roofTileSprite;

    // What it leaves behind.
    public Sprite? dixiBrokenSprite;
    public Sprite? dixiShatteredSprite;
    public Sprite? dungHeapSprite;
    public Sprite? syrupSprite;
    public Sprite? syrupWafelSprite;
    public Sprite[] drunkCloud = [];
    public Sprite[] stinkCloud = [];

    public SoundEntry[] sounds = [];
    public AudioClip[] menuMusic = [];
    public Film? introVideo;
    public Film? kingLossVideo;

    public HudArt hud = new();
    public MenuArt menu = new();
    public AvatarPicture[] avatarPictures = [];
    public Sprite? trollIcon;
    public Sprite? kingIcon;
    public Sprite? googleLogo;
    /// <summary>The path of the sign-in button's font.</summary>
    public string? googleFont;

    public OnlineConfig online = new();
    public int buildNumber;

    [JsonIgnore]
    public Material lifeAdditive = new("Licht", Blend.Additive);

    MapFolder? mapFolder;
    MapData[]? allMaps;
    readonly Dictionary<object, string> origins = new(ReferenceEqualityComparer.Instance);

    /// <summary>Every map. They are large: asking for this reads them all, while <see cref="Map"/> reads just one.</summary>
    [JsonIgnore]
    public MapData[] maps { get => allMaps ??= mapFolder?.AllMaps() ?? []; set => allMaps = value; }

    /// <summary>Reads the catalogue that ships with the game. Pictures and clips are decoded only when they are first used.</summary>
    /// <exception cref="InvalidDataException">A file cannot be read; the message names it, and the place of the fault.</exception>
    public static GameDatabase Load(AssetLibrary assets) => Load(assets, ownNames: true);

    /// <param name="ownNames">Whether the kinds of content are read by their names through a table of ours, or by the serializer.</param>
    /// <param name="sideBySide">Whether the files are read side by side, or one after another.</param>
    internal static GameDatabase Load(AssetLibrary assets, bool ownNames, bool sideBySide = true)
    {
        var database = new GameDatabase();
        var reader = new CatalogueReader(assets, database, ownNames);
        reader.ReadFragments(sideBySide);
        database.mapFolder = new MapFolder(assets, reader);
        database.KeepDistantCopies();
        return database;
    }

    /// <summary>
    /// A battle seen whole shows its towers so small that the GPU reads their page at a quarter of its size: that page keeps the
    /// level plain beside its blocks, asked for before it is first encoded, which makes it. So do the map objects' pages, which
    /// stand among the towers in depth order and are drawn from the same page as they. The trolls are seen a little larger, and
    /// most are read at half their size.
    /// </summary>
    void KeepDistantCopies()
    {
        var towerPages = towerVisuals.SelectMany(tower => tower.levels).Select(level => level.sprite?.Texture).OfType<Texture>();
        var objectPages = mapObjectVisuals.SelectMany(kind => kind.sprites.Append(kind.sails)).OfType<Sprite>()
            .Select(sprite => sprite.Texture);
        foreach (var page in towerPages.Concat(objectPages).Distinct())
            page.Distant();
    }

    /// <summary>The content as it is now; later remote settings do not reach it.</summary>
    public GameContent CreateContent() => new(towers, enemies, waveSets, levels, economy, synergies, mapObjects, upgrades);

    /// <exception cref="KeyNotFoundException">There is no such map.</exception>
    public MapData Map(string id) => FindMap(id) ?? throw new KeyNotFoundException($"Onbekende kaart: {id}");

    public MapData? FindMap(string? id) =>
        id is null ? null : allMaps is null ? mapFolder?.Map(id) : First(allMaps, id, static map => map.id);

    /// <summary>The file that a content record was read from; none for one made since, as by the remote settings.</summary>
    public string? FileOf(object? record) => record is not null && origins.TryGetValue(record, out var file) ? file : null;

    internal void NoteOrigin(object record, string file) => origins[record] = file;

    /// <summary>The same object every time; null for a map that has only its vectors.</summary>
    public MapArt? LoadMapArt(string mapId) => mapFolder?.Art(mapId);

    public MapVisual? MapVisual(string? mapId) => First(mapVisuals, mapId, static visual => visual.id);

    public LevelVisual? LevelVisual(string? levelId) => First(levelVisuals, levelId, static visual => visual.id);

    public SoundEntry? Sound(string? soundId) => First(sounds, soundId, static sound => sound.id);

    public EnemyVisual? Visual(string? enemyId) => First(enemyVisuals, enemyId, static visual => visual.id);

    public TowerVisual? TowerVisual(string? towerId) => First(towerVisuals, towerId, static visual => visual.id);

    public MapObjectVisual? MapObjectVisual(string? objectId) => First(mapObjectVisuals, objectId, static visual => visual.id);

    public CountryDef? Country(string? id) => First(countries, id, static country => country.id);

    public CountryDef? CountryOfLevel(string? levelId)
    {
        // Countries still to come are listed without levels.
        foreach (var country in countries ?? [])
        {
            if (country.levels is { } levels && Array.IndexOf(levels, levelId) >= 0)
                return country;
        }

        return null;
    }

    /// <summary>The country whose loot the trolls are after; a level of no country has cheese.</summary>
    public CountryDef LootOfLevel(string? levelId) => CountryOfLevel(levelId) ?? new CountryDef { loot = "kaas" };

    // A plain loop, because the HUD and the views look things up every frame.
    static T? First<T>(T[] records, string? id, Func<T, string> idOf) where T : class
    {
        foreach (var record in records)
        {
            if (idOf(record) == id)
                return record;
        }

        return null;
    }
}
