/*
 * Draws Irish landmarks from simple shapes and returns them as props. Ground level is y = 0 and
 * heights are negative, so raising a part means a smaller y. Parts are listed back to front: a
 * later one is painted over an earlier one, and some joints stay hidden because of that order. The
 * standing stones and the dolmen get their uprights from one private helper.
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

static class IerlandLandmarks
{
    static readonly Surface Fieldstone = Rubble("#d2cbc2");

    public static Prop RoundTower()
    {
        var chapel = new House(50, 34, 54, 36, Fieldstone, Slated("#9c98b0"))
        {
            Front = [Gate(13, 23, DarkWood), Slit(5, 10).At(0, -40)],
            Trim = Limestone,
        };
        // The three slits stagger going up: i = 0, 1, 2 gives (-6, -84), (3, -128) and (-6, -172),
        // below the wall top at -196 where the cone starts.
        Art openings = [Gate(11, 19, DarkWood).At(-2, -30), Each(3, i => Slit(6, 12).At(i % 2 * 9 - 6, -84 - i * 44))];
        return Building(
        [
            chapel.GableOn().At(50, -6),
            Drum(27, 196, Fieldstone, openings, 20),
            Cone(23, 48, Slated("#a9a4b8")).At(0, -196),
            Creeper(22, 50, 5).At(-19, 6),
            HighCross(0).Art.At(-46, 10, 0.45),
        ]);
    }

    public static Prop HighCross(int seed)
    {
        Colour stone = seed == 0 ? "#c6c1ca" : "#bcc4b4";
        // The arms run from y = -72 to -61, so their middle is -66.5, the centre that the ring and
        // the knot lines also use. Those numbers must move together.
        Shape cross = ((Shape)"M-8,-12L-5,-98H5L8,-12Z").Union(Box(-30, -72, 60, 11, 1));
        Art knots = Line(
            Many(4, i => $"M-3.5,{-17 - i * 9}l7,-9M3.5,{-17 - i * 9}l-7,-9") + Oval(0, -66.5, 3.6)
                + "M-20,-66.5h11M20,-66.5h-11M0,-76v-11",
            1.3,
            stone.Shade(0.5));
        Art art =
        [
            Cel(Oval(0, -66.5, 24).Without(Oval(0, -66.5, 18.5)), stone, 1.5, ink: 2),
            Flat(cross, stone.Shade(0.35), 1.4).At(2, -1),
            Block(28, 14, 14, Plain(stone)).At(-2, 2),
            Cel(cross, stone, 1.5, knots + Fill(Puff(-6, -18, 5, 8, 6), Rocks.Moss), 2),
        ];
        return new(PropKind.Rock, art.Soft("#463c5c") + Tuft().At(-14, 4));
    }

    public static Prop Dolmen()
    {
        Art top = [Fill("M-62,-64L-30,-86L48,-76L62,-60L10,-64Z", Rocks.Granite.Light(0.42)), Fill(Puff(-14, -80, 20, 6, 9), Rocks.Moss)];
        // The uprights have nominal tops at -60 and -52, past the slab's underside near -50. The
        // slab comes after them in the list and covers those ends.
        Art stones =
        [
            Cel("M-22,-4V-56H26V-4Z", Rocks.Granite.Shade(0.5), 3),
            Menhir(15, 62, 1).At(-32, 2),
            Menhir(15, 54, 2).At(34, 2),
            Cel("M-62,-64L-30,-86L48,-76L62,-60L54,-47L-4,-49L-56,-54Z", Rocks.Granite, 3, top, 2.4),
            Rocks.Boulder(12, 12, Rocks.Granite, 4).At(56, 8),
        ];
        return new(PropKind.Rock, stones.Soft("#463c5c") + Row(3, 40, Tuft()).At(-6, 7));
    }

    public static Prop StandingStones(int seed)
    {
        Art spiral = Line("M0,0a2,2 0 0 1 4,0a4,4 0 0 1 -8,0a6,6 0 0 1 12,0a8,8 0 0 1 -12,7", 1.5, RockInk).At(-3, -38);
        // Seed 0 gives side stones 48 and 58 high, seed 1 gives 54 and 50; the middle one stays
        // 76.
        Art stones =
        [
            Menhir(13, 48 + seed * 6, seed).At(-33, -6, 1, -5),
            Menhir(13, 58 - seed * 8, seed + 3).At(33, -5, 1, 6),
            (Menhir(18, 76, seed + 6) + spiral).At(0, 5),
        ];
        return new(PropKind.Rock, stones.Soft("#463c5c") + Row(2, 40, Tuft()).At(0, 6));
    }

    public static Prop Ruin()
    {
        Shape keep = "M-36,0V-158h12v9h11v-9h11v18l10,6v14l13,4v16l15,8V0Z";
        Shape hall = ((Shape)"M0,0V-70l14,4l10,-22l16,-20l14,24l2,16l16,6l4,22l16,6l6,34Z")
            .Without(PointedArch(20, 42).At(40, -36) + Arch(18, 24).At(70, 1));
        // Gives a flat outline thickness by stacking 12 copies from the far side forward: for 26
        // the depths run 26, 23.8 and on down to 2.2. The lines come before the fills, so the
        // fills cover the inner ink and leave it round the silhouette.
        Art Broken(Shape wall, double thickness, Art detail) =>
        [
            Each(12, i => Line(wall, 4).Deeper(thickness * (12 - i) / 12)),
            Each(12, i => Fill(wall, Fieldstone.Colour.Shade(0.42)).Deeper(thickness * (12 - i) / 12)),
            Fieldstone.Paint(wall, detail),
        ];
        return Building(
        [
            Broken(hall, 10, Art.None).At(22, -8),
            Broken(keep, 26, [Slit(22, 34), Row(2, 26, Slit(8, 20)).At(0, -58), Slit(9, 22).At(-14, -106)]).At(-14, 0),
            Bastion(20, 64, Fieldstone, Slit(6, 15).At(0, -26)).At(-64, 6),
            Creeper(24, 62, 2).At(14, 4),
            Creeper(26, 14, 6).At(2, -108),
            Each([(52.0, 10.0), (112, 4), (-30, 14)], at => Rocks.Boulder(11, 12, Rocks.Granite, (int)at.Item1).At(at)),
        ]);
    }

    public static Prop TowerHouse()
    {
        Surface stone = Ashlar("#d0cac4");
        // With the tower's own shift of -18 the lowest windows sit at -76, clear of the front
        // wall, whose top is at -38.
        Art windows = Each(3, floor => Row(2, 28, bay => Lancet(11, 20, (bay + floor) % 2 == 0)).At(0, -58 - floor * 29));
        Art slit = Slit(6, 15).At(-2, -30);
        return Building(
        [
            Keep(76, 156, 50, stone, windows, Each(2, floor => Slit(10, 18).At(0, -76 - floor * 40))).At(-6, -18),
            Ierland.Tricolour(46).At(8, -184),
            Bastion(22, 70, stone, slit).At(-74, 2),
            Keep(112, 42, 14, stone, Gate(26, 28, Pine)).At(0, 4),
            Bastion(22, 70, stone, slit).At(74, 5),
            Creeper(24, 40, 3).At(-48, 8),
        ]);
    }

    public static Prop RainbowsEnd()
    {
        // A stroke of 7.4 on radii 7 apart overlaps by 0.4, leaving no gap between colours.
        Art bow = Each(Rainbow.Count, i => Line(Oval(0, 0, 128 - i * 7), 7.4, Rainbow[i].Light(0.15)));
        Art cloud = Cel(Puff(0, -8, 34, 15, 9), White, 5, ink: 2).Inked("#9ab4d8");
        Art pot =
        [
            Dotted(0, -30, 17, 5, 10, 1, Flat(Oval(0, 0, 5, 3.4), Gold, 1.2)),
            Cel("M-19,-24C-34,-6 -20,4 0,4S34,-6 19,-24Z", "#4f4a70", 4),
            Flat(Box(-23, -28, 46, 7, 3), "#6a668e"),
        ];
        // The clip ends at y = -14 and cuts the full circles to a bow. The cloud and the pot come
        // later and cover the cut ends, about 127 either side of the centre.
        Art art = [Clip(Box(-140, -140, 280, 126, 0), bow).Faded(0.85), cloud.At(-108, -8), pot.Contour(1.6).At(110, 6)];
        return new(PropKind.Field, art) { CastsShadow = false };
    }

    /// <summary>
    /// Spot positions are fractions of the stone's size, so they keep to its lower left as the size
    /// changes.
    /// </summary>
    static Art Menhir(double half, double height, int seed) => Rocks.Boulder(half, height, Rocks.Granite, seed, mossy: false)
        + Fill(Oval(-half * 0.4, -height * 0.2, 3.4, 2.4) + Oval(-half * 0.1, -height * 0.13, 2, 1.5), "#d6d070");
}
