using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;

namespace Tolvane.Bake.Towers.Parts;

/// <summary>A defender: two and a half heads tall, facing right, with the origin between the clogs.</summary>
sealed record Townsperson(Colour Shirt, Art Headwear)
{
    public static readonly Colour Tanned = "#e8a671", Brown = "#b97a52", Dark = "#8a5638";

    public Colour Complexion { get; init; } = Palette.Skin;
    public Colour Trousers { get; init; } = Delft;
    public Colour Shoes { get; init; } = Gold;

    /// <summary>Painted on the shirt: stripes, an apron, braces.</summary>
    public Art Outfit { get; init; } = Art.None;

    public Point RearHand { get; init; } = (-17, -21);
    public Point LeadHand { get; init; } = (20, -26);

    /// <summary>What is held, drawn over the body and under the hands.</summary>
    public Art Holds { get; init; } = Art.None;

    /// <summary>Degrees forward, from the hips up.</summary>
    public double Lean { get; init; }

    public double Stride { get; init; } = 8;
    public bool Shouts { get; init; }

    /// <summary>Where a thrower's ammunition is as he winds up.</summary>
    public static Point Throw => (-25, -68);

    /// <summary>Wound up with something to throw, or following through without it.</summary>
    public Townsperson Throwing(Art ammunition, bool loaded) => loaded
        ? this with { RearHand = (-24, -58), LeadHand = (22, -33), Holds = ammunition.At(Throw, turn: -18), Lean = -4 }
        : this with { RearHand = (24, -36), LeadHand = (16, -20), Lean = 11, Stride = 10, Shouts = true };

    public Townsperson Shoving() => this with { RearHand = (25, -33), LeadHand = (30, -41), Lean = 17, Stride = 13, Shouts = true };

    public Townsperson Cheering() => this with { RearHand = (-23, -55), LeadHand = (24, -53), Shouts = true };

    /// <summary>Enlarged, with ink that stays near everyone else's.</summary>
    public Art Draw(double size) => Draw().InkWeight(1.15 / size).Scaled(size);

    Art Draw()
    {
        Art upper =
        [
            Arm((7, -32), LeadHand), Cel("M-9,-38Q-15,-24 -12,-14Q0,-11 12,-14Q15,-24 9,-38Z", Shirt, 3, Outfit),
            When(RearHand.X <= 0, Arm((-8, -32), RearHand)), Head().At(1, -49), When(RearHand.X > 0, Arm((-4, -31), RearHand)),
            Holds, Hand(LeadHand), Hand(RearHand),
        ];
        return
        [
            Limb($"M5,-16L{Stride - 1},-6M-5,-16L{1 - Stride},-6", 6.5, Trousers), Clog(Stride), Clog(1 - Stride),
            upper.Turned(Lean, 0, -15),
        ];
    }

    Art Head() =>
    [
        Cel(Oval(0, 0, 15, 14), Complexion, 2), Fill(Oval(-4.5, 5.5, 3.4, 2.2) + Oval(12.5, 5, 1.6, 2), "#ff6f70", 0.55),
        Fill(Oval(1, 0.5, 2, 2.8) + Oval(9.5, 0.5, 1.9, 2.7), Ink), Fill(Oval(0.4, -0.6, 0.7) + Oval(8.9, -0.6, 0.7), Glint),
        Shouts
            ? Flat("M0.5,5.5H10.5Q10,12.5 5.5,12.5T0.5,5.5Z", "#5c1830", 1.2) + Fill("M1.6,6.1H9.4L9,8H2Z", Glint)
            : Flat("M1,6.5H10Q5.5,13 1,6.5Z", "#a02840", 1.2) + Fill("M2.2,7.1H8.8L8,8.3H3Z", Glint),
        Headwear,
    ];

    Art Arm(Point shoulder, Point hand)
    {
        var elbow = shoulder.Towards(hand, 0.5) + (hand.Y < shoulder.Y - 12 ? new Point(Math.Sign(hand.X) * 5, 4) : new Point(-2, 4));
        return Limb($"M{shoulder}Q{elbow} {hand}", 5, Shirt);
    }

    Art Hand(Point at) => Flat(Oval(at.X, at.Y, 4.3), Complexion, 2);

    Art Clog(double x) => Cel($"M{x - 6},0v-7h8l8,-3q2,10 -7,10Z", Shoes, 1.5, ink: 2);
}
