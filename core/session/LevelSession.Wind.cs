using Tolvane.Core.Content;

namespace Tolvane.Core.Session;

// Windmills: they blow each flyer back a few times, and the best then strike it with their sails.
public sealed partial class LevelSession
{
    /// <summary>How far before the mill's point of a route the sails strike.</summary>
    public const float SailsAhead = 0.15f;

    void UpdateWindTower(Tower mill)
    {
        var stats = mill.Stats;
        foreach (var flyer in trollIndex.Near(mill.Position, stats.range, TargetMask.Air))
        {
            if (flyer.TimesPushedBy(mill) < stats.pushes)
                BlowBack(flyer, mill);
            else if (stats.special == TowerSpecials.Sails && MeetsSails(flyer, mill))
                StrikeWithSails(flyer, mill);
        }
    }

    void BlowBack(Enemy flyer, Tower mill)
    {
        flyer.KnockBack(mill.Stats.knockback);
        flyer.PushedBy.Add(mill.Id);
        Emit(SimEventType.TrollBlown, mill.Id, flyer.Position, flyer.Id);
    }

    static bool MeetsSails(Enemy flyer, Tower mill) =>
        flyer.Knockback <= 0 && !flyer.SailsHitBy.Contains(mill.Id) && flyer.Distance >= mill.DistanceAlong(flyer.Route) - SailsAhead;

    void StrikeWithSails(Enemy flyer, Tower mill)
    {
        flyer.SailsHitBy.Add(mill.Id);
        Emit(SimEventType.BladeHit, flyer, mill.Id);
        Damage(flyer, flyer.MaxHp * mill.Stats.specialDamage, mill);
    }
}
