namespace Tolvane.Bake.Drawing;

/// <summary>Seeded dice, so that every bake scatters things alike. Make one per drawing and never share it between threads.</summary>
public sealed class Chance(int seed)
{
    ulong state = (ulong)seed;

    /// <summary>A number from 0 up to 1.</summary>
    public double Next()
    {
        // SplitMix64: neighbouring seeds give unrelated rolls from the first one on.
        ulong bits = state += 0x9e3779b97f4a7c15;
        bits = (bits ^ (bits >> 30)) * 0xbf58476d1ce4e5b9;
        bits = (bits ^ (bits >> 27)) * 0x94d049bb133111eb;
        return ((bits ^ (bits >> 31)) >> 11) / (double)(1UL << 53);
    }

    public double Between(double low, double high) => low + Next() * (high - low);

    /// <summary>A number at most <paramref name="reach"/> away from zero.</summary>
    public double Spread(double reach) => Between(-reach, reach);

    /// <summary>A whole number from 0 up to, but without, <paramref name="count"/>.</summary>
    public int Below(int count) => (int)(Next() * count);

    public bool Happens(double likelihood) => Next() < likelihood;

    public T Pick<T>(params IReadOnlyList<T> choices) => choices[Below(choices.Count)];
}
