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

    readonly Rect seen;
    readonly float pixelsPerUnit;

    public LifeSight(Camera camera, LifeMap map)
    {
        seen = Rect.Around([map.ToDoc(camera.View.Min), map.ToDoc(camera.View.Max)]).Grown(SeenMargin);
        pixelsPerUnit = 1 / camera.UnitsPerPixel;
    }

    public bool Sees(Vector2 point) => seen.Contains(point);

    public LifeTier TierOf(Vector2 point, float height) => !Sees(point) ? LifeTier.Unseen : (height * pixelsPerUnit) switch
    {
        >= LargePixels => LifeTier.Large,
        >= MediumPixels => LifeTier.Medium,
        _ => LifeTier.Small,
    };
}
