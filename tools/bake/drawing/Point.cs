using SkiaSharp;

namespace Tolvane.Bake.Drawing;

/// <summary>A place in a drawing (y runs down), written as <c>(x, y)</c>.</summary>
public readonly record struct Point(double X, double Y)
{
    public double Length => Math.Sqrt(X * X + Y * Y);

    public static implicit operator Point((double X, double Y) pair) => new(pair.X, pair.Y);

    public static implicit operator Point(Vector2 vector) => new(vector.X, vector.Y);

    public static implicit operator SKPoint(Point point) => new((float)point.X, (float)point.Y);

    public static Point operator +(Point a, Point b) => new(a.X + b.X, a.Y + b.Y);

    public static Point operator -(Point a, Point b) => new(a.X - b.X, a.Y - b.Y);

    public static Point operator *(Point point, double factor) => new(point.X * factor, point.Y * factor);

    /// <summary>The point at a distance from the origin, in degrees clockwise from the right.</summary>
    public static Point Polar(double distance, double degrees) => new Point(distance, 0).Turned(degrees);

    public Point Towards(Point other, double share) => this + (other - this) * share;

    /// <summary>The point turned clockwise about the origin.</summary>
    public Point Turned(double degrees)
    {
        (double sin, double cos) = Math.SinCos(double.DegreesToRadians(degrees));
        return new Point(X * cos - Y * sin, X * sin + Y * cos);
    }

    public Vector2 ToVector() => new((float)X, (float)Y);

    /// <summary>The point as path text, so that it can stand in an interpolated path.</summary>
    public override string ToString() => FormattableString.Invariant($"{X:0.###},{Y:0.###}");
}
