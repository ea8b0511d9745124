/*
 * Gathers a board and its plan into one MapData. Describe copies names and places from the plan,
 * samples regions into masks, and hands the rest to the helpers: regions become simplified,
 * triangulated polygons, and courses become evenly spaced points. Both kinds of outline end in
 * Flatten, which rounds them and lays them out as x, y pairs.
 */
using Tolvane.Bake.Maps.Layout;
using Tolvane.Core.Map;

namespace Tolvane.Bake.Maps.Export;

/// <summary>Turns a board into the record that the rules play on, and that the game can draw even without the picture.</summary>
static class MapExport
{
    const float OutlineTolerance = 0.04f;
    const float PointSpacing = 0.4f;
    const float LaneWidth = 1;

    /// <summary>Rafts keep this much of a river's width clear, so that they do not scrape the banks.</summary>
    const float RaftClearance = 0.5f;

    /// <summary>Longer than a bridge is wide, since a raft must have faded before much of it lies across the deck.</summary>
    const float Underpass = 2.5f;

    public static MapData Describe(Board board, Region buildGround)
    {
        var plan = board.Plan;
        var (longitude, latitude, scale) = plan.Globe;
        Vector2 min = Board.Frame.Min, max = Board.Frame.Max;
        var frame = new BoundsData { minX = min.X, minY = min.Y, maxX = max.X, maxY = max.Y };
        // Roads are cut from the water mask, so the water under a bridge does not count as water
        // there. Rivers are not cut from the land, only lakes, as they are given separately as
        // lines. CosPi takes half turns, hence the division by 180: latitude 60 gives 0.5.
        return new MapData
        {
            version = 1,
            id = plan.Id,
            name = plan.Name,
            image = new() { width = MapPlan.Width, height = MapPlan.Height, lanesPainted = true },
            mask = Masks.Fine(buildGround),
            water = Masks.Fine(board.Water - board.Roads),
            projection = new() { lon0 = longitude, lat0 = latitude, cosLat0 = float.CosPi(latitude / 180), unitsPerDegree = scale },
            bounds = frame,
            view = frame,
            land = Polygons((board.Continent & board.Territory) - board.Lakes),
            lakes = Polygons(board.Lakes),
            neighbors = [.. Neighbours(board)],
            rivers = [.. plan.Rivers.Select(river => new RiverData { name = river.Name, points = Flatten(river.Course) })],
            routes = [.. Routes(board)],
            crossings = [.. Crossings(board)],
            labels = [.. plan.Places.Select(place => new LabelData { name = place.Name, x = place.X, y = place.Y })],
        };
    }

    /// <summary>
    /// Tunnels are pairs of distances along the route. A raft's are measured on the whole river,
    /// which works because its route starts where the river's course does: a bridge at 10 gives
    /// 8.75 and 11.25.
    /// </summary>
    static IEnumerable<RouteData> Routes(Board board) =>
    [
        .. board.Plan.Roads.Select(road =>
            Route(road.Id, "Ground", Road.Width, road.Course, road.Underground is var (from, to) ? [from, to] : [])),
        .. board.RaftRoutes.Select(rafts =>
            Route(rafts.Id, "Water", rafts.River.Width - RaftClearance, rafts.Course, Underpasses(board, rafts.River))),
        .. board.Plan.Lanes.Select(lane => Route(lane.Id, "Air", LaneWidth, lane.Course, [])),
    ];

    static RouteData Route(string id, string kind, float width, Trail course, float[] tunnels) =>
        new() { id = id, kind = kind, width = width, length = course.Length, points = Flatten(course), tunnels = tunnels };

    /// <summary>Figures are drawn over the picture, so a raft can only pass under a painted bridge as through a tunnel.</summary>
    static float[] Underpasses(Board board, River river) =>
    [
        .. board.Bridges.Where(bridge => bridge.River == river).Select(bridge => river.Course.DistanceOf(bridge.Centre)).Order()
            .SelectMany(middle => new[] { middle - Underpass / 2, middle + Underpass / 2 }),
    ];

    /// <summary>
    /// There is one crossing for each bridge, so a road that crosses a river twice is listed twice
    /// with it.
    /// </summary>
    static IEnumerable<CrossingData> Crossings(Board board) =>
        from bridge in board.Bridges
        where bridge.River.Rafts != null
        select new CrossingData { routeA = bridge.Road.Id, routeB = bridge.River.Rafts!.Id, x = bridge.Centre.X, y = bridge.Centre.Y };

    static IEnumerable<NeighborData> Neighbours(Board board)
    {
        var abroad = board.Continent - board.Territory;
        foreach (var (iso, name, region) in board.Plan.Neighbours)
        {
            yield return new NeighborData { iso = iso, name = name, polygons = Polygons(abroad & region) };
            // Taken away only after its own polygons are made; where two regions overlap, the
            // earlier neighbour keeps the land.
            abroad -= region;
        }
    }

    static PolygonData[] Polygons(Region region) => [.. region.Simplified(OutlineTolerance).Pieces.Select(Polygon)];

    /// <summary>
    /// Expects a single connected piece, as Pieces gives them: the first ring is then the outline
    /// and the others are its holes.
    /// </summary>
    static PolygonData Polygon(Region piece)
    {
        // A ring's last point repeats its first.
        var rings = piece.Rings.Select(ring => ring[..^1]).ToList();
        // Triangles index into this joined list, outline first. Corners are found by exact
        // equality, which works because they are the rings' own points, converted in the same way
        // and not yet rounded.
        var vertices = rings.SelectMany(ring => ring).ToList();
        return new PolygonData
        {
            outer = Flatten(rings[0]),
            holes = [.. rings.Skip(1).Select(hole => new RingData { points = Flatten(hole) })],
            vertices = Flatten(vertices),
            triangles = [.. piece.TriangleCorners.Select(corner => vertices.IndexOf(corner))],
        };
    }

    static float[] Flatten(Trail trail)
    {
        // Rounding down stretches the steps to fit, so that both ends are included: a length of
        // 10.1 gives 25 spans of 0.404.
        int spans = (int)(trail.Length / PointSpacing);
        return Flatten(Enumerable.Range(0, spans + 1).Select(i => trail.At(trail.Length * i / spans)));
    }

    public static float[] Flatten(IEnumerable<Vector2> points) =>
        [.. points.SelectMany(p => new[] { MathF.Round(p.X, 3), MathF.Round(p.Y, 3) })];
}
