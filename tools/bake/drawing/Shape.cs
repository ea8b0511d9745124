using SkiaSharp;

namespace Tolvane.Bake.Drawing;

/// <summary>An immutable outline without paint. SVG path text converts to one, and <c>+</c> gathers several.</summary>
public sealed class Shape
{
    public static readonly Shape Empty = new(new SKPath());

    /// <summary>Takes over a path, which nobody may change afterwards.</summary>
    public Shape(SKPath path)
    {
        Path = path;
        Bounds = path.TightBounds;
    }

    public SKPath Path { get; }

    public SKRect Bounds { get; }

    public static implicit operator Shape(string pathText) =>
        pathText.Length == 0 ? Empty : new(SKPath.ParseSvgPathData(pathText) ?? throw new FormatException($"'{pathText}' is not a path."));

    public static Shape operator +(Shape a, Shape b) => Gather([a, b]);

    public static Shape Gather(IEnumerable<Shape> shapes)
    {
        using var builder = new SKPathBuilder();
        foreach (Shape shape in shapes) builder.AddPath(shape.Path);
        return new Shape(builder.Detach());
    }

    /// <summary>The shape mirrored, scaled, turned clockwise (in degrees) and then moved.</summary>
    public Shape At(double x, double y, double scale = 1, double turn = 0, bool flip = false) =>
        Transformed(Placement.Of(x, y, scale, turn, flip));

    public Shape Scaled(double x, double y) => Transformed(SKMatrix.CreateScale((float)x, (float)y));

    /// <summary>The shape together with its mirror image about x = 0.</summary>
    public Shape Mirrored() => this + Scaled(-1, 1);

    public Shape Transformed(SKMatrix matrix)
    {
        using var builder = new SKPathBuilder();
        builder.AddPath(Path, in matrix);
        return new Shape(builder.Detach());
    }

    /// <summary>One outline around both shapes, where <c>+</c> would keep the lines between them.</summary>
    public Shape Union(Shape other) => Combined(other, SKPathOp.Union);

    public Shape Without(Shape other) => Combined(other, SKPathOp.Difference);

    public Shape Within(Shape other) => Combined(other, SKPathOp.Intersect);

    /// <summary>The area that a line of this width along the shape would cover.</summary>
    public Shape Widened(double width)
    {
        using SKPaint stroke = Pen.Stroke(width);
        using SKPath covered = stroke.GetFillPath(Path, resScale: 4);
        return new Shape(covered.Simplify() ?? new SKPath(covered));
    }

    public bool Contains(Point point) => Path.Contains((float)point.X, (float)point.Y);

    Shape Combined(Shape other, SKPathOp operation) =>
        new(Path.Op(other.Path, operation) ?? throw new InvalidOperationException($"The {operation} of two shapes failed."));
}
