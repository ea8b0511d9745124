/*
 * Draws farm and village props, each from a seed that Props keeps between 0 and the design's
 * variant count minus one. Most methods compose their art with the foot at the origin, from back
 * to front, and pass it to a finisher: Small for little things, Building for large ones, Boundary
 * for what Boundaries has drawn. The hay bales and the woodpile make their own Prop, with Soft in
 * place of a finisher.
 */
using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Scenery.Architecture.Fittings;
using static Tolvane.Bake.Scenery.Architecture.Masonry;
using static Tolvane.Bake.Scenery.Architecture.Surfaces;
using static Tolvane.Bake.Scenery.Nature.Foliage;

namespace Tolvane.Bake.Scenery;

/// <summary>What people leave standing in fields and on village squares, in any country.</summary>
static class Countryside
{
    static readonly Colour Straw = "#f2c84e";
    /// <summary>
    /// A level line of 112 units about the origin, shared by the boundaries that differ only in
    /// colour or seed.
    /// </summary>
    static readonly Point[] Run = [(-56, 0), (56, 0)];

    /// <summary>
    /// Names must be unique over all themes, since Props puts them in one dictionary and
    /// ToDictionary throws on a duplicate. The variant count is also the limit for the seed, so
    /// raise it only where the drawing can handle the higher number. The wooden fence uses its seed
    /// as a slope: 0 is level, 1 runs from (-56,6) to (56,-6).
    /// </summary>
    public static PropDesign[] Designs =>
    [
        new("hooiberg", 2, Haystack),
        new("hooibaal", 3, HayBales),
        new("houtstapel", 2, Woodpile),
        new("hek-wit", 1, _ => Boundary(Boundaries.Fence(Run, White))),
        new("hek-hout", 2, seed => Boundary(Boundaries.Fence([(-56, seed * 6), (56, seed * -6)], Wood))),
        new("muurtje", 4, seed => Boundary(Boundaries.StoneWall(Run, seed))),
        new("heg", 3, seed => Boundary(Boundaries.Hedge(Run, seed))),
        new("lantaarn", 1, _ => StreetLamp()),
        new("wegwijzer", 1, _ => Signpost()),
        new("waterput", 1, _ => Well()),
        new("bankje", 1, _ => Bench()),
        new("tonnen", 1, _ => Small([Barrel().At(2, -8), Barrel().At(-12, 0), Cask(10).At(13, 4)])),
        new("marktkraam", 4, MarketStall),
        new("fontein", 1, _ => Fountain()),
        new("tractor", 2, Tractor),
        new("vogelverschrikker", 1, _ => Scarecrow()),
    ];

    /// <summary>Finishes a thing that is too small for a building's contour and long shadow.</summary>
    public static Prop Small(Art art) => new(PropKind.Field, art.Contour(1.4));

    /// <summary>
    /// Boundaries has already painted a shade along the foot, so the prop's own shadow is off; a
    /// second one would lie over it.
    /// </summary>
    static Prop Boundary(Art art) => new(PropKind.Field, art) { CastsShadow = false };

    /// <summary>
    /// Seed 0 is a low stack round a pole. Seed 1 is a drum of hay between two poles under a roof,
    /// whose foot at -36 comes below the drum's top at -44, so that no gap shows.
    /// </summary>
    static Prop Haystack(int seed) => seed == 0
        ? Small([Line("M0,-40L2,-60", 3), Thatched(Straw).Paint("M-27,0Q-29,-44 0,-49Q29,-44 27,0Q0,9 -27,0Z", depth: 7)])
        : Building(
        [
            Drum(28, 44, Thatched(Straw)),
            Row(2, 60, Limb("M0,2V-80", 2.4, DarkWood)),
            Spire(70, 26, 32, Thatched(Thatch)).At(-3, -36),
        ]);

    static Prop HayBales(int seed)
    {
        Art bale =
        [
            Cel(Polyline((0, -14), (14, -23)).Widened(28), Straw.Shade(0.1), 3, Line("M0,-34q22,0 21,24", 1.4, DarkWood), 2),
            Cel(
                Oval(0, -14, 14),
                Straw.Light(0.2),
                2,
                Line("M0,-14a2,2 0 0 1 4,0a4.5,4.5 0 0 1 -9,0a7,7 0 0 1 14,0a9.5,9.5 0 0 1 -18,3", 1.4, "#b98230"),
                2),
        ];
        // The bales have a radius of 14, so places 28 apart make two of them touch. Seed 0 gives
        // one bale at -14, seed 1 adds one at 14, and seed 2 lays a third on top at 24 up, close
        // to the 24.2 at which three equal circles touch.
        return new(PropKind.Field, Each(seed + 1, i => i < 2 ? bale.At(i * 28 - 14, 0) : bale.At(0, -24)).Soft("#7a4a2c"));
    }

    static Prop Woodpile(int seed)
    {
        Art log =
        [
            Cel(Polyline((0, -10), (24, -28)).Widened(20), "#94603a", 3, Line("M6,-20l12,-9M13,-12l12,-9", 1.2, Timber), 2),
            Flat(Oval(0, -10, 10), "#f2cf8e", 2),
            Line(Oval(0, -10, 5.6) + Oval(0, -10, 1.6), 1.1, Wood),
        ];
        Art block = [Limb("M2,-22L15,-40", 2, Wood), Drum(11, 13, Boarded(Wood)), Flat("M-4,-14L-3,-25L9,-20L5,-13Z", Steel, 1.6)];
        // Each row has one log fewer than the row below: 3, 2, 1 for seed 0 and 4, 3, 2 for seed
        // 1. Rows rise by 17 while a log is 20 across, so the logs sink into the gaps.
        Art pile = Each(3, row => Row(3 + seed - row, 20, log).At(-12, -row * 17));
        return new(PropKind.Tree, (pile + When(seed == 0, block.At(38, 8))).Soft("#54303a"));
    }

    static Prop StreetLamp() =>
        Small([Flat("M-5,0L-2,-12V-48H2V-12L5,0Z", "#2c6a52", 1.5), WallLamp().At(0, -48, 1.6).InkWeight(0.8)]);

    static Prop Signpost()
    {
        Art arm = Cel("M-12,-6H17L24,0L17,6H-12Z", Paper, 1.5, Line("M-6,0H14", 2, Wood), 1.8);
        // The arm is drawn pointing right; the flip makes the same drawing point left.
        return Small([Cel(Box(-3, -52, 6, 53, 2), Wood, 2, ink: 1.8), arm.At(0, -42, 1, -6), arm.At(0, -27, 0.9, 5, flip: true), Tuft()]);
    }

    /// <summary>
    /// The order matters: the water lies on the drum's top at -20, and the roof comes last to hide
    /// the heads of the posts. The rope ends at -36, where the bucket's rim is: 22 high at scale
    /// 0.45, standing at -26.
    /// </summary>
    static Prop Well() => Small(
    [
        Drum(22, 20, Rubble(Limestone)),
        Fill(Oval(0, -20, 16, 4.2), Delft),
        Row(2, 38, Flat(Box(-2.2, -56, 4.4, 37, 1), Wood, 1.7)),
        Line("M0,-50V-36", 1.4),
        Barrel().At(0, -26, 0.45),
        Tiled(Terracotta).Paint("M-29,-48L-20,-68H20L29,-48Z"),
    ]);

    static Prop Bench() => Small(
    [
        Line("M-15,0V-24M15,0V-24", 3),
        Each(2, i => Flat(Box(-20, -26 + i * 6, 40, 4.6, 1), Wood, 1.4)),
        Flat("M-20,-13H20L22,-7H-22Z", Wood.Light(0.25), 1.4),
    ]);

    static Prop MarketStall(int seed)
    {
        Colour[] wares = [Red, Gold, Green, Orange, Pink, Purple];
        // The wares move on by two for each seed: red, gold, green for 0, then green, orange, pink
        // for 1. Seed 3 wraps round to the wares of seed 0, and the awning tells them apart. The
        // box is drawn after the fruit to cover its lower half.
        Art Crate(int i) => [Dotted(0, -4, 8, 3.5, 7, i, Fruit(wares[(i + seed * 2) % 6], 3)), Flat(Box(-10, -2, 20, 7, 1), Thatch, 1.4)];
        return Building(
        [
            Row(2, 62, Flat(Box(-1.8, -60, 3.6, 50, 1), Wood, 1.5)),
            Block(66, 20, 22, Boarded(Wood)),
            Row(3, 21, Crate).At(3, -26),
            Awning(66, 20, new[] { Red, Blue, Pine, Orange }[seed]).At(1, -72),
        ]);
    }

    static Prop Fountain()
    {
        // Mirrored keeps the right-hand jets and adds their reflection. They are stroked twice
        // below, wide and then narrow, which leaves a darker edge.
        Shape jets = ((Shape)"M0,-44Q10,-70 20,-42M14,-36Q26,-36 27,-13").Mirrored();
        return Small(
        [
            Drum(40, 12, Ashlar(Sandstone)),
            Flat(Oval(0, -12, 34, 8.6), "#62d0e4", 1.3),
            Cel("M-8,-11Q-2,-20 -4,-30Q-18,-32 -18,-40H18Q18,-32 4,-30Q2,-20 8,-11Z", Sandstone, 2, ink: 1.8),
            Flat(Oval(0, -40, 18, 4.6), "#8fe2f0", 1.6),
            Line(jets, 4.4, Water),
            Line(jets, 2.2, "#eafcff"),
        ]);
    }

    static Prop Tractor(int seed)
    {
        Colour paint = seed == 0 ? Red : Blue;
        // The centre lies one radius above the origin, so wheels of any size stand on the same
        // ground line.
        static Art Wheel(double radius) =>
            [
                Cel(Puff(0, -radius, radius - 1, radius - 1, 14), "#4a4260", 2, ink: 1.8),
                Cel(Oval(0, -radius, radius * 0.52), Gold, 1.5, ink: 1.4),
            ];
        return Small(
        [
            Flat(Box(19, -48, 4, 18, 1), Steel, 1.5),
            Cel(Box(-6, -33, 40, 20, 5), paint, 3, Line("M22,-28v9M27,-28v9", 1.4, paint.Shade(0.5)), 2),
            Cel("M-28,-18V-52H-2L3,-30V-18Z", paint, 3, ink: 2),
            Flat("M-23,-33V-47H-6L-3,-33Z", "#bfe6ff", 1.3),
            Flat(Box(-31, -56, 33, 5, 2), White, 1.7),
            Wheel(16).At(-17, 0),
            Wheel(10).At(24, 0),
        ]);
    }

    /// <summary>
    /// The straw is drawn before the shirt, so that only its tips stick out at the sleeves and the
    /// hem.
    /// </summary>
    static Prop Scarecrow() => Small(
    [
        Limb("M0,0V-30", 2, Wood),
        Flat(Star(24, -37, 7, 3, 6).Mirrored() + Star(0, -18, 10, 5, 7), Straw, 1.2),
        Cel("M-22,-42H22V-33H9L11,-18H-11L-9,-33H-22Z", Blue, 2, Fill(Box(1, -29, 7, 7, 1), Red), 1.8),
        Cel(Oval(0, -50, 9), Paper, 2, Fill(Oval(3.4, -50, 1.3).Mirrored(), Ink) + Line("M-4,-46q4,3 8,0", 1), 1.8),
        Cel("M-16,-54L-7,-57L-4,-68L6,-66L8,-57L16,-55Q0,-51 -16,-54Z", DarkWood, 1.5, ink: 1.8),
    ]);
}
