namespace Tolvane.Engine.Graphics;

/// <summary>A colour with one byte per channel and straight alpha, laid out as R, G, B, A.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color32 White = new(255, 255, 255);

    /// <summary>Clamps each channel to 0..1 and rounds it half to even.</summary>
    public static Color32 From(Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    static byte Times(byte channel, byte by) => (byte)((channel * by + 127) / 255);

    public Color ToColor() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    /// <summary>Red, green and blue multiplied by those of the shade, as a multiplying picture over it would leave them.</summary>
    internal Color32 Shaded(Color32 shade) => new(Times(R, shade.R), Times(G, shade.G), Times(B, shade.B), A);

    internal uint Argb => (uint)(A << 24 | R << 16 | G << 8 | B);
}
