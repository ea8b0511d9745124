using SkiaSharp;
using Tolvane.Engine.Graphics;

namespace Tolvane.Engine.Ui;

public enum FillRule { NonZero, EvenOdd }

public enum LineJoin { Miter, Round }

public readonly record struct ColoredVertex(Vector2 Position, Color Color);

/// <summary>What a <see cref="VectorElement"/> draws with. A path may have several parts, and stays until the next is begun.</summary>
public sealed class Painter
{
    readonly SKCanvas canvas;
    readonly SKPaint paint;
    readonly SKPathBuilder path;

    internal Painter(SKCanvas canvas, SKPaint paint, SKPathBuilder path) => (this.canvas, this.paint, this.path) = (canvas, paint, path);

    public void BeginPath() => path.Reset();

    public void MoveTo(Vector2 point) => path.MoveTo(point);

    public void LineTo(Vector2 point) => path.LineTo(point);

    public void ClosePath() => path.Close();

    /// <summary>Adds a closed part through these points.</summary>
    public void Polygon(params ReadOnlySpan<Vector2> points)
    {
        if (points.IsEmpty)
            return;
        MoveTo(points[0]);
        foreach (var point in points[1..])
            LineTo(point);
        ClosePath();
    }

    public void Rectangle(float x, float y, float width, float height) => path.AddRect(SKRect.Create(x, y, width, height));

    public void Circle(Vector2 centre, float radius) => path.AddCircle(centre.X, centre.Y, radius);

    public void Fill(Color color, FillRule rule = FillRule.NonZero)
    {
        path.FillType = rule == FillRule.EvenOdd ? SKPathFillType.EvenOdd : SKPathFillType.Winding;
        using var shape = path.Snapshot();
        canvas.DrawPath(shape, paint.Plain(color));
    }

    public void Stroke(Color color, float width, LineJoin join = LineJoin.Miter)
    {
        paint.Plain(color);
        (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, width);
        paint.StrokeJoin = join == LineJoin.Round ? SKStrokeJoin.Round : SKStrokeJoin.Miter;
        using var shape = path.Snapshot();
        canvas.DrawPath(shape, paint);
    }

    /// <summary>Keeps all that is drawn next within the path, with a smooth edge, until <see cref="Unclip"/>.</summary>
    public void Clip(FillRule rule = FillRule.NonZero)
    {
        path.FillType = rule == FillRule.EvenOdd ? SKPathFillType.EvenOdd : SKPathFillType.Winding;
        using var shape = path.Snapshot();
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, antialias: true);
    }

    /// <summary>Ends the last <see cref="Clip"/>.</summary>
    public void Unclip() => canvas.Restore();

    /// <summary>Triangles with a colour at each corner. Their edges are not smoothed: stroke an outline over them.</summary>
    public void Mesh(ReadOnlySpan<ColoredVertex> vertices, ReadOnlySpan<ushort> indices)
    {
        var points = new SKPoint[vertices.Length];
        var colors = new SKColor[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
            (points[i], colors[i]) = (vertices[i].Position, vertices[i].Color.ToSkia());

        using var mesh = SKVertices.CreateCopy(SKVertexMode.Triangles, points, null, colors, indices.ToArray());
        canvas.DrawVertices(mesh, SKBlendMode.Modulate, paint.Plain(Color.White));
    }
}
