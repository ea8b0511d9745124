/*
 * Builds outlines from plain numbers and points and returns them as Shape values. Box, the ovals,
 * the polygons and Puff hand a tracing callback to Build, which runs it at once and detaches the
 * finished path before the builder is disposed. Round outlines are made in layers: Ring supplies
 * evenly spaced angles, OnOval turns an angle into an offset from the centre, and Rounded, Poly or
 * Puff joins the resulting points. Coordinates stay doubles until Area and ToSkia narrow them to
 * Skia's floats.
 */
using SkiaSharp;

namespace Tolvane.Bake.Drawing;

/// <summary>The stock of outlines. Meant for <c>using static</c>.</summary>
public static class Shapes
{
    public static Shape Oval(double x, double y, double radius) => Oval(x, y, radius, radius);

    public static Shape Oval(double x, double y, double radiusX, double radiusY) =>
        Build(path => path.AddOval(Area(x - radiusX, y - radiusY, 2 * radiusX, 2 * radiusY)));

    /// <summary>A rectangle from its top left corner, with rounded corners.</summary>
    public static Shape Box(double x, double y, double width, double height, double corner = 3)
    {
        // The corner is held to half the shorter side, so the arcs of a thin box cannot overlap: a
        // height of 4 turns the default 3 into 2.
        float radius = (float)Math.Min(corner, Math.Min(width, height) / 2);
        return Build(path => path.AddRoundRect(Area(x, y, width, height), radius, radius));
    }

    public static Shape Poly(params IEnumerable<Point> corners) => Build(path => path.AddPoly(ToSkia(corners), close: true));

    public static Shape Polyline(params IEnumerable<Point> points) => Build(path => path.AddPoly(ToSkia(points), close: false));

    /// <summary>A smooth closed outline that cuts the corners of a polygon.</summary>
    public static Shape Rounded(params IReadOnlyList<Point> corners) => Build(path =>
    {
        // The pen starts half way along the closing edge. Each corner then serves as a control
        // point only, and the last curve ends where the first began. An empty list throws here.
        path.MoveTo(corners[^1].Towards(corners[0], 0.5));
        for (int i = 0; i < corners.Count; i++) path.QuadTo(corners[i], corners[i].Towards(corners[(i + 1) % corners.Count], 0.5));
        path.Close();
    });

    /// <summary>An uneven oval: patches, puddles, boulders.</summary>
    public static Shape Blob(double x, double y, double radiusX, double radiusY, Chance chance, int corners = 9) =>
        Rounded(Ring(corners, (angle, _) => new Point(x, y) + OnOval(radiusX, radiusY, angle) * chance.Between(0.72, 1.25)));

    /// <summary>A scalloped oval: foliage, foam, smoke, fur.</summary>
    public static Shape Puff(double x, double y, double radiusX, double radiusY, int scallops = 8, int seed = 1)
    {
        var chance = new Chance(seed);
        // The cap of 0.16 radians binds up to 8 scallops; at 14 the wobble is 0.1, well under the
        // spacing of about 0.45.
        double wobble = Math.Min(0.16, 1.4 / scallops);
        Point[] dents = Ring(scallops, (angle, _) => new Point(x, y) + OnOval(radiusX, radiusY, angle + chance.Spread(wobble)));
        return Build(path =>
        {
            Point last = dents[^1];
            path.MoveTo(last);
            foreach (Point dent in dents)
            {
                // An arc needs a radius of at least half its chord. At 0.58 it is just over that,
                // so each scallop bulges almost to a half circle.
                double radius = (dent - last).Length * 0.58;
                path.ArcTo(new Point(radius, radius), 0, SKPathArcSize.Small, SKPathDirection.Clockwise, dent);
                last = dent;
            }
            path.Close();
        });
    }

    /// <summary>
    /// Even points lie on the outer radius and odd ones on the inner, and the quarter turn back
    /// puts the first tip at the top.
    /// </summary>
    public static Shape Star(double x, double y, double outer, double? inner = null, int tips = 5) =>
        Poly(Ring(tips * 2, (angle, i) => new Point(x, y) + OnOval(1, 1, angle - Math.PI / 2) * (i % 2 == 0 ? outer : inner ?? outer / 2)));

    /// <summary>A smooth open line through the points.</summary>
    public static Shape Curve(params IReadOnlyList<Point> points) => Polyline(Spline.Through(points, step: 2).Select(sample => sample.At));

    /// <summary>Points made for evenly spaced angles (in radians) around a circle.</summary>
    public static Point[] Ring(int count, Func<double, int, Point> pointAt) =>
        [.. Enumerable.Range(0, count).Select(i => pointAt(i * Math.Tau / count, i))];

    /// <summary>One shape out of a numbered series.</summary>
    public static Shape Many(int count, Func<int, Shape> shapeOf) => Shape.Gather(Enumerable.Range(0, count).Select(shapeOf));

    public static Shape Many<T>(IEnumerable<T> items, Func<T, Shape> shapeOf) => Shape.Gather(items.Select(shapeOf));

    static Point OnOval(double radiusX, double radiusY, double angle) => new(Math.Cos(angle) * radiusX, Math.Sin(angle) * radiusY);

    static SKRect Area(double x, double y, double width, double height) => SKRect.Create((float)x, (float)y, (float)width, (float)height);

    static SKPoint[] ToSkia(IEnumerable<Point> points) => [.. points.Select(point => (SKPoint)point)];

    static Shape Build(Action<SKPathBuilder> trace)
    {
        using var builder = new SKPathBuilder();
        trace(builder);
        return new Shape(builder.Detach());
    }
}
