namespace Tolvane.Core.Life;

/// <summary>Mulberry32. Every animal, flock and timeline has its own stream, so the same seeds give the same life.</summary>
public sealed class LifeRandom(long seed)
{
    uint state = unchecked((uint)seed);

    /// <summary>A draw in [0, 1).</summary>
    public double NextDouble()
    {
        state += 0x6D2B79F5;
        uint t = (state ^ (state >> 15)) * (state | 1);
        t ^= t + (t ^ (t >> 7)) * (t | 61);
        return (t ^ (t >> 14)) / 4294967296.0;
    }

    /// <summary>A draw in [0, 1]: rounding to a float can reach 1.</summary>
    public float Next() => (float)NextDouble();

    public float Between(float low, float high) => low + (high - low) * Next();

    /// <summary>A draw from [low, high]; an incomplete range gives 0 and draws nothing.</summary>
    public float Between(float[]? range) => range is { Length: >= 2 } ? Between(range[0], range[1]) : 0;

    public T Pick<T>(List<T> items) => items[(int)(NextDouble() * items.Count)];

    /// <summary>A point of the rectangle of this size around the origin.</summary>
    public Vector2 InBox(float width, float height) => new((Next() - 0.5f) * width, (Next() - 0.5f) * height);

    public Vector2 InDisc(Vector2 centre, float radius)
    {
        double angle = NextDouble() * Math.Tau;
        return centre + LifeMap.Polar(angle, Math.Sqrt(NextDouble()) * radius);
    }
}
