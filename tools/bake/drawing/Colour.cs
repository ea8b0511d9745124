using SkiaSharp;

namespace Tolvane.Bake.Drawing;

/// <summary>A paint colour. Written as "#rrggbb" or "#rrggbbaa" wherever one is asked for.</summary>
public readonly record struct Colour(byte R, byte G, byte B, byte A = 255)
{
    static readonly Colour Dusk = "#43206a", Sunlight = "#fffbd6";

    public static implicit operator Colour(string hex)
    {
        if (hex.Length is not (7 or 9) || hex[0] != '#') throw new FormatException($"'{hex}' is not a colour.");
        byte[] bytes = Convert.FromHexString(hex.AsSpan(1));
        return new Colour(bytes[0], bytes[1], bytes[2], bytes.Length > 3 ? bytes[3] : byte.MaxValue);
    }

    public static implicit operator SKColor(Colour colour) => new(colour.R, colour.G, colour.B, colour.A);

    /// <summary>This colour moved a share of the way towards another.</summary>
    public Colour Mix(Colour other, double share) =>
        new(Between(R, other.R, share), Between(G, other.G, share), Between(B, other.B, share), Between(A, other.A, share));

    /// <summary>The colour out of the sun: towards violet, never towards grey.</summary>
    public Colour Shade(double share = 0.28) => Mix(Dusk with { A = A }, share);

    /// <summary>The colour in full sun: towards a warm white.</summary>
    public Colour Light(double share = 0.45) => Mix(Sunlight with { A = A }, share);

    /// <summary>The colour with its opacity multiplied.</summary>
    public Colour Alpha(double opacity) => this with { A = Between(0, A, opacity) };

    public override string ToString() => $"#{R:x2}{G:x2}{B:x2}" + (A == byte.MaxValue ? "" : $"{A:x2}");

    static byte Between(byte from, byte to, double share) => (byte)Math.Clamp(Math.Round(from + (to - from) * share), 0, 255);
}
