using SkiaSharp;

namespace Tolvane.Engine.Ui;

/// <summary>
/// Scrolls its children up and down, by wheel, by dragging them or by its bar. It lays them out like any other element; the bar
/// lies in the padding on the right.
/// </summary>
public sealed class ScrollView(string classes = "") : Element(classes)
{
    const float WheelStep = 110;
    const float DragThreshold = 12;
    const float BarWidth = 6, BarMargin = 2, BarGrip = 14, ShortestThumb = 48;

    /// <summary>How fast a glide closes in on its goal, per second. A flung list travels its speed divided by this.</summary>
    const float GlideRate = 12;

    /// <summary>A fling takes the speed of about this many last seconds of the drag.</summary>
    const float SpeedMemory = 0.04f;

    float offset;
    float goal;
    float lastOffset;
    float speed;
    Drag drag;

    /// <summary>How far the content is scrolled, in units.</summary>
    public float Offset
    {
        get => offset;
        set
        {
            goal = Math.Clamp(value, 0, MaxOffset);
            MoveTo(goal);
        }
    }

    public float MaxOffset => Box.ContentBottom - Size.Y > 1 ? Box.ContentBottom - Size.Y : 0;

    internal override bool Scrolls => true;

    internal override Vector2 ChildShift => new(0, -offset);

    float ThumbLength => Math.Max(ShortestThumb, ContentSize.Y * Size.Y / Box.ContentBottom);

    internal override void Preview(PointerEvent pointer)
    {
        base.Preview(pointer);
        var at = PanelToLocal(pointer.Position);
        switch (pointer.Kind)
        {
            case PointerEventKind.Down when MaxOffset > 0:
                goal = offset;
                drag = new(Pressed: true, Moving: false, OnBar: at.X > Size.X - BarGrip, at.Y, offset);
                break;
            case PointerEventKind.Move when drag.Pressed:
                Follow(at.Y, pointer);
                break;
            case PointerEventKind.Up:
                if (drag is { Moving: true, OnBar: false })
                    GlideTo(offset + speed / GlideRate);
                drag = default;
                break;
        }
    }

    internal override void Handle(PointerEvent pointer)
    {
        base.Handle(pointer);
        if (pointer.Kind != PointerEventKind.Wheel || MaxOffset == 0)
            return;
        GlideTo(goal - pointer.Wheel * WheelStep);
        pointer.StopPropagation();
    }

    internal override bool Animate(float seconds)
    {
        goal = Math.Min(goal, MaxOffset);
        bool arrives = Math.Abs(goal - offset) < 0.5f || offset > MaxOffset;
        MoveTo(arrives ? goal : float.Lerp(goal, offset, MathF.Exp(-GlideRate * seconds)));

        if (seconds > 0)
            speed = float.Lerp((offset - lastOffset) / seconds, speed, MathF.Exp(-seconds / SpeedMemory));
        lastOffset = offset;
        return base.Animate(seconds) | offset != goal | drag.Moving;
    }

    internal override SKRect ContentExtent() => Thumb();

    internal override void PaintOverChildren(SKCanvas canvas, SKPaint paint) =>
        canvas.DrawRoundRect(Thumb(), BarWidth / 2, BarWidth / 2, paint.Plain(Computed.ScrollbarColor));

    SKRect Thumb()
    {
        if (MaxOffset == 0)
            return SKRect.Empty;

        float top = ContentOrigin.Y + (ContentSize.Y - ThumbLength) * offset / MaxOffset;
        return SKRect.Create(Size.X - BarWidth - BarMargin, top, BarWidth, ThumbLength);
    }

    void Follow(float y, PointerEvent pointer)
    {
        float moved = y - drag.StartY;
        if (!drag.Moving && Math.Abs(moved) < DragThreshold)
            return;

        drag = drag with { Moving = true };
        pointer.CancelClick();
        Offset = drag.StartOffset + (drag.OnBar ? moved * MaxOffset / Math.Max(1, ContentSize.Y - ThumbLength) : -moved);
    }

    void GlideTo(float target)
    {
        goal = Math.Clamp(target, 0, MaxOffset);
        Repaint();
    }

    void MoveTo(float newOffset)
    {
        if (offset != newOffset)
            Repaint();
        offset = newOffset;
    }

    readonly record struct Drag(bool Pressed, bool Moving, bool OnBar, float StartY, float StartOffset);
}
