using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Game.Host;

namespace Tolvane.Game.Views.Towers;

/// <summary>One coat of a jet: its colour, and its width at the nozzle and at the far end.</summary>
readonly record struct JetLayer(Color Color, float StartWidth, float EndWidth);

/// <summary>An arc of water or beer: a few lines on top of each other, the brightest last, just behind the shots.</summary>
sealed class Jet
{
    const int PointCount = 10;

    readonly LineNode[] lines;

    public Jet(Node owner, JetLayer[] layers) =>
        lines = [.. layers.Select((layer, i) => NewLine(owner, layer, SortOrder.Shots - layers.Length + i))];

    public ReadOnlySpan<Vector2> Points => lines[0].Points;

    public void Hide()
    {
        foreach (var line in lines)
            line.Active = false;
    }

    /// <summary>Shows the stretch from tail to head (0 to 1) of an arc that bulges away from its middle.</summary>
    public void Show(Vector2 from, Vector2 to, Vector2 bulge, float width, float tail = 0, float head = 1)
    {
        var control = (from + to) / 2 + bulge;
        Span<Vector2> points = stackalloc Vector2[PointCount];
        for (int i = 0; i < PointCount; i++)
        {
            float t = float.Lerp(tail, head, i / (PointCount - 1f));
            points[i] = Vector2.Lerp(Vector2.Lerp(from, control, t), Vector2.Lerp(control, to, t), t);
        }

        foreach (var line in lines)
        {
            line.Active = true;
            line.Width = width;
            line.SetPoints(points);
        }
    }

    static LineNode NewLine(Node owner, JetLayer layer, int order)
    {
        var line = ViewUtil.Line("Waterstraal", owner, layer.Color, 1, order);
        line.Active = false;
        line.InWorldSpace = true;
        line.CornerVertices = 2;
        line.EndColor = layer.Color * ViewUtil.Faded(0.8f);
        line.SetWidths(layer.StartWidth, layer.EndWidth);

        // Room for its points from the start: a view may first spray long after it was made, for another tower.
        line.SetPoints(stackalloc Vector2[PointCount]);
        return line;
    }
}
