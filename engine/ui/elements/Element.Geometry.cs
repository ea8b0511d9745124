using SkiaSharp;

namespace Tolvane.Engine.Ui;

public partial class Element
{
    /// <summary>Raised after a layout that moved or resized this element.</summary>
    public event Action? GeometryChanged;

    /// <summary>The top-left corner as laid out, from that of the parent. Not a number before the first layout.</summary>
    public Vector2 Position => Box.Position;

    /// <summary>The size as laid out. Not a number before the first layout.</summary>
    public Vector2 Size => Box.Size;

    /// <summary>The size inside the border and padding.</summary>
    public Vector2 ContentSize => Size - new Vector2(Box.Rules.Frame.Horizontal, Box.Rules.Frame.Vertical);

    /// <summary>Where the content starts, from the element's own top-left corner.</summary>
    public Vector2 ContentOrigin => new(Box.Rules.Frame.Left, Box.Rules.Frame.Top);

    internal LayoutBox Box { get; }

    internal Visual Visual { get; } = new();

    /// <summary>Whether the children keep their height and scroll, instead of shrinking to fit.</summary>
    internal virtual bool Scrolls => false;

    internal virtual Vector2 ChildShift => Vector2.Zero;

    internal bool Clips => Computed.Clips || Scrolls;

    Matrix3x2 ToParent => Transform(Position + (Parent?.ChildShift ?? Vector2.Zero));

    public Vector2 LocalToPanel(Vector2 point)
    {
        point = Vector2.Transform(point, ToParent);
        return Parent?.LocalToPanel(point) ?? point;
    }

    public Vector2 PanelToLocal(Vector2 point) => FromParent(Parent?.PanelToLocal(point) ?? point);

    /// <summary>Asks for the element to be painted again.</summary>
    public virtual void Repaint()
    {
        Visual.NeedsPaint = true;
        Panel?.NoteChange();
    }

    /// <summary>From the element's own space to its parent's, were its corner laid out at this position.</summary>
    internal Matrix3x2 Transform(Vector2 position)
    {
        ref readonly var pose = ref Motion.Current;
        var shift = Matrix3x2.CreateTranslation(position + new Vector2(pose.Translate.X.Of(Size.X), pose.Translate.Y.Of(Size.Y)));
        if (pose is { Scale: 1, Degrees: 0 })
            return shift;

        var pivot = Size * Computed.TransformOrigin;
        return Matrix3x2.CreateScale(pose.Scale, pivot) * Matrix3x2.CreateRotation(float.DegreesToRadians(pose.Degrees), pivot) * shift;
    }

    internal void NoteGeometryChange()
    {
        if (GeometryChanged is not null)
            Panel?.Defer(GeometryChanged);
    }

    internal virtual float MeasureWidth() => 0;

    internal virtual float MeasureHeight(float width) => 0;

    /// <summary>Runs in each frame in which the panel changes. Returns whether the element wants the next frame too.</summary>
    internal virtual bool Animate(float seconds)
    {
        Motion.Advance(seconds);
        return Motion.IsRunning;
    }

    /// <summary>What <see cref="PaintContent"/> may touch, in the element's own space.</summary>
    internal virtual SKRect ContentExtent() => SKRect.Empty;

    internal virtual void PaintContent(SKCanvas canvas, SKPaint paint)
    {
    }

    internal virtual void PaintOverChildren(SKCanvas canvas, SKPaint paint)
    {
    }

    Vector2 FromParent(Vector2 point) => Matrix3x2.Invert(ToParent, out var inverse) ? Vector2.Transform(point, inverse) : new(float.NaN);
}
