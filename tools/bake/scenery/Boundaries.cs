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
        Shape rails = Polyline(posts).At(0, -9) + Polyline(posts).At(0, -19);
        Art post = Cel("M-3.4,1V-24L0,-28L3.4,-24V1Z", colour, 1.6, ink: 1.8);
        Art fence = [Line(rails, 6.4), Line(rails, 3.2, colour.Shade(0.1)), Each(BackToFront(posts), at => post.At(at))];
        return Shade(posts, 7) + fence.Inked("#5e4a4c");
    }

    /// <summary>A dry stone wall, three courses high.</summary>
    public static Art StoneWall(IReadOnlyList<Point> points, int seed)
    {
        var chance = new Chance(seed);
        Point[] feet = Along(points, 11);
        Shape StoneAt(Point foot, int course) =>
            Blob(foot.X + course % 2 * 5 + chance.Spread(1.5), foot.Y - 3.5 - course * 6.4, chance.Between(6.6, 8.6), 5.2, chance, 6);
        var stones = BackToFront(feet)
            .SelectMany(foot => Enumerable.Range(0, 3).Select(course => (Shape: StoneAt(foot, course), Course: course)))
            .ToArray();
        Art Paint(Shape stone, int course)
        {
            Colour tone = chance.Pick<Colour>("#c2bec6", "#b3b0be", "#cbc4bc", "#b4bea6").Shade(0.2 - course * 0.1).Light(course * 0.12);
            return Fill(stone, tone) + Line(stone, 1.1, "#746a8a");
        }
        Art outline = Each(stones, stone => Line(stone.Shape, 3.8, RockInk));
        return [Shade(feet, 12), outline, Each(stones, stone => Paint(stone.Shape, stone.Course))];
    }

    public static Art Hedge(IReadOnlyList<Point> points, int seed)
    {
        var chance = new Chance(seed);
        Point[] feet = Along(points, 17);
        Colour[] greens = ["#4fa840", "#459f48", "#5db03c"];
        Art Bush(Point foot) => Crown(foot.X, foot.Y - 11, 17, chance.Between(13, 17), chance.Pick(greens), chance.Below(99), 4);
        return Shade(feet, 20) + Each(BackToFront(feet), Bush).InkWeight(0.6).Contour(3).Inked(BushInk);
    }

    static Art Shade(Point[] feet, double width) => Line(Polyline(feet).At(4, 1), width, GroundShadow, 0.18);

    static IEnumerable<Point> BackToFront(Point[] feet) => feet.OrderBy(foot => foot.Y);

    /// <summary>Evenly spaced points on a line of straight stretches, from end to end.</summary>
    static Point[] Along(IReadOnlyList<Point> points, double spacing)
    {
        using var measure = new SKPathMeasure(Polyline(points).Path);
        int steps = Math.Max(1, (int)Math.Round(measure.Length / spacing));
        IEnumerable<SKPoint> places = Enumerable.Range(0, steps + 1).Select(i => measure.GetPosition(measure.Length * i / steps));
        return [.. places.Select(at => new Point(at.X, at.Y))];
    }
}
