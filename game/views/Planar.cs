using Tolvane.Core.Map;
using Tolvane.Engine.Graphics;
using Tolvane.Game.Art;

namespace Tolvane.Game.Views;

/// <summary>The bits of plane geometry that the views keep needing.</summary>
static class Planar
{
    public static Vector2 Up(float distance) => new(0, distance);

    /// <summary>The unit vector; zero for a vector too short to have a direction.</summary>
    public static Vector2 Direction(this Vector2 vector) => vector.Normalized(Vector2.Zero);

    public static float Degrees(this Vector2 vector) => float.RadiansToDegrees(MathF.Atan2(vector.Y, vector.X));

    public static Vector2 MirroredIf(this Vector2 vector, bool mirrored) => mirrored ? vector with { X = -vector.X } : vector;

    /// <summary>The value brought into 0 up to <paramref name="period"/>.</summary>
    public static float Wrap(float value, float period) => value - period * MathF.Floor(value / period);

    public static Rect ToRect(this BoundsData bounds) =>
        Rect.FromCorners(new Vector2(bounds.minX, bounds.minY), new Vector2(bounds.maxX, bounds.maxY));

    public static Vector2 PointIn(this SubtractiveRandom random, Rect area) =>
        area.Min + area.Size * new Vector2(random.NextFloat(), random.NextFloat());
}
