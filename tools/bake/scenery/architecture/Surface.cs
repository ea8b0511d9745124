using SkiaSharp;
using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;

namespace Tolvane.Bake.Scenery.Architecture;

/// <summary>What a wall or a roof is made of: a colour, and the pattern that covers an area of it.</summary>
sealed record Surface(Colour Colour, Func<SKRect, Colour, Art> Texture)
{
    const double InkWidth = 2.3;

    /// <summary>Whether it lies thick and round, as thatch does.</summary>
    public bool Plump { get; init; }

    public Surface Shaded(double share) => this with { Colour = Colour.Shade(share) };

    public Surface Lit(double share) => this with { Colour = Colour.Light(share) };

    /// <summary>A face that looks at the viewer.</summary>
    public Art Paint(Shape face, Art? detail = null, double depth = 1.5) =>
        Cel(face, Colour, depth, Texture(face.Bounds, Colour) + (detail ?? Art.None), InkWidth);

    /// <summary>A face given on the page, whose pattern and detail lie in a slanting plane.</summary>
    public Art Paint(Shape face, SKMatrix plane, Art? detail = null)
    {
        Art pattern = Texture(face.Transformed(plane.Invert()).Bounds, Colour) + (detail ?? Art.None);
        return Cel(face, Colour, Plump ? 5 : 0, pattern.Transformed(plane), InkWidth);
    }

    /// <summary>A right-hand wall, out of the sun. Its outline and detail have x running into the depth.</summary>
    public Art PaintSide(double x, Shape outline, Art? detail = null)
    {
        Shape face = outline.Transformed(Plane.Side(x));
        Art pattern = Texture(outline.Bounds, Colour) + (detail ?? Art.None);
        return [Fill(face, Colour), Clip(face, pattern.Transformed(Plane.Side(x))), Fill(face, "#38246e", 0.36), Line(face, InkWidth)];
    }
}
