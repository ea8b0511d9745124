/*
 * Turns SDL events into the engine's input events, without keeping any state between calls.
 * WindowHost handles quitting, resizing, focus and minimising itself and passes what is left to
 * Translate, then queues the result, or drops the event when it is null. Positions come out in
 * screen pixels with y running upwards, while SDL's run downwards. Typed letters arrive as text
 * events; key events carry only editing, navigation and command keys.
 */
using SDL;
using Tolvane.Engine.Input;

namespace Tolvane.Engine.Window;

/// <summary>SDL's input events as the engine's own.</summary>
static class WindowInput
{
    public static InputEvent? Translate(in SDL_Event e, Vector2 screenSize, float density)
    {
        // Mouse positions are in window units, so density makes them pixels before y is flipped:
        // at density 2 on a screen 1080 high, (100, 50) becomes (200, 980).
        Vector2 At(float x, float y) => new(x * density, screenSize.Y - y * density);

        // SDL gives touches as fractions of the window, so they are scaled by the screen size and
        // not by density: (0.25, 0.25) on 1920 by 1080 becomes (480, 810).
        InputEvent Finger(InputKind kind, SDL_TouchFingerEvent touch) =>
            InputEvent.Touch(kind, (long)touch.fingerID, new Vector2(touch.x, 1 - touch.y) * screenSize);

        // A button or key without a counterpart fails its guard and falls through to null.
        return e.Type switch
        {
            SDL_EventType.SDL_EVENT_MOUSE_MOTION => InputEvent.MouseMove(At(e.motion.x, e.motion.y)),
            SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when ButtonOf(e.button) is { } button =>
                InputEvent.MouseDown(At(e.button.x, e.button.y), button),
            SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when ButtonOf(e.button) is { } button =>
                InputEvent.MouseUp(At(e.button.x, e.button.y), button),
            SDL_EventType.SDL_EVENT_MOUSE_WHEEL => InputEvent.Scroll(At(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y),
            SDL_EventType.SDL_EVENT_FINGER_DOWN => Finger(InputKind.PointerDown, e.tfinger),
            SDL_EventType.SDL_EVENT_FINGER_MOTION => Finger(InputKind.PointerMove, e.tfinger),
            SDL_EventType.SDL_EVENT_FINGER_UP => Finger(InputKind.PointerUp, e.tfinger),
            SDL_EventType.SDL_EVENT_FINGER_CANCELED => Finger(InputKind.PointerCancel, e.tfinger),
            SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(e.key) is not Key.None and var key =>
                InputEvent.Press(key, Holds(e.key, SDL_Keymod.SDL_KMOD_SHIFT)),
            SDL_EventType.SDL_EVENT_TEXT_INPUT => InputEvent.Type(e.text.GetText() ?? ""),
            SDL_EventType.SDL_EVENT_TEXT_EDITING => new InputEvent(InputKind.Composition) { Text = e.edit.GetText() ?? "" },
            _ => null,
        };
    }

    static MouseButton? ButtonOf(SDL_MouseButtonEvent e) => e.Button switch
    {
        SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
        _ => null,
    };

    static Key KeyOf(SDL_KeyboardEvent e)
    {
        // Windows reports AltGr, which types letters, as Ctrl with Alt.
        var commandKey = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        // With AltGr held on Windows this is false, so AltGr+V does not paste.
        bool command = Holds(e, commandKey) && !Holds(e, SDL_Keymod.SDL_KMOD_ALT);
        // A held Escape counts once, as its repeats end in Key.None, while Backspace and the
        // arrows go on repeating.
        return e.key switch
        {
            SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK when !e.repeat => Key.Back,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_TAB => Key.Tab,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_A when command => Key.SelectAll,
            SDL_Keycode.SDLK_C when command => Key.Copy,
            SDL_Keycode.SDLK_X when command => Key.Cut,
            SDL_Keycode.SDLK_V when command => Key.Paste,
            _ => Key.None,
        };
    }

    /// <summary>
    /// SDL_KMOD_SHIFT and its like combine the left and right key's bits, so one shared bit is
    /// enough; comparing for equality would ask for both keys.
    /// </summary>
    static bool Holds(SDL_KeyboardEvent e, SDL_Keymod modifier) => (e.mod & modifier) != 0;
}
