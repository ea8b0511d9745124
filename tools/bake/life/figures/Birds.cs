/*
 * Sets down the measures and colours that tell one kind of bird from another, and leaves the
 * drawing to Bird. Each property builds a new record when read. Heron, Stork and Flamingo start
 * from the shared build in Wader and change it by with, so an edit there reaches all three unless
 * they override the value.
 */
using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Life.Figures.Features;

namespace Tolvane.Bake.Life.Figures;

/// <summary>The kinds of bird.</summary>
static class Birds
{
    static readonly Colour Dove = "#aab4d0", Coral = "#ff9db4", Night = "#3f3f66";

    public static Bird Drake => new("#e4dccf", (12, 8), 6.4)
    {
        Hood = "#1f9a5f",
        Breast = "#a85f3c",
        Wing = "#b39c86",
        WingTip = Blue,
        Bill = Gold,
        Neck = 5,
    };

    public static Bird Duckling => new("#ffe14a", (6.5, 5.2), 5) { BillSize = (4.4, 1.7), Neck = 2, Span = 1.3 };

    public static Bird Swan => new(White, (17, 10), 5.4)
    {
        Neck = 20,
        Cock = 1.2,
        Span = 1.6,
        Ornament = Fill(Oval(4.4, -1, 1.8, 2.6), Soot),
    };

    /// <summary>
    /// The ornament is placed from the middle of the head, with y downward: the comb sits above it
    /// and the wattle below the bill.
    /// </summary>
    public static Bird Hen => new("#d9803c", (10.5, 9), 5.8)
    {
        WingTip = "#9c4c2c",
        Bill = Gold,
        Feet = Gold,
        BillSize = (4.6, 2),
        Cock = 1.7,
        Span = 1.5,
        Ornament = [Flat("M-4,-4Q-7,-10 -2.5,-8Q-1,-13 1.5,-8Q6,-11 4,-4Q0,-6.5 -4,-4Z", Red, 1.4),
            Flat(Oval(4.4, 5.4, 1.7, 2.5), Red, 1.2)],
    };

    public static Bird Heron => Wader(White) with
    {
        Wing = "#93a3c4",
        WingTip = Iron,
        Bill = Gold,
        Feet = Thatch,
        Ornament = Line("M2,-3.6Q-5,-5 -11,0", 2.2, Night),
    };

    public static Bird Stork => Wader(White) with { WingTip = Night, Bill = "#f5552f", Feet = "#f5552f" };

    /// <summary>
    /// Face lays the ornament over the plain bill, so this bent one covers it. BillSize still
    /// matters, as OnFoot uses its length to decide how far the head goes down.
    /// </summary>
    public static Bird Flamingo => Wader(Coral) with
    {
        WingTip = "#f2507e",
        Feet = "#f2708f",
        Bill = White,
        BillSize = (5, 2),
        Ornament = Cel("M4,-1.6Q13,-2 11,8Q8,3 4,3.4Z", White, 0, Fill(Box(7, 2.4, 9, 9), Night), 1.4),
    };

    public static Bird Gull => new(White, (10.5, 6.5), 4.8) { Wing = "#d5dcec", WingTip = Night, Bill = Gold, Cock = 0.4, Span = 2.4 };

    public static Bird Goose => new("#c9b8a0", (12, 7.5), 4.4) { Hood = Soot, Breast = White, Wing = "#9a8470", WingTip = Soot, Neck = 12 };

    public static Bird Pigeon => new(Dove, (8.5, 6), 4.4)
    {
        Breast = "#6cc0a8",
        WingTip = Iron,
        Bill = Rose,
        Feet = Pink,
        BillSize = (4, 1.5),
    };

    public static Bird Crow => new("#52507c", (9.5, 6), 4.8) { WingTip = Night, Bill = Gold, Feet = Gold, Cock = 0.3 };

    public static Bird Swallow => new("#35549e", (7.5, 5), 4)
    {
        Breast = White,
        Bill = Soot,
        BillSize = (3, 1.3),
        Neck = 1,
        Span = 2.7,
        ForkedTail = true,
        Ornament = Fill(Oval(1.8, 2.2, 2.2, 1.6), Brick),
    };

    /// <summary>
    /// The white cheek is laid over the dark head but under the eye, because Face draws the
    /// ornament before the eye. A Cock of 0 leaves the tail tip level with the middle of the body.
    /// </summary>
    public static Bird Puffin => new(Night, (9, 9), 6.6)
    {
        Breast = White,
        Cock = 0,
        Span = 1.6,
        BillSize = (7.5, 4.2),
        Bill = "#ff6a2a",
        Ornament = [Fill(Oval(0.8, 0.4, 4.2, 4.6), White), Line("M6,-2.2V4.2", 1.3, Gold)],
    };

    /// <summary>
    /// Neck and Legs both pass the limit of 10 in Bird, which brings the curved neck, the slow walk
    /// and the one-legged sleep.
    /// </summary>
    static Bird Wader(Colour plumage) => new(plumage, (13, 8.5), 5) { Neck = 16, Legs = 20, BillSize = (14, 2), Cock = -0.3, Span = 1.9 };
}
