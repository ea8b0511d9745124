namespace Tolvane.Core.Map;

/// <summary>The few things about plane vectors that <see cref="Vector2"/> lacks.</summary>
public static class Geometry
{
    /// <summary>A quarter turn anticlockwise.</summary>
    public static Vector2 Left(this Vector2 heading) => new(-heading.Y, heading.X);

    public static Vector2 FromAngle(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));

    public static Vector2 Rotate(this Vector2 vector, float radians)
    {
        float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        return new Vector2(vector.X * cos - vector.Y * sin, vector.X * sin + vector.Y * cos);
    }

    /// <summary>The vector at length 1, or the fallback when it is too short to have a direction.</summary>
    public static Vector2 Normalized(this Vector2 vector, Vector2 fallback)
    {
        float length = vector.Length();
        return length > 0.0001f ? vector / length : fallback;
    }

    public static bool IsWithin(this Vector2 point, float radius, Vector2 of) => Vector2.DistanceSquared(point, of) <= radius * radius;
}
