using Tolvane.Engine.Graphics;
using Tolvane.Game.Art;

namespace Tolvane.Game.Views;

/// <summary>The bits of plane geometry that the views keep needing.</summary>
static class Planar
{
    public static Vector2 Up(float distance) => new(0, distance);

    /// <summary>The unit vector at an angle in radians, anticlockwise from east.</summary>
    public static Vector2 Heading(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));

    /// <summary>The unit vector; zero for a vector too short to have a direction.</summary>
    public static Vector2 Direction(this Vector2 vector) => vector.Length() > 1e-5f ? Vector2.Normalize(vector) : Vector2.Zero;

    public static float Degrees(this Vector2 vector) => float.RadiansToDegrees(MathF.Atan2(vector.Y, vector.X));

    /// <summary>Turned a quarter anticlockwise.</summary>
    public static Vector2 Left(this Vector2 vector) => new(-vector.Y, vector.X);

    public static Vector2 MirroredIf(this Vector2 vector, bool mirrored) => mirrored ? vector with { X = -vector.X } : vector;

    public static bool IsWithin(this Vector2 point, float distance, Vector2 of) => Vector2.DistanceSquared(point, of) < distance * distance;

    /// <summary>The value brought into 0 up to <paramref name="period"/>.</summary>
    public static float Wrap(float value, float period) => value - period * MathF.Floor(value / period);

    public static Vector2 PointIn(this SubtractiveRandom random, Rect area) =>
        area.Min + area.Size * new Vector2(random.NextFloat(), random.NextFloat());
}
