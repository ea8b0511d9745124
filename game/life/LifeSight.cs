using Tolvane.Core.Life;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;

namespace Tolvane.Game.Life;

/// <summary>How much of a figure the player can make out. The less, the more coarsely it is stepped and animated.</summary>
enum LifeTier { Large, Medium, Small, Unseen }

/// <summary>What the camera shows in this frame, in the life's document space.</summary>
readonly struct LifeSight
{
    /// <summary>A figure whose feet are this far outside the view may still reach into it.</summary>
    const float SeenMargin = 80;

    const float LargePixels = 36, MediumPixels = 14;

    /// <summary>The narrowest view that still counts, in map units: a camera of no size would see everything infinitely large.</summary>
    const float NarrowestView = 0.01f;

    readonly Rect seen;
    readonly float pixelsPerUnit;

    public LifeSight(Camera camera, float screenHeight, LifeMap map)
    {
        seen = Rect.Around([map.ToDoc(camera.View.Min), map.ToDoc(camera.View.Max)]).Grown(SeenMargin);
        pixelsPerUnit = screenHeight / Math.Max(2 * camera.Size, NarrowestView);
    }

    /// <summary>Only what lies strictly inside the widened view; its very edge is outside.</summary>
    public bool Sees(Vector2 point) => point.X > seen.X && point.X < seen.MaxX && point.Y > seen.Y && point.Y < seen.MaxY;

    public LifeTier TierOf(Vector2 point, float height) => !Sees(point) ? LifeTier.Unseen : (height * pixelsPerUnit) switch
    {
        >= LargePixels => LifeTier.Large,
        >= MediumPixels => LifeTier.Medium,
        _ => LifeTier.Small,
    };
}
