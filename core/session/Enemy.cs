using Tolvane.Core.Content;
using Tolvane.Core.Map;

namespace Tolvane.Core.Session;

/// <summary>A troll on the map. Timers hold the seconds left.</summary>
public sealed partial class Enemy
{
    public int Id;
    public required EnemyDef Def;
    public required PathRoute Route;
    /// <summary>The index of the wave that it belongs to.</summary>
    public int Wave;
    public float Distance;
    /// <summary>How far it keeps to the left of the route's centre line.</summary>
    public float Lateral;
    public float Hp;
    public float MaxHp;
    public Vector2 Position;
    /// <summary>The unit vector that it faces.</summary>
    public Vector2 Direction;
    public bool Alive = true;
    public bool Underground;
    public float SpeedFactor = 1;
    public float SummonTimer;

    /// <summary>The distance that it is still to be pushed back.</summary>
    public float Knockback;
    public float PushCooldown;
    /// <summary>Its distance at the start of this step; kept only for trolls with a limit on hold-ups.</summary>
    public float TickStart;
    /// <summary>A tower's id for each push of a blocker or blast of wind.</summary>
    public List<int> PushedBy = new(TypicalPushes);
    public List<int> SailsHitBy = new(TypicalPushes);
    public Runner? ChasedBy;

    public float WetTimer;
    public float SlowTimer;
    public float SlowAmount;
    /// <summary>The slow of the puddles that it stands in now.</summary>
    public float SyrupSlow;
    /// <summary>The slow of the syrup that clings to it, for life.</summary>
    public float StickySlow;
    public float StunTimer;
    public float AirStunCooldown;

    public float StinkTimer;
    /// <summary>The share of its maximum hit points that its sickness takes per second.</summary>
    public float StinkShare;
    /// <summary>Seconds since its last sickness ended.</summary>
    public float StinkRest = float.MaxValue;
    public float StinkTaken;
    public float StinkCap;
    public bool StinkImmune;
    public Tower? StinkFrom;

    public Tower? ClimbingOn;
    public float ClimbTimer;
    public int Slips;

    public bool Captured;
    public float CaptureTimer;
    public bool TargetedByCage;

    public bool Drunk;
    public bool DrunkImmune;
    public float DazeTimer;
    public float ScatterTimer;
    /// <summary>It is on its way back to the road after scattering.</summary>
    public bool Returning;
    /// <summary>How far it has strayed from its place on the route.</summary>
    public Vector2 Wander;
    public Vector2 WanderVelocity;
    public bool CannonImmune;
    public float CrushCooldown;
    public Tower? TankFoe;

    /// <summary>For kings only: the damage taken, by the id of the kind of tower.</summary>
    public Dictionary<string, float>? DamageBy;
    /// <summary>Seconds walked since the last roar.</summary>
    public float RoarClock;
    public float RoarTimer;
    public int HurtStage;
    public bool NearEndCalled;

    /// <summary>The stretch of its route on which it was last found; only a hint to find it faster.</summary>
    internal int Segment;
    /// <summary>Its index in the list of trolls when the search index last put it.</summary>
    internal int Slot;
    /// <summary>Something in the level still refers to it; only meaningful while it is retired.</summary>
    internal bool Held;

    /// <summary>Makes a troll that has left the level as a new one is, but for what its spawn sets and its lists' room.</summary>
    internal void Reset()
    {
        (Id, Wave, Distance, Lateral, Hp, MaxHp, Position, Direction) = (0, 0, 0, 0, 0, 0, default, default);
        (Alive, Underground, SpeedFactor, SummonTimer) = (true, false, 1, 0);
        (Knockback, PushCooldown, TickStart, ChasedBy) = (0, 0, 0, null);
        PushedBy.Clear();
        SailsHitBy.Clear();
        (WetTimer, SlowTimer, SlowAmount, SyrupSlow, StickySlow, StunTimer, AirStunCooldown) = (0, 0, 0, 0, 0, 0, 0);
        (StinkTimer, StinkShare, StinkRest, StinkTaken, StinkCap, StinkImmune, StinkFrom) = (0, 0, float.MaxValue, 0, 0, false, null);
        (ClimbingOn, ClimbTimer, Slips) = (null, 0, 0);
        (Captured, CaptureTimer, TargetedByCage) = (false, 0, false);
        (Drunk, DrunkImmune, DazeTimer, ScatterTimer, Returning, Wander, WanderVelocity) = (false, false, 0, 0, false, default, default);
        (CannonImmune, CrushCooldown, TankFoe) = (false, 0, null);
        (DamageBy, RoarClock, RoarTimer, HurtStage, NearEndCalled) = (null, 0, 0, 0, false);
        (Segment, Slot, Held) = (0, 0, false);
    }

    public bool Targetable => Alive && !Captured && !Underground;
    public float Progress => Distance / Route.Length;
    public MoveKind Move => Route.Kind;
    public bool Carried => ChasedBy is { Pushing: true };
    public bool Roaring => RoarTimer > 0;
    public bool Fighting => TankFoe is not null;
    public bool IsDizzy => Drunk || DazeTimer > 0;
    public bool Wandering => ScatterTimer > 0 || Returning;
    public bool IsWet => WetTimer > 0;
    public bool IsSlowed => SlowTimer > 0;
    public bool IsStunned => StunTimer > 0;
    public bool IsClimbing => ClimbingOn is not null;
}
