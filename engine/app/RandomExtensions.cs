namespace Tolvane.Engine.App;

public static class RandomExtensions
{
    /// <summary>A uniform number from <paramref name="low"/> up to <paramref name="high"/>.</summary>
    public static float Range(this Random random, float low, float high) => low + (high - low) * random.NextSingle();

    /// <summary>A uniform point in the disc of radius 1.</summary>
    public static Vector2 InsideUnitCircle(this Random random)
    {
        var (sin, cos) = float.SinCosPi(2 * random.NextSingle());
        return new Vector2(cos, sin) * MathF.Sqrt(random.NextSingle());
    }
}
