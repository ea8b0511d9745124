/*
 * Turns a line of points into the art of a fence, a stone wall or a hedge. Along first spaces feet
 * evenly over the line; then Shade goes underneath, and one piece is painted at each foot in the
 * order that BackToFront gives. The result is plain Art, which the caller has to wrap in a prop.
 */
using SkiaSharp;
using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Scenery.Nature.Foliage;

namespace Tolvane.Bake.Scenery;

/// <summary>What runs along the edge of a field: drawn along any line, in drawing units.</summary>
public static class Boundaries
{
    public static Art Fence(IReadOnlyList<Point> points, Colour colour)
    {
        Point[] posts = Along(points, 28);
        // The rails join the posts and not the given points, so a corner that falls between two
        // posts is cut off.
        Shape rails = Polyline(posts).At(0, -9) + Polyline(posts).At(0, -19);
        Art post = Cel("M-3.4,1V-24L0,-28L3.4,-24V1Z", colour, 1.6, ink: 1.8);
        Art fence = [Line(rails, 6.4), Line(rails, 3.2, colour.Shade(0.1)), Each(BackToFront(posts), at => post.At(at))];
        return Shade(posts, 7) + fence.Inked("#5e4a4c");
    }

    /// <summary>A dry stone wall of boulders large and small, with moss and gorse in its gaps.</summary>
    public static Art StoneWall(IReadOnlyList<Point> points, int seed)
    {
        var chance = new Chance(seed);
        Point[] feet = Along(points, 19);
        Art Stone(double x, double y, double size, double shade)
        {
            Shape stone = Blob(x, y, size, size * 0.72, chance, 6);
            Colour tone = chance.Pick<Colour>("#d2ced2", "#b3b0be", "#dcd2c0", "#b4bea6", "#a4a4b8").Shade(shade);
            return Cel(stone, tone, 2.2, ink: 0) + Line(stone, 1.7, "#5f6478");
        }
        Art Shrub(Colour bloom) => Crown(chance.Spread(4), -9, 17, 13, "#4aa844", chance.Below(99), 4).InkWeight(0.6).Inked(BushInk)
            + Dotted(0, -11, 12, 8, 6, chance.Below(99), Fill(Oval(0, 0, 2.2), bloom));
        // A stone's random numbers are drawn even when When leaves it out, because arguments are
        // evaluated first. All draws come from one Chance, so a call that is added or moved
        // changes what follows it.
        Art Heap() =>
        [
            Stone(chance.Spread(2) - 6, -5, chance.Between(9, 13), 0.14), Stone(chance.Spread(2) + 7, -3, chance.Between(8, 12), 0.14),
            When(chance.Happens(0.85), Stone(chance.Spread(5), -15, chance.Between(9, 14), 0)),
            When(chance.Happens(0.3), Tuft("#3c9c4c").At(chance.Spread(10), 6, 0.8)),
        ];
        return Shade(feet, 20) + Each(BackToFront(feet), foot => (chance.Happens(0.13) ? Shrub(chance.Pick(Gold, Pink)) : Heap()).At(foot));
    }

    public static Art Hedge(IReadOnlyList<Point> points, int seed)
    {
        var chance = new Chance(seed);
        Point[] feet = Along(points, 17);
        Colour[] greens = ["#4fa840", "#459f48", "#5db03c"];
        Art Bush(Point foot) => Crown(foot.X, foot.Y - 11, 17, chance.Between(13, 17), chance.Pick(greens), chance.Below(99), 4);
        // The contour is put round the joined bushes, not round each one, and the shade stays
        // outside it.
        return Shade(feet, 20) + Each(BackToFront(feet), Bush).InkWeight(0.6).Contour(3).Inked(BushInk);
    }

    static Art Shade(Point[] feet, double width) => Line(Polyline(feet).At(4, 1), width, GroundShadow, 0.18);

    /// <summary>
    /// What is lower in the drawing is nearer and must cover what stands behind it. OrderBy is
    /// stable, so feet on a level line keep their order.
    /// </summary>
    static IEnumerable<Point> BackToFront(Point[] feet) => feet.OrderBy(foot => foot.Y);

    /// <summary>Evenly spaced points on a line of straight stretches, from end to end.</summary>
    static Point[] Along(IReadOnlyList<Point> points, double spacing)
    {
        using var measure = new SKPathMeasure(Polyline(points).Path);
        // The spacing gives way so that both ends get a foot: a length of 112 at spacing 19
        // becomes 6 steps of 18.67, with 7 feet. The minimum of one step prevents a division by
        // zero.
        int steps = Math.Max(1, (int)Math.Round(measure.Length / spacing));
        IEnumerable<SKPoint> places = Enumerable.Range(0, steps + 1).Select(i => measure.GetPosition(measure.Length * i / steps));
        // The query above is lazy and must run here, before measure is disposed.
        return [.. places.Select(at => new Point(at.X, at.Y))];
    }
}
