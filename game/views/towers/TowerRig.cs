using Tolvane.Core.Content;
using Tolvane.Core.Session;
using Tolvane.Game.Views.Trolls;

namespace Tolvane.Game.Views.Towers;

/// <summary>A tower's picture at one level, with whatever moving parts that level has.</summary>
sealed class TowerRig
{
    /// <summary>The seconds for which the pushing picture shows.</summary>
    const float PushPose = 0.7f;

    // How far the body squashes. Of a crowd only one throws at a time, so it hardly stirs.
    const float PushKick = 0.06f;
    const float ThrowKick = 0.07f;
    const float CrowdKick = 0.035f;

    readonly Tower tower;
    readonly TowerPicture picture;
    readonly Magazine? magazine;
    readonly DronePads? pads;
    readonly SprayBeams? beams;
    int nextPoint;
    float pushTime;

    public TowerRig(ViewContext context, EnemyViews enemies, Tower tower, TowerPicture picture, SpraySound spraySound)
    {
        (this.tower, this.picture) = (tower, picture);
        var look = picture.Look;
        if (tower.IsBlocker && tower.Route is { } road)
        {
            // It faces the oncoming trolls.
            road.Sample(tower.RouteDistance, out var heading);
            picture.FacingLeft = heading.X > 0;
        }

        if (look.rotor is { } rotor)
            Sails = new Sails(picture, rotor);
        if (tower.Def.HasTag(TowerTags.AntiAir))
            pads = new DronePads(picture, context.Database.droneSprite);
        if (tower.Def.behaviour == BehaviourKind.Spray && look.points.Length > 0)
            beams = new SprayBeams(context.Effects, enemies, tower, picture, spraySound);
        if (tower.Tank is { } tank && picture.Visual.HasTank)
            Tank = new TankView(context, tower, tank, picture);
        else if (look.empty is not null)
            magazine = new Magazine(context, tower, picture);
    }

    public Sails? Sails { get; }
    public TankView? Tank { get; }

    /// <summary>The picture's lower edge, from the tower's foot.</summary>
    public float Bottom => (Tank?.Offset(Vector2.One) ?? picture.Offset(Vector2.One)).Y;

    public void Animate(int depth, float phase, float dt)
    {
        picture.Node.Order = depth;
        pads?.Animate(depth + 1, phase, dt);
        Tank?.Animate(phase, dt);
        beams?.Animate(phase, dt);
        magazine?.Update();
        Sails?.Animate(depth + 1, dt);

        pushTime = MathF.Max(0, pushTime - dt);
        if (picture.Look.pushing is { } pushing)
            picture.Node.Sprite = pushTime > 0 ? pushing : picture.Sprite;
    }

    public void Push()
    {
        if (pushTime <= 0)
            picture.Body.Kick(PushKick);
        pushTime = PushPose;
    }

    /// <summary>Fires, and gives the point that the shot leaves from; null when the picture has no such points.</summary>
    public Vector2? Launch(Enemy target, string kind, bool roof)
    {
        var points = picture.Look.points;
        if (points.Length == 0)
            return null;
        if (Tank is not null)
            return Tank.Launch(kind);

        int slot = magazine?.Take(towardsLeft: target.Position.X < tower.Position.X) ?? FixedSlot(points.Length, roof);
        picture.Body.Kick(tower.Def.HasTag(TowerTags.Crowd) ? CrowdKick : ThrowKick);
        return pads?.Send(slot, tower.Stats.interval / tower.FireRateMultiplier) ?? picture.WorldPoint(points[slot]);
    }

    /// <summary>A tower with a man on the roof keeps its last point for him; any other takes its points in turn.</summary>
    int FixedSlot(int count, bool roof)
    {
        if (tower.Stats.roofTargets == TargetMask.None)
            return nextPoint++ % count;
        return roof ? count - 1 : 0;
    }
}
