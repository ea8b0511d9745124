using Tolvane.Core.Content;
using Tolvane.Core.Map;

namespace Tolvane.Core.Session;

/// <summary>A tower that has been built.</summary>
public sealed class Tower
{
    public int Id;
    public required TowerDef Def;
    public int Level;
    /// <summary>Where it is now: a tank takes its tower along.</summary>
    public Vector2 Position;
    /// <summary>Where it was built.</summary>
    public Vector2 Home;
    public TargetMode Mode;
    public bool AutoUpgrade;
    /// <summary>Coins paid for building and upgrading it; clearing its ground is not included.</summary>
    public int Invested;
    public float FireRateMultiplier = 1;
    /// <summary>Per emitter, the seconds until it may fire.</summary>
    public float[] EmitterCooldowns = [];
    public float SpecialCooldown;
    /// <summary>The trolls that its beams are on.</summary>
    public List<Enemy> SprayTargets = [];

    /// <summary>The road that a fence or a blocker stands on.</summary>
    public PathRoute? Route;
    public float RouteDistance;
    /// <summary>Across its road, in radians.</summary>
    public float Angle;
    public int Durability;

    /// <summary>The road that it stands beside and that its tank drives along.</summary>
    public PathRoute? Beside;
    public float BesideDistance;
    public TankState? Tank;

    Dictionary<PathRoute, float>? distancesAlong;

    public TowerLevelDef Stats => Def.levels[Level];
    public bool IsBarrier => Def.behaviour == BehaviourKind.Barrier;
    public bool IsBlocker => Def.behaviour == BehaviourKind.Blocker;
    public bool OnRoad => Route is not null;
    public bool IsTank => Tank is not null;
    public bool CanUpgrade => Level < Def.levels.Length - 1;
    public int UpgradeCost => CanUpgrade ? Def.levels[Level + 1].cost : 0;
    public bool IsGlobal => Stats.range <= 0;

    /// <summary>How far it looks for a target.</summary>
    internal float Reach => IsGlobal ? float.PositiveInfinity : Stats.range;

    /// <summary>Room to remember where each of so many routes passes it, so that the battle's first look at one makes nothing.</summary>
    internal void MakeRoomForRoutes(int routes) => distancesAlong ??= new(routes);

    /// <summary>The distance at which a route passes closest to its home. Remembered, since finding it walks the whole route.</summary>
    internal float DistanceAlong(PathRoute route)
    {
        distancesAlong ??= [];
        if (!distancesAlong.TryGetValue(route, out float distance))
            distancesAlong[route] = distance = route.Project(Home, out _);
        return distance;
    }

    /// <summary>Gives it the emitters of its level. Old ones keep reloading, and new ones start staggered.</summary>
    internal void FitEmitters()
    {
        var cooldowns = new float[Math.Max(1, Stats.emitters)];
        for (int i = 0; i < cooldowns.Length; i++)
            cooldowns[i] = i < EmitterCooldowns.Length ? EmitterCooldowns[i] : Stats.interval * i / cooldowns.Length;
        EmitterCooldowns = cooldowns;
    }

    /// <summary>Lets an emitter reload for a step. What it overshoots is kept, so that its average rate is exact.</summary>
    internal bool ReloadEmitter(int emitter)
    {
        if (EmitterCooldowns[emitter] > 0)
            EmitterCooldowns[emitter] -= LevelSession.Step;
        return EmitterCooldowns[emitter] <= 0;
    }

    /// <summary>Lets the special recharge for a step. It is ready in the step after the one in which it ran out.</summary>
    internal bool RechargeSpecial()
    {
        if (SpecialCooldown <= 0)
            return true;

        SpecialCooldown -= LevelSession.Step;
        return false;
    }
}
