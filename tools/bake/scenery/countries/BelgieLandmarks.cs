/*
 * Builds the pictures of five landmarks, each from a method without parameters that returns a
 * finished Prop. A method first makes its surfaces, houses and repeated parts, then sets them out
 * in one list, in which negative y is up and later parts cover earlier ones, and hands that list
 * to Building. The methods share no state, so they can run in any order. Positions are literal
 * numbers that follow from the sizes of the parts below them, so the two must change together.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Scenery.Architecture;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Scenery.Architecture.Fittings;
using static Tolvane.Bake.Scenery.Architecture.Masonry;
using static Tolvane.Bake.Scenery.Architecture.Openings;
using static Tolvane.Bake.Scenery.Architecture.Surfaces;
using static Tolvane.Bake.Scenery.Nature.Foliage;

namespace Tolvane.Bake.Scenery.Countries;

static class BelgieLandmarks
{
    public static Prop Belfry()
    {
        Surface brick = Brickwork("#c98a62"), stone = Ashlar("#ead9b4");
        // Of the seven upper bays, 0, 3 and 6 are lit.
        var hall = new House(144, 56, 52, 32, brick, Slated(Slate))
        {
            Front = [Row(7, 20, Slit(12, 22)), Row(7, 20, bay => Lancet(10, 17, bay % 3 == 0)).At(0, -29)],
            Trim = stone.Colour,
        };
        Art pinnacle = Turret(5.5, 22, 20, stone, Plain(Slate)).InkWeight(0.8);
        Art crown = [Bastion(21, 70, stone, [Row(3, 13, Louvre(8, 30)).At(0, -2), Clock(10).At(0, -44)]), Belgie.Tricolour(36).At(0, -74)];
        // Each stage starts just above the one under it: the lower storey stands at 4 and is 112
        // high, so it ends at -108 and the next starts at -111; that one, 66 high, ends at -177
        // and the crown starts at -178.
        return Building(
        [
            hall.Broadside().At(0, -6),
            Storey(58, 112, brick, [Portal(20, 32, stone.Colour), Row(2, 20, Lancet(13, 36, lit: true)).At(0, -58)], stone.Colour).At(0, 4),
            Storey(50, 66, brick, Row(2, 18, Louvre(12, 44)).At(0, -8), stone.Colour).At(0, -111).Deeper(3),
            Row(2, 58, pinnacle).At(0, -106),
            crown.At(0, -178).Deeper(21),
            Row(2, 50, pinnacle).At(1, -176),
        ]);
    }

    /// <summary>Nine steel spheres: a cube on its tip.</summary>
    public static Prop Molecule()
    {
        // The points form a cube on its tip with the heart near the middle of each opposite pair:
        // back[0] and front[2] average (-1, -153). Moving one corner means moving its opposite
        // too.
        Point heart = (0, -152), top = (0, -262), foot = (0, -44);
        Point[] back = [(30, -208), (-92, -122), (94, -122)], front = [(-94, -190), (96, -190), (-32, -98)];
        static Art Tube(Point from, Point to) => Limb(Polyline(from, to), 7, "#c6d2e6");
        static Art Sphere(Point at, double radius)
        {
            // The ball is drawn around the origin and moved last, so the light pin travels with
            // it. The outline follows the clip, which would otherwise cut off its outer half.
            Shape ball = Oval(0, 0, radius);
            Art sheen =
            [
                Gradient(ball, "#ffffff", "#bcd8f5", ("#7f93c0", 0.62), "#c6dcc0"),
                Line(Oval(0, 0, radius * 0.5, radius) + Oval(0, 0, radius, radius * 0.45), 0.9, Steel, 0.8),
                Dashed($"M{-radius},2Q0,13 {radius},2", 3.4, Delft, 2, 5.5),
                Fill(Oval(0, 0, radius * 0.28, radius * 0.16).At(-radius * 0.4, -radius * 0.5, 1, -35), Glint),
            ];
            return Art.Stack([Clip(ball, sheen), Line(ball, 2.4), Pin(Prop.LightPin)]).At(at);
        }
        // Runs from far to near, back spheres, heart, front spheres, so that each hides the tube
        // ends behind it. The index i - 1 joins back[1] to front[0] and back[2] to front[1].
        return Building(
        [
            Flat(Polyline((80, -8), (93, -122), (106, -8)).Widened(4).Mirrored(), Steel, 1.6),
            Drum(42, 14, Plain(White), Dashed("M-36,-1Q0,13 38,-2", 5, Glass, 3, 8)),
            Tube(foot, (0, -14)),
            Each([top, back[1], back[2], heart], end => Tube(back[0], end)),
            Each([1, 2], i => Tube(back[i], foot) + Tube(back[i], heart) + Tube(back[i], front[i - 1])),
            Each(back, at => Sphere(at, 22)),
            Tube(top, foot),
            Each([0, 1], i => Tube(front[i], top) + Tube(front[i], heart)),
            Sphere(heart, 25),
            Each([front[0], front[1], foot], end => Tube(front[2], end)),
            Belgie.Tricolour(30).At(top + (0, -22)),
            Each([top, foot, .. front], at => Sphere(at, 26)),
        ]);
    }

    public static Prop Abbey()
    {
        Surface stone = Ashlar("#e8c684"), roof = Slated(Slate);
        var church = new House(76, 92, 84, 44, stone, roof)
        {
            Front = [Portal(22, 34, stone.Colour), Rose(16).At(0, -74), Slit(6, 13).At(0, -102)],
            Side = Row(3, 26, Lancet(15, 28)).At(0, -50),
            Trim = Bone,
        };
        var cloister = new House(112, 54, 44, 30, stone, Tiled("#cf6040"))
        {
            Front = [Row(5, 21, Slit(15, 24)), Row(5, 21, bay => ArchedPane(9, 12, bay % 2 == 0)).At(0, -30)],
            Trim = Bone,
        };
        // The cross stands at -136 because the church wall is 92 high and its gable 44.
        return Building(
        [
            cloister.Broadside().At(-88, -6),
            (Storey(34, 150, stone, Row(2, 12, Louvre(8, 24)).At(0, -116)) + Spire(38, 26, 50, roof).At(0, -153)).At(-44, -18),
            church.GableOn(),
            Cross(20).At(0, -136),
            cloister.Broadside().At(98, 0, 0.85),
            Row(2, 22, Cask(11)).At(136, 14),
            Creeper(30, 34, 3).At(-138, -2),
        ]);
    }

    public static Prop LionMound()
    {
        // Each of the 14 treads lies 2 further right, 8 higher and is 0.7 shorter than the last,
        // from 17 long at (-33, 10) to about 8 at (-7, -94), as the path narrows.
        Art stairs =
        [
            Fill("M-6,-96L-34,16H-16L2,-96Z", Limestone.Light()),
            Line(Many(14, i => $"M{-33 + i * 2},{10 - i * 8}h{17 - i * 0.7}"), 1.2, RockInk),
        ];
        Art turf =
        [
            Fill("M-104,0Q-56,-46 -22,-94H-12Q-40,-36 -70,20Z", "#a4dc5a"),
            Fill("M8,-94Q30,-36 46,20H110V-94Z", "#3f9a4a"),
            Dotted(0, -30, 84, 50, 34, 1, Tuft("#368c46").Scaled(0.55)),
        ];
        Art mound = Cel("M-104,0Q-56,-46 -22,-94H22Q56,-46 104,0Q0,30 -104,0Z", "#6cbc44", 3, turf + stairs, 2).Inked(TreeInk);
        Art monument = [Block(66, 16, 18, Ashlar(Limestone)).At(-4, 0), Statues.Lion().At(1, -19)];
        // Only the mound is squashed, which brings its top from -94 to about -66; the monument
        // keeps its shape and is placed at -56 by hand. The plot is fixed as well and doesn't grow
        // with the drawing.
        return Building([mound.Scaled(1, 0.7), monument.At(0, -56)]) with { Plot = new(-106.2f, -147.18585f, 106.2f, 27.2f) };
    }

    /// <summary>The counts' castle: a keep with turrets on its corners, behind a gate.</summary>
    public static Prop Castle()
    {
        Surface stone = Ashlar("#c9c6cf"), roof = Slated("#d8603c");
        Art turret = Turret(13, 46, 40, stone, roof, Slit(5, 13).At(0, -14));
        // Floors sit at -70, -102 and -134, lit in a chequer: bays 0 and 2, then bay 1, then 0 and
        // 2 again.
        Art windows = Each(3, floor => Row(3, 21, bay => ArchedPane(11, 19, (bay + floor) % 2 == 0, Bone)).At(0, -70 - floor * 32));
        Art arms = Flat("M-9,-18H9V-6Q9,3 0,6Q-9,3 -9,-6Z", Gold, 1.4) + Fill(Star(0, -7, 6), Ink);
        Art bastion = Bastion(22, 70, stone.Lit(0.15), Slit(6, 18).At(0, -26));
        Art castle =
        [
            Belgie.Tricolour(66).At(8, -200), Keep(92, 180, 44, stone, windows).At(-6, -12), Row(2, 92, turret).At(-6, -164),
            Keep(104, 58, 14, stone.Lit(0.15), [Gate(26, 34, DarkWood), Row(2, 56, arms).At(0, -26)]).At(-2, 2),
            Row(2, 134, bastion), Creeper(22, 34, 5).At(-80, 6),
        ];
        return Building(castle) with { Plot = new(-94.725f, -291.91f, 94.725f, 16.35f) };
    }
}
