/*
 * Draws the pig and boar, the fox, the rabbit and the seal. The first three extend Beast, passing
 * it their measures and overriding the body, head and tail, which move with the Stance or the
 * flick they are given. The seal stands apart: it has no Beast beneath it, builds its Look from
 * pairs of cycle and depth, and lets Afloat cut it off at the waterline.
 */
using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Life.Figures.Features;

namespace Tolvane.Bake.Life.Figures;

/// <summary>A pig, or with bristles and tusks a wild boar; their young are striped.</summary>
sealed class Pig(Colour coat, bool wild = false, bool striped = false) : Beast(coat, barrel: (21, 14), legs: (4.6, 7), poll: (18, -2))
{
    /// <summary>
    /// Decides both the colour of the snout and whether the eyes get their white.
    /// </summary>
    bool Dark => Coat.G < 128;
    protected override (double, double) Grazing => (13, 24);

    protected override Art Body(Shape withNeck, bool lying)
    {
        Art bristles = Cel("M-17,-9L-16,-17L-11,-14L-8,-20L-3,-16L1,-22L5,-17L10,-21L12,-14L16,-8Z", Coat.Shade(0.35), 1, ink: 2);
        // Stripes win over wild, so a striped young boar has neither hatching nor, by the tests
        // below and in Head, bristles or tusks. An animal that is neither gets a patch and a spot.
        Art marks = striped ? Line("M-20,-6Q0,-11 16,-6M-22,1Q0,-3 16,1M-19,8Q0,5 14,8", 2.8, Paper)
            : wild ? Line("M-12,-4l-3,4M-5,-6l-3,4M-6,3l-3,4M2,-1l-3,4", 1.4, Coat.Light(0.3))
            : Fill(Blob(-10, 7, 7, 5, new Chance(3)) + Oval(-1, 2, 2), Coat.Mix(DarkWood, 0.4));
        // The bristles go behind the body, which hides their lower edge and leaves the points
        // along the back.
        return When(wild && !striped, bristles) + Cel(withNeck, Coat, 3.5, marks, 2.5);
    }

    protected override Art Head(Stance stance)
    {
        Colour snout = Dark ? "#d99a98" : "#ff8fa3";
        return
        [
            Ear(6, -8, 9, 4.4, 38 + 16 * stance.Flick, Coat.Shade(0.12), snout),
            Cel(Oval(1, 0, 12, 11.5), Coat, 2.5, ink: 2.4),
            Ear(-5, -7, 10, 4.8, -32 - 22 * stance.Flick, Coat, snout),
            Eye(stance.Eyes, 0, -2, 0.85, Dark),
            Eye(stance.Eyes, 8.4, -2.6, 0.8, Dark),
            When(wild && !striped, Flat("M1,9Q-4,6 -3,1Q0,5 4,5Z", Bone, 1.3) + Flat("M14,8Q19,5 18,0Q16,4 12,4Z", Bone, 1.3)),
            (Cel(Oval(0, 0, 6.4, 4.8), snout, 1.2, ink: 1.8) + Fill(Oval(2.2, 0, 1.1, 1.7).Mirrored(), snout.Shade(0.7)))
                .At(8.4, 5 - stance.Chew),
        ];
    }

    /// <summary>
    /// This asks for wild alone, so striped young of the boar have the tufted tail too.
    /// </summary>
    protected override Art Tail(double flick) => wild
        ? TuftedTail(flick, 10, Coat.Shade())
        : Limb("M2,1C-8,3 -9,-6 -5,-6C-1,-6 -3,1 -10,-1", 0.8, Coat).InkWeight(0.75).Turned(22 * flick);
}

sealed class Fox() : Beast("#f07f2e", barrel: (16, 8.5), legs: (2.6, 10), poll: (16, -9))
{
    protected override Colour Shank => "#7a4038";
    protected override (double, double) Grazing => (11, 30);

    protected override Art Body(Shape withNeck, bool lying) => Cel(withNeck, Coat, 2.5, Fill(Oval(14, 4, 7, 9), White), 2.3);

    protected override Art Head(Stance stance) =>
    [
        Ear(4, -5, 11, 4, 16, Coat.Shade(0.15), Soot),
        Ear(-4, -5, 12, 4.4, -16 - 18 * stance.Flick, Coat, Soot),
        Cel("M-11,4L-8,0C-9,-10 6,-11 9,-2L17,2Q12,10 0,9Q-6,9 -11,4Z", Coat, 2, Fill("M-12,3Q-2,0 4,4L19,3V12H-12Z", White), 2.2),
        Eye(stance.Eyes, 3, -1.4, 0.85),
        Fill(Oval(16, 2 - 0.6 * stance.Chew, 2.2, 1.9), Ink),
    ];

    /// <summary>
    /// Hangs at -8 degrees at rest and swings about its root near the origin: a flick of 1 brings
    /// it to 12.
    /// </summary>
    protected override Art Tail(double flick) =>
        Cel("M3,0C-4,-9 -18,-9 -26,-4C-20,8 -6,10 3,3Z", Coat, 2.5, Fill("M-17,-12L-15,-4L-18,-1L-14,3L-17,12H-30V-12Z", White), 2.2)
            .Turned(-8 + 20 * flick);
}

sealed class Rabbit(Colour coat) : Beast(coat, barrel: (10, 8), legs: (2.6, 2), poll: (9, -7))
{
    protected override Colour Hoof => White;
    protected override bool Hops => true;
    protected override (double, double) Grazing => (8, 22);

    protected override Art Body(Shape withNeck, bool lying) =>
        Cel(withNeck.Union(Oval(-3, -1, 8.5, 9)), Coat, 2.5, Line("M-2,0Q3,1 2,7", 1.2, Coat.Shade(0.45)), 2.2);

    protected override Art Head(Stance stance) =>
    [
        Ear(1.5, -4, 14, 3.2, 8 - 22 * stance.Flick - 14 * stance.Snores, Coat.Shade(0.12)),
        Ear(-2.5, -4, 15, 3.4, -16 - 26 * stance.Flick - 14 * stance.Snores, Coat),
        Cel(Oval(1, 0, 7.8, 6.8), Coat, 1.8, Fill(Oval(6, 4, 5, 3.6), White), 2.1),
        Eye(stance.Eyes, 2.4, -1, 0.8),
        Fill(Oval(8, 1 - 0.6 * stance.Chew, 1.6, 1.3), Pink),
    ];

    /// <summary>
    /// A flick lifts the tail by 2 rather than turning it, as a turn would hardly show on a round
    /// puff.
    /// </summary>
    protected override Art Tail(double flick) => Cel(Puff(-3, 6 - 2 * flick, 3.2, 3.2, 6), White, 1, ink: 1.8);
}

/// <summary>A seal, of which only the top shows.</summary>
static class Seal
{
    static readonly Colour Pelt = "#aeb2c8";

    /// <summary>
    /// The method's own name hides the type Look inside this class, hence Figures.Look. In "eat"
    /// the seal dives for 6 of 12 frames: its top is at -29, so a depth of 40 puts it at about 11,
    /// below the waterline, and the rings alone remain.
    /// </summary>
    public static Look Look(string id) => Figures.Look.Of<(double Cycle, double Sunk)>(id, Draw,
        new("idle", 4, 4, cycle => (cycle, 0)),
        new("swim", 4, 4, cycle => (cycle, 4)),
        new("run", 8, 4, cycle => (cycle, 4)),
        new("eat", 4, Held<(double, double)>(((0, 4), 2), ((0.25, 14), 2), ((0.5, 40), 2), ((0.75, 40), 4), ((0.25, 14), 2)))) with
    { Floats = true };

    static Art Draw((double Cycle, double Sunk) pose)
    {
        Art freckles = Fill(Oval(-10, -7, 1.6) + Oval(-4, -10, 1.2) + Oval(-15, -4, 1.2) + Oval(3, -24, 1.1), Pelt.Shade(0.35));
        Art seal =
        [
            Cel("M0,8L-2,-3Q-9,-6 -8,-13Q-2,-12 1,-7Q3,-13 9,-13Q9,-6 4,-3L6,8Z", Pelt.Shade(0.1), 1.5, ink: 2.2)
                .At(-25, 0, turn: 14 * Wave(pose.Cycle)),
            Cel(Oval(-3, 2, 19, 13).Union(Box(-2, -29, 23, 40, 11.5)), Pelt, 3, freckles, 2.4),
            Eye(Eyes.Open, 7, -19),
            Eye(Eyes.Open, 16, -19),
            Fill(Oval(9.4, -12.6, 3.8, 3) + Oval(14.8, -12.6, 3.8, 3), White),
            Fill(Oval(12.1, -15, 2.3, 1.6), Ink),
            Line("M7,-13l-6,-1M7,-11.5l-5,2M17.5,-13l6,-1M17.5,-11.5l5,2", 0.9, Soot),
        ];
        // Depth and bob shift the seal before Afloat clips it, so the waterline stays in place
        // while the animal rises and sinks.
        return Afloat(seal.Contour(Figures.Look.Outline).At(0, pose.Sunk + 1.2 * Wave(pose.Cycle)), 27, pose.Cycle);
    }
}
