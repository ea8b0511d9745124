using Tolvane.Core.Map;

namespace Tolvane.Core.Session;

/// <summary>The fences and blockers on the roads, in build order. Every walking troll asks in every step whether it meets one.</summary>
sealed class RoadBlocks
{
    readonly List<Block> blocks = [];

    public void Add(Tower tower)
    {
        if (tower.Route is not null && (tower.IsBarrier || tower.IsBlocker))
            blocks.Add(new Block(tower, tower.Route, FrontOf(tower)));
    }

    /// <summary>Takes the tower's block out, keeping the others in their order; without a closure, as fences break in battle.</summary>
    public void Remove(Tower tower)
    {
        for (int i = blocks.Count - 1; i >= 0; i--)
        {
            if (blocks[i].Tower == tower)
                blocks.RemoveAt(i);
        }
    }

    /// <summary>Where along its road trolls run into it.</summary>
    public static float FrontOf(Tower tower) => tower.IsBlocker ? tower.RouteDistance - tower.Def.footprintRadius : tower.RouteDistance;

    /// <summary>The first thing that stops the troll on its way to a distance. A blocker goes before a fence at the same spot.</summary>
    public Tower? FirstInTheWay(Enemy troll, float to)
    {
        Tower? first = null;
        float firstFront = float.MaxValue;
        foreach (var (tower, route, front) in blocks)
        {
            if (front > to || front <= troll.Distance || route != troll.Route)
                continue;
            if (tower.IsBlocker && troll.TimesPushedBy(tower) >= tower.Stats.pushes)
                continue;

            if (front < firstFront || (front == firstFront && tower.IsBlocker && first is { IsBarrier: true }))
                (first, firstFront) = (tower, front);
        }

        return first;
    }

    readonly record struct Block(Tower Tower, PathRoute Route, float Front);
}
