using Tolvane.Core.Content;
using Tolvane.Core.Map;

namespace Tolvane.Core.Session;

/// <summary>What a troll must be, besides in reach, to be chosen.</summary>
enum TargetFilter { Any, Catchable, CanGetDrunk, LeftOfTower, RightOfTower }

/// <summary>Chooses what towers aim at. Of equally good trolls the earliest in the list wins.</summary>
sealed class Targeting(TrollIndex trolls)
{
    /// <summary>Among equally strong trolls, the one that has come furthest goes first.</summary>
    const float ProgressWeight = 0.01f;
    /// <summary>Wider than the rounding of any distance on a map.</summary>
    const float Margin = 1f / 64, RelativeMargin = 1e-5f;

    readonly List<Enemy> centres = [];

    public static bool IsValidTarget(Tower tower, Enemy troll) =>
        troll.Targetable && tower.Stats.targets.Includes(troll.Move) && troll.Position.IsWithin(tower.Reach, of: tower.Position);

    public static bool IsLeftOf(Tower tower, Enemy troll) => troll.Position.X < tower.Position.X;

    public static float TargetScore(TargetMode mode, Enemy troll) => mode switch
    {
        TargetMode.Strongest => troll.Hp + ProgressWeight * troll.Progress,
        TargetMode.Weakest => ProgressWeight * troll.Progress - troll.Hp,
        _ => troll.Progress,
    };

    public Enemy? FindTarget(Tower tower, TargetMask kinds, TargetFilter filter = TargetFilter.Any, List<Enemy>? exclude = null)
    {
        Enemy? best = null;
        float bestScore = float.MinValue;
        foreach (var troll in trolls.Near(tower.Position, tower.Reach, kinds))
        {
            float score = TargetScore(tower.Mode, troll);
            if (score > bestScore && Passes(filter, tower, troll) && exclude?.Contains(troll) != true)
                (best, bestScore) = (troll, score);
        }

        return best;
    }

    /// <summary>The target of one shot. Beer goes to a troll that it can still get drunk, if there is one.</summary>
    public Enemy? Pick(Tower tower, TargetMask kinds, List<Enemy>? exclude = null) =>
        (tower.Stats.drunkShare > 0 ? FindTarget(tower, kinds, TargetFilter.CanGetDrunk, exclude) : null)
        ?? FindTarget(tower, kinds, TargetFilter.Any, exclude);

    /// <summary>The tower's target that has the most trolls around it.</summary>
    public Enemy? BiggestGroup(Tower tower, float radius, out int size) =>
        Densest(tower.Position, tower.Reach, tower.Stats.targets, radius, splashableOnly: false, out size);

    /// <summary>The troll around which a beer cannon would splash the most.</summary>
    public Enemy? BiggestSplash(Tower tower, float radius, out int size) =>
        Densest(tower.Position, tower.Stats.range, TargetMask.Ground, radius, splashableOnly: true, out size);

    /// <summary>
    /// Every troll in reach is a centre, and the first with the most neighbours wins. The neighbours are counted among
    /// those near any centre only, set aside once, instead of among all trolls for every centre.
    /// </summary>
    Enemy? Densest(Vector2 from, float reach, TargetMask kinds, float radius, bool splashableOnly, out int size)
    {
        centres.Clear();
        // As much room as the index has: a crowd in reach larger than any before comes long after a new peak of trolls.
        centres.EnsureCapacity(trolls.Room);
        float left = float.PositiveInfinity, bottom = float.PositiveInfinity;
        float right = float.NegativeInfinity, top = float.NegativeInfinity;
        foreach (var centre in trolls.Near(from, reach, kinds))
        {
            if (splashableOnly && !centre.CanBeSplashed)
                continue;

            centres.Add(centre);
            (left, right) = (Math.Min(left, centre.Position.X), Math.Max(right, centre.Position.X));
            (bottom, top) = (Math.Min(bottom, centre.Position.Y), Math.Max(top, centre.Position.Y));
        }

        Enemy? best = null;
        size = 0;
        if (centres.Count == 0)
            return null;

        float around = Math.Abs(radius) * (1 + RelativeMargin) + Margin;
        if (float.IsNaN(left + right + bottom + top + around))
            return DensestOneByOne(kinds, radius, splashableOnly, out size);

        trolls.GatherCrowd(left - around, bottom - around, right + around, top + around, kinds, splashableOnly);
        foreach (var centre in centres)
        {
            int count = trolls.CountCrowd(centre.Position, radius);
            if (count > size)
                (best, size) = (centre, count);
        }

        return best;
    }

    /// <summary>For a centre without a place or a radius without a size, which no box can hold.</summary>
    Enemy? DensestOneByOne(TargetMask kinds, float radius, bool splashableOnly, out int size)
    {
        Enemy? best = null;
        size = 0;
        foreach (var centre in centres)
        {
            int count = 0;
            foreach (var neighbour in trolls.Near(centre.Position, radius, kinds))
            {
                if (!splashableOnly || neighbour.CanBeSplashed)
                    count++;
            }

            if (count > size)
                (best, size) = (centre, count);
        }

        return best;
    }

    static bool Passes(TargetFilter filter, Tower tower, Enemy troll) => filter switch
    {
        TargetFilter.Catchable => Catchable(tower.Stats, troll),
        TargetFilter.CanGetDrunk => troll.CanGetDrunk,
        TargetFilter.LeftOfTower => IsLeftOf(tower, troll),
        TargetFilter.RightOfTower => !IsLeftOf(tower, troll),
        _ => true,
    };

    /// <summary>Whether a cage is worth throwing: to catch the troll, or to hold a boss up.</summary>
    static bool Catchable(TowerLevelDef stats, Enemy troll)
    {
        if (troll.TargetedByCage)
            return false;
        if (troll.Def.size > stats.maxSize)
            return stats.bossHold > 0 && troll.IsBoss && !troll.IsStunned;
        return stats.catchBelow <= 0 || troll.Hp <= stats.catchBelow * troll.MaxHp;
    }
}
