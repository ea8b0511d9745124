using Tolvane.Core.Session;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Game.Views.Effects;
using Tolvane.Game.Views.Trolls;
using static Tolvane.Game.Views.Planar;

namespace Tolvane.Game.Views.Towers;

/// <summary>The jets of a spraying tower, each arcing from a nozzle onto a troll.</summary>
sealed class SprayBeams
{
    /// <summary>How far behind it a troll must get before a tower with one nozzle turns round.</summary>
    const float TurnMargin = 0.25f;

    const float DropletInterval = 0.1f;

    static readonly JetLayer[] Water = [new(new Color(0.62f, 0.86f, 1, 0.9f), 0.07f, 0.2f), new(new Color(1, 1, 1, 0.75f), 0.025f, 0.07f)];

    readonly EffectsView effects;
    readonly EnemyViews enemies;
    readonly Node owner;
    readonly List<Jet> jets;
    Tower tower = null!;
    TowerPicture picture = null!;
    SpraySound sound = null!;
    int count;
    Vector2 leftNozzle;
    Vector2 rightNozzle;
    float dropletTimer;

    /// <summary>With jets for so many trolls at once, all out of sight.</summary>
    public SprayBeams(EffectsView effects, EnemyViews enemies, Node owner, int room)
    {
        (this.effects, this.enemies, this.owner) = (effects, enemies, owner);
        jets = new(room);
        while (jets.Count < room)
            jets.Add(new Jet(owner, Water));
    }

    /// <summary>Readies a jet for each troll that the tower sprays at once, from the nozzles marked on its picture.</summary>
    public void Fit(Tower tower, TowerPicture picture, SpraySound sound)
    {
        (this.tower, this.picture, this.sound) = (tower, picture, sound);
        count = Math.Max(1, tower.Stats.beams);
        while (jets.Count < count)
            jets.Add(new Jet(owner, Water));
        (leftNozzle, rightNozzle) = (picture.Look.points[0], picture.Look.points[0]);
        foreach (var point in picture.Look.points)
        {
            // The first of equals, as a search for the least or the most would take.
            if (point.X < leftNozzle.X)
                leftNozzle = point;
            if (point.X > rightNozzle.X)
                rightNozzle = point;
        }
        dropletTimer = 0;
        Hide();
    }

    public void Hide()
    {
        foreach (var jet in jets)
            jet.Hide();
    }

    public void Animate(float phase, float dt)
    {
        var targets = tower.SprayTargets;
        if (picture.Look.points.Length == 1 && targets.Count > 0)
            TurnTo(targets[0]);

        Vector2? hit = null;
        for (int beam = 0; beam < count; beam++)
        {
            if (beam < targets.Count)
                hit = Spray(beam, targets[beam], phase);
            else
                jets[beam].Hide();
        }

        sound.Update(hit, dt);
        dropletTimer -= dt;
        if (hit is { } splash && dropletTimer <= 0)
        {
            effects.Droplets(splash);
            dropletTimer = DropletInterval;
        }
    }

    void TurnTo(Enemy troll)
    {
        float ahead = (troll.Position - tower.Position).MirroredIf(picture.FacingLeft).X;
        if (ahead < -TurnMargin)
            picture.FacingLeft = !picture.FacingLeft;
    }

    /// <summary>The jet leaves its nozzle outwards; to reach a troll on the other side it has to arc high over the tower.</summary>
    Vector2 Spray(int beam, Enemy troll, float phase)
    {
        var nozzle = UsesLeftNozzle(beam) ? leftNozzle : rightNozzle;
        var from = picture.WorldPoint(nozzle);
        var to = enemies.BodyPosition(troll.Id, troll.Position + Up(0.4f));
        bool onLeftHalf = nozzle.X < 0.5f;
        float outwards = onLeftHalf == picture.FacingLeft ? 1 : -1;
        float distance = Vector2.Distance(from, to);
        var bulge = (to.X - from.X) * outwards < 0
            ? new Vector2(0.6f * outwards, 0.8f + 0.15f * distance)
            : new Vector2(0.3f * outwards, 0.35f + 0.08f * distance);
        jets[beam].Show(from, to, bulge, width: 1 + 0.12f * MathF.Sin(2 * beam + 31 * phase));
        return to;
    }

    /// <summary>Of two jets the one whose troll is farther left takes the left nozzle, so that they never cross.</summary>
    bool UsesLeftNozzle(int beam)
    {
        var targets = tower.SprayTargets;
        if (targets.Count < 2 || beam > 1)
            return targets[beam].Position.X < tower.Position.X;

        bool firstIsLeft = targets[0].Position.X <= targets[1].Position.X;
        return beam == 0 ? firstIsLeft : !firstIsLeft;
    }
}
