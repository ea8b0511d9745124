namespace Tolvane.Bake.Drawing;

/// <summary>A place on a curve, and the unit vector square to the curve there.</summary>
public readonly record struct CurveSample(Point At, Point Normal);

public static class Spline
{
    /// <summary>Samples about <paramref name="step"/> apart along a Catmull-Rom curve, from the first point to the last.</summary>
    public static CurveSample[] Through(IReadOnlyList<Point> points, double step = 5)
    {
        List<Point> trail = [];
        for (int i = 0; i < points.Count - 1; i++)
        {
            Point a = points[Math.Max(i - 1, 0)], b = points[i], c = points[i + 1], d = points[Math.Min(i + 2, points.Count - 1)];
            int count = (int)Math.Ceiling((c - b).Length / step);
            for (int j = 0; j < count; j++) trail.Add(Between(a, b, c, d, (double)j / count));
        }
        trail.Add(points[^1]);
        return [.. trail.Select((point, i) => new CurveSample(point, NormalAt(trail, i)))];
    }

    static Point Between(Point a, Point b, Point c, Point d, double t) =>
        (b * 2 + (c - a) * t + (a * 2 - b * 5 + c * 4 - d) * (t * t) + (b * 3 - a - c * 3 + d) * (t * t * t)) * 0.5;

    static Point NormalAt(List<Point> trail, int i)
    {
        Point along = trail[Math.Min(i + 1, trail.Count - 1)] - trail[Math.Max(i - 1, 0)];
        return along.Length == 0 ? default : new Point(-along.Y, along.X) * (1 / along.Length);
    }
}
