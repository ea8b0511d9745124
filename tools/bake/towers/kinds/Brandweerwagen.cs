/*
 * Draws the fire brigade's four levels, from a man with an extinguisher to an engine with two
 * cannons. Look composes each scene on a plinth and lists the points where the water leaves. Both
 * firefighters are copies of Fighter with other hands and tools, and both engines come from Engine
 * with another stripe and other equipment. None of the levels has an empty picture, since a jet
 * leaves nothing to reload.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Towers.Parts;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Towers.Parts.Fittings;

namespace Tolvane.Bake.Towers.Kinds;

/// <summary>An extinguisher, a hose, a fire engine, and a fire engine with two cannons.</summary>
sealed class Brandweerwagen() : TowerDesign("brandweerwagen")
{
    static readonly Turntable View = Turntable.Parked;

    /// <summary>
    /// The common figure. WithExtinguisher and WithHose copy it, so a change here shows in both.
    /// </summary>
    static readonly Townsperson Fighter = new(Navy.Light(0.12), Hats.Fire(Red))
    {
        Outfit = Line("M-15,-20H15M-15,-28H15", 3, Gold),
        Trousers = Navy.Light(0.12),
        Shoes = Rubber,
        Stride = 10,
    };

    /// <summary>
    /// The points are set by hand and do not follow the drawings. The right cannon of the last
    /// level has its pivot at (0, -115), and 52 units at 25 degrees upwards end near (47, -137);
    /// its point (50, -138) lies just beyond. Move or lengthen a cannon and its point must move
    /// too.
    /// </summary>
    public override TowerLook Look(int level) => level switch
    {
        0 => new(OnPlinth(0, [Cone.At(-46, 0), WithExtinguisher.Draw(1.7).At(-8, 6)]), (66, -58)),
        1 => new(OnPlinth(1, HosePost), (78, -62)),
        2 => new(OnPlinth(2, Engine(White, Art.None, Cannon(44, Chrome, Gold).At(-14, -76))), (29, -113)),
        _ => new(OnPlinth(3, Engine(Gold, Ladder, TwinCannons)), (-75, -142), (50, -138)),
    };

    /// <summary>
    /// The hose of the extinguisher ends at (28, -35), which is also the leading hand, so the two
    /// have to move together.
    /// </summary>
    static Townsperson WithExtinguisher => Fighter with
    {
        RearHand = (9, -33),
        LeadHand = (28, -35),
        Holds =
        [
            Limb("M11,-31Q20,-24 28,-35", 1.4, Rubber), Cel(Box(3, -29, 16, 29, 6), Red, 3, Fill(Box(2, -19, 18, 8, 0), White)),
            Flat(Box(6, -34, 10, 5, 1), Chrome, 1.8),
            Cel("M27,-37L42,-44L44,-32L28,-33Z", Rubber, 1, ink: 2.2),
        ],
    };

    /// <summary>
    /// Leans back against the jet. The nozzle's tilt of -20 degrees points it upwards.
    /// </summary>
    static Townsperson WithHose => Fighter with
    {
        Headwear = Hats.Moustache + Hats.Fire(Gold),
        RearHand = (10, -26),
        LeadHand = (25, -31),
        Lean = -5,
        Holds = [Limb("M0,-22L16,-28", 3.6, Gold), Barrel(22, 6, Chrome, Red).At(15, -28, 1, -20)],
    };

    /// <summary>
    /// The hose is laid over reel and hydrant but under the man, who covers its loose end.
    /// </summary>
    static Art HosePost =>
        [Reel.At(-24, -22), Hydrant.At(-50, 4), Limb("M-40,-16C-20,-12 -34,16 -6,14S0,-26 12,-34", 6, Gold), WithHose.Draw(1.65).At(10, 8)];

    /// <summary>
    /// The flipped cannon fires to the left, which gives the level its second point on that side.
    /// </summary>
    static Art TwinCannons => [Boiler.At(-18, -68), Cannon(46, Gold, Red).At(-30, -104, flip: true), Cannon(52, Gold, Red).At(0, -98)];

    static Art Cone =>
    [
        Cel(Oval(0, 0, 16, 6), Orange.Shade(0.15), 1),
        Cel("M-11,-1Q0,5 11,-1L3,-36H-3Z", Orange, 3, Line("M-12,-12Q0,-8 12,-12M-9,-24Q0,-21 9,-24", 5, White)),
    ];

    /// <summary>
    /// Built from the ground up, so the cap covers the top of the column.
    /// </summary>
    static Art Hydrant =>
    [
        Cel(Box(-17, -27, 34, 11, 3), Chrome, 2), Drum(13, 13, 5, Red), Drum(10, 10, 32, Red).At(0, -3),
        Cel("M-12,-35Q-12,-51 0,-51Q12,-51 12,-35Q0,-30 -12,-35Z", Red, 3),
        Flat(Oval(0, -53, 3.4), Gold, 2), Flat(Oval(0, -19, 5), Gold, 2),
    ];

    static Art Reel =>
    [
        Limb("M-16,0L0,-46L16,0", 4, Steel), Cel(Oval(0, -52, 27), Red, 3),
        Cel(Oval(0, -52, 20), Gold, 2, Line(Oval(0, -52, 14.5) + Oval(0, -52, 9), 1.4), 2), Flat(Oval(0, -52, 4), Chrome, 2),
    ];

    /// <summary>
    /// Six rungs, 14 apart from -14 to -84, between rails that reach -94. Rungs and rails are
    /// placed separately with the same figures; change both or they come apart.
    /// </summary>
    static Art Ladder =>
    [
        Limb(Many(6, i => $"M1,{-14 - i * 14}h16"), 2.4, White).At(30, -70, 1, 4), Limb("M0,0V-94M18,0V-94", 3.6, White).At(30, -70, 1, 4),
    ];

    static Art Boiler => Drum(27, 27, 26, Blue, Line(Girdle(27, 6) + Girdle(27, 19), 3.4, Gold));

    /// <summary>
    /// The origin is the foot of the mount. The barrel starts 17 above it and tilts up by 25
    /// degrees, and the red disc drawn later hides its root.
    /// </summary>
    static Art Cannon(double length, Colour pipe, Colour trim) =>
    [
        Drum(12, 9, 14, Iron), Barrel(length, 12, pipe, trim).At(0, -17, 1, -25), Cel(Oval(0, -17, 13), Red, 3),
        Flat(Oval(0, -17, 4.5), Gold, 2),
    ];

    /// <summary>
    /// Paints from far to near, so the order of the list is what makes the engine look solid.
    /// Whatever is passed as behind is partly covered by the bodywork, while onTop covers all of
    /// it.
    /// </summary>
    static Art Engine(Colour stripe, Art behind, Art onTop)
    {
        // Wider than the vehicle and used by both body and cab, so the stripe runs on at one
        // height.
        Art band = Fill(Box(-70, -31, 140, 6, 0), stripe);
        Art lockers =
        [
            band, Cel(Box(-24, -60, 34, 24, 2), Chrome, 2, Line("M-24,-54h34M-24,-48h34M-24,-42h34", 1, Iron), 2),
            Cel(Oval(-43, -47, 12), Gold, 2, Line(Oval(-43, -47, 7) + Oval(-43, -47, 2.5), 1.4), 2),
        ];
        // Drawn flat around its own middle, then put on the front at x = 61, where the side of the
        // cab ends.
        Art nose =
        [
            Cel(Box(-11, -40, 22, 17), Chrome, 1, Line("M-11,-35h22M-11,-29h22", 1.4), 2),
            Flat(Oval(17, -33, 5, 5).Mirrored(), "#ffe97a", 2),
        ];
        // The two blue lights stand at height 76, the roof of the cab.
        return
        [
            behind, View.Wheel(40, -20, 15, Tyre(15), Rubber), View.Block(-62, 16, 24, 14, 66, Red, lockers),
            View.Solid([(16, -14), (16, -76), (50, -76), (61, -48), (61, -14)], 24, Red,
                [band, Window("M23,-69H45L53,-47H23Z"), Line("M25,-39h8", 2.4)]),
            Window(View.Band((51.5, -72), (60, -50), -20, 20)), View.Across(61, nose), View.Block(58, 67, 26, 10, 19, Steel),
            Each([-12, 12], y => Cel("M-6,0V-8Q0,-17 6,-8V0Q0,3 -6,0Z", "#4cc2ff", 2, ink: 2.2).At(View.At(36, y, 76))),
            View.Wheel(-36, 27, 16, Tyre(16), Rubber), View.Wheel(36, 27, 16, Tyre(16), Rubber), onTop,
        ];
    }
}
