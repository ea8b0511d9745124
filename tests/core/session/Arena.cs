/*
 * Sets up a small map, its content records and one simulation session for tests. The fields hold
 * records that a test may change and the Add methods extend; Content and NewSession turn them into
 * a session. The first read of Session builds one and keeps it, so the records have to be ready by
 * then. Build, Troll, Run and Events all work on that kept session, and time passes as Run and
 * RunUntil step it.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Map;
using Tolvane.Core.Session;

namespace Tolvane.Tests.Core.Session;

/// <summary>
/// A plain level to stage one rule in. The road runs along the x axis, so a troll's distance is its x; the drone lane
/// lies above it, the river and the sea below. Change the records first: the session starts when it is first used.
/// </summary>
sealed class Arena
{
    public const string Road = "weg", River = "rivier", Lane = "lucht";
    public const float Length = 40;

    public readonly List<TowerDef> Towers = [];
    public readonly List<EnemyDef> Trolls = [new() { id = "trol", hp = 100, speed = 1, coins = 3 }];
    public readonly List<MapObjectDef> Objects = [];
    public readonly WaveSetDef Waves = new() { id = "proef", waves = [Wave(1), Wave(1)] };
    public readonly LevelDef Level = new() { id = "proef", map = "proef", waves = "proef", startCoins = 1000, lives = 20 };
    public readonly EconomyDef Economy = new();
    public PlayMode Mode;
    public int Seed = 7;

    /// <summary>
    /// Land covers y from -6 to 10 and a single water cell covers -12 to -6, so the road at 0 and
    /// the lane at 4 run over land while the river at -7 lies in the sea.
    /// </summary>
    public readonly MapData Map = new()
    {
        id = "proef",
        bounds = new BoundsData { minX = 0, minY = -12, maxX = Length, maxY = 10 },
        land = [new PolygonData { outer = [0, -6, Length, -6, Length, 10, 0, 10] }],
        water = Mask(1, 1, 0, -12, Length, -6, _ => true),
        routes = [Line(Road, "Ground", y: 0), Line(River, "Water", y: -7), Line(Lane, "Air", y: 4)],
    };

    public LevelSession Session => field ??= NewSession();

    public GameContent Content => new(Towers, Trolls, [Waves], [Level], Economy, mapObjects: Objects);

    public static RouteData Line(string id, string kind, float y, float length = Length) =>
        new() { id = id, kind = kind, width = 1, points = [0, y, length, y] };

    public static WaveDef Wave(int count, string troll = "trol", float interval = 0, float delay = 0) =>
        new() { groups = [new SpawnGroupDef { enemy = troll, route = Road, count = count, interval = interval, delay = delay }] };

    public static MaskData Mask(int columns, int rows, float minX, float minY, float maxX, float maxY, Func<int, bool> isSet)
    {
        // Rounds up to whole bytes: 10 cells need (10 + 7) / 8 = 2.
        var bytes = new byte[(columns * rows + 7) / 8];
        // Cells fill a byte from its highest bit down: cell 9 sets 0x80 >> 1 = 0x40 in byte 1.
        foreach (int cell in Enumerable.Range(0, columns * rows).Where(isSet))
            bytes[cell / 8] |= (byte)(0x80 >> cell % 8);
        string data = Convert.ToBase64String(bytes);
        return new MaskData { columns = columns, rows = rows, minX = minX, minY = minY, maxX = maxX, maxY = maxY, data = data };
    }

    /// <summary>
    /// Gives a new session on each call, with the same seed and with every tower added so far
    /// allowed in the level. Pass a clock to control the time it reads.
    /// </summary>
    public LevelSession NewSession(TimeProvider? clock = null) =>
        new(Content, Level.WithTowers(Towers.Select(tower => tower.id)), new GameMap(Map), Seed, Mode, clock ?? TimeProvider.System);

    /// <summary>Adds a kind of tower with four alike levels of 50 coins. Its shots land in the step in which they are fired.</summary>
    public TowerDef AddTower(string id, BehaviourKind behaviour, Action<TowerLevelDef>? change = null)
    {
        var level = new TowerLevelDef { cost = 50, range = 5, targets = TargetMask.Ground, projectileSpeed = 10000 };
        // Runs before the copies are made, so all four levels get the change, yet a test can still
        // alter one level by itself.
        change?.Invoke(level);
        var def = new TowerDef
        {
            id = id,
            behaviour = behaviour,
            placement = behaviour is BehaviourKind.Barrier or BehaviourKind.Blocker ? PlacementRule.OnRoad : PlacementRule.Land,
            footprintRadius = 0.5f,
            levels = [level, level.Copy(), level.Copy(), level.Copy()],
        };
        Towers.Add(def);
        return def;
    }

    /// <summary>
    /// The damage of 10 is set first, so the caller's change runs after it and can override it. A
    /// null change adds nothing to the delegate.
    /// </summary>
    public TowerDef AddThrower(Action<TowerLevelDef>? change = null) =>
        AddTower("gooier", BehaviourKind.Projectile, (level => level.damage = 10) + change);

    public TowerDef AddFence(int durability = 10) =>
        AddTower("hek", BehaviourKind.Barrier, level => (level.durability, level.climbTime) = (durability, 1));

    public EnemyDef AddKing(Action<EnemyDef>? change = null)
    {
        var king = new EnemyDef { id = "koning", king = true, size = SizeClass.XL, hp = 1000, speed = 1, passengers = 25, credits = 75 };
        change?.Invoke(king);
        Trolls.Add(king);
        return king;
    }

    /// <summary>Builds beside the road, or on it for towers that belong there.</summary>
    public Tower Build(TowerDef def, float x, float y = 1.2f)
    {
        // For a tower that stands on the road, y is ignored. A refused build fails the test here,
        // not later on a null tower.
        var tower = Session.Build(def.id, new Vector2(x, def.placement == PlacementRule.OnRoad ? 0 : y));
        Assert.NotNull(tower);
        return tower;
    }

    /// <summary>Puts a troll on the centre line of a route. It stands still unless it is given a speed.</summary>
    public Enemy Troll(float distance, string route = Road, float speed = 0, float hp = 100, SizeClass size = SizeClass.S) =>
        Troll(new EnemyDef { id = "trol", hp = hp, speed = speed, size = size, coins = 3 }, distance, route);

    public Enemy Troll(EnemyDef def, float distance, string route = Road)
    {
        var troll = Session.Spawn(def, Session.Map.Route(route), wave: 0, distance);
        troll.Lateral = 0;
        // Sampled anew so that the position agrees with the Lateral just set to 0. A troll
        // underground keeps the position that Spawn left it with.
        if (!troll.Underground)
            troll.Position = troll.Route.Sample(distance);
        return troll;
    }

    public void Run(float seconds = LevelSession.Step) => Session.Advance(seconds);

    /// <summary>Returns the seconds that it took.</summary>
    public float RunUntil(Func<bool> done)
    {
        // The condition is tested before each tick, so one that already holds returns 0 without a
        // step. The limit of 200 * 60 = 12000 ticks makes a test fail instead of hang.
        int steps = 0;
        for (; !done(); steps++)
        {
            Assert.True(steps < 200 * 60, "It never happened.");
            Session.Tick();
        }

        return steps * LevelSession.Step;
    }

    public void KillAll()
    {
        foreach (var troll in Session.Enemies)
            Session.HurtTroll(troll, float.MaxValue);
        Run();
    }

    public void Win()
    {
        // Each pass kills the trolls present before its step. One that appears during that step
        // waits for a later pass, so the loop goes by IsOver and not by a count of waves.
        while (!Session.IsOver)
        {
            Session.StartNextWave();
            KillAll();
        }
    }

    public SimEvent[] Events(SimEventType type) => [.. Session.Events.Where(happening => happening.Type == type)];

    public SimEventType[] EventTypes() => [.. Session.Events.Select(happening => happening.Type)];
}
