namespace Tolvane.Core.Session;

/// <summary>Xorshift32. Resume files depend on this exact sequence: it scatters their map objects again.</summary>
public sealed class DeterministicRandom(int seed)
{
    const uint Scramble = 0x9E3779B9;

    // The generator would never leave a state of 0.
    uint state = Math.Max(1, (uint)seed ^ Scramble);

    public uint NextUInt()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    /// <summary>From 0 up to, but not including, 1.</summary>
    public float NextFloat() => (NextUInt() >> 8) * (1f / (1 << 24));

    public float Range(float min, float max) => (max - min) * NextFloat() + min;
}
