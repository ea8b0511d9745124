using System.Runtime.InteropServices;
using Tolvane.Engine.Graphics;

namespace Tolvane.Engine.Scene;

/// <summary>A band along points, with smooth edges. Its texture runs along it in x, and from its right edge to its left in y.</summary>
public sealed class LineNode(Node parent, string name) : ShapeNode(parent, name)
{
    readonly List<Vector2> points = [];
    readonly List<float> widths = [];
    LineStyle style = new(1, Color.White, Color.White, false, 0, 0, 0);
    LineStyle builtStyle;
    float builtPixelSize;

    /// <summary>Whether the points changed after the line was first built: a beam or a bolt, not a road.</summary>
    bool moving;

    public ReadOnlySpan<Vector2> Points => CollectionsMarshal.AsSpan(points);

    /// <summary>Whether the points are world positions, whatever the node's own place.</summary>
    public bool InWorldSpace { get; set; }

    /// <summary>The width; with <see cref="SetWidths"/>, a factor on those.</summary>
    public float Width { get => style.Width; set => style = style with { Width = value }; }

    public Color StartColor { get => style.StartColor; set => style = style with { StartColor = value }; }
    public Color EndColor { get => style.EndColor; set => style = style with { EndColor = value }; }

    /// <summary>Sets both ends' colour.</summary>
    public Color Color { get => StartColor; set => StartColor = EndColor = value; }

    public bool Loop { get => style.Loop; set => style = style with { Loop = value }; }

    /// <summary>How finely the ends are rounded; 0 cuts them off square.</summary>
    public int CapVertices { get => style.CapVertices; set => style = style with { CapVertices = value }; }

    /// <summary>How finely sharp corners are rounded; 0 mitres them.</summary>
    public int CornerVertices { get => style.CornerVertices; set => style = style with { CornerVertices = value }; }

    /// <summary>The texture repeats every so many units; 0 stretches it over the whole line.</summary>
    public float TileLength { get => style.TileLength; set => style = style with { TileLength = value }; }

    public void SetPoints(ReadOnlySpan<Vector2> newPoints)
    {
        moving |= builtPixelSize != 0;
        Fill(points, newPoints);
    }

    /// <summary>One width per point, or any other number of widths, which are then spread evenly along the line.</summary>
    public void SetWidths(params ReadOnlySpan<float> newWidths) => Fill(widths, newWidths);

    internal override bool Place(in Matrix3x2 toWorld, in DrawView view)
    {
        var matrix = InWorldSpace ? Matrix3x2.Identity : toWorld;
        float pixelSize = view.UnitsPerPixel / MathF.Sqrt(MathF.Abs(matrix.GetDeterminant()));
        if (pixelSize != builtPixelSize || style != builtStyle)
        {
            (builtPixelSize, builtStyle) = (pixelSize, style);
            new LineBuilder(Geometry, Points, CollectionsMarshal.AsSpan(widths), style, pixelSize).Build(moving);
        }

        return base.Place(matrix, view);
    }

    void Fill<T>(List<T> list, ReadOnlySpan<T> values)
    {
        list.Clear();
        list.AddRange(values);
        builtPixelSize = 0;
    }
}
