using Tolvane.Core.Content;

namespace Tolvane.Core.Session;

// How a troll takes what towers do to it, as far as that concerns nobody else.
public sealed partial class Enemy
{
    const float ShortestSickness = 0.01f;
    /// <summary>Room for the pushes of a crowded road from the start, so that a troll used again seldom needs more.</summary>
    const int TypicalPushes = 16;
    /// <summary>Far enough past a fence not to meet it again.</summary>
    const float FenceExit = 0.01f;

    /// <summary>Its walking speed now. Slows do not add up: the strongest counts.</summary>
    public float Speed => (1 - Math.Max(Choice.WherePositive(SlowTimer, SlowAmount), Math.Max(SyrupSlow, StickySlow))) * Def.speed * SpeedFactor;

    public bool CanGetDrunk =>
        Targetable && Move != MoveKind.Water && !IsBoss && !Drunk && !DrunkImmune && DazeTimer <= 0 && !Wandering;

    public bool CanBeSplashed => Targetable && Move == MoveKind.Ground && !IsBoss && !CannonImmune && !Drunk;

    public bool IsBoss => Def.size == SizeClass.XL;

    /// <summary>Whether a runner can still lay hands on it, which it can even in a tunnel.</summary>
    internal bool Fetchable => Alive && !Captured;

    internal float SyrupEffect => 1 - Math.Clamp(Def.syrupResist, 0, 1);

    /// <summary>The share of a push that a troll of its weight gives way.</summary>
    internal float ShoveShare => Def.size switch
    {
        SizeClass.S => 1,
        SizeClass.M => 0.7f,
        SizeClass.L => 0.5f,
        _ => 0.2f,
    };

    internal int TimesPushedBy(Tower tower)
    {
        int times = 0;
        foreach (int id in PushedBy)
        {
            if (id == tower.Id)
                times++;
        }

        return times;
    }

    /// <summary>Pushes do not add up either: a new one only tops up what is left of the last.</summary>
    internal void KnockBack(float distance) => Knockback = Math.Max(Knockback, distance);

    internal void Stun(float seconds) => StunTimer = Math.Max(StunTimer, seconds);

    internal void Slow(float amount, float seconds)
    {
        SlowAmount = Choice.IfPositive(SlowTimer, Math.Max(SlowAmount, amount), amount);
        SlowTimer = Math.Max(SlowTimer, seconds);
    }

    internal void LeaveFence(Tower fence)
    {
        ClimbingOn = null;
        Slips = 0;
        Distance = fence.RouteDistance + FenceExit;
    }

    /// <summary>Ends its climb and its stagger, because something stronger has taken hold of it.</summary>
    internal void LoseFooting()
    {
        ClimbingOn = null;
        Slips = 0;
        Knockback = 0;
    }

    internal void MakeSick(StinkDef stink, Tower? from)
    {
        if (StinkImmune)
            return;

        StinkCap = stink.cap;
        StinkFrom = from;
        if (StinkTimer > 0)
        {
            StinkShare += stink.extraShare / StinkTimer;
            return;
        }

        StinkTimer = stink.duration;
        StinkShare = StinkRest < stink.rest ? stink.extraShare / Math.Max(ShortestSickness, stink.duration) : stink.sharePerSecond;
        StinkRest = float.MaxValue;
    }
}
