namespace Tolvane.Engine.Ui;

public enum PointerEventKind { Down, Move, Up, Click, Wheel, LongPress }

/// <summary>Something that the pointer did. The object is reused: copy what must outlive the handler.</summary>
public sealed class PointerEvent
{
    internal PointerEvent(Element target) => Target = target;

    public PointerEventKind Kind { get; internal set; }

    /// <summary>The innermost element that it happened to.</summary>
    public Element Target { get; internal set; }

    /// <summary>In panel units from the top-left corner.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Notches, positive away from the player.</summary>
    public float Wheel { get; internal set; }

    internal bool Stopped { get; set; }

    internal bool ClickCancelled { get; set; }

    public void StopPropagation() => Stopped = true;

    /// <summary>The present press has become a drag: its release will not click.</summary>
    public void CancelClick() => ClickCancelled = true;
}
