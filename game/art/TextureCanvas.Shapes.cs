/*
 * Turns shape calls into blended pixels. Each shape comes down to a bounding box and a distance
 * function, both in recipe units; Shape scales the box by Detail, samples the distance at pixel
 * centres and hands the coverage to Blend, so later calls paint over earlier ones. Erase shares
 * that sampling but lowers alpha instead. A distance function given to Shape must not overstate
 * how far the outline is, because whole runs of pixels are skipped or filled on its word.
 */
using Tolvane.Engine.Graphics;

namespace Tolvane.Game.Art;

// Every shape is a signed distance (negative inside), filled with one pixel of soft edge.
public sealed partial class TextureCanvas
{
    public void Circle(float cx, float cy, float radius, Color color) => Circle(new Vector2(cx, cy), radius, color);

    public void Circle(Vector2 centre, float radius, Color color) =>
        ShapeAround(centre, new Vector2(radius), p => Vector2.Distance(p, centre) - radius, color);

    public void Ring(float cx, float cy, float radius, float thickness, Color color)
    {
        var centre = new Vector2(cx, cy);
        // The band straddles the radius: radius 10 and thickness 4 paint from 8 to 12, well within
        // the box of 14.
        ShapeAround(centre, new Vector2(radius + thickness), p => MathF.Abs(Vector2.Distance(p, centre) - radius) - thickness / 2, color);
    }

    public void Ellipse(float cx, float cy, float rx, float ry, Color color)
    {
        Vector2 centre = new(cx, cy), radii = new(rx, ry);
        // Scaling by the smaller radius gives an approximate distance that never exceeds the true
        // one, as the runs in Shape require.
        ShapeAround(centre, radii, p => MathF.Min(rx, ry) * (((p - centre) / radii).Length() - 1), color);
    }

    /// <summary>A rectangle from its lower left corner.</summary>
    public void Rect(float x, float y, float width, float height, Color color, float cornerRadius = 0)
    {
        var half = new Vector2(width, height) / 2;
        var centre = new Vector2(x, y) + half;
        ShapeAround(centre, half, Distance, color);

        float Distance(Vector2 p)
        {
            // Measured from a box shrunk by the corner radius, which is taken off again at the
            // end; that rounds the corners without moving the sides.
            var beyond = Vector2.Abs(p - centre) - (half - new Vector2(cornerRadius));
            return MathF.Min(MathF.Max(beyond.X, beyond.Y), 0) + Vector2.Max(beyond, Vector2.Zero).Length() - cornerRadius;
        }
    }

    public void Line(float ax, float ay, float bx, float by, float thickness, Color color) =>
        Line(new Vector2(ax, ay), new Vector2(bx, by), thickness, color);

    /// <summary>A thick segment with round ends.</summary>
    public void Line(Vector2 a, Vector2 b, float thickness, Color color)
    {
        var margin = new Vector2(thickness);
        Shape(Vector2.Min(a, b) - margin, Vector2.Max(a, b) + margin, p => SegmentDistance(p, a, b) - thickness / 2, color);
    }

    /// <summary>A closed polygon, filled by the even-odd rule.</summary>
    public void Polygon(Vector2[] points, Color color)
    {
        // Aggregate and PolygonDistance both need at least one point, so an empty outline paints
        // nothing.
        if (points.Length > 0)
            Shape(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max), p => PolygonDistance(p, points), color);
    }

    /// <summary>A five-pointed star with one point straight up.</summary>
    public void Star(float cx, float cy, float outer, float inner, Color color)
    {
        var points = new Vector2[10];
        // Ten corners 36 degrees apart, starting at 90 degrees; the even ones are the points and
        // the odd ones the notches.
        for (int i = 0; i < points.Length; i++)
            points[i] = Paint.Polar(cx, cy, i % 2 == 0 ? outer : inner, i * MathF.PI / 5 + MathF.PI / 2);
        Polygon(points, color);
    }

    /// <summary>Rubs out whatever lies inside a shape.</summary>
    public void Erase(Func<Vector2, float> distance)
    {
        // An arbitrary distance has no known bounds, so the whole canvas is visited. Colour stays
        // and only alpha drops: an edge pixel with coverage 0.5 keeps half of it.
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
                Set(x, y, Get(x, y).WithAlpha(Get(x, y).A * (1 - Coverage(PixelsOutside(x, y, distance)))));
        }
    }

    static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var edge = b - a;
        // A segment of no length would divide by zero; it counts as the point a, so such a line
        // becomes a dot.
        float along = edge.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(p - a, edge) / edge.LengthSquared(), 0, 1) : 0;
        return Vector2.Distance(p, a + edge * along);
    }

    static float PolygonDistance(Vector2 p, Vector2[] points)
    {
        float nearest = float.MaxValue;
        bool inside = false;
        var b = points[^1];
        foreach (var a in points)
        {
            nearest = MathF.Min(nearest, SegmentDistance(p, a, b));
            // Only an edge with one end above p and the other not gets to the division, so b.Y -
            // a.Y is never zero there, and a corner shared by two edges is not counted twice.
            if (a.Y > p.Y != b.Y > p.Y && p.X < a.X + (p.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y))
                inside = !inside;
            b = a;
        }

        return inside ? -nearest : nearest;
    }

    void ShapeAround(Vector2 centre, Vector2 reach, Func<Vector2, float> distance, Color color) =>
        Shape(centre - reach, centre + reach, distance, color);

    void Shape(Vector2 min, Vector2 max, Func<Vector2, float> distance, Color color)
    {
        min *= Detail;
        max *= Detail;
        // One spare pixel on each side leaves room for the soft edge, and the clamp keeps the
        // loops on the canvas.
        int left = Math.Max(0, (int)MathF.Floor(min.X) - 1), right = Math.Min(Width - 1, (int)MathF.Ceiling(max.X) + 1);
        int bottom = Math.Max(0, (int)MathF.Floor(min.Y) - 1), top = Math.Min(Height - 1, (int)MathF.Ceiling(max.Y) + 1);
        for (int y = bottom; y <= top; y++)
        {
            for (int x = left; x <= right;)
            {
                // Pixels nearer than the outline are all on the same side of it, so one distance serves a whole run of them.
                float away = PixelsOutside(x, y, distance);
                // At 5.3 pixels away, five pixels are settled at once: the last is still at least
                // 1.3 from the outline, beyond the soft edge. The minimum of 1 keeps the loop
                // moving near the outline.
                int end = Math.Min(right + 1, x + Math.Max(1, (int)MathF.Min(MathF.Abs(away), Width)));
                float coverage = Coverage(away);
                for (; coverage > 0 && x < end; x++)
                    Blend(x, y, color, coverage);
                x = end;
            }
        }
    }

    float PixelsOutside(int x, int y, Func<Vector2, float> distance) => distance(new Vector2(x + 0.5f, y + 0.5f) / Detail) * Detail;

    /// <summary>
    /// Half a pixel outside gives 0, on the outline 0.5, and half a pixel inside 1.
    /// </summary>
    static float Coverage(float pixelsOutside) => pixelsOutside < 0.5f ? MathF.Min(0.5f - pixelsOutside, 1) : 0;
}
