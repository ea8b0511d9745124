/*
 * Draws rocks: heaps of boulders, turf-topped crags and basalt columns. Boulder and Crag give bare
 * art that other scenery can place, and the private methods group such pieces into inked props.
 * Shapes are built from corner points that neighbouring facets share, so those points are worked
 * out once before anything is filled. Boulder and Crag make their own Chance from the seed they
 * are given, so pieces in a group get offset seeds to look different.
 */
using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Scenery.Architecture.Fittings;
using static Tolvane.Bake.Scenery.Architecture.Masonry;
using static Tolvane.Bake.Scenery.Architecture.Openings;
using static Tolvane.Bake.Scenery.Nature.Foliage;

namespace Tolvane.Bake.Scenery.Nature;

static class Rocks
{
    public static readonly Colour Granite = "#b9b3bf", RedRock = "#dc9a66", Moss = "#7cbb48";

    public static PropDesign[] Designs =>
    [
        new("rots", 6, seed => Boulders(seed, Granite, mossy: seed % 2 == 0, RockInk)),
        new("rots-rood", 3, seed => Boulders(seed + 6, RedRock, mossy: false, "#74403e")),
        new("zandsteen", 3, Outcrop),
        new("basaltzuilen", 2, BasaltColumns),
    ];

    /// <summary>One stone, cut in facets: a lit top, a front and a shaded flank.</summary>
    public static Art Boulder(double half, double height, Colour stone, int seed, bool mossy = false)
    {
        var chance = new Chance(seed * 13 + 1);
        // Takes x as a share of half and y as a share of height measured upwards, hence the minus
        // sign. The jitter is added before scaling, so large stones vary in proportion.
        Point At(double x, double y) => ((x + chance.Spread(0.1)) * half, -(y + chance.Spread(0.07)) * height);
        Point shoulder = At(-0.8, 0.62), top = At(-0.3, 1), crest = At(0.42, 0.95), flank = At(0.88, 0.52);
        // Two inner corners used by the facets: top and flank meet at the knee, and what they
        // leave uncovered is the front, in plain stone colour.
        Point knee = At(0.25, 0.6), brow = At(-0.35, 0.55);
        Point foot = (half * 0.42, half * 0.16);
        Shape outline = Poly((-half, -1), shoulder, top, crest, flank, (half, -2), foot, (-half * 0.5, half * 0.14));
        Art facets =
        [
            Fill(Poly(shoulder, top, crest, knee, brow), stone.Light(0.42)),
            Fill(Poly(crest, flank, (half, -2), foot, knee), stone.Shade(0.3)),
            Line($"M{brow}l3,{height * 0.2}l-4,{height * 0.12}", 1.2, stone.Shade(0.45)),
            Fill(Many(4, _ => Oval(chance.Spread(half * 0.6), -chance.Between(0.1, 0.45) * height, 1.6, 1.1)), stone.Shade(0.22)),
            When(mossy, Cel(Puff(-half * 0.3, -height, half * 0.55, height * 0.22, 8, seed), Moss, 2, ink: 0)),
        ];
        return Cel(outline, stone, 2, facets, 2.4);
    }

    /// <summary>A table of rock that spreads towards its foot, split into buttresses, under a cap of turf.</summary>
    public static Art Crag(double half, double height, Colour stone, int seed, Art? carved = null)
    {
        var chance = new Chance(seed + 200);
        // At least three buttresses, then one for each 15 of half width: 31 would give 2 and is
        // raised to 3, while 75 gives 5.
        int count = Math.Max(3, (int)(half / 15));
        double cap = half * 0.86, depth = Math.Min(cap * 0.28, 20);
        Point[] Seam(int i)
        {
            // Across runs from -1 to 1. The end seams get no jitter, as a value beyond 1 would put
            // a negative number under the root and turn the bulge into NaN. With three buttresses
            // and no jitter, seam 1 lies at -0.33 and bulges by 0.94 of depth.
            double across = (i + (i % count == 0 ? 0 : chance.Spread(0.3))) * 2 / count - 1, bulge = Math.Sqrt(1 - across * across) * depth;
            Point top = (across * cap, -height), foot = (across * half * 1.06, bulge * 0.7 - 3 + chance.Spread(3));
            Point ledge = top.Towards(foot, chance.Between(0.35, 0.6));
            return [top, ledge + (chance.Spread(3) - across * 3, 0), ledge + (across * 4 + chance.Spread(3), 5), foot];
        }
        // One more seam than buttresses, with the random points stored, so that two neighbours
        // read the same seam and meet without a gap.
        Point[][] seams = [.. Enumerable.Range(0, count + 1).Select(Seam)];
        Art Buttress(int i)
        {
            Point[] left = seams[i], right = seams[i + 1];
            // Odd buttresses are lighter, and those past 0.45 of the way across darken: of three,
            // the last gets 0.12 of shade. Without the cast, integer division would give 0
            // throughout.
            Colour tone = stone.Light(i % 2 * 0.14).Shade(Math.Max(0, (double)i / count - 0.45) * 0.55);
            Shape face = Poly([.. left, left[3].Towards(right[3], 0.6) + (0, 5), .. right.Reverse()]);
            Shape strata = Many((int)(height / 17), k => $"M{left[3].X - 4},{-8 - k * 17 + chance.Spread(4)}l{half / count * 1.6},2");
            Art weathering = [Line(Polyline(right), 13, tone.Shade(0.2)), Line(strata, 1.3, tone.Shade(0.35))];
            return Cel(face, tone, 0, weathering + Fill(Oval(0, 7 - height, half, depth), GroundShadow, 0.22), 1.7);
        }
        Shape turf = Puff(0, -height - 2, cap, depth, (int)(cap / 3.4) + 5, seed);
        Art grass = Dotted(0, -height, cap * 0.8, depth * 0.6, count * 2, seed, Tuft().Scaled(0.55));
        // Carving goes over the buttresses but under the turf, which hides the straight top ends
        // of the seams.
        return [Each(count, Buttress), carved ?? Art.None, Cel(turf, "#82c648", 2.5, grass, 1.7)];
    }

    static Prop Boulders(int seed, Colour stone, bool mossy, Colour ink)
    {
        var chance = new Chance(seed);
        double side = seed % 2 == 0 ? 1 : -1;
        // Seeds that leave 1 when divided by three have no rear boulder.
        Art heap =
        [
            When(seed % 3 != 1, Boulder(21, 32, stone.Shade(0.06), seed + 20).At(-side * 22, -6)),
            Boulder(chance.Between(27, 33), chance.Between(42, 54), stone, seed, mossy),
            Boulder(14, 18, stone, seed + 40).At(side * 29, 5),
            Boulder(7, 8, stone, seed + 60).At(-side * 24, 8),
        ];
        return new(PropKind.Rock, heap.Soft(ink) + Tuft(stone == RedRock ? "#a8b04a" : "#56ab40").At(side * 8, 8));
    }

    static Prop Outcrop(int seed)
    {
        Colour stone = "#d9bf94";
        // The rear crag grows by 8 a seed while the front one loses 9, so at seed 2 the rear is
        // the taller, 74 against 70.
        Art rock =
        [
            Crag(24, 58 + seed * 8, stone.Shade(0.06), seed + 3).At(seed == 1 ? -30 : 30, -6),
            Crag(31, 88 - seed * 9, stone, seed).At(seed == 1 ? 12 : -12, 0),
            Boulder(13, 15, stone, seed).At(28, 8),
            Creeper(26, 18, seed).At(-36, 7),
        ];
        return new(PropKind.Rock, rock.Soft("#5e4a4c"));
    }

    static Prop BasaltColumns(int seed)
    {
        var chance = new Chance(seed + 300);
        Art Column(double height) =>
        [
            Cel($"M-11,{-height}V0L-5,5H5L11,0V{-height}Z", "#7f7c9a", 0, Fill(Box(5, -height, 8, height + 6, 0), Gloom, 0.45)
                + Line($"M-5,5V{-height}M-11,{-height * 0.4}l6,4h10", 1.1, "#55486a"), 1.7),
            Flat(
                Poly((-11, 0), (-5, 5), (5, 5), (11, 0), (5, -5), (-5, -5)),
                chance.Pick<Colour>("#c4c0d0", "#b0adc4", "#a9c48a"),
                1.7).At(0, -height),
        ];
        // Heights fall by 13 a rank towards the viewer and by 8 a column away from a high point
        // that moves with the seed. In the last rank at seed 0, the sixth column comes to 56 - 39
        // - 28 = -11 before jitter, so Max holds it at 4.
        Art Rank(int row) => Row(5 + row % 2, 22, i =>
            Column(Math.Max(4, 56 - row * 13 - Math.Abs(i - 1.5 - seed) * 8 + chance.Spread(6)))).At(0, row * 8 - 22);
        return new(PropKind.Rock, Each(4, Rank).Soft("#3d3555"));
    }
}
