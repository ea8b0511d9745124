using Tolvane.Core.Content;
using Tolvane.Core.Map;
using Tolvane.Core.Session;

namespace Tolvane.Bench.Balance;

/// <summary>A point of a route. Stretches of route are counted in these.</summary>
readonly record struct Milestone(PathRoute Route, Vector2 Position);

/// <summary>A place where a tower stands or could stand. It names milestones by their index.</summary>
sealed class Spot(Vector2 position, Milestone[] milestones)
{
    readonly Dictionary<(PathRoute, float), int[]> inReach = [];

    public Vector2 Position => position;

    public int NearestOnRoad { get; } = Enumerable.Range(0, milestones.Length)
        .Where(i => milestones[i].Route.Kind == MoveKind.Ground)
        .MinBy(i => Vector2.DistanceSquared(milestones[i].Position, position));

    /// <summary>The milestones of a route that lie within a range, in the order in which trolls pass them.</summary>
    public int[] Reaches(PathRoute route, float range)
    {
        if (!inReach.TryGetValue((route, range), out var reached))
            inReach[(route, range)] = reached = FindInReach(route, range);
        return reached;
    }

    int[] FindInReach(PathRoute route, float range)
    {
        var reached = new List<int>();
        for (int i = 0; i < milestones.Length; i++)
        {
            if (milestones[i].Route == route && Vector2.Distance(milestones[i].Position, position) <= range)
                reached.Add(i);
        }

        return [.. reached];
    }
}

/// <summary>What a player sees at a glance: where the routes run, and where each kind of tower still fits.</summary>
sealed class Survey
{
    public const float MilestoneSpacing = 0.5f;

    const float SpotSpacing = 0.6f;
    const float FurthestUseful = 3.2f;

    readonly Dictionary<Vector2, Spot> spots = [];

    public Survey(LevelSession session, IEnumerable<TowerDef> kinds)
    {
        Milestones = [.. session.Map.Routes.SelectMany(MilestonesOf)];
        var bounds = session.Map.Data.bounds;
        var grid = new List<Vector2>();
        for (float y = bounds.minY; y < bounds.maxY; y += SpotSpacing)
        {
            for (float x = bounds.minX; x < bounds.maxX; x += SpotSpacing)
                grid.Add(new Vector2(x, y));
        }

        grid.RemoveAll(point => !Array.Exists(Milestones, milestone => Vector2.Distance(milestone.Position, point) < FurthestUseful));
        foreach (var kind in kinds)
        {
            var points = kind.placement == PlacementRule.OnRoad ? Milestones.Select(milestone => milestone.Position) : grid;
            FreeSpots[kind] = [.. points.Where(point => session.CheckPlacement(kind.id, point).LocationOk).Select(SpotAt)];
        }
    }

    /// <summary>Route by route, each from its start; tunnels are left out.</summary>
    public Milestone[] Milestones { get; }

    public Dictionary<TowerDef, List<Spot>> FreeSpots { get; } = [];

    public Spot SpotAt(Vector2 point) => spots.TryGetValue(point, out var spot) ? spot : spots[point] = new Spot(point, Milestones);

    static IEnumerable<Milestone> MilestonesOf(PathRoute route)
    {
        for (float distance = 0; distance < route.Length; distance += MilestoneSpacing)
        {
            if (!route.Underground(distance))
                yield return new Milestone(route, route.Sample(distance));
        }
    }
}
