using Tolvane.Core.Map;
using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Game.Views;

namespace Tolvane.Game.Host.Controls;

/// <summary>Keeps the map in the part of the screen that the interface leaves free, however it is panned, zoomed and shaken.</summary>
sealed class CameraRig(GameApp app)
{
    public const float RoarSeconds = 1.4f;

    const float MaxZoom = 7;

    /// <summary>
    /// How far the view can be dragged beyond the map, as a share of its size, once it is zoomed in this far. Less far before,
    /// and not at all where the whole map fits, which lies still.
    /// </summary>
    const float PanMargin = 0.02f, FullPanMarginZoom = 2;

    const float FullShake = 0.22f;

    /// <summary>The camera size at which a shake has its nominal reach; it grows and shrinks along, within limits.</summary>
    const float ShakeReferenceSize = 6;

    /// <summary>The interface's side bar and top bar, as shares of the screen's height.</summary>
    static readonly Vector2 HudBars = new Vector2(320, 104) / 1080;

    static readonly Color Void = new(0.06f, 0.12f, 0.2f);

    readonly Camera camera = app.Camera;
    Rect map = new(0, 0, 1, 1);
    Vector2 fittedScreen, shaken;
    float shakeUntil, shakeSeconds, shakeReach;

    /// <summary>The camera size at which the whole map fits, and beyond which it does not zoom out.</summary>
    public float FitSize { get; private set; } = 1;

    public float Size => camera.Size;

    public Rect FreeArea => new(app.Screen.SafeArea.Min, Vector2.Max(app.Screen.SafeArea.Size - HudBars * app.Screen.Height, Vector2.One));

    public void Frame(BoundsData bounds)
    {
        map = bounds.ToRect();
        camera.Background = Void;
        Fit();
    }

    public void FollowScreen()
    {
        if (app.Screen.Size != fittedScreen)
            Fit();
    }

    public void Fit()
    {
        fittedScreen = app.Screen.Size;
        // Edge to edge along the tighter side: the map's picture has a rim of its own, and a margin inside the bars only shows the
        // table that it lies on.
        var pixelsPerUnit = FreeArea.Size / map.Size;
        FitSize = fittedScreen.Y / (2 * Math.Min(pixelsPerUnit.X, pixelsPerUnit.Y));
        ZoomTo(map.Center, 1);
    }

    /// <summary>The map point under a screen point, as if the camera stood still.</summary>
    public Vector2 ToMap(Vector2 screen) => camera.ScreenToWorld(screen) - shaken;

    public void ZoomTo(Vector2 centre, float zoom) => Pin(centre, FreeArea.Center, FitSize / zoom);

    public void ZoomAt(Vector2 screen, float factor) => Pin(ToMap(screen), screen, Size * factor);

    public void Pan(Vector2 from, Vector2 to) => Pin(ToMap(from), to, Size);

    /// <summary>Brings a map point under a screen point at a camera size, as nearly as the limits allow.</summary>
    public void Pin(Vector2 mapPoint, Vector2 screen, float size)
    {
        camera.Size = Math.Clamp(size, FitSize / MaxZoom, FitSize);
        var free = FreeArea;
        var middle = mapPoint + (free.Center - screen) * camera.UnitsPerPixel;

        // Along an axis where the view is larger than the map there is no slack, and the map stays centred.
        float beyond = PanMargin * Math.Clamp((FitSize / camera.Size - 1) / (FullPanMarginZoom - 1), 0, 1);
        var slack = Vector2.Max(map.Size * (0.5f + beyond) - free.Size / 2 * camera.UnitsPerPixel, Vector2.Zero);
        middle = Vector2.Clamp(middle, map.Center - slack, map.Center + slack);
        camera.Position = middle - (free.Center - app.Screen.Size / 2) * camera.UnitsPerPixel + shaken;
    }

    /// <summary>Starts a shake in place of any that is running.</summary>
    public void Shake(float seconds, float strength)
    {
        if (seconds > 0 && strength > 0)
        {
            shakeUntil = app.Time.Real + seconds;
            shakeSeconds = seconds;
            shakeReach = Math.Min(strength, 1) * FullShake;
        }
    }

    /// <summary>Swaps the last frame's offset for a new one, so that whatever moved the camera in between is kept.</summary>
    public void ApplyShake(bool paused)
    {
        float left = paused ? 0 : shakeUntil - app.Time.Real;
        float zoom = Math.Clamp(Size / ShakeReferenceSize, 0.4f, 1.5f);
        var offset = left > 0 ? app.Random.InsideUnitCircle() * (shakeReach * zoom * left / shakeSeconds) : Vector2.Zero;
        camera.Position += offset - shaken;
        shaken = offset;
    }
}
