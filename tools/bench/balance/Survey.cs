using Tolvane.Core.Content;
using Tolvane.Core.Map;
using Tolvane.Core.Session;

namespace Tolvane.Bench.Balance;

/// <summary>A point of a route. Stretches of route are counted in these.</summary>
readonly record struct Milestone(int Route, float Distance, Vector2 Position);

/// <summary>A place where a tower stands or could stand.</summary>
sealed class Site(Vector2 position, Milestone[] milestones)
{
    readonly Dictionary<float, int[]> inReach = [];

    public Vector2 Position => position;
    public int Nearest { get; } = Enumerable.Range(0, milestones.Length).MinBy(i => Vector2.DistanceSquared(milestones[i].Position, position));

    /// <summary>The indexes of the milestones within a range, ascending.</summary>
    public int[] Reaches(float range)
    {
        if (!inReach.TryGetValue(range, out var reached))
            inReach[range] = reached = [.. Enumerable.Range(0, milestones.Length).Where(i => Vector2.Distance(milestones[i].Position, position) <= range)];
        return reached;
    }
}

/// <summary>What a player sees at a glance: where the routes run, and where each kind of tower still fits.</summary>
sealed class Survey
{
    public const float MilestoneSpacing = 0.5f;

    const float SiteSpacing = 0.6f;
    const float FurthestUseful = 3.2f;

    readonly Dictionary<Vector2, Site> sites = [];

    public Survey(LevelSession session, IEnumerable<TowerDef> kinds)
    {
        Milestones = [.. session.Map.Routes.SelectMany(MilestonesOf)];
        var bounds = session.Map.Data.bounds;
        var grid = new List<Vector2>();
        for (float y = bounds.minY; y < bounds.maxY; y += SiteSpacing)
        {
            for (float x = bounds.minX; x < bounds.maxX; x += SiteSpacing)
                grid.Add(new Vector2(x, y));
        }

        grid.RemoveAll(point => !Array.Exists(Milestones, milestone => Vector2.Distance(milestone.Position, point) < FurthestUseful));
        foreach (var kind in kinds)
        {
            var points = kind.placement == PlacementRule.OnRoad ? Milestones.Select(milestone => milestone.Position) : grid;
            FreeSites[kind] = [.. points.Where(point => session.CheckPlacement(kind.id, point).LocationOk).Select(SiteAt)];
        }
    }

    /// <summary>Route by route, each from its start; tunnels are left out.</summary>
    public Milestone[] Milestones { get; }

    public Dictionary<TowerDef, List<Site>> FreeSites { get; } = [];

    public Site SiteAt(Vector2 point) => sites.TryGetValue(point, out var site) ? site : sites[point] = new Site(point, Milestones);

    static IEnumerable<Milestone> MilestonesOf(PathRoute route, int index)
    {
        for (float distance = 0; distance < route.Length; distance += MilestoneSpacing)
        {
            if (!route.Underground(distance))
                yield return new Milestone(index, distance, route.Sample(distance));
        }
    }
}
