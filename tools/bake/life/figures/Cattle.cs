/*
 * Gives the cow, the bull and the sheep their own bodies, heads and tails on the common frame of
 * Beast. Each class passes its measures to the base and overrides the parts that differ, taking
 * flicks of the ear, chewing and the state of the eyes from the Stance. The lists in Head run from
 * back to front, so their order decides what covers what. Bull borrows the muzzle of Cow, so a
 * change to that shows on both.
 */
using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Life.Figures.Features;

namespace Tolvane.Bake.Life.Figures;

/// <summary>A dairy cow, with her face turned to the player.</summary>
sealed class Cow(Colour coat, Colour patches, bool belled = false) : Beast(coat, barrel: (28, 17), legs: (6.5, 13), poll: (27, -11))
{
    protected override Art Body(Shape withNeck, bool lying)
    {
        // Made anew with the same number for every drawing and drawn on by the four blobs in turn,
        // so that the spots keep their shapes from frame to frame.
        var chance = new Chance(4);
        Shape spots = Blob(-15, -9, 12, 11, chance) + Blob(7, 6, 9, 7.5, chance) + Blob(9, -17, 8, 6, chance) + Blob(-25, 10, 6, 5, chance);
        Art udder = [Limb("M-10,20v3M-4,20v3", 0.6, Rose).InkWeight(0.7), Cel(Oval(-7, 16, 7.5, 5.5), Rose, 1.5, ink: 2)];
        // The udder comes first so that the belly covers its top, and it is left out when she lies
        // down.
        return When(!lying, udder) + Cel(withNeck, Coat, 4, Fill(spots, patches));
    }

    protected override Art Head(Stance stance) =>
    [
        When(belled, Cel("M-4,0Q-4,-7 0,-7Q4,-7 4,0L5,2H-5Z", Gold, 1.5, ink: 1.8).At(-1, 22, turn: 14 * stance.Flick)),
        Cel("M-9,-8Q-13,-14 -9,-20Q-7,-14 -3,-12Z", Horn, 1, ink: 1.8).Mirrored().At(1, 0),
        Ear(-9, -5, 12, 4.6, -82 + 22 * stance.Flick, patches),
        Ear(10, -6, 10, 4.2, 74 - 14 * stance.Flick, Coat),
        Cel(Oval(1, -1, 12.5, 13), Coat, 3),
        Cel(Puff(1, -12.5, 4.6, 2.4, 6), patches, 1, ink: 1.5),
        Eye(stance.Eyes, -2, -3),
        Eye(stance.Eyes, 8, -3),
        Muzzle(Rose, stance).At(4, 8.5),
    ];

    protected override Art Tail(double flick) => TuftedTail(flick, 19, patches);

    /// <summary>
    /// The jaw is drawn before the muzzle and shows beneath it. It moves sideways with the sign of
    /// Chew but drops by its size: -1 puts it at (-1.6, 5) and 1 at (1.6, 5). A Chew of exactly 0
    /// means an empty mouth, without grass.
    /// </summary>
    public static Art Muzzle(Colour colour, Stance stance) =>
    [
        Cel(Oval(1.6 * stance.Chew, 4 + Math.Abs(stance.Chew), 7, 4), colour.Shade(0.12), 0, ink: 2),
        Cel(Oval(0, 0, 11.5, 7), colour, 2, ink: 2.2),
        Fill(Oval(-3.6, -0.6, 1.4, 2) + Oval(4.8, -0.6, 1.4, 2), colour.Shade(0.65)),
        When(stance.Chew != 0, Line("M8,4l7,1M8,4l6,5M8,4l7,-3", 1.7, "#3d8f36").At(0, stance.Chew)),
    ];
}

/// <summary>A fighting bull: a hump of muscle over the shoulders, long legs and pale horns that curve up and in.</summary>
sealed class Bull() : Beast("#56465e", barrel: (27, 16), legs: (6.5, 15.5), poll: (30, -5))
{
    /// <summary>
    /// This colour hides the inherited sense of the word, so the drawing method has to be called as
    /// Cow.Muzzle.
    /// </summary>
    static readonly Colour Muzzle = "#c9a08e", HornTip = "#5a4a54";

    protected override Colour Shank => Coat.Shade(0.12);
    protected override Colour Hoof => Horn.Shade(0.2);

    protected override Art Body(Shape withNeck, bool lying)
    {
        Art sheen = Line("M-21,-9Q-12,-14 -2,-15M5,-21Q14,-26 23,-21", 3.2, Coat.Light(0.5));
        Art chest = Fill(Oval(20, 6, 11, 10) + Oval(-2, 13, 21, 5), Coat.Light(0.2));
        // The hump is merged into the body before inking to share its outline. It reaches up to
        // -25, well above the barrel's half height of 16.
        return Cel(withNeck.Union(Oval(11, -9, 18, 16)), Coat, 4, [chest, sheen]);
    }

    protected override Art Head(Stance stance) =>
    [
        Ear(-10, -1, 10, 4.2, -112 + 20 * stance.Flick, Coat.Light(0.12), Muzzle),
        Ear(12, -2, 9, 4, 108 - 14 * stance.Flick, Coat.Light(0.12), Muzzle),
        Cel("M-6,-6C-17,-5 -25,-11 -23,-23Q-22,-28 -17,-30Q-19,-23 -16,-17C-13,-13 -9,-12 -4,-12Z", Bone, 1.6,
            Fill(Oval(-19, -27, 4.5, 4.5), HornTip), ink: 2).Mirrored().At(1, 0),
        Cel(Oval(1, -1, 12, 12.5), Coat.Light(0.12), 3),
        Cel(Puff(1, -11, 6.5, 3.4, 7), Coat.Shade(0.3), 1, ink: 1.6),
        Eye(stance.Eyes, -2.5, -3, 0.9, onDark: true),
        Eye(stance.Eyes, 7.5, -3, 0.9, onDark: true),
        Cow.Muzzle(Muzzle, stance).At(4, 8.5),
        Line(Oval(4.6, 14, 3.6), 3.4) + Line(Oval(4.6, 14, 3.6), 1.8, Gold),
    ];

    protected override Art Tail(double flick) => TuftedTail(flick, 22, Coat.Shade(0.3));
}

/// <summary>A cloud on four pegs.</summary>
/// <param name="raddle">The dab of paint by which its farmer knows it.</param>
sealed class Sheep(Colour face, Colour? raddle = null) : Beast(White, barrel: (19, 13), legs: (3, 10), poll: (19, -6))
{
    protected override Colour Shank => face;
    protected override (double, double) Grazing => (11, 24);

    /// <summary>
    /// The fleece is a puff of the barrel's size and does not use withNeck. Without a raddle the
    /// dab is painted white on white and does not show.
    /// </summary>
    protected override Art Body(Shape withNeck, bool lying)
    {
        Art curls = Line("M-12,-4q2,4 6,2M-3,5q3,3 6,0M1,-7q2,3 6,2M-14,5q2,3 4,2", 1.4, White.Shade(0.25));
        return Cel(Puff(0, 0, 19, 13, 11, seed: 3), White, 4, [Fill(Blob(-7, -6, 6, 4.5, new Chance(2)), raddle ?? White, 0.85), curls],
            2.4);
    }

    protected override Art Head(Stance stance)
    {
        // A dark face gets white around the eyes and the plain rose nose; a light one gets a
        // shaded nose that stands out against it.
        bool dark = face.G < 128;
        return
        [
            Ear(-5, -4, 10, 3.4, -104 + 26 * stance.Flick, face),
            Ear(7, -4, 8, 3.2, 98 - 20 * stance.Flick, face),
            Cel(Oval(0, 0, 8.4, 10.2).At(1.5, 1, turn: -14), face, 2, ink: 2.2),
            Cel(Puff(0, -8.5, 6.4, 3.4, 7), White, 1.6, ink: 2),
            Eye(stance.Eyes, -1.4, 0, 0.8, dark),
            Eye(stance.Eyes, 5.6, -0.4, 0.8, dark),
            Fill(Oval(3.8 + 0.8 * stance.Chew, 6.4, 2.3, 1.5), dark ? Rose : Rose.Shade()),
        ];
    }

    /// <summary>
    /// The puff lies off the origin, so turning it swings it about the root of the tail.
    /// </summary>
    protected override Art Tail(double flick) => Cel(Puff(-4, 2, 3.6, 3.2, 5), White, 1.5, ink: 2).Turned(30 * flick);
}
