using System.Diagnostics.CodeAnalysis;
using Tolvane.Core.Content;

namespace Tolvane.Core.Map;

/// <summary>A map as the rules need it: where land and water are, and where the routes run.</summary>
public sealed class GameMap
{
    readonly Dictionary<string, PathRoute> routesById;

    public GameMap(MapData data)
    {
        Data = data;
        Land = MapShape.FromMask(data.mask) ?? new MapShape(data.land);
        Water = MapShape.FromMask(data.water);
        Routes = Array.ConvertAll(data.routes ?? [], ToRoute);
        routesById = Routes.ToDictionary(route => route.Id);
    }

    public MapData Data { get; }
    public string Id => Data.id;
    public MapShape Land { get; }
    public MapShape? Water { get; }
    public IReadOnlyList<PathRoute> Routes { get; }

    public PathRoute Route(string? id) => TryGetRoute(id, out var route) ? route : throw new KeyNotFoundException($"Onbekende route: {id}");

    public bool TryGetRoute(string? id, [NotNullWhen(true)] out PathRoute? route)
    {
        route = null;
        return id is not null && routesById.TryGetValue(id, out route);
    }

    public bool IsWater(Vector2 point) => Water is not null && Water.IsLand(point);

    public Vector2 FromLonLat(float lon, float lat)
    {
        var projection = Data.projection;
        return new Vector2(
            (lon - projection.lon0) * projection.cosLat0 * projection.unitsPerDegree,
            projection.unitsPerDegree * (lat - projection.lat0));
    }

    static PathRoute ToRoute(RouteData route) =>
        new(route.id, KindOf(route), route.width, MapShape.ToPoints(route.points), route.tunnels);

    /// <summary>A kind by its name, in any case. A number or a list of names, which the parser would take, is no kind.</summary>
    static MoveKind KindOf(RouteData route)
    {
        var kind = Enum.Parse<MoveKind>(route.kind, ignoreCase: true);
        return Enum.IsDefined(kind) && string.Equals(route.kind.Trim(), kind.ToString(), StringComparison.OrdinalIgnoreCase)
            ? kind
            : throw new ArgumentException($"Route {route.id} heeft een onbekende soort: {route.kind}");
    }
}
