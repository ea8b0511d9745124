/*
 * Draws the large Spanish monuments, each as one seedless prop for the table in Spanje. Each
 * method first makes its repeated pieces, such as an arch, a spire or a tier of arches, as values
 * or local functions, and then places copies from back to front. That order matters, because
 * nearer pieces hide the feet and joints of those behind. Many positions are sums of other sizes
 * in the same method, so a changed height usually means a changed offset elsewhere.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Scenery.Architecture;
using Tolvane.Bake.Scenery.Nature;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Scenery.Architecture.Fittings;
using static Tolvane.Bake.Scenery.Architecture.Masonry;
using static Tolvane.Bake.Scenery.Architecture.Openings;
using static Tolvane.Bake.Scenery.Architecture.Surfaces;
using static Tolvane.Bake.Scenery.Nature.Foliage;

namespace Tolvane.Bake.Scenery.Countries;

static class SpanjeLandmarks
{
    /// <summary>Red towers about an arcade of horseshoe arches, behind a long pool.</summary>
    public static Prop MoorishPalace()
    {
        Surface wall = Brickwork("#e59a66"), roof = Ribbed("#d8603a");
        // The circle is 9.5 in radius and the doorway only 7 to each side, so the opening narrows
        // below the curve. They overlap from y -24 to -17.5, which leaves no gap in the union.
        Shape horseshoe = Oval(0, -27, 9.5).Union(Box(-7, -24, 14, 24, 0));
        Art arch =
        [
            Line(horseshoe, 7, Bone),
            Dashed(Oval(0, -27, 11.5), 2.6, Red, 1, 5.5),
            Fill(horseshoe, Gloom),
            Glow(0, -14, 7, 14, Lamplight, 0.7),
        ];
        Art mosaic = [Fill(Box(-80, -4, 160, 8, 0), Bone), Row(17, 8, i => Fill(Star(0, 0, 3.8, 2, 4), i % 2 == 0 ? Blue : Pine))];
        Art twinLights = Row(2, 13, arch.Scaled(0.5));
        // The light pin is added to the gallery's five arches here and not to the shared arch, so
        // the halved copies in twinLights and those in the towers carry none.
        var gallery = new House(132, 62, 40, 18, Plain("#fbe3b8"), roof)
        {
            Front = [Row(5, 25, arch + Pin(Prop.LightPin, 0, -18)), mosaic.At(0, -47)],
            Trim = Terracotta,
        };
        var pavilion = new House(46, 100, 40, 20, wall, roof)
        {
            Hip = 28,
            Front = [twinLights.At(0, -68), mosaic.At(0, -58), arch],
            Trim = Terracotta,
        };
        Art pool =
        [
            Flat("M-44,0H44L36,24H-60Z", Bone, 1.8),
            Fill("M-40,4H38L33,20H-52Z", "#4cc8e4"),
            Line("M-26,10h16M2,14h20", 1.6, White),
        ];
        // The cypresses borrow only the art of another prop, found by name, so a prop called
        // "cipres" must exist when this runs.
        return Building(
        [
            Keep(84, 136, 54, wall, [Row(3, 22, arch.Scaled(0.62)).At(0, -96)], twinLights.At(0, -96)).At(-22, -24),
            (Drum(25, 108, Plain("#fbe3b8"), twinLights.At(0, -80)) + Dome(26, 30, Gold).At(0, -108)).At(58, -20),
            pavilion.Broadside().At(-92, 0),
            gallery.Broadside(),
            Keep(48, 86, 40, wall, [twinLights.At(0, -52), arch]).At(92, 2),
            pool.At(4, 3),
            Row(2, 140, Props.Get("cipres").Art.Scaled(0.5)).At(0, 22),
        ]);
    }

    /// <summary>Spires like dripped sand, each tipped with a bright mosaic fruit.</summary>
    public static Prop Basilica()
    {
        Colour stone = "#e2b67c";
        // A spire keeps its full width to 42% of its height and then curves in to 6 wide. Ten rows
        // of holes follow the taper by drawing closer: with half 25 and height 304 the spacing
        // falls from 14 to about 10. The tip adds 16 above the given height, to the centre of the
        // fruit.
        Art Spindle(double half, double height, Colour colour, Colour tip)
        {
            Shape body = $"M{-half},0V{-height * 0.42}Q{-half},{-height * 0.76} -3,{-height}H3"
                + $"Q{half},{-height * 0.76} {half},{-height * 0.42}V0Z";
            Art Holes(int i) => Row(
                i < 6 ? 3 : 2,
                half * (0.56 - i * 0.018),
                Fill(Box(-1.5, 0, 3, 8, 1.5), colour.Shade(0.62))).At(-1, -height * (0.4 + i * 0.052));
            return
            [
                Cel(body, colour, half * 0.42, Each(10, Holes), 2.3),
                Flat(Box(-2.4, -height - 12, 4.8, 14, 1), White, 1.5),
                Flat(Puff(0, -height - 16, 6, 6, 6), tip, 1.6),
                Fill(Oval(0, -height - 16, 2.4), White),
            ];
        }
        Art Porch(double width, double height)
        {
            Shape gable = $"M{-width / 2},0Q{-width * 0.45},{-height * 0.6} 0,{-height}Q{width * 0.45},{-height * 0.6} {width / 2},0Z";
            Art drips = Dotted(0, -height * 0.5, width * 0.45, height * 0.5, 30, 2, Line("M-2,0q2,5 4,0", 1.3, stone.Shade(0.4)));
            return
            [
                Cel(gable, stone.Light(0.2), 3, drips, 2.3),
                Portal(width * 0.3, height * 0.34, stone),
                Rose(width * 0.14).At(0, -height * 0.6),
            ];
        }
        var nave = new House(168, 84, 50, 26, Ashlar(stone), Tiled("#d9a066"))
        {
            Front = Row(8, 21, bay => Lancet(11, 44, bay % 2 == 0)).At(0, -22),
            Trim = stone,
        };
        // The cross belongs to the tallest spire: 30 + 304 + 16 puts its fruit at y -350, and the
        // cross at -352. The fir likewise stands near the peak of the middle porch, at 7 - 122 =
        // -115.
        return Building(
        [
            Spindle(25, 304, stone.Light(0.35), Gold).At(14, -30),
            Cross(24).At(14, -352),
            Row(2, 148, Spindle(14, 170, stone.Shade(0.1), Green)).At(4, -24),
            nave.Broadside().At(4, -8),
            Row(2, 100, Spindle(15, 222, stone, Red)),
            Row(2, 40, Spindle(16, 262, stone, Orange)),
            Row(2, 92, Porch(46, 74)).At(0, 5),
            Porch(66, 122).At(0, 7),
            Trees.Fir(0).At(0, -110, 0.26).InkWeight(1.8),
        ]);
    }

    public static Prop Aqueduct()
    {
        Surface stone = Ashlar("#dcc4a0");
        Art channel = Line("M-170,-150H180", 4, "#62d0e4");
        // The upper tier starts at 92, just over the 90-high lower one, and its front ends at 142.
        // The water at 150 has to move with them.
        return Building(
        [
            Arcades.Span(8, 43, 90, stone, pier: 14),
            Arcades.Span(8, 43, 50, stone, pier: 14).At(0, -92),
            channel,
            Creeper(34, 24, 1).At(-178, 5),
        ]);
    }

    public static Prop Arena()
    {
        const double Radius = 104, Depth = 44, Height = 58;
        // The arches run along the front half of the oval, from 168 down to 12 degrees, and narrow
        // towards the sides as the wall turns away: full width at 90 degrees, about 0.49 at either
        // end. The "is var" test always succeeds and only names the point, so Art.None is never
        // chosen.
        Art Tier(double y) => Each(13, i => Point.Polar(1, 168 - i * 13) is var at
            ? (Line(Arch(13, 17), 4, White) + Slit(13, 17)).Scaled(0.35 + at.Y * 0.65, 1).At(at.X * Radius, at.Y * Depth + y)
            : Art.None);
        Shape wall = $"M{-Radius},{-Height}V0A{Radius},{Depth} 0 0 0 {Radius},0V{-Height}Z", bowl = Oval(0, -Height, Radius - 7, Depth - 5);
        // Four steps shrink and sink towards the sand. In the crowd, 34 seats at 10.6 degrees
        // close the circle almost evenly, and i * 5 % 6 gives neighbours different colours, which
        // needs six entries in Rainbow.
        Art inside =
        [
            Each(4, i => Flat(Oval(0, i * 4 - Height, Radius - 7 - i * 9, Depth - 5 - i * 3.6), i % 2 == 0 ? "#e8cfa8" : "#d6b48c", 0.8)),
            Each(3, ring => Each(34, i => Point.Polar(1, i * 10.6 + ring * 4) is var at
                ? Fill(Oval(at.X * (92 - ring * 9), at.Y * (36 - ring * 3.6) + ring * 4 - Height, 2.3), Rainbow[(i * 5 + ring) % 6])
                : Art.None)),
            Flat(Oval(0, 14 - Height, 64, 25), "#c8403a", 1.3),
            Fill(Oval(0, 17 - Height, 61, 22), "#ffd470"),
            Line(Oval(0, 17 - Height, 42, 14), 1.3, White),
        ];
        Art gate = Keep(44, 66, 8, Plain("#f6dfb0"), [Gate(22, 32, Red), Clock(7).At(0, -47)]);
        // The pennants come first so that the rim covers their feet. They stand on the far rim,
        // which lies about 26 back at x 84 and 41 at x 36, hence 24 and 40. The bone oval then
        // hides the wall's straight top edge, and the clip keeps the seats inside the bowl.
        Art arena =
        [
            Each([-84, -36, 36, 84], x => Pennant(24, x is -36 or 84 ? Gold : Red).At(x, -Height - (Math.Abs(x) > 50 ? 24 : 40))),
            Brickwork("#dc6a48").Paint(wall, [Tier(-5), Tier(-32), Fill(Box(64, -70, 50, 120, 0), "#38246e", 0.26)]),
            Flat(Oval(0, -Height, Radius, Depth), Bone),
            Clip(bowl, inside),
            Line(bowl, 1.6),
            gate.At(-2, Depth + 4),
        ];
        return Building(arena.At(0, -26));
    }

    public static Prop Castle()
    {
        Surface stone = Ashlar("#ecc88a");
        Art slit = Slit(6, 15).At(-2, -36), bartizan = Bastion(8, 26, stone).InkWeight(0.85);
        // The small turrets sit at x -33 and 33, the corners of the 66-wide keep. The gate wall is
        // painted between the two front bastions, over the left one and under the right.
        return Building(
        [
            Bastion(20, 84, stone).At(86, -26),
            Keep(66, 128, 40, stone, Row(2, 22, ArchedPane(11, 19, lit: true)).At(0, -82), Slit(10, 18).At(0, -84)).At(0, -22),
            Spanje.Colours(46).At(10, -158),
            Row(2, 66, bartizan).At(0, -130),
            Bastion(23, 78, stone, slit).At(-70, 2),
            Keep(100, 52, 14, stone, Gate(28, 34, DarkWood)).At(0, 3),
            Bastion(23, 78, stone, slit).At(68, 5),
        ]);
    }
}
