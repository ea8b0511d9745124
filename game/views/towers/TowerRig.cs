using Tolvane.Core.Content;
using Tolvane.Core.Session;
using Tolvane.Game.Views.Trolls;

namespace Tolvane.Game.Views.Towers;

/// <summary>
/// A tower's picture at one level, with whatever moving parts that level has. It has every part that the level's towers can
/// have, and shows those of the look that it is fitted to.
/// </summary>
sealed class TowerRig
{
    /// <summary>The seconds for which the pushing picture shows.</summary>
    const float PushPose = 0.7f;

    // How far the body squashes. Of a crowd only one throws at a time, so it hardly stirs.
    const float PushKick = 0.06f;
    const float ThrowKick = 0.07f;
    const float CrowdKick = 0.035f;

    readonly ViewContext context;
    readonly TowerPicture picture;
    readonly Sails sails;
    readonly DronePads pads;
    readonly SprayBeams beams;
    readonly TankView tank;
    readonly Magazine magazine;
    Tower tower = null!;
    bool hasPads, hasBeams, hasMagazine;
    int nextPoint;
    float pushTime;

    /// <summary>Makes all the parts, in the order in which they lie over each other, out of sight.</summary>
    public TowerRig(ViewContext context, EnemyViews enemies, TowerPicture picture, TowerRoom room)
    {
        (this.context, this.picture) = (context, picture);
        sails = new Sails(picture.Body);
        pads = new DronePads(picture.Body, room.Points);
        beams = new SprayBeams(context.Effects, enemies, picture.Body.Root, room.Beams);
        tank = new TankView(context, picture);
        magazine = new Magazine(context, room.Points);
    }

    public Sails? Sails { get; private set; }
    public TankView? Tank { get; private set; }

    /// <summary>The picture's lower edge, from the tower's foot.</summary>
    public float Bottom => (Tank?.Offset(Vector2.One) ?? picture.Offset(Vector2.One)).Y;

    /// <summary>Shows the parts that the tower's look has, on its picture, which is fitted already.</summary>
    public void Fit(Tower tower, SpraySound spraySound, float sailAngle)
    {
        this.tower = tower;
        (nextPoint, pushTime) = (0, 0);
        var look = picture.Look;
        if (tower.IsBlocker && tower.Route is { } road)
        {
            // It faces the oncoming trolls.
            road.Sample(tower.RouteDistance, out var heading);
            picture.FacingLeft = heading.X > 0;
        }

        Sails = look.rotor is not null ? sails : null;
        if (look.rotor is { } shown)
            sails.Fit(picture, shown, sailAngle);
        else
            sails.Active = false;

        hasPads = tower.Def.HasTag(TowerTags.AntiAir);
        if (hasPads)
            pads.Fit(picture, context.Database.droneSprite);
        else
            pads.Hide();

        hasBeams = tower.Def.behaviour == BehaviourKind.Spray && look.points.Length > 0;
        if (hasBeams)
            beams.Fit(tower, picture, spraySound);
        else
            beams.Hide();

        Tank = tower.Tank is not null && picture.Visual.HasTank ? tank : null;
        if (tower.Tank is { } state && Tank is not null)
            tank.Fit(tower, state);
        else
            tank.Hide();

        hasMagazine = Tank is null && look.empty is not null;
        if (hasMagazine)
            magazine.Fit(tower, picture);
    }

    /// <summary>Puts all the parts out of sight, for a tower without a rig.</summary>
    public void Hide()
    {
        (Sails, Tank, hasPads, hasBeams, hasMagazine) = (null, null, false, false, false);
        sails.Active = false;
        pads.Hide();
        beams.Hide();
        tank.Hide();
    }

    public void Animate(int depth, float phase, float dt)
    {
        picture.Node.Order = depth;
        if (hasPads)
            pads.Animate(depth + 1, phase, dt);
        Tank?.Animate(phase, dt);
        if (hasBeams)
            beams.Animate(phase, dt);
        if (hasMagazine)
            magazine.Update();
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

        int slot = hasMagazine ? magazine.Take(towardsLeft: target.Position.X < tower.Position.X) : FixedSlot(points.Length, roof);
        picture.Body.Kick(tower.Def.HasTag(TowerTags.Crowd) ? CrowdKick : ThrowKick);
        return hasPads ? pads.Send(slot, tower.Stats.interval / tower.FireRateMultiplier) : picture.WorldPoint(points[slot]);
    }

    /// <summary>A tower with a man on the roof keeps its last point for him; any other takes its points in turn.</summary>
    int FixedSlot(int count, bool roof)
    {
        if (tower.Stats.roofTargets == TargetMask.None)
            return nextPoint++ % count;
        return roof ? count - 1 : 0;
    }
}

/// <summary>How many of each part a tower's view makes ahead: as many as the most that a tower of the level can show.</summary>
/// <param name="Points">Marked points of a picture: hands, nozzles or drone pads.</param>
/// <param name="Beams">Trolls that a tower sprays at once.</param>
/// <param name="Stars">Stars of the highest level.</param>
readonly record struct TowerRoom(int Points, int Beams, int Stars);
