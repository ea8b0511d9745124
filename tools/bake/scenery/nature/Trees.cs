/*
 * Draws the trees, from broadleaves and firs to palms. Designs pairs each name with a method that
 * turns a seed into a Prop, and Broadleaf serves six of the entries with different colours, fruit
 * and sizes. Most methods stack a trunk, then crowns, then fruit, so that leaves hide the fork and
 * fruit lies on the leaves. Tree wraps the common case with soft ink and sway, while conifers and
 * palms build their Prop directly. Fir returns bare art because mountains plant it too.
 */
using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Scenery.Architecture.Masonry;
using static Tolvane.Bake.Scenery.Nature.Foliage;

namespace Tolvane.Bake.Scenery.Nature;

static class Trees
{
    /// <summary>
    /// Several methods index these by the bare seed, so a list must be as long as the variant count
    /// of the designs that do so: four for Beeches and Blossoms, three for Autumn.
    /// </summary>
    static readonly Colour[] Greens = ["#4fae3e", "#3fa04c", "#6aba3a", "#379a58"], Beeches = ["#3d9a44", "#57a838", "#2f8f55", "#a8603c"],
        Autumn = ["#f0a22e", "#e8702f", "#e6c23a"], Blossoms = ["#ff9cc4", "#ffc4da", "#f58ac0", "#ffe6ec"],
        Needles = ["#2f9460", "#27855e", "#3ba05a"];

    static readonly Colour Bark = "#94603a";

    public static PropDesign[] Designs =>
    [
        new("loofboom", 8, seed => Broadleaf(seed, Greens[seed % 4])),
        new("beuk", 4, seed => Broadleaf(seed + 20, Beeches[seed], size: 1.08)),
        new("herfstboom", 3, seed => Broadleaf(seed + 30, Autumn[seed], ink: "#6a2f34")),
        new("appelboom", 3, seed => Broadleaf(seed + 40, Greens[seed], Fruit(Red), 0.86)),
        new("bloesemboom", 4, seed => Broadleaf(seed + 50, Blossoms[seed], Bloom(White, heart: Pink), 0.9, "#7a3560")),
        new("sinaasappelboom", 4, seed => Broadleaf(seed + 60, Greens[seed % 2 * 2 + 1], Fruit(Orange, 4.2), 0.72)),
        new("knotwilg", 4, PollardWillow),
        new("populier", 4, Poplar),
        new("berk", 3, Birch),
        new("spar", 6, seed => new(PropKind.Conifer, Fir(seed).Soft()) { Sway = 0.5 }),
        new("sneeuwspar", 3, seed => new(PropKind.Conifer, Fir(seed, snowy: true).Soft()) { Sway = 0.4 }),
        new("meidoorn", 3, Hawthorn),
        new("olijfboom", 4, Olive),
        new("cipres", 4, Cypress),
        new("parasolden", 3, StonePine),
        new("palm", 4, Palm),
    ];

    public static Art Fir(int seed, bool snowy = false)
    {
        var chance = new Chance(seed + 70);
        int tiers = 4 + seed % 2;
        // Step is the tree's height shared among its tiers, so a fir with five tiers has closer
        // boughs than one with four but is about as tall.
        double width = chance.Between(38, 45), step = chance.Between(98, 112) / tiers;
        Art Tier(int i)
        {
            // The lowest tier has the full width and the top one 0.34 of it. Rise is nearly two
            // steps, so each tier reaches well up behind the next and no gap shows.
            double half = width * (1 - i * 0.66 / (tiers - 1)), rise = step * 1.9;
            Colour tone = Needles[seed % 3].Sunlit(i * 0.05);
            // The hem has 5 points on the lowest two tiers, 3 on the top and 4 between, so a fir
            // of five tiers goes 5, 5, 4, 4, 3.
            int points = i < 2 ? 5 : i < tiers - 1 ? 4 : 3;
            // Runs along the hem from right to left as k goes from 0 to points, sagging by 8 in
            // the middle. Half steps of k give the control points, lifted by 8 to scallop the edge
            // between tips.
            Point Tip(double k) => (half - 2 * half * k / points, Math.Sin(Math.PI * k / points) * 8);
            string hem = string.Concat(Enumerable.Range(1, points).Select(k =>
                $"Q{Tip(k - 0.5) - (0, 8)} {Tip(k) + (0, chance.Spread(1.5))}"));
            Shape bough = $"M0,{-rise}Q{half * 0.35},{-rise * 0.4} {half},0{hem}Q{-half * 0.35},{-rise * 0.4} 0,{-rise}Z";
            // The right side is darkened first, then come needles, snow and the shadow of the tier
            // above, which is why the top tier has none.
            Art light =
            [
                Fill($"M0,{-rise}L{half * 0.2},{-rise * 0.35}l-3,2L{half * 0.42},12H{half + 5}V{-rise}Z", tone.Deep(0.4)),
                Line($"M{-half * 0.72},-5l7,-9M{-half * 0.36},-2l4,-10M0,-1v-8", 2.2, tone.Sunlit(0.4)),
                When(snowy, Cel(Puff(-3, -rise * 0.68, half * 0.85, rise * 0.42, 9, seed + i), "#f4faff", 3, ink: 0)),
                When(i < tiers - 1, Fill(Oval(3, -step - 4, half * 0.9, 13), TreeInk, 0.3)),
            ];
            // Tiers are placed from the bottom up, so an upper one overlaps the shadow on the one
            // below.
            return Art.Stack([Fill(bough, tone), Clip(bough, light), Line(bough, 2.2)]).At(chance.Spread(1.5), -22 - i * step);
        }
        return [Trunk(5.5, 34, 0, DarkWood), Each(tiers, Tier)];
    }

    static Prop Tree(Art art, double sway, Colour? ink = null) => new(PropKind.Tree, art.Soft(ink)) { Sway = sway };

    static Prop Broadleaf(int seed, Colour leaf, Art? fruit = null, double size = 1, Colour? ink = null)
    {
        var chance = new Chance(seed);
        double radiusX = chance.Between(40, 46) * size, radiusY = chance.Between(33, 39) * size, lean = chance.Spread(7);
        // A side of 1 gives the right bough Deep(0.2) and -1 gives the left Deep(0.04), in keeping
        // with light from the upper left.
        Art Bough(double side) => Crown(
            lean + side * chance.Between(24, 32) * size,
            -chance.Between(52, 68) * size,
            chance.Between(26, 32) * size,
            24 * size,
            leaf.Deep(0.12 + side * 0.08),
            chance.Below(999),
            5);
        // The side boughs go behind the main crown. Its centre is radiusY above 56 * size, so
        // whatever its height its nominal lower edge stays at 56 * size, and the trunk, 62 * size
        // tall, reaches into it.
        Art crown = [Bough(1), Bough(-1), Crown(lean + chance.Spread(8), -radiusY - 56 * size, radiusX, radiusY, leaf.Sunlit(0.06), seed)];
        // The oval and the trunk shrink with size but the fruit does not, so callers choose the
        // fruit's radius to suit.
        Art crop = fruit is null ? Art.None : Dotted(lean, -78 * size, 44 * size, 36 * size, 11, seed, fruit);
        return Tree([Trunk(8 * size, 62 * size, lean, Bark), crown, crop], 0.7, ink);
    }

    static Prop PollardWillow(int seed)
    {
        var chance = new Chance(seed + 80);
        // Seven rods fan upwards from the head of the stump, at angles from -150 to -30; the
        // middle one ends at the crown's centre, (0, -72).
        Shape rods = Many(7, i => Polyline((i * 3 - 9, -38), Point.Polar(30, -150 + i * 20) + (0, -42)));
        Art stump = Cel("M-14,2Q-7,-12 -11,-26Q-20,-36 -12,-42Q0,-48 13,-42Q20,-35 11,-26Q8,-12 15,2Q0,6 -14,2Z", "#9c7a54", 4,
            [Line("M-4,-3q2,-10 -1,-20M5,-6v-10M-10,-36q4,3 8,0", 1.3, DarkWood), Fill(Oval(3, -26, 3, 4.5), "#54303a")], 2.4);
        Art crown = Crown(0, -72, chance.Between(38, 45), 25, seed % 2 == 0 ? "#a2c860" : "#8fc262", seed, 8);
        return Tree(Art.Stack([crown, Line(rods, 2.2, DarkWood), stump]).Skewed(chance.Spread(0.12), 0), 0.6);
    }

    static Prop Poplar(int seed) =>
        Tree(
            [
                Trunk(4.5, 40, 0, Bark),
                Crown(0, -72, 26, 50, Greens[seed].Deep(0.05), seed, 10),
                Crown(0, -122 - seed * 2, 19, 38, Greens[seed].Sunlit(0.1), seed + 5, 8),
            ],
            1);

    static Prop Birch(int seed)
    {
        double lean = seed * 7 - 7;
        // Scars alternate between the two edges of the stem and shift by a twelfth of the lean at
        // each step, which keeps them close to the slanting bark.
        Art scars = Line(Many(7, i => $"M{(i % 2 == 0 ? -6 : 1) + lean * i / 12},{-6 - i * 8}h5"), 2, "#4a4260");
        Art stem = Cel($"M-7,1Q-2,-30 {lean - 3},-90h6Q5,-30 7,1Q0,4 -7,1Z", White, 2.5, scars, 2.2);
        // The stem lies between the two crowns, so it shows against the rear one and vanishes into
        // the front one.
        return Tree([Crown(lean + 17, -78, 24, 22, "#8cc63e", seed + 3, 5), stem, Crown(lean - 5, -104, 35, 38, "#a4d343", seed)], 1);
    }

    /// <summary>Bent by the west wind, and white with may.</summary>
    static Prop Hawthorn(int seed) => Tree(
    [
        Trunk(6.5, 56, 24, "#7d5a44"),
        Crown(24, -68, 54, 30, Greens[seed].Deep(0.08), seed + 90, 9).Skewed(-0.25, -0.06).At(-16, 0),
        Dotted(25, -71, 46, 23, 20, seed, seed == 2 ? Fruit(Red, 2) : Bloom(White, 3.2)),
    ], 0.5);

    static Prop Olive(int seed)
    {
        var chance = new Chance(seed + 100);
        Colour leaf = seed % 2 == 0 ? "#98be62" : "#88b468";
        Art wood = Cel("M-17,2Q-4,-8 -9,-20Q-12,-30 -28,-48H-16Q-7,-40 0,-30Q3,-44 0,-62H10"
                + "Q12,-48 11,-40L24,-52H32Q10,-30 9,-18Q8,-6 18,2Q0,7 -17,2Z",
            "#9a7a58", 3.5, Line("M-7,0Q5,-12 -4,-27M4,-2Q0,-18 8,-34", 1.4, "#5e4440"), 2.4);
        // The limbs may be flipped but the crowns are not; they sit at 25 and -25 so that either
        // way round the limbs end in leaves.
        return Tree(
        [
            wood.At(0, 0, flip: seed > 1),
            Crown(25, -57 + chance.Spread(5), 27, 19, leaf.Deep(0.12), seed + 1, 6),
            Crown(-25, -56 + chance.Spread(5), 28, 19, leaf, seed + 2, 6),
            Crown(chance.Spread(6), -78, 35, 22, leaf.Light(0.1), seed + 3, 7),
            Dotted(0, -66, 42, 20, 10, seed, Fruit("#5a3a72", 1.7)),
        ], 0.5, "#34503e");
    }

    static Prop Cypress(int seed)
    {
        var chance = new Chance(seed + 110);
        double height = 128 + seed * 9, half = chance.Between(19, 23);
        Colour leaf = Needles[seed % 3].Sunlit(0.08);
        // Gives the half width at a share of the height: 0.46 of half at the foot, swelling, then
        // closing to nothing at 1. Stopping at 10 / 11.5 leaves the last puff about 0.3 of half, a
        // blunt tip.
        double HalfAt(double share) => half * Math.Pow(Math.Sin(Math.PI * (0.14 + share * 0.86)), 0.9) * (1 - share * 0.25);
        // The puffs are united into one shape so that the ink follows the outer edge and not each
        // puff.
        Shape flame = Enumerable.Range(0, 11).Select(i => i / 11.5)
            .Select(share => Puff(chance.Spread(1.6), -19 - share * (height - 24), HalfAt(share), 11, 7, chance.Below(999)))
            .Aggregate((below, above) => below.Union(above));
        // Sprigs left of x = 2 are light and the others dark. Their spread narrows with height,
        // and the clip cuts off strays.
        Art Sprig(int i) => chance.Spread(half * (1 - i / 40.0)) is var x && x < 2
            ? Line($"M{x},{-14 - i * height / 34}q-2,-4 0,-9", 2.4, leaf.Sunlit(0.32))
            : Line($"M{x},{-14 - i * height / 34}q2,-4 1,-9", 2.2, leaf.Deep(0.55));
        // The lighter flame is shifted left inside the dark one, which leaves the right edge in
        // shade.
        Art leaves =
        [
            Fill(flame, leaf.Deep(0.35)),
            Clip(flame, Fill(flame, leaf).At(-half * 0.55, -4) + Each(30, Sprig)),
            Line(flame, 2.6),
        ];
        return new(PropKind.Conifer, (Trunk(3.6, 20, 0, DarkWood) + leaves).Soft()) { Sway = 0.8 };
    }

    static Prop StonePine(int seed) =>
        Tree([Trunk(6, 104, seed * 12 - 12, "#b06a42"), Crown(seed * 12 - 12, -108, 60, 28, Greens[seed].Deep(0.12), seed + 120, 11)], 0.5);

    static Prop Palm(int seed)
    {
        var chance = new Chance(seed + 130);
        Point top = (seed * 13 - 20, -chance.Between(100, 120));
        Shape stem = $"M-9,1Q-6,-50 {top + (-4.5, 0)}h9Q6,-50 9,1Q0,5 -9,1Z";
        // The rings are 80 wide, far wider than the stem, so they cross it wherever it leans; Cel
        // takes them as its inner detail.
        Art rings = Line(Many(13, i => $"M-40,{-10 - i * 9}q40,9 80,0"), 1.4, DarkWood);
        Art Frond(double turn, bool left, double size)
        {
            // A positive turn droops and darkens the frond, a negative one lifts and lightens it,
            // and right-hand fronds are darker by 0.16. A right frond at 42 gets 0.16 + 0.21 =
            // 0.37.
            Colour leaf = Greens[0].Deep((left ? 0 : 0.16) + Math.Max(turn, 0) / 200).Sunlit(Math.Max(-turn, 0) / 260);
            Shape outline = "M0,0Q24,-40 60,10L50,5L47,12L40,2L35,10L29,0L23,8L18,-1L11,6Z";
            Art blade = Cel(outline, leaf.Sunlit(0.12), 3.5, Line("M3,-2Q28,-22 53,4", 1.4, leaf.Sunlit(0.6)), 1.5);
            // A left frond is the right one flipped, so its turn changes sign to droop or rise
            // alike.
            return blade.At(0, 0, size, left ? -turn : turn, left);
        }
        // The drooping pair comes first and lies behind the rest. The two fronds of a pair draw
        // their own jitter, so the head is not quite symmetrical.
        Art head = Each<(double Turn, double Size)>([(42, 0.75), (-62, 0.72), (8, 0.98), (-26, 0.92)], frond =>
            Frond(frond.Turn + chance.Spread(7), false, frond.Size) + Frond(frond.Turn + chance.Spread(7), true, frond.Size));
        Art dates = Row(3, 6.5, i => Fruit("#b9702e", 3.6).At(0, 5 + i % 2 * 3));
        return new(PropKind.Palm, (Cel(stem, "#c9975a", 3, rings, 2.4) + (head + dates).At(top)).Soft()) { Sway = 1 };
    }
}
