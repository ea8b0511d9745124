using Tolvane.Bake.Drawing;
using Tolvane.Bake.Maps.Dressing;
using Tolvane.Bake.Maps.Layout;
using Tolvane.Bake.Scenery;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Shapes;

namespace Tolvane.Bake.Maps.Painting;

/// <summary>The signs that say whose land this is, or who is after it.</summary>
static class Markers
{
    /// <summary>The trolls' standard, planted where they come in.</summary>
    public static Prop Banner { get; } = Marker("trollenvaandel",
    [
        Limb("M0,0V-104", 5, Palette.DarkWood), Limb("M-25,-92H25", 4, Palette.DarkWood),
        Cel("M-21,-91H21V-42L11,-49L2,-36L-8,-48L-21,-40Z", Palette.Purple, 4),
        Fill("M-5,-56Q-17,-62 -12,-81Q-9,-68 -2,-64Z", Palette.Bone).Mirrored(),
        Cel("M-4,-102Q-8,-114 1,-123Q1,-112 5,-102Z", Palette.Bone, 2, ink: 2.2),
        Cel(Oval(-8, -2, 10, 7), Palette.Stone, 2.5, ink: 2.2), Cel(Oval(8, 0, 9, 6), Palette.Stone, 2.5, ink: 2.2),
    ]);

    /// <summary>The country's flag in the wind.</summary>
    public static Prop Flag(Theme theme)
    {
        const double Width = 66, Height = 44;
        static Point Wave(double across, double down) =>
            (across * Width + 2, -132 + down * Height + 5 * Math.Sin(across * 6.5) + 4 * across);
        static Shape Cloth(double left, double top, double right, double bottom) => Poly(
        [
            .. Enumerable.Range(0, 13).Select(i => Wave(double.Lerp(left, right, i / 12.0), top)),
            .. Enumerable.Range(0, 13).Select(i => Wave(double.Lerp(right, left, i / 12.0), bottom)),
        ]);
        double share = 1.0 / theme.Flag.Length;
        return Marker("vlag",
        [
            Each(theme.Flag.Length, i =>
                Fill(theme.FlagUpright ? Cloth(i * share, 0, 1, 1) : Cloth(0, i * share, 1, 1), theme.Flag[i])),
            Fill(Cloth(0.26, 0, 0.55, 1), Palette.GroundShadow, 0.14), Line(Cloth(0, 0, 1, 1), 2.6),
            Limb("M0,0V-136", 3.4, Palette.White), Cel(Oval(0, -140, 5.5), Palette.Gold, 2, ink: 2.2),
        ]);
    }

    /// <summary>A border post in the country's colours.</summary>
    public static Prop BorderPost(Theme theme)
    {
        Shape post = "M-6,1V-30L0,-37L6,-30V1Z";
        Art bands = Each(theme.Flag.Length * 2, i =>
            Fill(Box(-12, i * 7.5 - 40, 24, 9, 0), theme.Flag[i % theme.Flag.Length]).Skewed(0, -0.4));
        return Marker("grenspaal", Cel(post, Palette.White, 2, bands + Fill(Box(2, -40, 6, 42), Palette.GroundShadow, 0.2), 1.6));
    }

    /// <summary>
    /// A drone lane in the trolls' purple: dots, and now and then a point that shows which way they fly. None has its middle where
    /// the lane is not to be marked, nor is a run of a few left between such stretches, which would read as dots spilt there.
    /// </summary>
    public static Art DottedLine(Trail course, Region unmarked)
    {
        const int DotsPerPointer = 12, ShortestRun = 6;
        const float Spacing = 0.36f;
        Shape dot = Oval(0, 0, 5.6, 3.8), pointer = "M-10,-12L13,0L-10,12L-4,0Z";
        Art Mark(Shape shape) => Line(shape, 4.4, Palette.Purple.Shade(0.15), 0.75) + Fill(shape, "#dcb8ff");

        float[] steps = [.. course.Every(Spacing).SkipLast(3)];
        bool[] marked = [.. steps.Select(distance => !unmarked.Contains(course.At(distance)))];
        var kept = new List<int>();
        for (int start = 0, end; start < steps.Length; start = end)
        {
            for (end = start + 1; end < steps.Length && marked[end] == marked[start]; end++) { }
            if (marked[start] && end - start >= ShortestRun)
                kept.AddRange(Enumerable.Range(start, end - start));
        }
        return Each(kept, i => Mark(i % DotsPerPointer == 0 ? pointer : dot).On(course.At(steps[i]), turn: course.Heading(steps[i]).Turn()));
    }

    static Prop Marker(string name, Art art) => new(PropKind.Field, art.Contour(1.6)) { Name = name };
}
