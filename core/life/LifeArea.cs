namespace Tolvane.Core.Life;

/// <summary>Polygons stored as x0, y0, x1, y1...; fewer than three points are no area.</summary>
public static class LifeArea
{
    public static bool Contains(float[] polygon, Vector2 point)
    {
        bool inside = false;
        int count = polygon.Length / 2;
        if (count < 3) return false;
        for (int i = 0, j = count - 1; i < count; j = i++)
        {
            Vector2 a = Corner(polygon, i), b = Corner(polygon, j);
            if (point.Y < a.Y != point.Y < b.Y && point.X < a.X + (point.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y)) inside = !inside;
        }
        return inside;
    }

    public static float DistanceToEdge(float[] polygon, Vector2 point)
    {
        float nearest = float.MaxValue;
        int count = polygon.Length / 2;
        for (int i = 0, j = count - 1; i < count; j = i++)
        {
            Vector2 start = Corner(polygon, j), edge = Corner(polygon, i) - start;
            float along = edge == Vector2.Zero ? 0 : Math.Clamp(Vector2.Dot(point - start, edge) / edge.LengthSquared(), 0, 1);
            nearest = Math.Min(nearest, Vector2.Distance(point, start + edge * along));
        }
        return nearest;
    }

    /// <summary>1 inside, falling to 0 over <paramref name="falloff"/> outside.</summary>
    public static float Weight(float[] polygon, Vector2 point, float falloff)
    {
        if (polygon.Length < 6) return 0;
        if (Contains(polygon, point)) return 1;
        return falloff > 0 ? Math.Max(0, 1 - DistanceToEdge(polygon, point) / falloff) : 0;
    }

    static Vector2 Corner(float[] polygon, int index) => new(polygon[2 * index], polygon[2 * index + 1]);
}
