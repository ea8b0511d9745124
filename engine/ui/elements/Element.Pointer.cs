namespace Tolvane.Engine.Ui;

public partial class Element
{
    /// <summary>A press that was released on the same element. Like the next, it bubbles from its target up to the root.</summary>
    public event Action<PointerEvent>? Clicked;

    /// <summary>The element that was pressed captures the pointer: it is the target of all moves until the release, and of that.</summary>
    public event Action<PointerEvent>? PointerDown;

    /// <summary>
    /// A press held still for <see cref="PointerRouter.LongPressSeconds"/>. It bubbles like a click; once an element has heard it,
    /// the release clicks nothing.
    /// </summary>
    public event Action<PointerEvent>? LongPressed;

    /// <summary>Every pointer event on this element or inside it, on its way down from the root, before it bubbles.</summary>
    public event Action<PointerEvent>? PointerPreview;

    /// <summary>False lets the pointer through this element. Its children still take it.</summary>
    public bool Pickable { get; set; } = true;

    public void OnClick(Action action) => Clicked += _ => action();

    /// <summary>The topmost element at a point in the parent's space.</summary>
    internal Element? Pick(Vector2 parentPoint)
    {
        if (!IsVisible)
            return null;

        var point = FromParent(parentPoint);
        bool inside = point.X >= 0 && point.Y >= 0 && point.X < Size.X && point.Y < Size.Y;
        if (Clips && !inside)
            return null;

        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].Pick(point) is { } hit)
                return Enabled ? hit : this;
        }
        return inside && Pickable ? this : null;
    }

    internal virtual void Preview(PointerEvent pointer) => PointerPreview?.Invoke(pointer);

    internal virtual void Handle(PointerEvent pointer)
    {
        var handlers = pointer.Kind switch
        {
            PointerEventKind.Down => PointerDown,
            PointerEventKind.Click => Clicked,
            PointerEventKind.LongPress => LongPressed,
            _ => null,
        };
        handlers?.Invoke(pointer);
        if (pointer.Kind == PointerEventKind.LongPress && handlers is not null)
            pointer.CancelClick();
    }
}
