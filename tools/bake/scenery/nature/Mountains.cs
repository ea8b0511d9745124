/*
 * Draws the mountain props: rocky massifs of three peaks, and soft grassy hills. Massif stacks
 * Peak art from back to front, then adds a boulder and a foot of firs or creepers; Hill does the
 * same with two mounds. An even seed puts the lower rear summit on the right and an odd one on the
 * left. The peaks of one massif share a single Chance, so a new draw in the first reshapes those
 * after it.
 */
using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Scenery.Architecture.Fittings;
using static Tolvane.Bake.Scenery.Nature.Foliage;

namespace Tolvane.Bake.Scenery.Nature;

static class Mountains
{
    /// <summary>
    /// The offsets of 4, 8 and 12 keep the four massif kinds on separate seeds as long as each is
    /// given seeds 0 to 3, so no two share a silhouette.
    /// </summary>
    public static PropDesign[] Designs =>
    [
        new("heuvel", 4, Hill),
        new("berg-groen", 4, seed => Massif(seed, 150, "#5fa452", "#cfc8c4", TreeInk, wooded: true)),
        new("berg-rots", 4, seed => Massif(seed + 4, 195, "#aaa5bc", null, RockInk, wooded: true)),
        new("berg-sneeuw", 4, seed => Massif(seed + 8, 225, "#9ea2c4", "#ffffff", "#463f6e", wooded: true)),
        new("berg-rood", 4, seed => Massif(seed + 12, 155, "#d99560", "#f2cb8e", "#74403e", wooded: false)),
    ];

    static Prop Massif(int seed, double height, Colour rock, Colour? cap, Colour ink, bool wooded)
    {
        var chance = new Chance(seed + 400);
        double side = seed % 2 == 0 ? 1 : -1, half = 70 + height * 0.2;
        // Painted from the back: the rear peak is raised by 12 and the near one lowered by 8. The
        // near peak is under half the full height, so it takes no cap.
        Art peaks =
        [
            Peak(half * 0.68, height * chance.Between(0.62, 0.78), rock.Shade(0.06), cap, chance).At(side * half * 0.62, -12),
            Peak(half, height * chance.Between(0.92, 1.06), rock, cap, chance),
            Peak(half * 0.55, height * chance.Between(0.36, 0.48), rock.Light(0.06), null, chance).At(-side * half * 0.66, 8),
        ];
        // Firs are drawn at full size and shrunk to about a third, with their ink weight set
        // before the shrinking.
        Art Growth(int i) => wooded
            ? Trees.Fir(i + seed).InkWeight(1.9).Soft().At(0, 0, chance.Between(0.24, 0.36))
            : Creeper(chance.Between(14, 24), 11, seed + i).Tinted("#a8a84a", 0.3);
        Art foot = Each(5, i => Growth(i).At(side * (i * 23 + chance.Spread(8) - 4), 16 - i * 3 + chance.Spread(4)));
        Art boulder = Rocks.Boulder(11, 13, wooded ? Rocks.Granite : rock, seed).Inked(ink);
        return new(PropKind.Mountain, [peaks.Soft(ink), boulder.At(-side * 26, 20), foot]);
    }

    /// <summary>One summit: a broken skyline, a spine that parts sun from shade, and gullies down both faces.</summary>
    static Art Peak(double half, double height, Colour rock, Colour? cap, Chance chance)
    {
        Point summit = (chance.Spread(half * 0.14), -height);
        // Gives six points from just below the summit to the foot, without the summit itself. Odd
        // steps swing by +jag and even ones by -jag; the sixth keeps the foot's x, though its
        // height still varies. With jag negative on the left and positive on the right, both
        // skylines bulge and notch at the same steps.
        Point[] Ridge(Point foot, double jag) =>
            [
                .. Enumerable.Range(1, 6).Select(i =>
                    summit.Towards(foot, i / 6.0) + (i == 6 ? 0 : (i % 2 * 2 - 1) * jag * chance.Between(0.4, 1), chance.Spread(3))),
            ];
        Point[] left = Ridge((-half, 0), -half * 0.07), right = Ridge((half, 0), half * 0.07);
        Point[] spine = Ridge((half * 0.2, 16), -half * 0.13);
        Shape outline = Poly([summit, .. right, (half * 0.55, 11), (half * 0.15, 15), (-half * 0.5, 11), .. left.Reverse()]);
        Shape Gully(Point from, double lean) =>
            Poly(
                from,
                from + (lean * 0.5 + 7, height * 0.14),
                from + (lean * 0.4 + 2, height * 0.17),
                from + (lean, height * 0.36),
                from + (lean * 0.3 - 3, height * 0.15));
        double snowLine = -height * chance.Between(0.56, 0.64);
        // Fifteen points run from -half to half, dipping below the snow line at odd i and rising
        // above it at even i. They are drawn even without a cap, so the cap does not alter the
        // random sequence.
        Point Tongue(int i) => (half * (i / 7.0 - 1), snowLine + (i % 2 * 2 - 1) * height * chance.Between(0.025, 0.075));
        Shape summitCap = Poly([(-half, -height - 9), .. Enumerable.Range(0, 15).Select(Tongue), (half, -height - 9)]);
        // Red rock such as #d99560, with a red of 217, runs out into sand; #aaa5bc, with 170, runs
        // out into grass.
        Colour foothills = rock.R > 200 ? "#d6ac5c" : "#68ae50";
        Art faces =
        [
            Gradient(outline, rock.Light(0.25), rock, (rock.Mix(foothills, 0.25), 0.75), foothills),
            Fill(Gully(left[1] + (9, 4), -8) + Gully(left[3] + (16, -6), -6) + Gully(spine[2] - (14, 0), -14), rock.Shade(0.2)),
            cap is { } colour ? Fill(summitCap.At(0, 4), rock.Shade(0.2)) + Fill(summitCap, colour) : Art.None,
            Gradient(Poly([summit, .. spine, (half * 1.2, 20), (half * 1.2, -height)]), "#3c349058", "#3c349058", "#1c50603c"),
            Fill(Gully(right[1] - (12, -8), 12) + Gully(right[3] - (22, 4), 10), "#fffbd6", 0.16),
            Line(Polyline([summit, .. left]).At(3, 2), 2.4, "#fffbd6", 0.55),
        ];
        // The ink follows the skyline alone and leaves the base open, so the mountain has no hard
        // edge against the ground.
        return [Clip(outline, faces), Line(Polyline([.. left.Reverse(), summit, .. right]), 2.6)];
    }

    static Prop Hill(int seed)
    {
        var chance = new Chance(seed + 500);
        Art Mound(double half, double height, Colour turf)
        {
            // Kept open so that it can be inked by itself; the mound below closes it with a curve
            // under the foot for filling and clipping.
            string skyline = $"M{-half},0C{-half * 0.6},{-height * 0.4} {-half * 0.5},{-height} 0,{-height}"
                + $"S{half * 0.6},{-height * 0.4} {half},0";
            Shape mound = skyline + $"Q0,22 {-half},0Z";
            Art slopes =
            [
                Gradient(mound, turf.Deep(0.28), turf.Deep(0.2), turf.Deep(0.1).Alpha(0)),
                Gradient(mound.At(-half * 0.24, 0), turf.Sunlit(0.4), turf, turf.Alpha(0)),
                Each(9, _ => Tuft(turf.Deep(0.22)).At(chance.Spread(half * 0.6), -chance.Between(0, height * 0.7), 0.6)),
            ];
            return [Clip(mound, slopes), Line(skyline, 2.6, turf.Deep(0.5))];
        }
        double side = seed % 2 == 0 ? 1 : -1;
        Art hills =
        [
            Mound(70, 56, "#6cb846").At(side * 52, -14),
            Mound(92, 68 + seed * 4, "#7cc144"),
            Creeper(22, 14, seed).At(side * 44, -2),
        ];
        return new(PropKind.Mountain, hills) { CastsShadow = false };
    }
}
