using Tolvane.Core.Session;
using Tolvane.Engine.App;
using Tolvane.Engine.Scene;
using Tolvane.Game.Host.Catalogue;
using Tolvane.Game.Views.Effects;
using static Tolvane.Game.Views.Planar;

namespace Tolvane.Game.Views.Towers;

/// <summary>Turns a tower's picture into the beer tank, which drives, fights and can be hurt.</summary>
sealed class TankView
{
    const float TankFps = 7;
    const float ThrowKick = 0.03f;
    const float BarGap = 0.12f;

    /// <summary>A volley ends early when the tank has driven this far from where it lands.</summary>
    const float LongestJet = 6.5f;

    // While it drives it shakes this far, at this many radians a second.
    const float Rumble = 0.012f;
    const float RumblePace = 23;

    static readonly Vector2 BarSize = new(1.4f, 0.24f);
    static readonly Vector2 Hatch = new(0.5f, 0.06f);

    readonly ViewContext context;
    readonly TowerPicture picture;
    readonly LifeBar bar;
    readonly BeerCannon cannon;
    Tower tower = null!;
    TankState tank = null!;
    Vector2 size;
    int sector;
    float clock;
    float clashTimer;

    /// <summary>Its bar and its cannon, out of sight until it is fitted to a tower's tank.</summary>
    public TankView(ViewContext context, TowerPicture picture)
    {
        (this.context, this.picture) = (context, picture);
        bar = new LifeBar(Root, BarSize);
        cannon = new BeerCannon(context.Effects, picture.Body);
    }

    public Vector2? BarTop => bar.IsActiveInScene ? bar.WorldPosition + BarSize / 2 : null;

    TowerVisual Visual => picture.Visual;
    Node Root => picture.Body.Root;
    Vector2 Forward => Facing.OfSector(sector);

    Vector2 Muzzle => Visual.tankCannon.Length == TankFrames.Headings
        ? Visual.tankCannon[sector]
        : new Vector2(0.5f + 0.4f * Forward.X, 0.3f - 0.08f * Forward.Y);

    /// <summary>Shows the tower's tank in its picture, facing the viewer, unhurt as far as anyone can see yet.</summary>
    public void Fit(Tower tower, TankState tank)
    {
        (this.tower, this.tank) = (tower, tank);
        (sector, clock, clashTimer) = (TankFrames.TowardsViewer, 0, 0);
        cannon.Reset();
        bar.Active = false;

        // Its frames are drawn at the same pixel density as the tower's own picture.
        var frame = Visual.tank[0].frames[0];
        size = frame.PixelSize * (Visual.width / picture.Sprite!.PixelSize.X);
        picture.Node.Sprite = Visual.tank[sector].frames[0];
        picture.Node.Scale = new Vector2(frame.ScaleForWidth(size.X));
        picture.Node.Position = Offset(ViewUtil.Middle);
        picture.Shadow.Scale = new Vector2(0.85f, 0.5f) * size.X;
    }

    public void Hide()
    {
        cannon.Reset();
        bar.Active = false;
    }

    /// <summary>How far a point on the tank's picture lies from its foot.</summary>
    public Vector2 Offset(Vector2 point) => new Vector2(point.X - Visual.tankAnchor.X, Visual.tankAnchor.Y - point.Y) * size;

    /// <summary>Bottles are thrown off the back, all else from the hatch.</summary>
    public Vector2 Launch(string kind)
    {
        picture.Body.Kick(ThrowKick);
        return Root.ToWorld(Offset(kind == ShotWords.Bottle ? new Vector2(0.5f - 0.3f * Forward.X, 0.45f) : Hatch));
    }

    public void FireCannon(Vector2 target) => cannon.Fire(target);

    public void Animate(float phase, float dt)
    {
        float visibility = tank.OnRoad >= 1 && tower.Beside is { } road ? road.VisibilityAt(tank.Distance) : 1;
        Root.Active = visibility > 0;
        if (!Root.Active)
            return;

        picture.Node.Color = ViewUtil.Faded(visibility);
        if (cannon.Target is { } aim && Vector2.Distance(aim, tower.Position) > LongestJet)
            cannon.Stop();
        Drive(phase, dt);
        cannon.Animate(Root.ToWorld(Offset(Muzzle)), Forward, phase, dt);
        if (tank.Foe is { } foe)
            Clash(foe, dt);
        bar.Show(LifeBar.Share(tank.Hp, tank.MaxHp), Offset(Vector2.Zero).Y + BarGap);
    }

    void Drive(float phase, float dt)
    {
        // The barrel is the whole turret, so the tank swings round to whatever it hoses or fights.
        var heading = (tank.Foe?.Position ?? cannon.Target) - tower.Position ?? tank.Heading;
        sector = Facing.Sector(sector, heading);
        if (tank.Driving)
            clock += dt;
        picture.Node.Sprite = Visual.tank[sector].frames.Looped(tank.Driving ? (int)(clock * TankFps) : 0);
        picture.Body.Position = Up(tank.Driving ? Rumble * MathF.Abs(MathF.Sin(RumblePace * phase)) : 0);
    }

    void Clash(Enemy foe, float dt)
    {
        clashTimer -= dt;
        if (clashTimer > 0)
            return;

        clashTimer = Root.App.Random.Range(0.45f, 0.7f);
        var between = (tower.Position + foe.Position) / 2 + Up(0.5f);
        context.Effects.StoneHit(between, EffectsView.ScuffleChips);
        context.Audio?.TankClash(between);
    }
}
