namespace Tolvane.Game.Art;

/// <summary>Repeatable noise for the ground textures.</summary>
static class Noise
{
    const int Period = 256;

    /// <summary>White noise from 0 up to 1 at a lattice point.</summary>
    public static float Hash(int x, int y, int seed)
    {
        uint hash = (uint)x * 0x165667B1 + (uint)y * 0x27D4EB2F + (uint)seed * 0x7FFFFFFF;
        hash = (hash ^ (hash >> 13)) * 0x4BF19F61;
        return ((hash & 0xFFFFFF) ^ (hash >> 16)) / 16777216f;
    }

    /// <summary>Value noise that repeats every 256 pixels, provided that <paramref name="cell"/> divides 256.</summary>
    public static float Smooth(int x, int y, int cell, int seed)
    {
        int cells = Period / cell;
        float across = Ease(x), up = Ease(y);
        return Mix(Mix(Corner(0, 0), Corner(1, 0), across), Mix(Corner(0, 1), Corner(1, 1), across), up);

        float Corner(int right, int above) => Hash((x / cell + right) % cells, (y / cell + above) % cells, seed);
        static float Mix(float from, float to, float share) => from + share * (to - from);

        float Ease(int pixel)
        {
            float share = (float)(pixel % cell) / cell;
            return share * share * (3 - 2 * share);
        }
    }
}
