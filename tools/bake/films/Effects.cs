using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Rigs.Cycle;

namespace Tolvane.Bake.Films;

/// <summary>The cartoon's punctuation. An age runs from 0 to 1; outside that there is nothing to see.</summary>
static class Effects
{
    static readonly Colour Spray = "#8fe0fa";

    public static Art During(double time, double from, double to, Func<double, Art> drawAge) =>
        time >= from && time < to ? drawAge(Share(time, from, to)) : Art.None;

    /// <summary>Time that moves only every other frame: shaking looks the better for it, and costs half.</summary>
    public static double OnTwos(double time) => Math.Floor(time * 10) / 10;

    /// <summary>A point on the arc of a throw.</summary>
    public static Point Lob(Point from, Point to, double height, double age) => from.Towards(to, age) - (0, 4 * height * age * (1 - age));

    public static Art Bang(double age) =>
        (Fill(Star(0, 0, 35, 17, 9), Orange) + Fill(Star(0, 0, 28, 14, 9), Gold) + Fill(Star(0, 0, 19, 9, 9), Glint))
            .At(0, 0, 0.7 + 0.6 * Hump(age, -0.3, 1), age * 25);

    public static Art Twinkle(double age) => Fill(Star(0, 0, 11, 2.4, 4), Glint).At(0, 0, Hump(age, 0, 1), age * 60);

    public static Art DustBall(int seed) => Cel(Puff(0, 0, 11, 8, 7, seed), "#fff0cc", 3, ink: 0);

    /// <summary>Dust that rolls away to both sides.</summary>
    public static Art Dust(double age) => Each(3, i =>
        DustBall(i).At(14 + (18 + i * 16) * Math.Sqrt(age), -4 - age * (14 - i * 5), (1.2 - i * 0.2) * Hump(age, -0.25, 1))).Mirrored();

    /// <summary>A sunburst that fills the screen.</summary>
    public static Art Rays(Point centre, Colour colour, Colour ray, double turn) =>
    [
        Fill(Box(0, 0, FilmRecipe.Width, FilmRecipe.Height, 0), colour),
        Fill(Many(14, i => Poly((0, 0), Point.Polar(1500, i * 360 / 14.0), Point.Polar(1500, (i + 0.5) * 360 / 14))), ray)
            .At(centre, 1, turn),
        Glow(centre.X, centre.Y, 480, 400, ray.Light(0.7), 0.8),
    ];

    /// <summary>
    /// The rings of a roar, spreading from the origin: tapered crescents that fade as they go, as a stroke of even width would
    /// thin to a hairline and, with the middle hidden behind whoever roars, stand beside him as a pair of brackets.
    /// </summary>
    public static Art Shout(double time) => Each(2, i =>
    {
        double age = Wrap(time * 2.5 + i / 2.0), radius = 70 + age * 170;
        Shape ring = Crescent(radius, 16 * (1 - age) + 5, -32, 26).Mirrored();
        double fade = 1 - age * age;
        return Fill(ring, Purple.Light(0.5), 0.8 * fade) + Fill(Crescent(radius - 1.5, 10 * (1 - age) + 2.5, -28, 22).Mirrored(), Glint, fade);
    });

    /// <summary>An arc of this radius between two bearings, as thick as given in its middle and pointed at its ends.</summary>
    static Shape Crescent(double radius, double thickness, double from, double to)
    {
        // The inner edge runs back through the same ends and through the point that lies the thickness inside the middle.
        double half = (to - from) / 2 * Math.PI / 180, reach = radius * Math.Sin(half);
        double bulge = radius - thickness - radius * Math.Cos(half), inner = (reach * reach + bulge * bulge) / Math.Max(2 * Math.Abs(bulge), 0.01);
        int bend = bulge > 0 ? 0 : 1;
        return $"M{Point.Polar(radius, from)}A{radius},{radius} 0 0 1 {Point.Polar(radius, to)}A{inner},{inner} 0 0 {bend} {Point.Polar(radius, from)}Z";
    }

    /// <summary>A jet of water as far as it has come, with a splash at its head.</summary>
    public static Art Jet(Point from, Point to, double height, double reached, double time)
    {
        Point At(double along) => Lob(from, to, height, along * reached) + (0, 2.5 * along * Sin(along * 4 - time * 6));
        Shape Stream(double width) => Many(201, i => Oval(At(i / 200.0).X, At(i / 200.0).Y, width * (0.4 + i / 200.0)));
        Art Drop(double age, double degrees) =>
            Flat(Oval(0, 0, 5, 3), Spray, 1.6).At(Point.Polar(18 + age * 34, degrees), 1.2 - age, degrees);
        Art drops = Each(7, i => Drop(Wrap(time * 3 + i * 0.37), i * 51));
        Art splash = Cel(Puff(0, 0, 17, 17, 8, (int)(time * 20)), "#e8faff", 4, ink: 2) + drops;
        return
        [
            Line(Stream(10), 4),
            Fill(Stream(10), Water),
            Fill(Stream(5).At(0, -2), Spray),
            Fill(Stream(1.8).At(0, -3), Glint),
            splash.At(At(1)),
        ];
    }

    /// <summary>Darkness that leaves a circle of the screen.</summary>
    public static Art Iris(Point centre, double radius) =>
        ClipOut(Oval(centre.X, centre.Y, radius), Fill(Box(0, 0, FilmRecipe.Width, FilmRecipe.Height, 0), Ink));
}
