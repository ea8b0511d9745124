namespace Tolvane.Core.Map;

/// <summary>An area of the map, from a bit mask or from polygons.</summary>
public sealed class MapShape
{
    readonly MaskGrid? grid;
    readonly Polygon[] polygons = [];

    public MapShape(MaskData mask) => grid = new MaskGrid(mask, "Het bouwgrondmasker is te kort");

    public MapShape(IEnumerable<PolygonData>? polygons) =>
        this.polygons = [.. (polygons ?? []).Where(polygon => polygon.outer is { Length: >= 2 }).Select(polygon => new Polygon(polygon))];

    /// <summary>The shape of an optional mask; null when there is none or it holds no data.</summary>
    public static MapShape? FromMask(MaskData? mask) => string.IsNullOrEmpty(mask?.data) ? null : new MapShape(mask);

    public static Vector2[] ToPoints(float[]? flat)
    {
        var points = new Vector2[(flat?.Length ?? 0) / 2];
        for (int i = 0; i < points.Length; i++)
            points[i] = new Vector2(flat![2 * i], flat[2 * i + 1]);
        return points;
    }

    /// <summary>Whether the point lies inside. For a water shape that means in the water.</summary>
    public bool IsLand(Vector2 point)
    {
        if (grid is not null)
            return grid.IsSet(grid.CellAt(point));

        foreach (var polygon in polygons)
        {
            if (polygon.Contains(point))
                return true;
        }

        return false;
    }

    sealed class Polygon
    {
        readonly Vector2[][] rings;
        readonly Vector2 min;
        readonly Vector2 max;

        public Polygon(PolygonData data)
        {
            rings = [ToPoints(data.outer), .. (data.holes ?? []).Select(hole => ToPoints(hole.points))];
            min = rings[0].Aggregate(Vector2.Min);
            max = rings[0].Aggregate(Vector2.Max);
        }

        /// <summary>Even-odd over all rings together, so that holes cut out.</summary>
        public bool Contains(Vector2 point)
        {
            if (point.X < min.X || point.X > max.X || point.Y < min.Y || point.Y > max.Y)
                return false;

            bool inside = false;
            foreach (var ring in rings)
                inside ^= point.IsInside(ring);

            return inside;
        }
    }
}
