using SkiaSharp;
using Tolvane.Engine.Graphics;

namespace Tolvane.Engine.Ui;

/// <summary>All that decides how an element's box is painted, apart from its size.</summary>
readonly record struct BoxLook(ComputedStyle Style, Color BackgroundColor, Image Image, int ImageVersion, Color? Tint, Edges Frame);

/// <summary>Where an element is on the screen and how it looked when that was last worked out.</summary>
sealed class Visual
{
    public Matrix3x2 ToScreen;

    /// <summary>The laid-out size, moved to whole pixels.</summary>
    public Vector2 Size;

    /// <summary>The pixels that the element paints itself, and those together with its descendants'.</summary>
    public SKRectI OwnBounds, TreeBounds;

    /// <summary>Whether it, or an ancestor, is scaled or turned.</summary>
    public bool IsTransformed;
    public bool IsMoving;
    public bool NeedsPaint;
    public BoxLook Look;
    public (float Opacity, float Brightness, float Grayscale, bool Clips) Effects;
}
