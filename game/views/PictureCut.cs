using Tolvane.Engine.Graphics;

namespace Tolvane.Game.Views;

/// <summary>
/// A picture drawn from the part of it that is not clear. A driver in software blends every pixel of a quad, clear or not, and
/// some soft pictures drawn in code are more than a third clear.
/// </summary>
static class PictureCut
{
    /// <summary>
    /// The given part of a picture of a whole texture, in pixels from its top left, lying where it lies in the whole. The part
    /// keeps room around what shows for the filtering of the picture's smaller levels.
    /// </summary>
    public static Sprite Of(Sprite whole, Rect part)
    {
        var pivot = whole.Pivot * whole.PixelSize - new Vector2(part.X, whole.PixelSize.Y - part.MaxY);
        return new Sprite(whole.Texture, part, pivot / part.Size, whole.PixelsPerUnit, whole.Name);
    }
}
