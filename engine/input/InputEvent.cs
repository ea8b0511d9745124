namespace Tolvane.Engine.Input;

public enum InputKind
{
    PointerMove,
    PointerDown,
    PointerUp,

    /// <summary>The system took a finger away; it counts as lifted, but not as a tap.</summary>
    PointerCancel,
    Wheel,
    Key,

    /// <summary>Typed text, with accents already composed.</summary>
    Text,

    /// <summary>Text that an input method is still composing; it replaces the previous composition.</summary>
    Composition,
}

public enum MouseButton
{
    Left,
    Right,
    Middle,
}

/// <summary>The keys that the game has a use for: going back, and editing a line of text.</summary>
public enum Key
{
    None,
    Back,
    Enter,
    Tab,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    SelectAll,
    Copy,
    Cut,
    Paste,
}

/// <summary>One thing that the player did. Positions are screen pixels from the bottom left.</summary>
public readonly record struct InputEvent(InputKind Kind, Vector2 Position = default)
{
    /// <summary>The finger, or none for the mouse. A finger counts as the left button.</summary>
    public long? Finger { get; init; }

    public MouseButton Button { get; init; }

    /// <summary>Notches; positive is away from the player.</summary>
    public float Wheel { get; init; }

    public Key Key { get; init; }
    public bool Shift { get; init; }
    public string? Text { get; init; }

    public static InputEvent MouseMove(Vector2 at) => new(InputKind.PointerMove, at);

    public static InputEvent MouseDown(Vector2 at, MouseButton button = MouseButton.Left) =>
        new(InputKind.PointerDown, at) { Button = button };

    public static InputEvent MouseUp(Vector2 at, MouseButton button = MouseButton.Left) => new(InputKind.PointerUp, at) { Button = button };

    public static InputEvent Scroll(Vector2 at, float notches) => new(InputKind.Wheel, at) { Wheel = notches };

    public static InputEvent Touch(InputKind kind, long finger, Vector2 at) => new(kind, at) { Finger = finger };

    public static InputEvent Press(Key key, bool shift = false) => new(InputKind.Key) { Key = key, Shift = shift };

    public static InputEvent Type(string text) => new(InputKind.Text) { Text = text };
}
