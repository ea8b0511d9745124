/*
 * Draws two animals by filling in what Beast leaves open: body, mane, head and tail. Horse varies
 * its drawing by its constructor values: a blanket, not the ear length, switches hooves, saddle
 * and tail, and a white coat switches the markings. Deer does the same with one flag for coat,
 * neck, antlers and spots. Heads and tails depend on the stance or flick passed in, while the
 * markings on the body stay put. In the lists of parts, later ones lie over earlier ones.
 */
using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Life.Figures.Features;

namespace Tolvane.Bake.Life.Figures;

/// <summary>A stocky horse with a shaggy mane and feathered feet; a white one is piebald, and one with long ears a donkey.</summary>
sealed class Horse(Colour coat, Colour mane, Colour nose, double ears = 9, Colour? blanket = null)
    : Beast(coat, barrel: (25, 14.5), legs: (6, 17), poll: (26, -23))
{
    protected override Colour Hoof => blanket is null ? Bone : Soot;
    protected override double NeckWidth => 17;
    protected override (double, double) Grazing => (21, 34);

    protected override Art Body(Shape withNeck, bool lying)
    {
        // A white coat gets two big patches in a lightened mane colour, any other three small
        // dapples lighter than itself. A blanket replaces these marks instead of lying over them.
        Art marks = Coat == White
            ? Fill(Blob(-15, -5, 12, 13, new Chance(5)) + Blob(13, 6, 8, 10, new Chance(6)), mane.Light(0.15))
            : Fill(Oval(-16, -4, 2.4) + Oval(-10, -8, 1.8) + Oval(-9, -1, 2), Coat.Light(0.35));
        Art saddle = blanket is { } cloth
            ? Cel(Box(-12, -19, 21, 23, 4), cloth, 2, [Line("M-14,-2H12", 3, Gold), Line("M-14,-8H12", 1.6, White)], 1.8)
            : marks;
        return Cel(withNeck, Coat, 4, [Fill(Oval(0, 17, 19, 7), nose, 0.5), saddle]);
    }

    protected override Art Mane(Point withers, Point head)
    {
        // A quarter turn from the neck's direction, cut to a length of 9.5, so the mane keeps its
        // distance however the head moves. The two points must differ, since the neck's length is
        // the divisor.
        Point along = head - withers, back = along.Turned(-90) * (9.5 / along.Length);
        // The locks sit at 0.25, 0.46, 0.67, 0.88 and 1.09 of the way to the head. Merged first,
        // they give Cel one shape instead of five.
        Shape locks = Enumerable.Range(0, 5).Select(i => withers.Towards(head, 0.25 + i * 0.21) + back)
            .Select(at => Oval(at.X, at.Y, 6.2)).Aggregate((all, next) => all.Union(next));
        return Cel(locks, mane, 2, ink: 2.2);
    }

    protected override Art Head(Stance stance)
    {
        // Only the far end of this line follows the chewing: a chew of 1 lowers it from 8 to 8.7.
        Shape skull = Oval(0, 0, 10.5).Union(Polyline((2, 1), (12, 8 + 0.7 * stance.Chew)).Widened(16));
        Art muzzle = [Line("M5,-8L14,3", 3.6, White), Fill(Oval(16, 11, 9, 11), nose)];
        return
        [
            Ear(3, -7, ears, 3.6, 14 - 10 * stance.Flick, Coat.Shade(0.15)),
            Cel(skull, Coat, 2.6, muzzle, 2.4),
            Ear(-4, -7, ears + 1, 3.8, -14 - 26 * stance.Flick, Coat),
            Cel("M-2,-11Q7,-15 10,-5Q6,-8 4,-5Q2,-8 -2,-7Z", mane, 1, ink: 1.6),
            Eye(stance.Eyes, 2, 0),
            Fill(Oval(15.5, 6.5, 1.2, 1.7), nose.Shade(0.7)),
            Line("M9,11q3,2.6 7,2", 1.2, nose.Shade(0.7)),
        ];
    }

    protected override Art Tail(double flick) => blanket is null
        ? Cel("M2,-2C-12,-7 -14,8 -11,24Q-7,21 -6,18L-3,22Q-1,10 2,5Z", mane, 2, Line("M-6,3Q-9,9 -8,15", 1.2, mane.Shade()), 2.2)
            .Turned(26 * flick)
        : TuftedTail(flick, 18, mane);
}

/// <summary>A red deer: the stag wears antlers, the hind keeps her spots.</summary>
sealed class Deer(bool stag) : Beast(stag ? "#b8703c" : "#d8914c", barrel: (20, 11.5), legs: (3.2, 18), poll: (21, -21))
{
    protected override double NeckWidth => stag ? 13 : 10;
    protected override (double, double) Grazing => (14, 36);

    protected override Art Body(Shape withNeck, bool lying)
    {
        Shape spots = Many(6, i => Oval(-11 + i * 4.2, i % 2 == 0 ? -6 : -2, 1.5));
        return Cel(withNeck, Coat, 3, [Fill(Oval(1, 13, 17, 6) + Oval(-21, 0, 5, 9), Paper), When(!stag, Fill(spots, White))], 2.4);
    }

    protected override Art Head(Stance stance)
    {
        Shape beam = "M0,0Q-7,-8 -5,-21M-3,-5L4,-10M-5.5,-12L1,-17M-5.5,-11L-12,-16";
        // Bare lines have no area, so they are widened before Cel fills and inks them.
        Art Antler(Shape shape) => Cel(shape.Widened(3.6), Horn, 0.8, ink: 1.5);
        Shape skull = $"M-8,0C-8,-10 5,-10 8,-3L15,2Q17,{7 + stance.Chew} 10,{8 + stance.Chew}C0,10 -8,8 -8,0Z";
        return
        [
            When(stag, Antler(beam.At(4, -6, 0.9, turn: 8, flip: true)) + Antler(beam.At(-1, -6))),
            When(!stag, Ear(3, -5, 11, 3.8, 20, Coat.Shade(0.15))),
            Ear(-5, -4, 13, 4.4, -52 - 22 * stance.Flick, Coat),
            Cel(skull, Coat, 2, Fill(Oval(9, 9, 10, 4.6), Paper), 2.2),
            Eye(stance.Eyes, 2.6, -1),
            Fill(Oval(14.6, 2.6, 2.4, 2), Ink),
        ];
    }

    protected override Art Tail(double flick) => Ear(1, 0, 9, 3.4, -60 + 30 * flick, Coat, White);
}
