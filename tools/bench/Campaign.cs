using Tolvane.Core.Content;
using Tolvane.Core.Map;
using Tolvane.Core.Session;
using Tolvane.Engine.App;
using Tolvane.Game.Host.Catalogue;

namespace Tolvane.Bench;

/// <summary>The shipped content and its maps, without a game around them. Nothing in it changes, so threads can share it.</summary>
sealed class Campaign
{
    readonly Dictionary<string, GameMap> maps;

    public Campaign(string? assetsFolder = null)
    {
        using var host = new HeadlessHost(new AppSetup { AssetsFolder = assetsFolder });
        var database = GameDatabase.Load(host.App.Assets);
        Content = database.CreateContent();
        Countries = database.countries;
        maps = database.maps.ToDictionary(map => map.id, map => new GameMap(map));
    }

    public GameContent Content { get; }
    public IReadOnlyList<CountryDef> Countries { get; }

    /// <summary>The level ids, in the order in which they are played.</summary>
    public IEnumerable<string> Levels => Content.Levels.Keys;

    public GameMap? Map(string id) => maps.GetValueOrDefault(id);

    public LevelSession Start(LevelDef level, int seed, PlayMode mode = PlayMode.Normal, GameContent? content = null) =>
        new(content ?? Content, level, maps[level.map], seed, mode, TimeProvider.System);
}
