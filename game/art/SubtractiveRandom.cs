namespace Tolvane.Game.Art;

/// <summary>
/// Knuth's subtractive generator. Pictures and decoration layouts are designed around its exact sequence,
/// which is why it is written out here and not left to whatever the runtime ships.
/// </summary>
public sealed class SubtractiveRandom
{
    const int Modulus = int.MaxValue;
    const int SeedConstant = 161803398;
    const int Length = 55;

    // Counted from 1, as in the book.
    readonly int[] state = new int[Length + 1];
    int index;
    int lagIndex = 21;

    public SubtractiveRandom(int seed)
    {
        int previous = SeedConstant - (seed == int.MinValue ? Modulus : Math.Abs(seed));
        int current = 1;
        state[Length] = previous;
        for (int i = 1; i < Length; i++)
        {
            state[21 * i % Length] = current;
            (previous, current) = (current, Wrap(previous - current));
        }

        for (int pass = 0; pass < 4; pass++)
        {
            for (int i = 1; i <= Length; i++)
                state[i] = Wrap(state[i] - state[1 + (i + 30) % Length]);
        }
    }

    /// <summary>A number from 0 up to, but not including, 1.</summary>
    public double NextDouble() => RawSample() * (1.0 / Modulus);

    /// <summary><see cref="NextDouble"/> in single precision.</summary>
    public float NextFloat() => (float)NextDouble();

    public float Range(float min, float max) => min + (max - min) * NextFloat();

    public int Next(int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxValue);
        return (int)(NextDouble() * maxValue);
    }

    public int Next(int minValue, int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(minValue, maxValue);
        long range = (long)maxValue - minValue;
        double share = range <= Modulus ? NextDouble() : WideSample();
        return (int)((long)(share * range) + minValue);
    }

    static int Wrap(int value) => value < 0 ? value + Modulus : value;

    /// <summary>One sample has 31 bits; a second one adds the 32nd.</summary>
    double WideSample()
    {
        int sample = RawSample();
        if (RawSample() % 2 == 0)
            sample = -sample;
        return (sample + (Modulus - 1.0)) / (2.0 * Modulus - 1);
    }

    int RawSample()
    {
        index = index % Length + 1;
        lagIndex = lagIndex % Length + 1;
        int sample = state[index] - state[lagIndex];
        return state[index] = sample == Modulus ? Modulus - 1 : Wrap(sample);
    }
}
