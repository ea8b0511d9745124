/*
 * Draws the parts that buildings and other props share, such as chimneys, flags, awnings, lamps
 * and casks. Each method returns Art about its own origin, mostly the foot or the point of fixing,
 * and the caller places it with At. Sizes and colours come in as arguments, and nothing is kept
 * between calls. Within a piece, what comes later in the list covers what comes before.
 */
using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Lettering;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Patterns;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Scenery.Architecture.Masonry;
using static Tolvane.Bake.Scenery.Architecture.Openings;
using static Tolvane.Bake.Scenery.Architecture.Surfaces;
using static Tolvane.Bake.Scenery.Nature.Foliage;

namespace Tolvane.Bake.Scenery.Architecture;

/// <summary>What is fixed to a building or left standing about it.</summary>
static class Fittings
{
    /// <summary>
    /// The cap starts 1 below the top of the shaft, so that no seam shows between them.
    /// </summary>
    public static Art Chimney(double height, Colour? colour = null) =>
    [
        Block(11, height, 9, Brickwork(colour ?? Brick)).InkWeight(0.85),
        Block(14, 3.5, 11, Plain(Limestone), top: Gloom).InkWeight(0.75).At(0, 1 - height),
    ];

    public static Art Dormer(Colour wall, Colour roof, bool lit = false) =>
    [
        Flat("M9,0L16,-13L8,-27L0,-23Z", roof.Shade(0.35), 1.8),
        Flat("M-9,0V-14L0,-23L9,-14V0Z", wall, 1.8),
        Pane(11, 12, lit).At(0, -2),
        Flat(Polyline((-11, -12.5), (0, -23.5), (11, -12.5)).Widened(3), roof.Light(0.2), 1.6),
    ];

    /// <summary>A clock face about its centre.</summary>
    public static Art Clock(double radius) =>
    [
        Flat(Oval(0, 0, radius), Gold, 1.5),
        Fill(Oval(0, 0, radius * 0.76), Navy),
        Line($"M0,{-radius * 0.58}V0L{radius * 0.38},{radius * 0.2}", 1.5, Gold.Light()),
    ];

    /// <summary>
    /// Union makes one outline, so no ink line crosses where the bars meet. The arm follows the
    /// height: 20 gives an arm 12 wide at 15 up.
    /// </summary>
    public static Art Cross(double height) =>
        Flat(Box(-1.4, -height, 2.8, height, 1).Union(Box(-height * 0.3, -height * 0.75, height * 0.6, 2.8, 1)), Gold, 1.4);

    public static Art Weathercock() =>
        [
            Line("M0,0V-12", 1.8),
            Flat(Oval(0, -3, 2.8), Gold, 1.3),
            Flat("M-8,-21Q-3,-21 -2,-16L2,-17V-22L8,-20L5,-18Q5,-11 0,-11Q-7,-12 -8,-21Z", Gold, 1.3),
        ];

    public static Art Pennant(double height, Colour colour) =>
        [Line($"M0,0V{-height}", 1.8), Flat("M0,0Q8,-3 13,2Q18,5 24,3Q17,12 10,10Q5,9 0,12Z", colour, 1.5).At(0, -height)];

    /// <summary>A waving flag of stripes on a pole.</summary>
    public static Art Flag(double height, bool upright, params Colour[] stripes)
    {
        Shape cloth = "M1,0Q8,-4 14,0T28,0V17Q21,21 14,17T1,17Z";
        double share = 1.0 / stripes.Length;
        // Each stripe is larger than its share and the next one paints over the rest; the clip
        // below trims what sticks out. Three upright stripes start at 1, 10 and 19. Level ones
        // reuse the cloth's own shape, moved down by 0, 5.67 and 11.33, so their edges follow the
        // wave.
        Art Stripe(int i) => Fill(upright ? Box(1 + 27 * share * i, -5, 28, 28, 0) : cloth.At(0, 17 * share * i), stripes[i]);
        Art flag = [Clip(cloth, Each(stripes.Length, Stripe) + Fill(Box(14, -5, 7, 28, 0), GroundShadow, 0.14)), Line(cloth, 1.5)];
        return [flag.At(0, 2 - height), Flat(Box(-1.2, -height, 2.4, height, 1), White, 1.4), Flat(Oval(0, -height, 2.4), Gold, 1.3)];
    }

    /// <summary>
    /// There is one flower for every 4 units of width, rounded down: 18 gives 4. They alternate in
    /// height and tint, and the box comes last to cover the foot of the leaves.
    /// </summary>
    public static Art FlowerBox(double width, Colour bloom) =>
    [
        Fill(Puff(0, -1, width / 2, 2.6, 7), "#3f9f4a"),
        Row((int)(width / 4), 4, i => Fill(Oval(0, -2.6 + i % 2 * 1.6, 2), i % 2 == 0 ? bloom : bloom.Light(0.3))),
        Flat(Box(-width / 2, 1, width, 3.6, 1), DarkWood, 1.1),
    ];

    /// <summary>A striped awning that hangs from the origin.</summary>
    public static Art Awning(double width, double drop, Colour colour, Colour? other = null)
    {
        // Setting the lowest bit makes the count odd, so both outer stripes get the main colour,
        // and it can't be 0: width 66 gives 7, width 20 gives 3, width 5 gives 1.
        int count = (int)(width / 9) | 1;
        // The hem is 10 wider than the top in all, so the cloth flares by 5 on each side. For
        // width 66 and 7 stripes, a stripe goes from 9.43 to 10.86.
        double top = width / count, hem = (width + 10) / count;
        Shape Stripe(int i) =>
            $"M{(i - count / 2.0) * top},0h{top}L{(i + 1 - count / 2.0) * hem},{drop}v2a{hem / 2},{hem / 2.4} 0 0 1 {-hem},0v-2Z";
        Shape all = Many(count, Stripe);
        return
        [
            Line(all, 3.6),
            Each(count, i => Fill(Stripe(i), i % 2 == 0 ? colour : other ?? White)),
            Clip(all, Fill(Box(-width, drop, width * 2, 12, 0), GroundShadow, 0.2)),
        ];
    }

    /// <summary>A lettered board about its centre.</summary>
    public static Art Signboard(string text, double width, double height, Colour board, Colour? letters = null) =>
    [
        Flat(Box(-width / 2, -height / 2, width, height, 2.5), board, 1.6),
        Fill(Glyphs(text, 0, height * 0.29, height * 0.82, 0.5, maxWidth: width - 6), letters ?? Gold.Light(0.3)),
    ];

    /// <summary>
    /// The pin in the middle of the glass is what Prop.Lights finds; a lamp drawn without it would
    /// not be listed as a light.
    /// </summary>
    public static Art WallLamp() =>
        [Flat("M-3.6,-8H3.6L2.4,0H-2.4Z", Lamplight, 1.3), Flat("M-5,-8L0,-12L5,-8Z", Iron, 1.3), Pin(Prop.LightPin, 0, -4)];

    public static Art Barrel() =>
    [
        Cel("M-9,-22Q-14,-11 -9,0Q0,4 9,0Q14,-11 9,-22Z", Wood, 3, Line("M-3,-22Q-5,-10 -3,2M4,-22Q6,-10 4,2", 1, DarkWood)
            + Line("M-13,-16Q0,-11 13,-16M-13,-6Q0,-1 13,-6", 2.2, Iron), 2),
        Flat(Oval(0, -22, 9, 3.4), Wood.Light(0.35), 1.7),
    ];

    /// <summary>A cask lying with its head to the viewer.</summary>
    public static Art Cask(double radius) =>
    [
        Flat(Polyline((0, -radius), Plane.Back(radius * 1.3) + (0, -radius)).Widened(radius * 2), DarkWood, 2),
        Cel(Oval(0, -radius, radius), Wood.Light(0.15), 2, Planks(-radius, -2 * radius, 2 * radius, 2 * radius, Wood, radius / 2)
            + Line(Oval(0, -radius, radius), radius * 0.4, Iron), 2),
        Flat(Oval(0, -radius * 0.75, radius * 0.16), Gold, 1.1),
    ];

    /// <summary>
    /// The handle is drawn before the glass, which hides its ends, and the foam goes on last, over
    /// the rim.
    /// </summary>
    public static Art Tankard() =>
    [
        Limb("M8,-19Q18,-19 17,-12Q16,-6 8,-6", 1.6, "#e6f4ff").InkWeight(0.85),
        Cel(Box(-10, -24, 20, 24, 3), "#ffb420", 3, Line("M-4,-17V-5M3,-17V-5", 2, "#ffe08a"), 2),
        Cel(Puff(0, -25, 11, 4, 7, 3), White, 2, ink: 1.8),
    ];

    /// <summary>A creeper or a shrub against a wall; with a bloom it flowers.</summary>
    public static Art Creeper(double width, double height, int seed, Colour? bloom = null)
    {
        // A creeper more than 1.4 times as high as it is wide gets 9 here instead of 5: 20 by 30
        // does, since 30 is above 28.
        Art leaves = Crown(0, -height / 2, width / 2 + 2, height / 2 + 2, "#54b040", seed, height > width * 1.4 ? 9 : 5);
        Art flowers = bloom is { } colour
            ? Dotted(0, -height / 2, width * 0.44, height * 0.44, (int)(width * height / 42), seed, Bloom(colour, 3.2, White))
            : Art.None;
        return (leaves + flowers).InkWeight(0.7).Inked(TreeInk);
    }
}
