using System.Diagnostics.CodeAnalysis;
using Tolvane.Core.Session;
using Tolvane.Engine.Scene;
using Tolvane.Game.Art;
using Tolvane.Game.Host;
using Tolvane.Game.Views.Trolls;
using static Tolvane.Game.Views.Planar;

namespace Tolvane.Game.Views.Shots;

/// <summary>
/// One thing in flight. The rules move it in a straight line over the ground; here it leaves the thrower's hand,
/// arcs through the air and lands on the troll's body.
/// </summary>
sealed class ShotView
{
    readonly EnemyViews enemies;
    readonly SpriteNode picture;
    ShotLook look;
    Vector2 launchOffset;
    Vector2 targetOffset;

    public ShotView(Node layer, EnemyViews enemies, ShotKind kind, ShotLook look, Tower source, Enemy target, Vector2 origin, Vector2 hand)
    {
        this.enemies = enemies;
        picture = ViewUtil.Sprite(look.Sprite.Name, layer, look.Sprite, OrderOf(kind), look.Scale, hand);
        Begin(kind, look, source, target, origin, hand);
    }

    /// <summary>A view made ahead and put aside, out of sight, until a shot is shown with <see cref="Reuse"/>.</summary>
    public ShotView(Node layer, EnemyViews enemies)
    {
        this.enemies = enemies;
        picture = ViewUtil.Sprite(ArtLibrary.Circle.Name, layer, ArtLibrary.Circle, SortOrder.Shots);
        picture.Active = false;
        (Source, Target) = (null!, null!);
    }

    public ShotKind Kind { get; private set; }
    public Tower Source { get; private set; }
    public Enemy Target { get; private set; }

    /// <summary>Where it was last drawn.</summary>
    public Vector2 Last => picture.Position;

    /// <summary>Where a cage comes down.</summary>
    public Vector2 Ground { get; private set; }

    /// <summary>The target was still there when this was last drawn, and is dead now.</summary>
    public bool Killed => TargetWasThere && !Target.Alive;

    bool TargetWasThere { get; set; }

    public void Follow(Projectile shot, float dt)
    {
        float flown = Vector2.Distance(shot.Origin, shot.Position);
        float length = flown + Vector2.Distance(shot.Position, shot.Aim);
        float lastX = Last.X;
        Fly(shot.Position, length > 0.001f ? flown / length : 1, length);

        float now = picture.App.Time.Now;
        if (Kind == ShotKind.Drone)
            Bank(Last.X - lastX, now);
        else if (Kind == ShotKind.Wafel)
            picture.Rotation = 9 * MathF.Sin(18 * now + look.Spin);
        else
            picture.Rotation += look.Spin * dt;
    }

    /// <summary>A cage tumbles forwards through exactly one turn, and so lands upright.</summary>
    public void Follow(Cage cage)
    {
        Ground = cage.Aim;
        Fly(cage.Position, cage.Progress, Vector2.Distance(cage.Origin, cage.Aim));
        picture.Rotation = cage.Progress * (cage.Aim.X < cage.Origin.X ? 360 : -360);
    }

    /// <summary>Goes out of sight, to be launched again.</summary>
    public void PutAside() => picture.Active = false;

    /// <summary>Shows another shot as a new view would.</summary>
    public void Reuse(ShotKind kind, ShotLook look, Tower source, Enemy target, Vector2 origin, Vector2 hand)
    {
        picture.Name = look.Sprite.Name;
        picture.Sprite = look.Sprite;
        picture.Order = OrderOf(kind);
        (picture.Scale, picture.Position, picture.Rotation, picture.FlipX) = (new Vector2(look.Scale), hand, 0, false);
        picture.Active = true;
        picture.Renew();
        Begin(kind, look, source, target, origin, hand);
    }

    static int OrderOf(ShotKind kind) => kind == ShotKind.Dixi ? SortOrder.Shots + 1 : SortOrder.Shots;

    [MemberNotNull(nameof(Source), nameof(Target))]
    void Begin(ShotKind kind, ShotLook look, Tower source, Enemy target, Vector2 origin, Vector2 hand)
    {
        (this.look, Kind, Source, Target) = (look, kind, source, target);
        (launchOffset, Ground, TargetWasThere) = (hand - origin, default, false);
        AimAtBody();
    }

    void AimAtBody() => targetOffset = enemies.BodyPosition(Target.Id, Target.Position) - Target.Position;

    void Fly(Vector2 overGround, float progress, float length)
    {
        // Should the troll die first, the shot still lands where its body was.
        TargetWasThere = Target.Targetable;
        if (TargetWasThere)
            AimAtBody();
        float arc = (look.Arc + look.ArcPerUnit * length) * MathF.Sin(MathF.PI * progress);
        picture.Position = overGround + Vector2.Lerp(launchOffset, targetOffset, progress) + Up(arc);
    }

    void Bank(float sideways, float now)
    {
        if (MathF.Abs(sideways) > 0.0005f)
            picture.FlipX = sideways < 0;
        picture.Rotation = Math.Clamp(-600 * sideways, -14, 14) + 2 * MathF.Sin(30 * now);
    }
}
