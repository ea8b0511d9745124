/*
 * Draws the four treasures of the shop, each standing on the origin with its shadow beneath. Packs
 * lists them for the ornament sheet, which names its sprites by their position there. The
 * treasures share small parts, such as Gem and the piles that Heap builds from it, and depend on
 * painting order: whatever is drawn later hides what lies behind.
 */
using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;

namespace Tolvane.Bake.Menu;

/// <summary>What the shop's credits come in, from a pouch to a troll's hoard. Each stands on the origin.</summary>
static class Treasure
{
    static readonly Colour Jute = "#d9ac68", Clog = "#ffd23c", Banner = "#9152d6";

    /// <summary>
    /// From small to large; the index becomes the number in the sprite's name.
    /// </summary>
    public static Art[] Packs => [Pouch, ClogFull, Chest, Hoard];

    /// <summary>
    /// Centred on the origin, unlike the treasures. The facets repeat the corners of Hexagon(12.5)
    /// by hand, as 12.5 * sin 60° = 10.8 and 12.5 / 2 = 6.2, so a new radius needs new paths too.
    /// </summary>
    static Art Gem =>
    [
        Flat(Hexagon(19), Gold, 3), Fill(Hexagon(12.5), "#1a5fc0"), Fill("M0,0L0,-12.5L-10.8,-6.2V6.2Z", "#7cbcff"),
        Fill("M0,0L0,-12.5L10.8,-6.2Z", "#4a9af5"), Line(Hexagon(12.5), 1.4, Gold.Shade(0.5)), Fill(Oval(-4.5, -6, 3, 1.8), Glint),
    ];

    /// <summary>
    /// The gems come before the sack, whose front then hides the lower part of the pile. The sack's
    /// parts are stacked first so that one contour surrounds them all.
    /// </summary>
    static Art Pouch =>
    [
        Shadow(96, 20), Heap(0, -150, 2),
        Art.Stack(
        [
            Cel("M-34,-112C-96,-84 -104,4 -40,2H40C104,4 96,-84 34,-112Z", Jute, 9,
                Line("M-24,-104Q-44,-84 -48,-62M20,-104Q36,-88 40,-70", 3, Jute.Shade())),
            Cel("M-34,-112L-66,-150Q-44,-136 -26,-146Q0,-132 26,-146Q44,-136 66,-150L34,-112Z", Jute.Light(0.2)),
            Limb("M-38,-112Q0,-102 38,-112M22,-108Q44,-92 58,-96", 9, Red),
        ]).Contour(),
        Cel(Box(-44, -56, 36, 32), Brick, 2, Dashed(Box(-39, -51, 26, 22), 1.6, White, 4, 4), 2).Turned(-8), Gem.At(76, -10, 1, 14),
    ];

    static Art ClogFull =>
    [
        Shadow(140, 22), Heap(-48, -104, 4),
        Cel("M-126,-112Q-56,-82 10,-122Q60,-82 104,-84Q128,-88 146,-116C154,-40 110,0 40,0H-40L-50,-12L-62,0H-106"
            + "C-142,-24 -138,-80 -126,-112Z", Clog, 10,
            Line("M-130,-92Q-56,-60 20,-104M16,-88Q10,-50 26,-16M34,-90Q28,-52 44,-18", 5, Red) + Tulip.At(84, -46, 1, 62)).Contour(),
        Gem.At(-132, -8, 1, -10),
    ];

    /// <summary>
    /// The order gives the depth: the lid at the back, then the gems, then the front of the chest
    /// with its bands and lock.
    /// </summary>
    static Art Chest =>
    [
        Shadow(160, 24),
        Cel("M-122,-104L-132,-190Q0,-232 132,-190L122,-104Z", DarkWood, 6,
            Line("M-122,-104L-132,-190Q0,-232 132,-190L122,-104", 22, Gold.Shade(0.15))).Contour(),
        Heap(0, -110, 7),
        Cel("M-130,-106H130L120,0H-120Z", Wood, 7, Line("M-130,-66H130M-130,-33H130", 2.6, Wood.Shade(0.45))).Contour(),
        Cel("M-130,-106H-98L-92,0H-120Z", Gold).Mirrored(), Cel(Box(-136, -112, 272, 22, 7), Gold),
        Cel("M-24,-104H24V-66Q0,-40 -24,-66Z", Gold), Fill(Oval(0, -82, 6).Union("M0,-84L6,-64H-6Z"), Ink), Gem.At(138, -6, 1, 12),
    ];

    /// <summary>
    /// The standards are planted at y = -40, behind the gold mound, which is painted over their
    /// feet.
    /// </summary>
    static Art Hoard =>
    [
        Shadow(200, 22, x: 0), Standard.At(-150, -40, 1, -10), Standard.At(150, -40, 1, 10, flip: true),
        Cel("M-186,-4Q-130,-110 0,-176Q130,-110 186,-4Q0,14 -186,-4Z", Gold, 8).Contour(), Heap(0, -12, 11), Crown.At(-84, -2, 1, -12),
        Cheese.At(104, 2, 1, 6),
    ];

    static Art Tulip =>
        [Line("M0,22V-6M0,18L-13,4M0,18L13,4", 4, Pine), Fill("M-12,-26L-6,-18L0,-28L6,-18L12,-26C16,4 -16,4 -12,-26Z", Red)];

    /// <summary>
    /// The foot of the pole is at the origin, so a turn tilts the standard around the point where
    /// it is planted.
    /// </summary>
    static Art Standard =>
        [Limb("M0,0V-170", 8, DarkWood), Cel("M4,-166H58L44,-142L58,-118H4Z", Banner).Contour(1.5), Flat(Oval(0, -174, 8), Gold)];

    static Art Crown =>
        Cel("M-40,0L-50,-58L-22,-34L0,-68L22,-34L50,-58L40,0Z", Gold, 5, Fill(Box(-50, -16, 100, 16), Orange)).Contour()
        + Flat(Oval(0, -28, 8), Red);

    static Art Cheese => Cel(
        "M-44,0V-34L14,-62Q40,-54 46,-36V0Z", Clog, 4,
        Line("M-44,-34L46,-36", 2.4) + Fill(Oval(-20, -16, 8) + Oval(12, -22, 5) + Oval(28, -10, 6), Clog.Shade())).Contour();

    /// <summary>
    /// Sine for x and cosine for y put a corner at (0, radius) for angle 0, so the hexagon stands
    /// on a point, as the facets of Gem expect.
    /// </summary>
    static Shape Hexagon(double radius) => Poly(Ring(6, (angle, _) => (radius * Math.Sin(angle), radius * Math.Cos(angle))));

    /// <summary>A pile of gems with this many in its bottom row, drawn from the top down.</summary>
    static Art Heap(double x, double y, int across)
    {
        // Seeded by the width, so the scatter of a pile does not depend on other piles.
        var chance = new Chance(across);
        // Row r holds across - r * 3 / 2 gems in whole numbers, and the count of rows stops before
        // that reaches zero. With 4 across there are 5 * 2 / 3 = 3 rows, of 1, 3 and 4 gems from
        // the top; with 0 there are none.
        var rows = Enumerable.Range(0, (across + 1) * 2 / 3).Reverse();
        return Each(rows, row => Each(across - row * 3 / 2, i =>
            Gem.At(x + (i - (across - row * 3 / 2 - 1) / 2.0) * 32 + chance.Spread(4), y - row * 22 + chance.Spread(4), 1,
                chance.Spread(30))));
    }
}
