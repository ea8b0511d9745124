/*
 * Draws the low growth: shrubs, succulents, reeds, flowers, toadstools and water lilies. Designs
 * ties each name to a number and a method that turns a seed into a Prop. The methods place a few
 * small pieces of art by index or from a list, mostly with the far ones first, then ink the whole
 * and set how it sways. Shrubs borrow Crown and Dotted from Foliage, and several flowers use its
 * Bloom.
 */
using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Scenery.Architecture.Masonry;
using static Tolvane.Bake.Scenery.Architecture.Openings;
using static Tolvane.Bake.Scenery.Nature.Foliage;

namespace Tolvane.Bake.Scenery.Nature;

/// <summary>All that grows lower than a troll.</summary>
static class Plants
{
    static readonly Colour[] Greens = ["#58b040", "#48a84c", "#6cba3c"];
    /// <summary>
    /// Wildflowers reads this by seed without wrapping, so it needs an entry for each of its eight
    /// variants; a shorter list would throw.
    /// </summary>
    static readonly Colour[] Petals = [White, "#ffd93a", "#ff7fb4", "#f0483c", "#a884f5", "#6fb4ff", "#ff9a2e", White];
    static readonly Colour Stalk = "#2f8544";

    public static PropDesign[] Designs =>
    [
        new("struik", 6, seed => Shrub(seed, Greens[seed % 3], Art.None)),
        new("bloeistruik", 5, seed => Shrub(seed + 10, Greens[1], Bloom(Petals[seed], 4))),
        new("gaspeldoorn", 3, seed => Shrub(seed + 20, "#5c9a3c", Bloom("#ffd92e", 3.6, Orange), 17)),
        new("heide", 3, Heather),
        new("agave", 3, Agave),
        new("cactus", 2, PricklyPear),
        new("riet", 4, Reeds),
        new("bloemen", 8, Wildflowers),
        new("zonnebloemen", 3, Sunflowers),
        new("paddenstoelen", 3, Toadstools),
        new("waterlelie", 3, WaterLilies),
    ];

    static Prop Shrub(int seed, Colour leaf, Art bloom, int blooms = 8)
    {
        // Side repeats after two seeds, and radius after three along with the plain shrub's green,
        // so its six variants differ: seeds 0 and 3 share a radius of 23 and a colour but face
        // opposite ways.
        double side = seed % 2 == 0 ? -1 : 1, radius = 23 + seed % 3 * 3;
        Art leaves = Crown(side * 19, -9, 15, 11, leaf.Deep(0.08), seed + 1, 4) + Crown(-side * 4, -15, radius, 17, leaf, seed, 6);
        return new(PropKind.Bush, (leaves + Dotted(0, -15, radius, 12, blooms, seed, bloom)).Soft(BushInk)) { Sway = 0.4 };
    }

    static Prop Heather(int seed)
    {
        var chance = new Chance(seed + 30);
        // The y offset grows with i, from -6 to 1.35 over 22 spikes, so later spikes stand nearer
        // and cover the feet of earlier ones.
        Art Spike(int i) => Art.Stack(
        [
            Line("M0,0V-12", 1.6, Stalk),
            Flat(Oval(0, -15, 2.6, 6), chance.Pick<Colour>("#c070d8", "#a85cc8", "#e08ee0"), 0.8),
        ])
            .At(chance.Spread(20), i * 0.35 - 6, chance.Between(0.8, 1.15), chance.Spread(24));
        return new(PropKind.Flowers, (Fill(Puff(0, -4, 23, 6, 9, seed), "#4c9048") + Each(22, Spike)).Inked("#63357f")) { Sway = 0.5 };
    }

    /// <summary>
    /// Outer leaves come first and the short inner ones last, on top. The inner leaves are known by
    /// their angles, -42, 40 and -8, so changing one in the list without the test below would make
    /// it full size. Leaves turned beyond 20 are on the shaded right and take the darker green.
    /// </summary>
    static Prop Agave(int seed) => new(PropKind.Bush, Each([-78, 76, -54, 52, -28, 27, 0, -42, 40, -8], turn =>
        Cel("M-5,0Q-8,-20 0,-40Q8,-20 5,0Z", turn > 20 ? "#58a48c" : "#74bf9c", 2, Line("M0,-4V-28", 1, "#d2ecb0"), 1.5)
            .At(0, 0, turn is -42 or 40 or -8 ? 0.62 : 0.85 + seed * 0.1, turn + seed * 4 - 4)).Soft());

    static Prop PricklyPear(int seed)
    {
        Art pad = Cel(Oval(0, -12, 9.5, 13), "#62b45a", 3, Dotted(0, -12, 7, 10, 7, seed, Fill(Oval(0, 0, 0.9), Bone)), 1.8);
        // The pad's oval is centred at -12 with a half height of 13, so its top edge is at -25,
        // where the two fruits sit.
        Art fruiting = pad + Row(2, 8, Fruit("#f0507a", 2.4)).At(0, -25);
        Art plant =
        [
            fruiting.At(-6, -20, 0.85, -35),
            fruiting.At(14, -33, 0.7, 8),
            pad.At(4, -19, 0.85, 32),
            pad.At(0, 2, 1.1),
            pad.At(15, 3, 0.7, 30),
        ];
        return new(PropKind.Bush, plant.At(0, 0, flip: seed == 1).Soft());
    }

    static Prop Reeds(int seed)
    {
        var chance = new Chance(seed + 40);
        // Nine blades fan from -28 to 28 degrees with the fifth upright; the first four are
        // flipped so that both halves curve outwards.
        Art Blade(int i) => Fill("M-2,0Q-3,-20 5,-36Q1,-18 2.5,0Z", i % 2 == 0 ? "#3f9f4a" : "#7cc24a")
            .At(i * 3.4 - 13, chance.Spread(2), chance.Between(0.65, 1.05), i * 7 - 28, flip: i < 4);
        Art Cattail(int i) => Art.Stack([Line("M0,0V-50", 1.8, Stalk), Cel(Box(-2.8, -46, 5.6, 14, 2.8), "#96582f", 1.5, ink: 1.3)])
            .At(i * 7 - 9, 0, chance.Between(0.78, 1.08), i * 7 - 10);
        return new(PropKind.Reeds, (Each(3 + seed % 2, Cattail) + Each(9, Blade)).Inked("#54303a")) { Sway = 1.6 };
    }

    static Prop Wildflowers(int seed)
    {
        var chance = new Chance(seed + 50);
        Art Flower(int i)
        {
            double height = chance.Between(10, 19);
            // A larger, darker bloom lies under the bright one and serves as its outline. Yellow
            // petals at seed 1 get an orange heart, since gold would hardly show on them.
            Art head = Bloom(Petals[seed].Shade(0.4), 5.6).At(0.3, 0.5)
                + Bloom(Petals[seed], 4.8, seed == 1 ? Orange : seed == 3 ? Gloom : Gold);
            return (Line($"M0,0V{-height}", 1.4, Stalk) + head.At(0, -height)).At(i * 7.5 - 15, chance.Spread(4), 1, i * 7 - 14);
        }
        return new(PropKind.Flowers, [Row(3, 11, Tuft("#459e40")), Each(5, Flower)]) { Sway = 1.2, CastsShadow = false };
    }

    static Prop Sunflowers(int seed)
    {
        var chance = new Chance(seed + 60);
        // Drawn once round its own root and reused for the whole group. The dark star is slightly
        // larger than the yellow one, which leaves an edge round the petals.
        Art flower =
        [
            Line("M0,0Q3,-20 0,-44", 2.6, Stalk),
            Flat("M1,-16Q8,-28 16,-20Q9,-12 1,-16ZM1,-23Q-7,-33 -14,-26Q-8,-18 1,-23Z", Greens[0], 1),
            Fill(Star(0, -46, 13, 8, 11), "#c97a14"),
            Fill(Star(-0.4, -46.4, 11.6, 7, 11), "#ffd22e"),
            Cel(Oval(0, -46, 5.4), "#86502f", 1.5, ink: 0),
        ];
        // The decimals in the first pair make the list one of doubles. The two flowers nearest the
        // viewer come last.
        return new(PropKind.Flowers, Each([(-17.0, -5.0), (16, -6), (0, -10), (-8, 3), (11, 4)], at =>
            flower.At(at, chance.Between(0.72, 1), chance.Spread(9))).Inked(BushInk))
        { Sway = 1.2 };
    }

    static Prop Toadstools(int seed)
    {
        Art spots = Fill(Oval(-5, -16, 2.2) + Oval(3, -19, 1.8) + Oval(7, -13, 1.8), White);
        Art one =
        [
            Cel("M-4,0L-3,-12H3L4,0Q0,2 -4,0Z", Bone, 1.5, ink: 1.5),
            Cel("M-12,-10C-11,-26 11,-26 12,-10Q0,-7 -12,-10Z", seed == 2 ? Wood : Red, 2, spots, 1.5),
        ];
        // The small toadstool on the right stands behind the large one, and the left one in front;
        // seed 0 goes without the latter.
        return new(PropKind.Flowers, Art.Stack([one.At(13, -2, 0.6, 12), one, When(seed > 0, one.At(-13, 4, 0.55, -14))]).Soft("#5e3040"));
    }

    static Prop WaterLilies(int seed)
    {
        // The large arc goes the long way round the oval, leaving a narrow notch open to the
        // centre.
        Art pad = Cel("M0,0L11,-3A12,7 0 1 0 11,3Z", "#5cba4c", 1.5, ink: 1.2);
        Art flower = [Flat(Star(0, 0, 7, 3.6, 7).Scaled(1, 0.75), seed == 1 ? White : "#ffb0d0", 0.7), Fill(Oval(0, 0, 2), Gold)];
        Art bed =
        [
            pad.At(-12, -4),
            pad.At(13, -7, 0.7, flip: true),
            pad.At(6, 7, 0.9, flip: seed == 2),
            flower.At(seed * 8 - 12, seed * 5 - 7),
        ];
        return new(PropKind.Flowers, bed.Inked(BushInk)) { Flat = true };
    }
}
