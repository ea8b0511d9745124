using SkiaSharp;
using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;

namespace Tolvane.Bake.Scenery;

/// <summary>Something that stands on a map.</summary>
/// <param name="Kind">One of <see cref="PropKind"/>.</param>
/// <param name="Art">In drawing units with the foot at the origin; without its shadow and its turning part.</param>
public sealed record Prop(string Kind, Art Art)
{
    /// <summary>The name of the pins that mark lit windows and lamps.</summary>
    public const string LightPin = "light";

    const double CastOpacity = 0.2, StampShadowOpacity = 0.34;

    // The sun stands to the upper left, so that what is tall is laid down short and to the right.
    static readonly SKMatrix Sunlight = new(1, -0.42f, 0, 0, 0.2f, 0, 0, 0, 1);

    /// <summary>Its name in the library with its variant, such as "spar-2".</summary>
    public string Name { get; init; } = "";

    /// <summary>How far the wind bends it; 1 is a supple tree.</summary>
    public double Sway { get; init; }

    /// <summary>Whether it lies on the ground or the water instead of standing on it.</summary>
    public bool Flat { get; init; }

    public bool CastsShadow { get; init; } = true;

    public TurningPart? Part { get; init; }

    /// <summary>
    /// The box by which it takes ground on a map, where that is not the box of its drawing. The levels are balanced on the ground
    /// that is left, so a prop that is redrawn, or that takes the place of another, names the plot that it had.
    /// </summary>
    public SKRect? Plot { get; init; }

    /// <summary>Natural height in map units.</summary>
    public double Height => Art.Bounds.Height / Art.Unit;

    public double Width => Art.Bounds.Width / Art.Unit;

    /// <summary>The whole of it at rest, for painting into a picture.</summary>
    public Art Still => Part is null ? Art : Art + Part.Art.At(Part.Hub, turn: 32);

    /// <summary>The shadow that goes on the ground under it.</summary>
    public Art Ground => Flat || !CastsShadow ? Art.None : ContactShadow + When(Kind is PropKind.Building or PropKind.Mountain, CastShadow);

    /// <summary>The shadow that the game draws under a stamp: its radius as a share of the height, and its opacity.</summary>
    public (double Radius, double Opacity) Shadow => (Width / Height * 0.55, Flat || !CastsShadow ? 0 : StampShadowOpacity);

    /// <summary>What glows at night, in drawing units from the foot.</summary>
    public IReadOnlyList<Point> Lights => Art.Pins(LightPin);

    Art ContactShadow
    {
        get
        {
            SKRect bounds = Art.Bounds;
            double radius = bounds.Width * 0.46, depth = Math.Min(radius * 0.36, 20);
            return Brush.Shadow(radius, depth, bounds.MidX + Math.Min(radius * 0.25, 12), -depth * 0.1).Faded(radius < 40 ? 0.7 : 0.9);
        }
    }

    Art CastShadow => Art.Transformed(Sunlight).Tinted(GroundShadow).Faded(CastOpacity);
}

/// <summary>Sails and the like: drawn about their own hub, and turning clockwise at <paramref name="Speed"/> degrees a second.</summary>
public sealed record TurningPart(string Name, Art Art, Point Hub, double Speed);

/// <summary>The words by which a map's data sorts its props.</summary>
public static class PropKind
{
    public const string Tree = "boom", Conifer = "naaldboom", Palm = "palm", Bush = "bosje", Reeds = "riet", Flowers = "bloemen",
        Field = "veld", Rock = "rots", Mountain = "berg", Building = "gebouw";
}
