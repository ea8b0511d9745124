/*
 * Holds a colour as four floats, does arithmetic on it and reads it from text. The operators work
 * on all four channels, alpha included, and don't clamp, so results may leave 0..1; Lerp relies on
 * this, as its difference can be negative. TryParse turns a name into its hex form first, so names
 * and digits share one path, and Parse wraps it with a fallback. ToLinear and FromLinear convert
 * one channel at a time and are not applied by the operators.
 */
using System.Globalization;

namespace Tolvane.Engine.Graphics;

/// <summary>An sRGB colour with straight alpha; channels run from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>
    /// Values must be in a form TryParse reads, as a name is looked up once and its value then
    /// parsed like any other text.
    /// </summary>
    static readonly Dictionary<string, string> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["transparent"] = "#0000",
        ["white"] = "#fff",
        ["black"] = "#000",
        ["red"] = "#f00",
        ["lime"] = "#0f0",
        ["blue"] = "#00f",
        ["yellow"] = "#ff0",
        ["cyan"] = "#0ff",
        ["aqua"] = "#0ff",
        ["magenta"] = "#f0f",
        ["fuchsia"] = "#f0f",
        ["green"] = "#008000",
        ["navy"] = "#000080",
        ["maroon"] = "#800000",
        ["olive"] = "#808000",
        ["purple"] = "#800080",
        ["teal"] = "#008080",
        ["silver"] = "#c0c0c0",
        ["grey"] = "#808080",
        ["gray"] = "#808080",
        ["orange"] = "#ffa500",
        ["brown"] = "#a52a2a",
        ["gold"] = "#ffd700",
    };

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Mixes from <paramref name="from"/> to <paramref name="to"/>; the share is clamped to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float share) => from + (to - from) * Math.Clamp(share, 0f, 1f);

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator *(Color color, float factor) =>
        new(color.R * factor, color.G * factor, color.B * factor, color.A * factor);

    /// <summary>Reads "#" with 3, 4, 6 or 8 hexadecimal digits, or one of the common colour names.</summary>
    public static bool TryParse(string? text, out Color color)
    {
        color = Clear;
        if (text is null)
            return false;

        text = Names.GetValueOrDefault(text, text);
        int digits = text.Length - 1;
        // The length is tested first: empty text gives -1 digits and stops before text[0] is read.
        if (digits is not (3 or 4 or 6 or 8) || text[0] != '#'
            || !uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value))
            return false;

        int bits = digits <= 4 ? 4 : 8;
        uint full = (1u << bits) - 1;
        // Without alpha digits, an opaque alpha is appended: "#f00" becomes 0xf00f, which has the
        // same layout as "#f00f".
        if (digits is 3 or 6)
            value = value << bits | full;

        // Dividing by the largest digit value makes short and long forms agree: f/15 and ff/255
        // are both 1.
        float Channel(int fromRight) => (value >> fromRight * bits & full) / (float)full;
        color = new Color(Channel(3), Channel(2), Channel(1), Channel(0));
        return true;
    }

    public static Color Parse(string? text, Color fallback) => TryParse(text, out var color) ? color : fallback;

    /// <summary>
    /// Zero and negative input take the straight part of the sRGB curve, so Pow gets no negative
    /// base.
    /// </summary>
    public static float ToLinear(float channel) => channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);

    public static float FromLinear(float channel) =>
        channel <= 0.0031308f ? channel * 12.92f : 1.055f * MathF.Pow(channel, 1 / 2.4f) - 0.055f;
}
