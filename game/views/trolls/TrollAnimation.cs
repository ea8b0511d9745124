using System.Diagnostics.CodeAnalysis;
using Tolvane.Core.Session;
using Tolvane.Engine.Graphics;
using Tolvane.Game.Host.Catalogue;

namespace Tolvane.Game.Views.Trolls;

/// <summary>Chooses a troll's frame. The walk cycle runs on the ground covered, so a slowed troll plods and a held one stops.</summary>
sealed class TrollAnimation
{
    const float TurnSpeed = 10;
    const float FightFps = 6;
    const float ClimbPace = 0.4f;

    readonly Facing facing;
    EnemyVisual visual;
    bool eightWays;
    bool canFight;
    Enemy troll;
    float lastDistance;
    float fightClock;
    int sector;

    public TrollAnimation(Enemy troll, EnemyVisual visual, Random random)
    {
        facing = new(troll.Direction, Vector2.UnitX, TurnSpeed);
        Begin(troll, visual, random);
    }

    /// <summary>Seconds of walking at full speed. It starts anywhere, so that neighbours do not march in step.</summary>
    public float Clock { get; private set; }

    // Eight-way sets show every side themselves.
    public bool FacingLeft => !eightWays && facing.Left;
    public bool FromBehind => !eightWays && facing.FromBehind;

    public int Step => (int)(Clock * visual.fps);

    /// <summary>Starts over, for another troll, with the frames of its kind.</summary>
    [MemberNotNull(nameof(troll), nameof(visual))]
    public void Begin(Enemy troll, EnemyVisual visual, Random random)
    {
        (this.troll, this.visual) = (troll, visual);
        (eightWays, canFight) = (visual.HasDirections, visual.HasFight);
        facing.Reset(troll.Direction, Vector2.UnitX);
        (lastDistance, fightClock, sector) = (troll.Distance, 0, TankFrames.TowardsViewer);
        Clock = 5 * random.NextSingle() / MathF.Max(visual.fps, 1);
    }

    public Sprite Advance(float dt)
    {
        Clock += MathF.Abs(troll.Distance - lastDistance) / MathF.Max(troll.Def.speed, 0.01f);
        lastDistance = troll.Distance;
        if (troll.IsClimbing)
            Clock += dt * ClimbPace;
        facing.Follow(troll.Direction, dt);
        return eightWays ? EightWayFrame(dt) : visual.Frame(FromBehind, Step);
    }

    Sprite EightWayFrame(float dt)
    {
        var foe = canFight ? troll.TankFoe : null;
        sector = Facing.Sector(sector, foe is null ? facing.Heading : foe.Position - troll.Position);
        fightClock = foe is null ? 0 : fightClock + dt;

        if (troll.Roaring && visual.HasRoar)
            return visual.roar.Nearest((int)((1 - troll.RoarTimer / MathF.Max(troll.Def.roarTime, 0.1f)) * visual.roar.Length))!;
        return foe is null
            ? visual.directions[sector].frames.Looped(Step)
            : visual.fight[sector].frames.Looped((int)(fightClock * FightFps));
    }
}
