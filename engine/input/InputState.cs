using System.Runtime.InteropServices;

namespace Tolvane.Engine.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Cancelled,
}

public readonly record struct Touch(long Finger, Vector2 Position, TouchPhase Phase)
{
    public bool IsLive => Phase is not (TouchPhase.Ended or TouchPhase.Cancelled);
}

/// <summary>
/// The frame's input, both as events in order and as state to poll. A frame takes events only up to and including one
/// change of a mouse button or one press of the back key, and leaves the rest for the next: so whoever polls sees every
/// press, at the place where it happened, however fast the player clicks.
/// </summary>
public sealed class InputState
{
    readonly Queue<InputEvent> waiting = new();
    readonly List<InputEvent> events = [];
    readonly List<Touch> touches = [];
    readonly bool[] held = new bool[Enum.GetValues<MouseButton>().Length];
    bool backPressed;

    public ReadOnlySpan<InputEvent> Events => CollectionsMarshal.AsSpan(events);

    /// <summary>The fingers on the screen, in the order they came, with those lifted in this frame.</summary>
    public ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(touches);

    /// <summary>Screen pixels from the bottom left.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>The wheel's notches in this frame; positive is away from the player.</summary>
    public float Wheel { get; private set; }

    /// <summary>Whether the left button or a finger is down.</summary>
    public bool IsPointerPressed => IsHeld(MouseButton.Left) || touches.Exists(static touch => touch.IsLive);

    /// <summary>Set while a text field has the focus: the window then sends text, and shows a keyboard where it has one.</summary>
    public bool WantsText { get; set; }

    public IClipboard Clipboard { get; internal set; } = new PrivateClipboard();

    public bool IsHeld(MouseButton button) => held[(int)button];

    /// <summary>Whether Escape was pressed in this frame and nobody has acted on it yet. Only the first to ask gets it.</summary>
    public bool TakeBack()
    {
        bool pressed = backPressed;
        backPressed = false;
        return pressed;
    }

    internal void Enqueue(InputEvent inputEvent) => waiting.Enqueue(inputEvent);

    /// <param name="takesEvents">False while nobody looks: a release that went unseen would leave its press going for ever.</param>
    internal void BeginFrame(bool takesEvents)
    {
        events.Clear();
        (Wheel, backPressed) = (0, false);
        touches.RemoveAll(static touch => !touch.IsLive);
        foreach (ref var touch in CollectionsMarshal.AsSpan(touches))
            touch = touch with { Phase = TouchPhase.Stationary };

        bool frameIsFull = false;
        while (takesEvents && !frameIsFull && waiting.TryDequeue(out var next))
        {
            events.Add(next);
            frameIsFull = next.Finger is { } finger ? ApplyTouch(next, finger) : Apply(next);
        }
    }

    bool Apply(InputEvent e)
    {
        if (e.Kind is InputKind.Key or InputKind.Text or InputKind.Composition)
            return backPressed = e.Key == Key.Back;

        MousePosition = e.Position;
        Wheel += e.Wheel;
        if (e.Kind is not (InputKind.PointerDown or InputKind.PointerUp))
            return false;

        held[(int)e.Button] = e.Kind == InputKind.PointerDown;
        return true;
    }

    bool ApplyTouch(InputEvent e, long finger)
    {
        int index = touches.Count - 1;
        while (index >= 0 && touches[index].Finger != finger)
            index--;

        if (index < 0)
        {
            if (e.Kind == InputKind.PointerDown)
                touches.Add(new Touch(finger, e.Position, TouchPhase.Began));
            return false;
        }

        touches[index] = new Touch(finger, e.Position, e.Kind switch
        {
            InputKind.PointerUp => TouchPhase.Ended,
            InputKind.PointerCancel => TouchPhase.Cancelled,
            _ => touches[index].Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved,
        });
        return !touches[index].IsLive;
    }

    sealed class PrivateClipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}

public interface IClipboard
{
    string Text { get; set; }
}
