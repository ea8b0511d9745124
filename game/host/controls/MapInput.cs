using Tolvane.Engine.Input;

namespace Tolvane.Game.Host.Controls;

/// <summary>Turns fingers and the mouse into taps, drags, pinches and hovers on the map.</summary>
sealed class MapInput(GameBootstrap game, CameraRig camera)
{
    const float WheelZoom = 1.15f;

    /// <summary>A press that moves further than this share of the screen's height, or these pixels, is a drag.</summary>
    const float DragShare = 0.015f, LeastDragPixels = 12;

    enum Press { None, OnHud, Tap, Drag }

    readonly InputState input = game.App.Input;
    Press press;
    Vector2 pressStart, lastPointer;

    /// <summary>What is left of a pinch may pan, but no longer taps or moves the ghost.</summary>
    bool pinched;

    (float Spread, float Size, Vector2 Anchor)? pinch;

    /// <summary>After a touch the mouse still lies somewhere; it only counts again once it stirs.</summary>
    bool mouseInUse;

    bool LevelIsOver => game.Session is not { IsOver: false };

    public void Reset()
    {
        press = Press.None;
        pinch = null;
    }

    public void Update()
    {
        if (input.Touches.Length > 0)
        {
            mouseInUse = false;
            FollowTouches(input.Touches);
            return;
        }

        pinch = null;
        foreach (var e in input.Events)
            mouseInUse |= IsFromMouse(e);
        if (mouseInUse)
            FollowMouse(input.MousePosition);
    }

    static bool IsFromMouse(InputEvent e) =>
        e is { Finger: null, Kind: InputKind.PointerMove or InputKind.PointerDown or InputKind.PointerUp or InputKind.Wheel };

    void FollowTouches(ReadOnlySpan<Touch> touches)
    {
        Vector2? first = null, second = null;
        foreach (var touch in touches)
        {
            if (!touch.IsLive)
                continue;
            if (first is null)
                first = touch.Position;
            else
                second ??= touch.Position;
        }

        // A tap that begins and ends within one frame is pressed and released at once.
        if (press == Press.None)
            Begin(first ?? touches[0].Position);
        if (first is not { } finger)
        {
            if (touches[0].Phase != TouchPhase.Cancelled)
                Release(touches[0].Position);
            Reset();
        }
        else if (second is { } other)
            Pinch(finger, other);
        else
        {
            // The finger that stays after a pinch takes the map along from where it is now.
            if (pinch is not null)
                (pinch, lastPointer) = (null, finger);
            Hold(finger);
        }
    }

    void FollowMouse(Vector2 at)
    {
        // A touchpad sends many parts of a notch, which together zoom as far as a wheel's one.
        if (input.Wheel != 0 && !IsOverHud(at))
            camera.ZoomAt(at, MathF.Pow(WheelZoom, -Math.Clamp(input.Wheel, -1, 1)));

        bool left = input.IsHeld(MouseButton.Left);
        if (left || input.IsHeld(MouseButton.Right) || input.IsHeld(MouseButton.Middle))
        {
            if (press == Press.None)
                Begin(at);
            if (!left && press == Press.Tap)
                press = Press.Drag;
            Hold(at);
        }
        else if (press != Press.None)
            Release(at);
        else if (game.BuildTowerId is not null)
            Hover(at);
    }

    void Begin(Vector2 at)
    {
        press = IsOverHud(at) ? Press.OnHud : Press.Tap;
        pressStart = at;
        lastPointer = at;
        pinched = false;
    }

    void Hold(Vector2 at)
    {
        if (press != Press.OnHud && !LevelIsOver)
        {
            float threshold = Math.Max(LeastDragPixels, DragShare * game.App.Screen.Height);
            if (press == Press.Tap && game.BuildTowerId is not null && !pinched)
                Hover(at);
            else if (Vector2.Distance(pressStart, at) > threshold)
                press = Press.Drag;

            if (press == Press.Drag)
                camera.Pan(lastPointer, at);
        }
        lastPointer = at;
    }

    void Release(Vector2 at)
    {
        // A tower dragged back on to the interface shows no ghost, and must not be built unseen beneath it.
        bool takenBack = game.BuildTowerId is not null && IsOverHud(at);
        if (press == Press.Tap && !pinched && !takenBack && !LevelIsOver)
            game.Tap(camera.ToMap(at));
        press = Press.None;
    }

    void Hover(Vector2 at)
    {
        if (LevelIsOver || IsOverHud(at))
            game.HideGhost();
        else
            game.Hover(camera.ToMap(at));
    }

    void Pinch(Vector2 a, Vector2 b)
    {
        if (press == Press.OnHud)
            return;

        float spread = Math.Max(Vector2.Distance(a, b), 1);
        var middle = (a + b) / 2;
        if (pinch is { } start)
            camera.Pin(start.Anchor, middle, start.Size * start.Spread / spread);
        else
        {
            pinch = (spread, camera.Size, camera.ToMap(middle));
            pinched = true;
            game.HideGhost();
        }
    }

    bool IsOverHud(Vector2 at) => game.Hud?.IsOverHud(at) == true;
}
