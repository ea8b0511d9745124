using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Scenery.Architecture.Surfaces;

namespace Tolvane.Bake.Scenery.Architecture;

/// <summary>The solids of which towers, castles and churches are stacked. Each stands on the origin.</summary>
static class Masonry
{
    // How round a level circle looks from the viewer's height.
    const double Roundness = 0.3;

    /// <summary>Finishes a building: gives it its contour and puts the origin under its middle.</summary>
    public static Prop Building(Art art) => new(PropKind.Building, art.Contour(2.4).At(-art.Bounds.MidX, 10));

    /// <summary>Moves a part into the depth of its building.</summary>
    public static Art Deeper(this Art part, double depth) => part.At(Plane.Back(depth));

    /// <summary>Drawings side by side, centred on the origin.</summary>
    public static Art Row(int count, double spacing, Func<int, Art> draw) =>
        Each(count, i => draw(i).At((i - (count - 1) / 2.0) * spacing, 0));

    public static Art Row(int count, double spacing, Art art) => Row(count, spacing, _ => art);

    /// <summary>A flat-topped box. The side's detail has its origin in the middle of that wall's foot.</summary>
    public static Art Block(
        double width, double height, double depth, Surface wall, Art? front = null, Art? side = null, Colour? top = null)
    {
        Point left = (-width / 2, -height), right = (width / 2, -height), away = Plane.Back(depth);
        return
        [
            wall.PaintSide(width / 2, Box(0, -height, depth, height, 0), side?.At(depth / 2, 0)),
            Flat(Poly(left, left + away, right + away, right), top ?? wall.Colour.Light(0.3), 2.3),
            wall.Paint(Box(-width / 2, -height, width, height, 0), front),
        ];
    }

    /// <summary>A storey of a tower with the same face on front and side, under a ledge.</summary>
    public static Art Storey(double width, double height, Surface wall, Art face, Colour? ledge = null) =>
    [
        Block(width, height, width * 0.7, wall, face, face.Scaled(0.75, 1)),
        Block(width + 6, 5, width * 0.7 + 4, Plain(ledge ?? wall.Colour.Light(0.4))).At(0, 2 - height),
    ];

    /// <summary>A box with battlements all round.</summary>
    public static Art Keep(double width, double height, double depth, Surface wall, Art? front = null, Art? side = null)
    {
        int across = Math.Max(2, (int)Math.Round(width / 19) + 1), along = Math.Max(1, (int)Math.Round(depth / 20));
        Art merlon = Block(10, 9, 6, Plain(wall.Colour.Light(0.15))).InkWeight(0.55);
        Art Rank(int count) => Row(count, (width - 9) / (count - 1), merlon);
        Art battlements = Each(along + 1, i => Rank(i % along == 0 ? across : 2).Deeper((depth - 6) * (along - i) / along));
        Art corbels = Dashed($"M{-width / 2},{7 - height}h{width}", 3, wall.Colour.Shade(0.4), 2, 6);
        return
        [
            Block(width, height, depth, wall, corbels + (front ?? Art.None), side, wall.Colour.Shade(0.08)),
            battlements.At(0, -height),
        ];
    }

    /// <summary>A pointed roof over a rectangle.</summary>
    public static Art Spire(double width, double depth, double rise, Surface roof)
    {
        Point left = (-width / 2, 0), right = (width / 2, 0), tip = SpireTip(depth, rise);
        return [roof.Shaded(0.35).Paint(Poly(right, tip, right + Plane.Back(depth))), roof.Paint(Poly(left, tip, right))];
    }

    public static Point SpireTip(double depth, double rise) => Plane.Back(depth / 2) + (0, -rise);

    /// <summary>A round tower, which may taper.</summary>
    public static Art Drum(double radius, double height, Surface wall, Art? front = null, double? topRadius = null)
    {
        double top = topRadius ?? radius;
        Shape body = $"M{-radius},0A{radius},{radius * Roundness} 0 0 0 {radius},0L{top},{-height}H{-top}Z";
        return
        [
            wall.Paint(body, (front ?? Art.None) + Roundel(radius, top, height)),
            Flat(Oval(0, -height, top, top * Roundness), wall.Colour.Light(0.25), 2.3),
        ];
    }

    /// <summary>A round tower under a ring of battlements.</summary>
    public static Art Bastion(double radius, double height, Surface wall, Art? front = null)
    {
        double rim = radius + 4;
        int count = (int)(rim / 3);
        Art Merlon(Point at) =>
            Flat(Box(at.X - 4, at.Y - 8, 8, 10, 1), at.X > rim * 0.4 ? wall.Colour.Shade() : wall.Colour.Light(0.15), 1.8);
        Point[] ring = Ring(count, (angle, _) => (Math.Sin(angle) * (rim - 3), Math.Cos(angle) * rim * Roundness));
        Art top = [Drum(rim, 11, wall), Fill(Oval(0, -11, rim - 4, rim * Roundness - 2), wall.Colour.Shade(0.35))];
        return [Drum(radius, height, wall, front), top.At(0, 8 - height), Each(ring.OrderBy(at => at.Y), Merlon).At(0, -3 - height)];
    }

    /// <summary>A witch's hat of a roof.</summary>
    public static Art Cone(double radius, double rise, Surface roof) => roof.Paint(
        $"M{-radius},0A{radius},{radius * Roundness} 0 0 0 {radius},0Q{radius * 0.35},{-rise * 0.42} 0,{-rise}"
            + $"Q{-radius * 0.35},{-rise * 0.42} {-radius},0Z",
        Roundel(radius * 0.85, 0, rise));

    /// <summary>A round tower under a cone, with a gilded knob.</summary>
    public static Art Turret(double radius, double height, double rise, Surface wall, Surface roof, Art? front = null) =>
        [Drum(radius, height, wall, front), Cone(radius + 5, rise, roof).At(0, -height), Flat(Oval(0, -height - rise, 2.8), Gold, 1.6)];

    public static Art Dome(double radius, double rise, Colour colour) => Ribs(
        $"M{-radius},0C{-radius},{-rise * 1.33} {radius},{-rise * 1.33} {radius},0Q0,{radius * 0.5} {-radius},0Z", radius, colour);

    public static Art Onion(double radius, double rise, Colour colour) => Ribs(
        $"M{-radius * 0.7},0C{-radius * 1.7},{-rise * 0.5} {-radius * 0.1},{-rise * 0.6} 0,{-rise}"
            + $"C{radius * 0.1},{-rise * 0.6} {radius * 1.7},{-rise * 0.5} {radius * 0.7},0Q0,{radius * 0.3} {-radius * 0.7},0Z",
        radius,
        colour);

    static Art Ribs(Shape dome, double radius, Colour colour) =>
        Cel(dome, colour, radius * 0.22, Line(dome.Scaled(0.45, 1), 1.2, colour.Shade(0.4)), 2.3);

    /// <summary>The bands of light and shade that make an upright thing look round.</summary>
    static Art Roundel(double radius, double top, double height)
    {
        Shape Band(double from, double to) =>
            Poly(
                (radius * from, radius),
                (radius * from, 0),
                (top * from, -height),
                (top * to, -height),
                (radius * to, 0),
                (radius * to, radius));
        return [Fill(Band(0.3, 1.4), "#38246e", 0.16), Fill(Band(0.62, 1.4), "#38246e", 0.22), Fill(Band(-0.72, -0.42), "#fffbd6", 0.24)];
    }
}
