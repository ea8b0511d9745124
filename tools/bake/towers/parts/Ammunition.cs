/*
 * Draws the things that towers throw or keep in stock, and the states of a toilet after it lands.
 * Each property builds its art again when read, and pieces are listed from back to front. The
 * origin lies near the middle of a single item, so that a thrower can turn it in the hand, whereas
 * stacks and piles grow upwards from their foot. Whole, broken and shattered toilets share the
 * same door and roof, so a change to either shows in all three.
 */
using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;

namespace Tolvane.Bake.Towers.Parts;

/// <summary>What the towers throw, each around its own middle.</summary>
static class Ammunition
{
    /// <summary>
    /// The palette colour needs its class name here, because the plain name Brick means this
    /// property. The top and the right end are drawn first, and the front face then covers their
    /// inner edges.
    /// </summary>
    public static Art Brick =>
    [
        Flat("M-12,-3L-8,-8H14L10,-3Z", Palette.Brick.Light(0.3), 2.2), Flat("M10,-3L14,-8V3L10,8Z", Palette.Brick.Shade(), 2.2),
        Cel(Box(-12, -3, 22, 11, 1), Palette.Brick, 1.5,
            Fill(Oval(-6, 2, 1.2) + Oval(-1, 3, 1.2) + Oval(4, 2, 1.2), Palette.Brick.Shade(0.6)), 2.2),
    ];

    public static Art RoofTile =>
        Cel("M-12,-11Q-8,-16 -4,-11Q0,-16 4,-11Q8,-16 12,-11V9Q8,16 4,10Q0,16 -4,10Q-8,16 -12,9Z", Fittings.RoofRed, 2,
        [Line("M-4,-11V10M4,-11V10", 1.8, "#a03c24"), Line("M-8,-8V6M0,-8V6M7.5,-8V6", 1.6, "#ffc48a")], 2.4);

    public static Art Sausage =>
    [
        Flat("M-16,2l-5,-2v7ZM16,2l5,-2v7Z", "#c4552e", 1.6), Limb("M-13,2Q0,-6 13,2", 7.5, "#d9683a"),
        Line("M-7,-4l2,5M-1,-5.5l1,6M6,-4.5v5", 1.5, "#7a2c1c"), Line("M-11,0q3,-5 5,-2t5,-1t5,1t6,2", 1.6, Gold),
    ];

    /// <summary>
    /// The handle is a wide stroke with a narrower white one on top, which leaves an outline. It
    /// comes before the glass so that its ends are hidden, and the foam comes last to cover the
    /// rim.
    /// </summary>
    public static Art Mug =>
    [
        Line("M8,-5h7v11h-7", 7), Line("M8,-5h7v11h-7", 2.6, White),
        Cel(Box(-10, -11, 20, 24), Fittings.Beer, 3, Line("M-4,-3v11M3,-3v11", 1.6, "#ffe9a0")),
        Cel(Puff(0, -12, 10, 3.5, 6), White, 1, ink: 2.2),
    ];

    public static Art Bottle =>
    [
        Cel("M-2.5,-15h5v6q5,3 5,8v13q0,2 -2,2h-11q-2,0 -2,-2v-13q0,-5 5,-8Z", Pine, 2,
            Fill(Box(-8, 1, 16, 8, 0), Paper) + Fill(Oval(0, 5, 2.4), Red), 2.2),
        Flat(Box(-3.5, -17, 7, 3.5, 1), Gold, 1.6),
    ];

    /// <summary>
    /// The body covers the middle of the landing frame and the upper part of the load hanging at y
    /// 10. The rotors at x -20 and 20 come last, over the tips of the frame.
    /// </summary>
    public static Art Drone =>
    [
        Limb("M-20,-9V-4H20V-9", 2, Iron), Cel(Oval(0, 10, 7.5), Fittings.Rubber, 2, Fill(Box(-9, 8.5, 18, 3, 0), Gold), 2.2),
        Cel("M-13,-4Q-12,-13 1,-13Q13,-12 15,-3Q8,5 -2,4Q-11,4 -13,-4Z", Orange, 2, Fill(Box(-5, -15, 5, 22, 0), White), 2.4),
        Flat(Oval(8, -4.5, 3.4), Fittings.Glass, 1.6),
        Each([-20, 20], x => Flat(Oval(x, -12, 12, 3), "#e8f6ff", 1.6) + Line($"M{x - 8},-12h16", 1.4, Steel)),
    ];

    /// <summary>
    /// The side wall starts at x 10 and the door reaches to 12, so the door has to come second to
    /// cover the seam. The roof comes last and hides the top edges of both.
    /// </summary>
    public static Art Toilet => [ToiletSide, ToiletDoor, Flat(Box(10, -44, 5, 12, 1), Iron, 2), ToiletRoof];

    /// <summary>Burst open on landing, at the same scale and about as high.</summary>
    public static Art BrokenToilet =>
    [
        Cel("M-19,28V-14L-10,-8L-4,-19L4,-10L12,-22V28Z", Orange.Shade(0.65), 2,
            Flat(Box(-12, 10, 19, 18), White, 1.8) + Flat(Oval(-2.5, 10, 9, 3.5), Steel, 1.8)),
        Cel("M12,-22L17,-14L23,-24L21,23L12,28Z", Orange.Shade(0.2), 2), ToiletDoor.At(-24, 3, 0.92, -24), ToiletRoof.At(12, 2, 1, 24),
    ];

    /// <summary>
    /// The door is turned first and only then squashed to 0.55 of its height, which makes it look
    /// flat on the ground. In the other order it would merely be a shorter door, tilted.
    /// </summary>
    public static Art ShatteredToilet =>
    [
        Cel("M-4,8L26,-6L38,6L8,18Z", Orange.Shade(0.2), 2), ToiletDoor.Turned(72).Scaled(1, 0.55).At(-14, 12),
        ToiletRoof.At(30, 44, 0.9, 14),
        Flat("M-44,18l9,-9l4,11ZM2,24l10,-5l3,8Z", Orange, 2), Line("M-8,-2Q-22,-8 -34,2", 7), Line("M-8,-2Q-22,-8 -34,2", 3.4, White),
        Cel(Oval(-4, -1, 7), White, 2, Flat(Oval(-4, -1, 2.4), Wood, 1.2), 2.2),
    ];

    static Art ToiletSide => Cel("M10,-26L21,-30V23L10,28Z", Orange.Shade(0.2), 2, Line("M13,-18l6,-2M13,-13l6,-2", 1.4));

    static Art ToiletRoof => Cel("M-22,-24Q-18,-38 0,-37Q18,-39 24,-29L12,-24Z", White, 2);

    /// <summary>
    /// The front panel, also used alone as wreckage. It reaches from -19 to 12 across and from -26
    /// to 28 down, so it turns around a point near its middle.
    /// </summary>
    static Art ToiletDoor =>
    [
        Cel(Box(-19, -26, 31, 54, 2), Orange, 2, Line(Box(-14, -20, 21, 44, 2), 1.6, Orange.Shade(0.5))),
        Fill("M-3.5,-4C-13,-11 -7,-17 -3.5,-12C0,-17 6,-11 -3.5,-4Z", Ink), Flat(Box(1, 2, 4, 7, 1), White, 1.3),
    ];

    public static Art Waffle(double radius = 15)
    {
        // Spacing and line width follow the radius, so a giant waffle shows as many squares as a
        // small one. At radius 15 the lines are about 5.8 apart. The grid is turned 40 degrees
        // afterwards.
        Shape grid = Many(9, i => $"M{(i - 4) * radius / 2.6},{-radius}v{2 * radius}M{-radius},{(i - 4) * radius / 2.6}h{2 * radius}");
        return
        [
            Cel(Oval(1, 2.5, radius), Fittings.Syrup, 1, ink: 2.4),
            Cel(Oval(0, 0, radius), Palette.Waffle, 2, Line(grid, radius / 11, "#a85c22").Turned(40), 2.4),
        ];
    }

    /// <summary>
    /// Each waffle is flattened to 0.45 and set 5 higher than the last. Three of them lie at y 0,
    /// -5 and -10, drawn from the bottom up so that the top one stays whole.
    /// </summary>
    public static Art WaffleStack(int count) => Each(count, i => Waffle(13).Scaled(1, 0.45).At(0, -i * 5));

    /// <summary>Courses of bricks, the lowest first.</summary>
    public static Art BrickPile(params int[] courses) =>
        Each(courses.Length, row => Each(courses[row], i => Brick.At((i - (courses[row] - 1) / 2.0) * 19, -6 - row * 9.5, 0.85)));
}
