/*
 * Draws four large German landmarks, each from a method that takes no arguments and returns a
 * finished Prop. Local functions and values hold the repeated parts, such as slits, columns and a
 * whole cathedral tower, and a final list places them in drawing order for Building. Stacked parts
 * carry absolute heights that add up the sizes below them, so a change low down has to be carried
 * upwards by hand. Only CityGate swaps the plot from Building for a fixed one.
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

namespace Tolvane.Bake.Scenery.Countries;

static class DuitslandLandmarks
{
    public static Prop FairyTaleCastle()
    {
        Surface wall = Plaster("#fdf6ea"), roof = Slated("#4f7fd0"), gatehouse = Brickwork("#e0805a");
        Art Windows(int count, int floors) =>
            Each(floors, floor => Row(count, 19, i => ArchedPane(10, 16, (i + floor) % 3 == 0)).At(0, -floor * 27));
        // Counts downwards from top in steps of 32: Slits(3, 160) sits at -160, -128 and -96.
        Art Slits(int count, double top) => Each(count, i => Slit(6, 13).At(-2, -top + i * 32));
        var palace = new House(78, 136, 74, 48, wall, roof)
        {
            Front = [Windows(3, 3).At(0, -58), Rose(8).At(0, -150)],
            Side = Windows(3, 3).At(0, -54),
        };
        var wing = new House(84, 70, 44, 30, wall, roof) { Front = Windows(4, 2).At(0, -14) };
        // The tallest tower adds up by hand: the bastion starts at -30 and is 196 high, the turret
        // on it starts at -229, and its 30 of wall and 52 of roof end at -311, just under the
        // pennant.
        Art castle =
        [
            Bastion(19, 196, wall, Slits(3, 160)).At(66, -30),
            Turret(13, 30, 52, wall, roof, Slit(6, 12).At(0, -9)).At(66, -229),
            Pennant(20, Red).At(66, -312),
            wing.Broadside().At(-62, -18),
            Turret(16, 124, 54, wall, roof, Slits(2, 98)).At(-104, -12),
            palace.GableOn().At(8, -14),
            Row(2, 80, Turret(9, 44, 40, wall, roof, Slit(4, 10).At(0, -20))).At(8, -122),
            Keep(58, 36, 20, wall).At(66, -2),
            Turret(17, 74, 48, wall, roof, Slits(1, 44)).At(102, -4),
            Keep(66, 56, 24, gatehouse, Gate(24, 34, DarkWood)).At(-24, 6),
            Row(2, 72, Bastion(12, 66, wall, Slits(1, 32))).At(-24, 9),
        ];
        // The y of each position doubles as the number passed to Fir, so moving a tree up or down
        // also changes that number.
        Art firs = Each([(-132.0, 4.0), (-108, 16), (128, 8), (100, 18)], at => Trees.Fir((int)at.Item2).At(at, 0.52).InkWeight(1.3));
        return Building([Rocks.Crag(128, 38, Rocks.Granite, 3), castle.At(0, -42), firs]);
    }

    /// <summary>Two openwork spires over a soot-grey west front.</summary>
    public static Prop Cathedral()
    {
        Surface stone = Ashlar("#a9a2b8");
        Art pinnacle = Flat("M-3.5,0V-12L0,-28L3.5,-12V0Z", stone.Colour.Light(0.3), 1.5);
        // Nine rows of slits thin out as the spire tapers: i / 3 is whole-number division, so rows
        // 0 to 2 have three slits, 3 to 5 two and 6 to 8 one. Each row also shifts 1 to the right.
        var tracery = new Surface(stone.Colour, (area, _) =>
            Each(9, i => Row(3 - i / 3, 9, Slit(4, 7)).At(area.MidX + i - 5, area.Bottom - 5 - i * 10)));
        // The storeys narrow from 56 to 52 to 46, and the pairs of pinnacles follow at 56, 51 and
        // 46. The cross's 326 counts from the ground, close to the spire's 209 + 122 = 331, so it
        // must change along with the spire.
        Art tower =
        [
            Storey(56, 70, stone, Portal(20, 38, stone.Colour)),
            Storey(52, 70, stone, Row(2, 21, bay => Lancet(15, 52, bay == 0)).At(0, -7)).At(0, -72),
            Storey(46, 62, stone, Row(2, 18, Louvre(12, 48)).At(0, -6)).At(0, -144).Deeper(3),
            Spire(40, 28, 122, tracery).At(0, -209).Deeper(5),
            Cross(17).At(SpireTip(38, 326)),
            Each(3, level => Row(2, 56 - level * 5, pinnacle).At(0, -68 - level * 70)),
        ];
        // Five piers 28 apart frame the four windows, and the pinnacles added below use the same
        // count and spacing to land on them.
        var nave = new House(120, 84, 60, 46, stone, Slated(Copper))
        {
            Front = [Row(4, 28, bay => Lancet(16, 54, bay % 2 == 0)).At(0, -16), Row(5, 28, Line("M0,0V-84", 4, stone.Colour.Light(0.3)))],
            Side = Lancet(26, 64).At(0, -24),
            Trim = stone.Colour,
        };
        var middle = new House(44, 140, 30, 42, stone, Slated(Copper))
        {
            Front = [Portal(22, 46, stone.Colour), Rose(17).At(0, -104), Lancet(10, 20).At(0, -136)],
        };
        return Building(
        [
            (nave.Broadside() + Row(5, 28, pinnacle).At(0, -78)).At(128, 0).Deeper(22),
            tower.At(-48, 0),
            middle.GableOn(),
            tower.At(48, 0),
        ]);
    }

    /// <summary>Six columns under a chariot and four.</summary>
    public static Prop CityGate()
    {
        Surface stone = Plain("#f0d9a6");
        Art flutes = Line("M-3,0V-90M2,0V-90", 1, stone.Colour.Shade(0.3));
        Art column =
        [
            stone.Paint("M-8,0L-6.5,-88H6.5L8,0Z", flutes, 3),
            Flat(Box(-10, -5, 20, 6, 1) + Box(-9.5, -91, 19, 6, 1), stone.Colour, 1.7),
        ];
        var lodge = new House(46, 54, 40, 15, Ashlar(stone.Colour), Slated(Copper))
        {
            Front = Row(3, 13, Slit(7, 38)).At(0, -6),
            Trim = stone.Colour,
        };
        Art frieze = [Dashed("M-86,-10H88", 7, stone.Colour.Shade(0.25), 1, 11), Line("M-90,-2H90", 1.4, stone.Colour.Shade(0.4))];
        // Piers and columns share a count of 6 and a spacing of 31, so each column stands before
        // its pier. The beam starts at -92, within the column heads, which reach -93.
        Art gate =
        [
            lodge.GableOn().At(-110, -2),
            Block(184, 6, 44, Plain(Limestone)).At(0, 4),
            Row(6, 31, Block(10, 88, 30, stone.Shaded(0.1))).At(0, -4),
            Row(6, 31, column).At(0, -2),
            Block(180, 20, 38, stone, frieze).At(0, -92),
            Block(130, 10, 28, stone, top: Copper).At(2, -115),
            Block(84, 15, 24, stone, Dashed("M-34,-7H36", 6, stone.Colour.Shade(0.2), 2, 8)).At(3, -124),
            Statues.Quadriga().At(8, -144),
            lodge.GableOn().At(116, 2),
        ];
        return Building(gate) with { Plot = new(-155.425f, -196.7f, 155.425f, 16.35f) };
    }

    public static Prop TelevisionTower()
    {
        Art panels =
        [
            Line(Many(5, i => Oval(0, 0, 7 + i * 7, 33)), 1, Steel),
            Line("M-34,4Q0,16 34,4", 9, Delft),
            Dashed("M-34,4Q0,16 34,4", 4, Lamplight, 2, 7),
        ];
        // The sphere comes last and hides the joints: centred at -240 with a radius of 32 it
        // covers -208 to -272, and with that the shaft's head at -226 and the feet of the upper
        // drum and the mast.
        return Building(
        [
            Drum(40, 16, Plain(White), Dashed("M-34,-2Q0,12 36,-3", 6, Glass, 3, 9)),
            Drum(15, 210, Plain("#e8e4e8"), topRadius: 7).At(0, -16),
            Cel("M-3.5,-270L-1.5,-362H1.5L3.5,-270Z", White, 1, Dashed("M0,-272V-362", 8, Red, 6, 18), 1.6),
            Drum(8, 20, Plain(Steel)).At(0, -266),
            Cel(Oval(0, 0, 32), "#dbe3f0", 7, [panels, Fill(Star(-11, -14, 11, 2.6, 4), Glint), Pin(Prop.LightPin)]).At(0, -240),
        ]);
    }
}
