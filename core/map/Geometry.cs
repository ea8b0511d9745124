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

    /// <summary>By the even-odd rule. A shape of several rings holds the points that an odd number of them do.</summary>
    public static bool IsInside(this Vector2 point, ReadOnlySpan<Vector2> ring)
    {
        bool inside = false;
        for (int i = 0, previous = ring.Length - 1; i < ring.Length; previous = i++)
        {
            Vector2 a = ring[i], b = ring[previous];
            if (point.Y < a.Y != point.Y < b.Y && point.X < a.X + (point.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y))
                inside = !inside;
        }

        return inside;
    }
}
