/*
 * Composes drawings as a tree whose nodes stack, place, clip, re-pen or filter the art they wrap.
 * Draw passes a canvas and pen down, and nodes that alter the canvas restore it, so siblings stay
 * unaffected. Measure carries the matrix itself and needs the same pen as Draw, since ink width
 * changes the box. Pins come back up, mapped by each placement they pass.
 */
using SkiaSharp;

namespace Tolvane.Bake.Drawing;

/// <summary>Drawings on top of each other, back to front.</summary>
sealed class Layers(Art[] layers) : Art
{
    internal override void Draw(SKCanvas canvas, Pen pen)
    {
        foreach (Art layer in layers) layer.Draw(canvas, pen);
    }

    /// <summary>
    /// Empty boxes, such as a pin's, are dropped, or the union would stretch to the origin. With
    /// none left, DefaultIfEmpty supplies an empty box where Aggregate would throw.
    /// </summary>
    internal override SKRect Measure(SKMatrix matrix, Pen pen) => layers
        .Select(layer => layer.Measure(matrix, pen))
        .Where(bounds => !bounds.IsEmpty)
        .DefaultIfEmpty()
        .Aggregate(SKRect.Union);

    internal override IEnumerable<Point> FindPins(string name) => layers.SelectMany(layer => layer.FindPins(name));
}

sealed class Placed(Art art, SKMatrix placement) : Art
{
    internal override void Draw(SKCanvas canvas, Pen pen)
    {
        canvas.Save();
        canvas.Concat(in placement);
        art.Draw(canvas, pen);
        canvas.Restore();
    }

    /// <summary>
    /// The placement applies before the outer matrix. Handing the product down maps each box once:
    /// two 45-degree turns measure as one of 90, not as a box around a box.
    /// </summary>
    internal override SKRect Measure(SKMatrix matrix, Pen pen) => art.Measure(matrix.PreConcat(placement), pen);

    internal override IEnumerable<Point> FindPins(string name) =>
        art.FindPins(name).Select(pin => placement.MapPoint(pin)).Select(pin => new Point(pin.X, pin.Y));
}

/// <summary>A drawing seen through a shape, or around it. What is seen through a shape is surface detail and gets no contour.</summary>
sealed class Clipped(Art art, Shape shape, SKClipOperation operation) : Art
{
    bool IsInside => operation == SKClipOperation.Intersect;

    internal override void Draw(SKCanvas canvas, Pen pen)
    {
        if (pen.InkOnly && IsInside) return;
        canvas.Save();
        canvas.ClipPath(shape.Path, operation, antialias: true);
        art.Draw(canvas, pen);
        canvas.Restore();
    }

    /// <summary>
    /// A hole leaves the box whole, so it may be larger than what is painted.
    /// </summary>
    internal override SKRect Measure(SKMatrix matrix, Pen pen) =>
        IsInside ? SKRect.Intersect(matrix.MapRect(shape.Bounds), art.Measure(matrix, pen)) : art.Measure(matrix, pen);

    internal override IEnumerable<Point> FindPins(string name) => art.FindPins(name);
}

sealed class Penned(Art art, Func<Pen, Pen> change) : Art
{
    internal override void Draw(SKCanvas canvas, Pen pen) => art.Draw(canvas, change(pen));

    internal override SKRect Measure(SKMatrix matrix, Pen pen) => art.Measure(matrix, change(pen));

    internal override IEnumerable<Point> FindPins(string name) => art.FindPins(name);
}

/// <summary>A drawing finished on a sheet of its own, which is then laid down with a paint.</summary>
sealed class Filtered(Art art, Func<SKPaint> makePaint) : Art
{
    internal override void Draw(SKCanvas canvas, Pen pen)
    {
        using SKPaint paint = makePaint();
        // Measured without a matrix because the canvas already holds the placement. The spare unit
        // leaves room for soft edges, and the paint takes effect at Restore, on the finished
        // sheet.
        canvas.SaveLayer(SKRect.Inflate(art.Measure(SKMatrix.Identity, pen), 1, 1), paint);
        art.Draw(canvas, pen);
        canvas.Restore();
    }

    internal override SKRect Measure(SKMatrix matrix, Pen pen) => art.Measure(matrix, pen);

    internal override IEnumerable<Point> FindPins(string name) => art.FindPins(name);
}
