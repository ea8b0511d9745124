/*
 * Draws windows and doors as stacked layers, with up being negative y. Pane, ArchedPane and Lancet
 * differ in outline and default frame, and leave the glass, bars and frame to Glazed, which also
 * pins a light when lit. Arch and PointedArch supply closed outlines to windows and doors alike.
 * Nothing is kept between calls, so the results can be placed and reused freely.
 */
using SkiaSharp;
using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Patterns;
using static Tolvane.Bake.Drawing.Shapes;

namespace Tolvane.Bake.Scenery.Architecture;

/// <summary>Windows and doors. Each has its origin in the middle of its sill.</summary>
static class Openings
{
    public static readonly Colour Gloom = "#3b2a55", Lamplight = "#ffd566", Glass = "#4f8fd0";

    /// <summary>
    /// The height includes the half circle on top, so it must be at least half the width. Arch(12,
    /// 20) has straight sides up to y = -14, then a radius of 6 reaches -20.
    /// </summary>
    public static Shape Arch(double width, double height) =>
        $"M{-width / 2},0V{width / 2 - height}a{width / 2},{width / 2} 0 0 1 {width},0V0Z";

    /// <summary>
    /// The point takes up 0.9 of the width: PointedArch(10, 20) springs at y = -11 and peaks at
    /// -20. Both curves meet the sides vertically, so no kink shows there.
    /// </summary>
    public static Shape PointedArch(double width, double height) =>
        $"M{-width / 2},0V{width * 0.9 - height}q0,{-width * 0.6} {width / 2},{-width * 0.9}"
            + $"q{width / 2},{width * 0.3} {width / 2},{width * 0.9}V0Z";

    /// <summary>
    /// A default argument must be a compile-time constant, so null stands for White.
    /// </summary>
    public static Art Pane(double width, double height, bool lit = false, Colour? frame = null) =>
        Glazed(Box(-width / 2, -height, width, height, 1), lit, frame ?? White);

    public static Art ArchedPane(double width, double height, bool lit = false, Colour? frame = null) =>
        Glazed(Arch(width, height), lit, frame ?? White);

    public static Art Lancet(double width, double height, bool lit = false) => Glazed(PointedArch(width, height), lit, Bone);

    /// <summary>
    /// Slats sit at a quarter, half and three quarters of the height, inset 1.6 at each end of the
    /// shutter. Below a width of about 7.6 their length turns negative.
    /// </summary>
    public static Art Shuttered(double width, double height, Colour shutters, bool lit = false) =>
    [
        Flat(Box(width / 2, -height, width * 0.42, height, 1), shutters, 1.4).Mirrored(),
        Line(Many(3, i => $"M{width / 2 + 1.6},{-height * (i + 1) / 4}h{width * 0.42 - 3.2}").Mirrored(), 1, shutters.Light(0.5)),
        Pane(width, height, lit),
    ];

    /// <summary>A dark, unglazed opening.</summary>
    public static Art Slit(double width, double height) => Fill(Arch(width, height), Gloom);

    /// <summary>A belfry's sound hole.</summary>
    public static Art Louvre(double width, double height) =>
    [
        Flat(PointedArch(width, height), Gloom, 1.4),
        Clip(
            PointedArch(width - 2, height - 1),
            Line(Many((int)(height / 4.5), i => $"M{-width},{-2.5 - i * 4.5}h{width * 2}"), 1.3, "#9a88a8")),
    ];

    /// <summary>
    /// The frame sticks out 2.4 at the sides and top but not below the sill. The width must exceed
    /// 6, or the lower panel has no width left.
    /// </summary>
    public static Art Door(double width, double height, Colour colour, Colour? frame = null) =>
    [
        Flat(Box(-width / 2 - 2.4, -height - 2.4, width + 4.8, height + 2.4, 1), frame ?? White, 1.5),
        Cel(
            Box(-width / 2, -height, width, height, 1),
            colour,
            1.5,
            Line(Box(3 - width / 2, -height * 0.45, width - 6, height * 0.33, 0), 1, colour.Shade(0.5)),
            1.2),
        Fill(Box(2.5 - width / 2, 3 - height, width - 5, height * 0.25, 1), "#bfe6ff"),
        Fill(Oval(width / 2 - 2.6, -height * 0.5, 1.3), Gold),
    ];

    /// <summary>A pair of arched, boarded doors in a stone surround.</summary>
    public static Art Gate(double width, double height, Colour colour, Colour? surround = null) =>
    [
        Flat(Arch(width + 8, height + 4), surround ?? Bone, 1.6),
        Dashed(Arch(width + 4, height + 2), 3.4, (surround ?? Bone).Shade(0.25), 1, 7),
        Cel(Arch(width, height), colour, 2, Planks(-width / 2, -height, width, height, colour, width / 6), 1.5),
        Line($"M0,0V{-height}", 1.4),
        Fill(Oval(2.8, -height * 0.42, 1.3).Mirrored(), Gold),
    ];

    /// <summary>A church door, set deep in pointed arches.</summary>
    public static Art Portal(double width, double height, Colour stone) =>
    [
        Flat(PointedArch(width + 14, height + 11), stone.Light(0.4), 1.6),
        Fill(PointedArch(width + 7, height + 5), stone.Shade(0.3)),
        Flat(PointedArch(width, height), "#a8452f", 1.5),
        Line($"M0,0V{-height}", 1.3),
    ];

    /// <summary>A rose window about its centre.</summary>
    public static Art Rose(double radius) =>
    [
        Flat(Oval(0, 0, radius), Bone, 1.6),
        Fill(Oval(0, 0, radius - 2), Delft),
        Each(8, i => Fill(Oval(0, -radius * 0.53, radius * 0.17, radius * 0.27), i % 2 == 0 ? "#ff7a8a" : "#7fd6ff").Turned(i * 45)),
        Fill(Oval(0, 0, radius * 0.2), Gold),
        Pin(Prop.LightPin),
    ];

    /// <summary>
    /// The opening must stand on y = 0 and be centred on x = 0, because the bars and glare are
    /// worked out from its top alone. At a height of 20 the crossbar lies at -11.
    /// </summary>
    static Art Glazed(Shape opening, bool lit, Colour frame)
    {
        SKRect box = opening.Bounds;
        Shape glare = Poly((box.Left, box.Top), (box.Right, box.Top), (box.Left, box.Top * 0.3));
        Shape bars = $"M0,0V{box.Top}M{box.Left},{box.Top * 0.55}H{box.Right}";
        // The frame is stroked along the outline and clipped to it, so about half of its 4.6
        // shows; the ink line comes afterwards to cover that cut edge.
        return
        [
            Gradient(opening, lit ? "#ffe9a0" : Glass.Light(0.15), lit ? "#ffb93c" : Glass.Shade(0.3)),
            Clip(opening, [Fill(glare, Glint, 0.33), Line(bars, 1.3, frame), Line(opening, 4.6, frame)]),
            Line(opening, 1.4),
            When(lit, Pin(Prop.LightPin, 0, box.MidY)),
        ];
    }
}
