using NetTopologySuite.Algorithm;
using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;

namespace Tolvane.Bake.Towers.Parts;

/// <summary>
/// Draws solid things turned to any heading, seen from a little above. Model space: x forward, y to the thing's right,
/// z up. Flat drawings that are laid on its sides keep their own habit of y down.
/// </summary>
/// <param name="heading">Degrees anticlockwise from east.</param>
sealed class Turntable(double heading)
{
    const double Tilt = 0.42;

    readonly double cos = Math.Cos(double.DegreesToRadians(heading));
    readonly double sin = Math.Sin(double.DegreesToRadians(heading));

    /// <summary>The view in which parked things show their side, their front and their top.</summary>
    public static Turntable Parked { get; } = new(-24);

    /// <summary>1 when the right side faces the viewer, else -1.</summary>
    public int Near => cos >= 0 ? 1 : -1;

    public bool FacesViewer => sin < -0.01;

    public Point At(double x, double y, double z) => new(x * cos + y * sin, (y * cos - x * sin) * Tilt - z);

    /// <summary>How near a spot on the ground is to the viewer, for putting parts in order.</summary>
    public double Nearness(double x, double y) => y * cos - x * sin;

    /// <summary>A side view, stood up along the thing at a distance to its right.</summary>
    public Art Side(double y, Art art) => Lay(art, At(0, y, 0), At(1, 0, 0), (0, 1));

    /// <summary>A view from the front, stood up across the thing.</summary>
    public Art Across(double x, Art art) => Lay(art, At(x, 0, 0), At(0, -1, 0), (0, 1));

    public Art Top(double z, Art art) => Lay(art, At(0, 0, z), At(1, 0, 0), At(0, 1, 0));

    public Art Block(
        double fromX, double toX, double halfWidth, double bottom, double top, Colour colour, Art? side = null, double y = 0) =>
        Solid([(fromX, -bottom), (fromX, -top), (toX, -top), (toX, -bottom)], halfWidth, colour, side, y);

    /// <summary>A convex side view, given clockwise, drawn out to a width. The pattern goes on the near side.</summary>
    public Art Solid(Point[] profile, double halfWidth, Colour colour, Art? side = null, double y = 0)
    {
        Art Face(int i)
        {
            Point a = profile[i], b = profile[(i + 1) % profile.Length];
            double forward = b.Y - a.Y, up = b.X - a.X;
            if (up * Tilt - forward * sin <= 0.01)
                return Art.None;
            var tone = up > Math.Abs(forward) * 0.8 ? colour.Light(0.24) : colour.Shade(0.16);
            return Flat(Band(a, b, y - halfWidth, y + halfWidth), tone, 2.6);
        }

        var near = Poly(profile.Select(p => At(p.X, y + Near * halfWidth, -p.Y)));
        return [Each(profile.Length, Face), When(Math.Abs(cos) > 0.01, Cel(near, colour, 3, Side(y + Near * halfWidth, side ?? Art.None)))];
    }

    /// <summary>The strip that a line of the side view sweeps from one y to another.</summary>
    public Shape Band(Point a, Point b, double fromY, double toY) =>
        Poly(At(a.X, fromY, -a.Y), At(b.X, fromY, -b.Y), At(b.X, toY, -b.Y), At(a.X, toY, -a.Y));

    /// <summary>A circle around an axis that points forward.</summary>
    public Point[] Hoop(double x, double y, double z, double radius) =>
        Ring(40, (angle, _) => At(x, y + radius * Math.Cos(angle), z + radius * Math.Sin(angle)));

    /// <summary>A wheel with a tread, whose hub faces outwards at <paramref name="y"/>.</summary>
    public Art Wheel(double x, double y, double radius, Art face, Colour tread) =>
        [Each(4, i => Side(y - Near * (7 - 2 * i), Flat(Oval(x, -radius, radius), tread, i == 0 ? 2.8 : 0))), Side(y, face.At(x, -radius))];

    public static Shape Hull(IEnumerable<Point> points)
    {
        var hull = ConvexHull.Create(points.Select(point => new NetTopologySuite.Geometries.Point(point.X, point.Y)));
        return Poly(hull.Coordinates.Select(corner => new Point(corner.X, corner.Y)));
    }

    static Art Lay(Art art, Point origin, Point right, Point down) => Math.Abs(right.X * down.Y - right.Y * down.X) < 0.02
        ? Art.None
        : art.Transformed(Scenery.Architecture.Plane.Spanned(origin, right, down));
}
