using SkiaSharp;

namespace Tolvane.Bake.Drawing;

/// <summary>A shape filled with a colour, or with the shader that is made for it.</summary>
sealed class Filled(Shape shape, Colour colour, Func<SKShader>? makeShader = null) : Art
{
    internal override void Draw(SKCanvas canvas, Pen pen)
    {
        if (pen.InkOnly) return;
        using SKShader? shader = makeShader?.Invoke();
        using var paint = new SKPaint { IsAntialias = true, Color = colour, Shader = shader };
        canvas.DrawPath(shape.Path, paint);
    }

    internal override SKRect Measure(SKMatrix matrix, Pen pen) => matrix.MapRect(shape.Bounds);
}

/// <summary>A line along a shape.</summary>
sealed class Stroked(Shape shape, double width, Colour colour, float[]? dashes = null) : Art
{
    bool IsInk => colour == Palette.Ink;

    internal override void Draw(SKCanvas canvas, Pen pen)
    {
        if (pen.InkOnly && !IsInk) return;
        using SKPathEffect? dashing = dashes is null ? null : SKPathEffect.CreateDash(dashes, 0);
        using SKPaint paint = Pen.Stroke(WidthWith(pen));
        paint.Color = IsInk ? pen.Ink : colour;
        paint.PathEffect = dashing;
        canvas.DrawPath(shape.Path, paint);
    }

    internal override SKRect Measure(SKMatrix matrix, Pen pen)
    {
        float reach = (float)WidthWith(pen) / 2;
        return shape.Path.IsEmpty ? SKRect.Empty : matrix.MapRect(SKRect.Inflate(shape.Bounds, reach, reach));
    }

    double WidthWith(Pen pen) => IsInk ? (width + pen.Extra) * pen.Weight : width;
}

/// <summary>Whatever a caller paints on the canvas itself, within the bounds that it promises.</summary>
sealed class Freehand(SKRect bounds, Action<SKCanvas> paint) : Art
{
    internal override void Draw(SKCanvas canvas, Pen pen)
    {
        if (!pen.InkOnly) paint(canvas);
    }

    internal override SKRect Measure(SKMatrix matrix, Pen pen) => matrix.MapRect(bounds);
}

/// <summary>An invisible, named mark at the origin.</summary>
sealed class Pinned(string label) : Art
{
    internal override void Draw(SKCanvas canvas, Pen pen)
    {
    }

    internal override SKRect Measure(SKMatrix matrix, Pen pen) => SKRect.Empty;

    internal override IEnumerable<Point> FindPins(string name) => name == label ? [default] : [];
}
