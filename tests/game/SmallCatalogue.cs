/*
 * Builds a small game database in code, its parts tied together by id: levels name a map, a wave
 * set and towers, and wave groups name an enemy and a route, so an id renamed in one place must be
 * renamed in the others.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Map;
using Tolvane.Game.Host.Catalogue;

namespace Tolvane.Tests.Game;

/// <summary>The least catalogue that is valid, for tests that should not change when the real content is tuned.</summary>
static class SmallCatalogue
{
    /// <summary>
    /// Each call builds new objects, so a change to one result does not reach the next. No level
    /// lists molen.
    /// </summary>
    public static GameDatabase Create() => new()
    {
        towers = [Tower("steen", unlockCost: 0), Tower("wafel", unlockCost: 50), Tower("molen", unlockCost: 60)],
        enemies = [new EnemyDef { id = "trol", hp = 10, speed = 1 }],
        waveSets = [new WaveSetDef { id = "golven", hpGrowth = 0.1f, waves = [Wave(), Wave(), Wave()] }],
        levels = [Level("nederland"), Level("belgie")],
        upgrades = [new UpgradeDef { id = "levens", effect = UpgradeEffect.Lives, perLevel = 1, costs = [10, 20, 30, 40] }],
        maps = [new MapData { id = "polder", routes = [new RouteData { id = "dijk", kind = "Ground", width = 1, points = [0, 0, 9, 0] }] }],
    };

    static TowerDef Tower(string id, int unlockCost) => new()
    {
        id = id,
        unlockCost = unlockCost,
        levels = [Step(1), Step(2), Step(3), Step(4)],
    };

    /// <summary>
    /// Cost and damage grow with the number: Step(3) costs 30 and has damage 3.
    /// </summary>
    static TowerLevelDef Step(int number) => new() { cost = 10 * number, damage = number, range = 3, targets = TargetMask.All };

    static WaveDef Wave() => new() { groups = [new SpawnGroupDef { enemy = "trol", route = "dijk" }] };

    /// <summary>
    /// The levels differ only in id.
    /// </summary>
    static LevelDef Level(string id) => new() { id = id, map = "polder", waves = "golven", towers = ["steen", "wafel"] };
}
