/*
 * Draws five village churches, each from its own method that returns a finished Prop. A method
 * picks wall and roof surfaces, describes the nave as a House, builds the tower, bellcote or apse
 * apart, and lists the parts in drawing order. Dutch passes that list straight to Building, while
 * the other four go through OnPlot, which gives them one ground width and a height of their own.
 * Heights are written by hand, so a part must move when the one it rests on changes.
 */
using SkiaSharp;
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Scenery.Architecture;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Scenery.Architecture.Fittings;
using static Tolvane.Bake.Scenery.Architecture.Masonry;
using static Tolvane.Bake.Scenery.Architecture.Openings;
using static Tolvane.Bake.Scenery.Architecture.Surfaces;

namespace Tolvane.Bake.Scenery.Countries;

/// <summary>A village church for each country, all on plots of one width.</summary>
static class Churches
{
    /// <summary>Brick, with a needle and a weathercock.</summary>
    public static Prop Dutch()
    {
        const double TowerWidth = 46, TowerDepth = TowerWidth * 0.7;
        Surface wall = Brickwork("#c85c40"), roof = Slated(Slate);
        Art buttresses = Row(4, 29, Flat("M-3,0V-34L0,-40L3,-34V0Z", wall.Colour.Light(0.3), 1.3));
        // The shared shift of 7 moves windows and buttresses together, away from the end of the
        // nave that the tower covers. Four buttresses and three windows at the same spacing of 29
        // put a buttress on either side of each window.
        var nave = new House(112, 58, 58, 42, wall, roof)
        {
            Front = (Row(3, 29, bay => Lancet(15, 32, bay != 1)).At(0, -14) + buttresses).At(7, 0),
            Side = Lancet(22, 40).At(0, -22),
            Trim = wall.Colour.Light(0.5),
        };
        // SpireTip gets 74 rather than the spire's 76, so the weathercock's foot sinks 2 into the
        // point and leaves no gap.
        Art needle = [Spire(TowerWidth + 4, TowerDepth + 2, 76, roof), Weathercock().At(SpireTip(TowerDepth + 2, 74))];
        Art tower =
        [
            Block(TowerWidth + 4, 84, TowerDepth, wall, [Portal(17, 28, wall.Colour), Rose(10).At(0, -60)]),
            Storey(TowerWidth, 58, wall, [Row(2, 15, Louvre(10, 24)).At(0, -6), Clock(9).At(0, -42)]).At(0, -84),
            needle.At(0, -145),
        ];
        return Building([nave.Broadside().At(58, 0).Deeper(16), tower, Creeper(24, 18, 4).At(112, -2)]);
    }

    /// <summary>Baroque: yellow and white, with a scrolled front and a round tower under an onion.</summary>
    public static Prop Bavarian()
    {
        Surface wall = Plain("#ffd877");
        Art pilasters = Row(2, 68, Flat(Box(-4, -66, 8, 66, 0), White, 1.2));
        var nave = new House(84, 66, 92, 40, wall, Tiled("#d85a3c"))
        {
            Front =
            [
                pilasters, Flat(Box(-44, -70, 88, 6, 0), White, 1.2), Gate(20, 32, DarkWood, White),
                Row(2, 42, ArchedPane(12, 26, lit: true)).At(0, -32), Rose(9).At(0, -88),
            ],
            Side = Row(3, 27, bay => ArchedPane(15, 32, bay == 1)).At(0, -18),
        };
        Art tower =
        [
            Drum(25, 96, Plaster(White), [Slit(6, 14).At(-2, -24), ArchedPane(10, 18, lit: true).At(-2, -58)]),
            Drum(28, 5, wall).At(0, -94),
            Drum(23, 42, wall, [Clock(9).At(-2, -3), Row(3, 13, Slit(7, 14)).At(0, -17)]).At(0, -99),
            Onion(28, 54, Copper).At(0, -139), Onion(10, 24, Copper).At(0, -183), Cross(16).At(0, -205),
        ];
        // The scroll runs from eave to eave: its steps of 13, 8, 21, 21, 8 and 13 add up to the
        // nave's width of 84, and its y returns to 0. It peaks 52 above the 66-high wall, which is
        // why the cross stands at -118.
        Art front = nave.Behind("q0,-14 13,-14q8,0 8,-12q4,-26 21,-26q17,0 21,26q0,12 8,12q13,0 13,14");
        return OnPlot(220.306f, [tower.At(-66, -4), front, Cross(14).At(0, -118), Creeper(22, 18, 4, Red).At(-48, 4)]);
    }

    /// <summary>Romanesque, of blue stone: two stout towers with a porch between them.</summary>
    public static Prop Mosan()
    {
        Surface wall = Ashlar("#bcc0d2"), roof = Slated(Slate);
        // Drawn once and placed on both sides of the nave. Offsets add up when At is chained: the
        // spire starts at -139 but the cross counts from -137, so its foot sinks 2 into the tip.
        Art tower =
        [
            Block(42, 92, 30, wall, [Slit(7, 16).At(0, -20), ArchedPane(12, 22, lit: true).At(0, -56)]),
            Storey(40, 44, wall, Row(2, 14, Slit(9, 24)).At(0, -9), Bone).At(0, -92),
            Spire(48, 32, 50, roof).At(0, -139), Cross(14).At(0, -137).At(SpireTip(32, 50)),
        ];
        var nave = new House(66, 84, 60, 34, Brickwork("#c8745a"), roof)
        {
            Front = [Gate(24, 38, "#a8452f"), Rose(15).At(0, -68), Slit(6, 11).At(0, -94)],
            Trim = Bone,
        };
        return OnPlot(220.306f, [tower.At(-54, 0), nave.GableOn().At(0, -2), tower.At(54, 0), Creeper(22, 26, 2).At(-74, 3)]);
    }

    /// <summary>Rose-washed, with an apse, and a slim tower riding on its roof.</summary>
    public static Prop Ardennes()
    {
        Surface wall = Plaster("#ffd9c4"), roof = Slated(Slate);
        var nave = new House(116, 62, 60, 46, wall, roof)
        {
            Front = [Gate(18, 30, DarkWood, Sandstone).At(-38, 0), Row(3, 25, bay => ArchedPane(14, 32, bay != 1, Bone)).At(17, -14)],
            Side = Rose(10).At(0, -66),
            Trim = Sandstone,
        };
        Art apse = [Drum(22, 40, wall, ArchedPane(10, 20, lit: true).At(2, -6)), Cone(26, 26, roof).At(0, -40)];
        Art rider =
        [
            Storey(32, 40, Boarded(White), [Louvre(11, 17).At(0, -3), Clock(7).At(0, -29)], Sandstone),
            Spire(42, 28, 70, roof).At(0, -43), Weathercock().At(0, -41).At(SpireTip(28, 70)),
        ];
        Art dormers = Row(2, 30, Dormer(Sandstone, Slate)).At(26, -72);
        // The nave's ridge is at 62 + 46 = 108, so the rider at -96 starts 12 below it and must
        // come after the roof it stands on.
        return OnPlot(234.766f, [nave.Broadside(), dormers, rider.At(-26, -96), apse.At(82, -4), Creeper(20, 40, 3, Orange).At(-58, 2)]);
    }

    /// <summary>A low chapel of rubble with its bell in the gable, and a ringed cross before it.</summary>
    public static Prop Irish()
    {
        Surface wall = Rubble(Limestone.Light(0.15));
        var nave = new House(78, 54, 84, 48, wall, Slated("#5f86a0"))
        {
            Front = [Gate(20, 32, Red, Limestone), Row(3, 13, bay => Lancet(9, bay == 1 ? 30 : 21, lit: true)).At(0, -44)],
            Side = Row(3, 25, bay => Lancet(13, 26, bay == 1)).At(0, -14),
            Trim = Limestone,
        };
        var vestry = new House(50, 36, 40, 24, Plaster(White), Slated("#5f86a0")) { Front = Pane(12, 15, lit: true).At(-4, -11) };
        Art bell = Flat("M-6,-11Q-4,-14 -4,-20Q0,-27 4,-20Q4,-14 6,-11Z", Gold, 1.2);
        Art cote = [Ashlar(Limestone).Paint("M-15,2V-32L0,-48L15,-32V2Z", [Slit(16, 25).At(0, -6), bell]), Cross(15).At(0, -46)];
        // Union merges shaft, arms and ring, so one outline runs around them with no lines across
        // the joints. The arms span -36 to -28, which centres them on the ring at -32.
        Shape cross = Box(-4, -46, 8, 46, 1).Union(Box(-14, -36, 28, 8, 1)).Union(Oval(0, -32, 9).Widened(3.4));
        Art yard = [Cel(cross, Limestone, 1.5, ink: 1.6).At(84, 2), Creeper(24, 34, 6).At(40, 2)];
        return OnPlot(170.93251f, [vestry.Broadside().At(-58, -4), nave.GableOn(), cote.At(0, -94), yard]);
    }

    /// <summary>
    /// Left, right and foot are the same for each caller; height is passed as a positive number and
    /// negated here, since up is negative. The rectangle replaces the plot from Building and isn't
    /// measured from the drawing, so a taller church needs a larger height.
    /// </summary>
    static Prop OnPlot(float height, Art church) => Building(church) with { Plot = new SKRect(-94.85f, -height, 94.85f, 13.941961f) };
}
