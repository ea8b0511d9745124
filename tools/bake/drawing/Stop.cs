using SkiaSharp;

namespace Tolvane.Bake.Drawing;

/// <summary>A colour in a gradient: alone it is spaced evenly, as <c>(colour, offset)</c> it lies at that share of the way.</summary>
public readonly record struct Stop(Colour Colour, double? Offset = null)
{
    public static implicit operator Stop(Colour colour) => new(colour);

    public static implicit operator Stop(string hex) => new(hex);

    public static implicit operator Stop((Colour Colour, double Offset) stop) => new(stop.Colour, stop.Offset);

    internal static SKColor[] Colours(Stop[] stops) => [.. stops.Select(stop => (SKColor)stop.Colour)];

    internal static float[] Offsets(Stop[] stops) => [.. stops.Select((stop, i) => (float)(stop.Offset ?? i / (stops.Length - 1.0)))];
}
