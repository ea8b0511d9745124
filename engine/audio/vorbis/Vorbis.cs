using System.Numerics;

namespace Tolvane.Engine.Audio.Vorbis;

/// <summary>The format's small arithmetic.</summary>
static class Vorbis
{
    /// <summary>The number of bits that the value needs: 0 for 0, 1 for 1, 2 for 2 and 3, and so on.</summary>
    public static int Bits(int value) => value <= 0 ? 0 : 32 - BitOperations.LeadingZeroCount((uint)value);

    /// <summary>The format's own float: 21 bits of mantissa, a sign and 10 bits of exponent.</summary>
    public static float UnpackFloat(uint packed)
    {
        double mantissa = packed & 0x1fffff;
        int exponent = (int)((packed & 0x7fe00000) >> 21);
        if ((packed & 0x80000000) != 0)
            mantissa = -mantissa;
        return (float)Math.ScaleB(mantissa, exponent - 788);
    }
}
