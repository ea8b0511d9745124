using Tolvane.Core.Map;

namespace Tolvane.Core.Session;

/// <summary>
/// The fences and blockers on the roads, by road and in the order in which trolls meet them. Every walking troll asks
/// in every step whether it meets one, and looks at those on its own road only.
/// </summary>
sealed class RoadBlocks
{
    /// <summary>The blocks tested at once: one bit of a number for each.</summary>
    const int Batch = 32;

    /// <summary>Every block, in build order: the order that settles a tie.</summary>
    readonly List<Block> blocks = [];
    readonly List<Lane> lanes = [];

    public void Add(Tower tower)
    {
        if (tower.Route is not null && (tower.IsBarrier || tower.IsBlocker))
        {
            blocks.Add(new Block(tower, tower.Route, FrontOf(tower)));
            Sort(tower.Route);
        }
    }

    /// <summary>Takes the tower's block out, keeping the others in their order; without a closure, as fences break in battle.</summary>
    public void Remove(Tower tower)
    {
        for (int i = blocks.Count - 1; i >= 0; i--)
        {
            if (blocks[i].Tower == tower)
            {
                var route = blocks[i].Route;
                blocks.RemoveAt(i);
                Sort(route);
            }
        }
    }

    /// <summary>Where along its road trolls run into it.</summary>
    public static float FrontOf(Tower tower) => tower.IsBlocker ? tower.RouteDistance - tower.Def.footprintRadius : tower.RouteDistance;

    /// <summary>
    /// The first thing that stops the troll on its way to a distance: the nearest front past where it is and up to
    /// where it goes, a blocker before a fence at the same spot, and the one built first before others there. A
    /// blocker that has pushed the troll as often as it may lets it by.
    /// </summary>
    public Tower? FirstInTheWay(Enemy troll, float to)
    {
        var lane = LaneOf(troll.Route);
        if (lane is null)
            return null;

        // Most trolls meet nothing in a step: test every front at once and look closer only at those that it passes.
        float from = troll.Distance;
        var fronts = lane.Fronts;
        for (int start = 0; start < lane.Count; start += Batch)
        {
            int end = Math.Min(start + Batch, lane.Count);
            uint passed = 0;
            for (int i = start; i < end; i++)
                passed |= (!(fronts[i] > to) & !(fronts[i] <= from) ? 1u : 0u) << (i - start);

            for (; passed != 0; passed &= passed - 1)
            {
                var tower = lane.Towers[start + BitOperations.TrailingZeroCount(passed)];
                if (!tower.IsBlocker || troll.TimesPushedBy(tower) < tower.Stats.pushes)
                    return tower;
            }
        }

        return null;
    }

    Lane? LaneOf(PathRoute route)
    {
        foreach (var lane in lanes)
        {
            if (lane.Route == route)
                return lane;
        }

        return null;
    }

    /// <summary>
    /// Lines up the blocks of a road by their fronts, blockers before fences at the same spot and then in build order.
    /// A front that is no number, or no less than the largest, is never met first, so it is left out.
    /// </summary>
    void Sort(PathRoute route)
    {
        var lane = LaneOf(route);
        if (lane is null)
            lanes.Add(lane = new Lane(route));

        lane.Count = 0;
        foreach (var block in blocks)
        {
            if (block.Route == route && block.Front < float.MaxValue)
                lane.Insert(block);
        }
    }

    readonly record struct Block(Tower Tower, PathRoute Route, float Front);

    sealed class Lane(PathRoute route)
    {
        public readonly PathRoute Route = route;
        public float[] Fronts = new float[4];
        public Tower[] Towers = new Tower[4];
        public int Count;

        /// <summary>Puts a block after those that go before it and those of its place and kind built before it.</summary>
        public void Insert(Block block)
        {
            if (Count == Fronts.Length)
            {
                Array.Resize(ref Fronts, 2 * Count);
                Array.Resize(ref Towers, 2 * Count);
            }

            int at = Count;
            while (at > 0 && GoesBefore(block, Fronts[at - 1], Towers[at - 1]))
            {
                (Fronts[at], Towers[at]) = (Fronts[at - 1], Towers[at - 1]);
                at--;
            }

            (Fronts[at], Towers[at]) = (block.Front, block.Tower);
            Count++;
        }

        static bool GoesBefore(Block block, float front, Tower tower) =>
            block.Front < front || (block.Front == front && block.Tower.IsBlocker && !tower.IsBlocker);
    }
}
