/*
 * Draws a whale, dolphins, sea stacks and a compass rose for the library in Props. The first three
 * go through InWater, with Foam painted where they meet the sea. The rose is a mark on the water
 * itself, so it skips both and makes a flat, faded prop.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Scenery.Nature;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Lettering;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;

namespace Tolvane.Bake.Scenery;

/// <summary>What fills the open sea of a chart. All have their origin on the waterline.</summary>
static class Seascape
{
    static readonly Colour Rock = "#ab9ca0";

    public static PropDesign[] Designs =>
    [
        new("walvis", 1, _ => Whale()),
        new("dolfijnen", 1, _ => Dolphins()),
        new("zeerots", 4, SeaStack),
        new("kompas", 1, _ => CompassRose()),
    ];

    /// <summary>
    /// The number of puffs grows with the width, and the 5 keeps small patches full: half 62 gives
    /// 25 + 5 = 30, half 13 gives 5 + 5 = 10.
    /// </summary>
    static Art Foam(double half, int seed) =>
        Fill(Puff(0, 0, half, half * 0.08 + 2, (int)(half / 2.4) + 5, seed), "#f2fdff");

    static Prop InWater(Art art) => new(PropKind.Rock, art) { CastsShadow = false };

    static Prop Whale()
    {
        Art face =
        [
            Fill("M-4,2Q30,-20 62,-15V6Z", "#dcebff"),
            Line("M26,-15Q40,-10 58,-16", 1.8),
            Fill(Oval(29, -27, 3, 3.6), Ink),
            Fill(Oval(28, -28.4, 1.1), Glint),
            Fill(Oval(22, -19, 4.5, 2.6), Pink, 0.6),
            Fill(Oval(0, -38, 3, 2) + Oval(-9, -33, 2, 1.4) + Oval(9, -42, 2, 1.4), "#a8c4f8"),
        ];
        Shape body = "M-48,0Q-68,-12 -66,-34Q-84,-36 -86,-54Q-70,-54 -63,-44Q-56,-56 -42,-56Q-44,-40 -57,-34Q-54,-18 -38,-20"
            + "C-20,-58 66,-66 58,0Z";
        // Mirrored adds the left-hand jet to the right-hand one, and the upright stroke makes the
        // third.
        Shape spout = ((Shape)"M0,0Q0,-26 15,-20").Mirrored() + "M0,0V-28";
        Art blow = [Line(spout, 6.5, "#9fe4f8"), Line(spout, 3.4, White), Fill(Oval(22, -13, 2.4).Mirrored(), White)];
        // The body lies between two bands of foam, and the nearer one hides its straight lower
        // edge. The spout comes before the body, which covers its root.
        return InWater([Foam(62, 1).At(4, 0), blow.At(22, -52), Cel(body, "#5578dc", 6, face, 2.4).Soft(Navy), Foam(50, 2).At(4, 5)]);
    }

    static Prop Dolphins()
    {
        Shape body = "M-30,2Q-26,-26 -4,-30L-8,-41Q2,-39 7,-30Q24,-26 28,-12L35,-6Q28,-3 21,-7Q12,-14 2,-15L-2,-8L-6,-15Q-20,-12 -24,2Z";
        Art face = [Line("M-22,2Q-10,-22 26,-5", 6, "#eaf4ff"), Fill(Oval(20, -16, 1.7), Ink)];
        Art dolphin = [Cel(body, "#7fa8e8", 2, face, 1.8).Soft(Navy), Foam(13, 1).At(-27, 3)];
        // The farther dolphin is smaller, stands higher and is painted first, so that the nearer
        // one can overlap it.
        return InWater([dolphin.At(-26, -12, 0.8), dolphin.At(22, 6)]);
    }

    static Prop SeaStack(int seed)
    {
        // Seeds 0 and 1 give a tall spike of 66 or 82, seeds 2 and 3 a low boulder of 32 or 35.
        // The small rock beside it changes sides with odd and even seeds.
        Art stack = seed < 2 ? Spike(seed) : Rocks.Boulder(24, 26 + seed * 3, Rock, seed);
        Art rocks = [stack, Rocks.Boulder(13, 17, Rock, seed + 9).At(seed % 2 == 0 ? 27 : -27, 5)];
        return InWater([Fill(Oval(0, 2, 58, 20), "#8fe6ee", 0.4), Foam(43, seed).At(0, 3), rocks.Soft("#463c5c")]);
    }

    static Art Spike(int seed) =>
        Rocks.Boulder(17, 46, Rock.Shade(0.08), seed + 4).At(-17, -3) + Rocks.Boulder(22, 66 + seed * 16, Rock, seed, mossy: true).At(4, 0);

    static Prop CompassRose()
    {
        // One needle points up, half white and half navy; Turned makes the others. The long ones
        // are painted last, over the diagonals.
        static Art Needle(double length) => Fill($"M0,0L-11,-11L0,{-length}Z", White) + Fill($"M0,0L11,-11L0,{-length}Z", Navy);
        Art rose =
        [
            Line(Oval(0, 0, 58), 3, White),
            Dashed(Oval(0, 0, 50), 3, White, 0.1, 9.7),
            Each(4, i => Needle(54).Turned(45 + i * 90)),
            Each(4, i => Needle(84).Turned(i * 90)),
            Fill(Glyphs("N", 0, -92, 36, 0.5), White),
        ];
        // Flat takes away both the shadow on the ground and the one under a stamp.
        return new(PropKind.Field, rose.Faded(0.4)) { Flat = true };
    }
}
