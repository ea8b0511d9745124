using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;

namespace Tolvane.Engine.Scene;

/// <summary>The orthographic view of the scene. Screen points are pixels from the bottom left, y up.</summary>
public sealed class Camera(Screen screen)
{
    /// <summary>The world point in the middle of the screen.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = 5;

    public Color Background { get; set; } = Color.Black;

    public float UnitsPerPixel => 2 * Size / screen.Height;

    /// <summary>The part of the world that is on screen.</summary>
    public Rect View => new(ScreenToWorld(Vector2.Zero), screen.Size * UnitsPerPixel);

    /// <summary>To the pixels of a canvas, which count from the top.</summary>
    internal Matrix3x2 WorldToCanvas => Matrix3x2.CreateTranslation(-Position)
        * Matrix3x2.CreateScale(1 / UnitsPerPixel, -1 / UnitsPerPixel)
        * Matrix3x2.CreateTranslation(screen.Size / 2);

    public Vector2 ScreenToWorld(Vector2 point) => Position + (point - screen.Size / 2) * UnitsPerPixel;

    public Vector2 WorldToScreen(Vector2 point) => (point - Position) / UnitsPerPixel + screen.Size / 2;

    /// <summary>To shares of the screen: (0, 0) bottom left, (1, 1) top right.</summary>
    public Vector2 WorldToViewport(Vector2 point) => WorldToScreen(point) / screen.Size;
}
