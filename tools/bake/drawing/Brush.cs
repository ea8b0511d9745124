using SkiaSharp;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;

namespace Tolvane.Bake.Drawing;

/// <summary>The ways to paint a shape. Light comes from the upper left. Meant for <c>using static</c>.</summary>
public static class Brush
{
    public static Art Fill(Shape shape, Colour colour, double opacity = 1) => new Filled(shape, colour.Alpha(opacity));

    /// <summary>A line with round ends, in ink unless a colour is given.</summary>
    public static Art Line(Shape shape, double width = 2.4, Colour? colour = null, double opacity = 1) =>
        width > 0 ? new Stroked(shape, width, (colour ?? Ink).Alpha(opacity)) : Art.None;

    /// <summary>A broken line; <paramref name="dashes"/> are the lengths of dash and gap in turn.</summary>
    public static Art Dashed(Shape shape, double width, Colour colour, params double[] dashes) =>
        new Stroked(shape, width, colour, [.. dashes.Select(length => (float)length)]);

    /// <summary>An unshaded shape with an ink line around it.</summary>
    public static Art Flat(Shape shape, Colour colour, double ink = 2.4) => Fill(shape, colour) + Line(shape, ink);

    /// <summary>The one shading recipe: shade, the base shifted <paramref name="depth"/> to the light, pattern, rim light, ink.</summary>
    public static Art Cel(Shape shape, Colour colour, double depth = 4, Art? pattern = null, double ink = 2.8)
    {
        double rim = Math.Min(2.2, 1 + depth * 0.25);
        Art lit = Fill(shape, colour).At(-depth * 0.85, -depth);
        Art rimLight = Line(shape, rim, colour.Light(0.55), 0.9).At(rim, rim);
        return [Fill(shape, colour.Shade()), Clip(shape, [lit, pattern ?? Art.None, rimLight]), Line(shape, ink)];
    }

    /// <summary>A shaded, inked tube along a line: arms, poles, hoses.</summary>
    public static Art Limb(Shape along, double width, Colour colour) =>
        [Line(along, width + 5.2), Line(along, width, colour.Shade()), Line(along, width * 0.62, colour).At(-width * 0.13, -width * 0.15)];

    /// <summary>The soft contact shadow of something that stands at the origin, nudged away from the light.</summary>
    public static Art Shadow(double radiusX, double? radiusY = null, double? x = null, double y = 0) => Radial(
        Oval(x ?? radiusX * 0.14, y, radiusX * 1.2, (radiusY ?? radiusX * 0.34) * 1.25),
        GroundShadow.Alpha(0.42), (GroundShadow.Alpha(0.34), 0.66), GroundShadow.Alpha(0));

    /// <summary>A round light that fades to nothing at its edge.</summary>
    public static Art Glow(double x, double y, double radiusX, double radiusY, Colour colour, double opacity = 1) =>
        Radial(Oval(x, y, radiusX, radiusY), colour.Alpha(opacity), colour.Alpha(0));

    public static Art Clip(Shape window, Art art) => new Clipped(art, window, SKClipOperation.Intersect);

    public static Art ClipOut(Shape hole, Art art) => new Clipped(art, hole, SKClipOperation.Difference);

    /// <summary>A gradient from the top of the shape to its bottom.</summary>
    public static Art Gradient(Shape shape, params Stop[] stops) => Gradient(shape, (0, shape.Bounds.Top), (0, shape.Bounds.Bottom), stops);

    public static Art Gradient(Shape shape, Point from, Point to, params Stop[] stops) =>
        new Filled(shape, Glint, () =>
            SKShader.CreateLinearGradient(from, to, Stop.Colours(stops), Stop.Offsets(stops), SKShaderTileMode.Clamp));

    /// <summary>A gradient from the middle of the shape to the oval that fits its bounds.</summary>
    public static Art Radial(Shape shape, params Stop[] stops)
    {
        SKRect box = shape.Bounds;
        var fit = SKMatrix.CreateScaleTranslation(box.Width / 2, box.Height / 2, box.MidX, box.MidY);
        return new Filled(shape, Glint, () =>
            SKShader.CreateRadialGradient(default, 1, Stop.Colours(stops), Stop.Offsets(stops), SKShaderTileMode.Clamp, fit));
    }

    /// <summary>A numbered series of drawings, the first at the back.</summary>
    public static Art Each(int count, Func<int, Art> draw) => Each(Enumerable.Range(0, count), draw);

    public static Art Each<T>(IEnumerable<T> items, Func<T, Art> draw) => new Layers([.. items.Select(draw)]);

    public static Art When(bool condition, Art art) => condition ? art : Art.None;

    /// <summary>An invisible mark that travels with the drawing, to be found again with <see cref="Art.Pins"/>.</summary>
    public static Art Pin(string name, double x = 0, double y = 0) => new Pinned(name).At(x, y);

    /// <summary>The way out for what the kit lacks, such as bitmaps and shaders.</summary>
    public static Art Custom(SKRect bounds, Action<SKCanvas> paint) => new Freehand(bounds, paint);
}
