/*
 * Turns balls and drawings into the flat polygons that forms are made of. A ball's matrix goes
 * through Axes and Ellipse to a ring of points, and ConvexHull wraps one or more rings; a drawing
 * goes through Flatten, and its pieces through Wound. No state is kept. Screen y runs down, so
 * Project flips it before any winding is judged.
 */
using SkiaSharp;
using Tolvane.Bake.Drawing;

namespace Tolvane.Bake.Rigs;

/// <summary>The flat geometry under the forms. All polygons wind the same way, so that overlapping ones fill as their union.</summary>
static class Outlines
{
    const float FlattenStep = 0.8f;

    public static Point Project(Vector3 view) => new(view.X, -view.Y);

    /// <summary>The two half-axes of the ellipse that a unit sphere becomes on the screen; the first is level.</summary>
    public static (Point First, Point Second) Axes(Matrix4x4 ball)
    {
        // The matrix columns give a sphere point's screen x and y. With across (3, 4, 0) and down
        // (0, 5, 0), slant is 4 and height 5, so the result is (3, 0) and (4, 5), which need not
        // be perpendicular.
        Vector3 across = new(ball.M11, ball.M21, ball.M31), down = -new Vector3(ball.M12, ball.M22, ball.M32);
        // The floor keeps the division finite for a flat disc seen edge-on.
        double height = Math.Max(down.Length(), 1e-4), slant = Vector3.Dot(across, down) / height;
        return ((Math.Sqrt(Math.Max(0, across.LengthSquared() - slant * slant)), 0), (slant, height));
    }

    public static Point[] Ellipse(Matrix4x4 ball)
    {
        var (first, second) = Axes(ball);
        Point centre = Project(ball.Translation);
        int corners = (int)Math.Clamp(14 + Math.Max(first.Length, second.Length) * 1.6, 16, 80);
        return Shapes.Ring(corners, (angle, _) => centre + first * Math.Cos(angle) + second * Math.Sin(angle));
    }

    public static Shape ConvexHull(IEnumerable<Point> points)
    {
        Point[] sorted = [.. points.OrderBy(point => point.X).ThenBy(point => point.Y)];
        // Each half drops its last point because the other half starts there. An empty input
        // throws in HalfHull.
        return Shapes.Poly([.. HalfHull(sorted), .. HalfHull(Enumerable.Reverse(sorted))]);
    }

    /// <summary>Any simple polygon, wound like the hulls.</summary>
    public static Shape Wound(Point[] corners)
    {
        double area = corners.Select((corner, i) => Cross(default, corner, corners[(i + 1) % corners.Length])).Sum();
        return Shapes.Poly(area >= 0 ? corners : Enumerable.Reverse(corners));
    }

    public static List<Point[]> Flatten(Shape shape)
    {
        List<Point[]> contours = [];
        using var measure = new SKPathMeasure(shape.Path, forceClosed: false, resScale: 8);
        do
        {
            // A contour of 40 gives 50 steps and 51 points. Both ends are kept, so a closed
            // contour repeats its start and Plate sweeps its closing edge too.
            int steps = Math.Max(12, (int)(measure.Length / FlattenStep));
            if (measure.Length > 0)
                contours.Add([.. Enumerable.Range(0, steps + 1).Select(i =>
                    measure.GetPosition(measure.Length * i / steps)).Select(ToPoint)]);
        }
        while (measure.NextContour());
        return contours;
    }

    static Point ToPoint(SKPoint point) => new(point.X, point.Y);

    static List<Point> HalfHull(IEnumerable<Point> sorted)
    {
        List<Point> hull = [];
        foreach (Point point in sorted)
        {
            // Zero counts as no turn, which also drops duplicates and points along a straight
            // edge.
            while (hull.Count > 1 && Cross(hull[^2], hull[^1], point) <= 0)
                hull.RemoveAt(hull.Count - 1);
            hull.Add(point);
        }
        return hull[..^1];
    }

    static double Cross(Point from, Point a, Point b) => (a.X - from.X) * (b.Y - from.Y) - (a.Y - from.Y) * (b.X - from.X);
}
