using Tolvane.Core.Content;
using Tolvane.Core.Session;
using Tolvane.Engine.Graphics;
using Tolvane.Game.Host.Catalogue;

namespace Tolvane.Game.Host;

/// <summary>The catalogue's pictures that a level can come to show: those of its own trolls, towers and map objects.</summary>
static class LevelPictures
{
    public static IEnumerable<Sprite?> Of(LevelSession session, GameContent content, GameDatabase database) =>
    [
        .. Trolls(session.WaveSet, content).Select(database.Visual).OfType<EnemyVisual>().SelectMany(Of),
        .. session.Level.towers.Select(database.TowerVisual).OfType<TowerVisual>().SelectMany(Of),
        .. session.MapObjects.SelectMany(mapObject => database.MapObjectVisual(mapObject.Def.id)?.sprites ?? []),
        .. database.runnerVisuals.SelectMany(runner => runner.side),
        .. database.drunkCloud,
        .. database.stinkCloud,
        database.brickSprite,
    ];

    /// <summary>The trolls of the waves, and those that they call up.</summary>
    static IEnumerable<string> Trolls(WaveSetDef waves, GameContent content) =>
        waves.waves.SelectMany(wave => wave.groups).Select(group => group.enemy).Distinct()
            .Select(content.Enemies.GetValueOrDefault).OfType<EnemyDef>()
            .SelectMany(troll => new[] { troll.id, troll.summonId, troll.roarSummonId }).Distinct();

    static IEnumerable<Sprite?> Of(EnemyVisual troll) =>
        [.. troll.side, .. troll.back, .. troll.roar, .. troll.directions.Concat(troll.fight).SelectMany(set => set.frames)];

    static IEnumerable<Sprite?> Of(TowerVisual tower) =>
    [
        .. tower.levels.SelectMany(level => new[] { level.sprite, level.empty, level.pushing, level.rotor }),
        .. tower.tank.SelectMany(set => set.frames),
    ];
}
