/*
 * Measures how strongly a polygon, kept as a flat float array, holds a point. Weight rules out
 * arrays that form no area, then tries Contains, and only for points outside measures with
 * DistanceToEdge; Corners gives them all the same view of the array.
 */
using System.Runtime.InteropServices;
using Tolvane.Core.Map;

namespace Tolvane.Core.Life;

/// <summary>Polygons stored as x0, y0, x1, y1...; fewer than three points are no area.</summary>
public static class LifeArea
{
    public static bool Contains(float[] polygon, Vector2 point) => IsArea(polygon) && point.IsInside(Corners(polygon));

    public static float DistanceToEdge(float[] polygon, Vector2 point)
    {
        float nearest = float.MaxValue;
        var corners = Corners(polygon);
        for (int i = 0, previous = corners.Length - 1; i < corners.Length; previous = i++)
        {
            Vector2 start = corners[previous], edge = corners[i] - start;
            // Clamping keeps the nearest point between the two corners; a zero-length edge counts
            // as its start, which avoids dividing by zero.
            float along = edge == Vector2.Zero ? 0 : Math.Clamp(Vector2.Dot(point - start, edge) / edge.LengthSquared(), 0, 1);
            nearest = Math.Min(nearest, Vector2.Distance(point, start + edge * along));
        }
        return nearest;
    }

    /// <summary>1 inside, falling to 0 over <paramref name="falloff"/> outside.</summary>
    public static float Weight(float[] polygon, Vector2 point, float falloff)
    {
        if (!IsArea(polygon))
            return 0;
        if (Contains(polygon, point))
            return 1;
        // At distance 1 with a falloff of 4 this gives 0.75.
        return falloff > 0 ? Math.Max(0, 1 - DistanceToEdge(polygon, point) / falloff) : 0;
    }

    static bool IsArea(float[] polygon) => Corners(polygon).Length >= 3;

    /// <summary>
    /// Reads the floats in place as pairs, without copying; an odd last float is dropped and a null
    /// array gives no corners.
    /// </summary>
    static ReadOnlySpan<Vector2> Corners(float[] polygon) => MemoryMarshal.Cast<float, Vector2>(polygon.AsSpan());
}
