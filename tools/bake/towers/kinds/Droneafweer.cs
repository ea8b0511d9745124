/*
 * Draws four airfields for drones, with more or higher pads at the later levels. Look names the
 * pads by foot and height, and Field turns that one list into the drawing, the launch points and
 * the icon, so the three cannot drift apart. The standing picture shows empty pads because the
 * game adds the drones; the icon has them painted in.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Towers.Parts;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Towers.Parts.Fittings;

namespace Tolvane.Bake.Towers.Kinds;

/// <summary>A hobbyist with one pad grows into an airfield. The game parks a drone on every pad.</summary>
sealed class Droneafweer() : TowerDesign("droneafweer")
{
    static readonly Colour Olive = "#7f9c48";

    /// <summary>
    /// The hands are placed on the remote control he holds, and its aerial rises from the same
    /// spot.
    /// </summary>
    static Townsperson Pilot => new(Olive, Hats.Headset(Hats.Ginger))
    {
        RearHand = (9, -25),
        LeadHand = (23, -26),
        Holds =
        [
            Limb("M21,-30L29,-52", 0.4, Chrome), Flat(Oval(29, -53, 2.2), Red, 1.4),
            Cel(Box(8, -33, 16, 11, 3), Iron, 1, Fill(Oval(13, -28, 1.8), Green) + Fill(Oval(19, -28, 1.8), Red), 2),
        ],
    };

    /// <summary>
    /// Pads are listed from back to front, by rising y of the foot, because later ones are painted
    /// over earlier ones.
    /// </summary>
    public override TowerLook Look(int level) => level switch
    {
        0 => Field(0, Pilot.Draw(1.55).At(-32, 2), Olive, ((32, 4), 16)),
        1 => Field(1, [Mast(104).At(34, -18), Pilot.Draw(1.45).At(-6, -8)], Olive, ((-42, 4), 14), ((42, 4), 14)),
        2 => Field(2, [Dish.At(-16, -96), Hut.At(-12, -16)], Orange, ((46, -8), 48), ((-42, 8), 14), ((16, 14), 12)),
        _ => Field(3, ControlTower, Blue, ((-48, -12), 56), ((48, -12), 56), ((-32, 12), 13), ((32, 12), 13)),
    };

    static Art Hut =>
    [
        Cel("M-38,0Q-42,-74 0,-76Q42,-74 38,0Q0,18 -38,0Z", Olive, 8,
            Fill(Oval(-22, -52, 11, 6) + Oval(20, -22, 13, 7) + Oval(-24, -14, 9, 5) + Oval(14, -64, 9, 4), Olive.Shade(0.3))),
        Roundel.At(0, -42),
    ];

    /// <summary>
    /// Each storey starts one or two units below the top of the one beneath: the shaft ends at -102
    /// and the collar starts at -100. This overlap hides the joints. Dish and mast come first, so
    /// the roof covers their feet.
    /// </summary>
    static Art ControlTower =>
    [
        Dish.At(-8, -166, 0.85), Mast(46).At(20, -136),
        Drum(25, 17, 88, White, Line(Girdle(24, 22) + Girdle(20, 70), 11, Red)).At(0, -14), Roundel.At(0, -52, 0.85),
        Drum(20, 32, 10, Blue).At(0, -100),
        Drum(28, 34, 22, Glass, Line("M-16,8L-20,-24M0,12V-20M16,8L20,-24", 2) + Line("M-11,4l6,-16", 3, Glint)).At(0, -109),
        Cel("M-39,-133Q0,-165 39,-133Q0,-113 -39,-133Z", Blue, 4, Line("M-39,-135Q0,-115 39,-135", 5, Gold)),
    ];

    static Art Roundel => [Flat(Oval(0, 0, 13), Red, 2), Fill(Oval(0, 0, 8.4), White), Fill(Oval(0, 0, 4.2), Delft)];

    /// <summary>
    /// Bowl and feed tilt together by 30 degrees; the stem is left out of the turn and keeps its
    /// place on the roof.
    /// </summary>
    static Art Dish =>
    [
        Limb("M6,26L2,6", 4, Iron),
        (Cel("M-25,0Q0,30 25,0Z", Steel, 3) + Cel(Oval(0, 0, 25, 9), White, 2) + Line("M0,0V-17", 3) + Flat(Oval(0, -18, 3.5), Red))
            .Turned(-30),
    ];

    /// <summary>
    /// The crossbars hang 14 and 26 below the top, so a mast must be taller than 26 to keep both
    /// above its foot.
    /// </summary>
    static Art Mast(double height) =>
        [Limb($"M0,0V{-height}M-12,{14 - height}h24M-8,{26 - height}h16", 2.2, Chrome), Flat(Oval(0, -height - 3, 4.5), Red, 2)];

    /// <summary>
    /// The foot is at the origin and the deck at -height. Above 20 the pad stands on a trestle, up
    /// to and including 20 on a solid drum. The marking is drawn round and then squashed to 0.38 to
    /// lie flat.
    /// </summary>
    static Art Pad(double height, Colour colour) =>
    [
        When(height > 20,
            Limb($"M-12,0L-7,{-height + 6}M12,0L7,{-height + 6}M-11,-6L8,{-height * 0.7}M11,-6L-8,{-height * 0.7}", 2.6, Steel)),
        When(height <= 20, Drum(19, 19, height, Iron)),
        Drum(26, 26, 6, Gold, Stripes(-30, -6, 60, 18, Rubber), colour).At(0, 6 - height),
        Line(Oval(0, 0, 19) + "M-7,-10V10M7,-10V10M-7,0H7", 3.4, White).Scaled(1, 0.38).At(0, -height),
    ];

    static TowerLook Field(int level, Art behind, Colour colour, params (Point Foot, double Height)[] pads)
    {
        Art field = OnPlinth(level, [behind, Each(pads, pad => Pad(pad.Height, colour).At(pad.Foot))]);
        // The middle of each deck: a foot at (32, 4) with height 16 gives (32, -12). These become
        // the points of the look, in the order of the pads.
        Point[] tops = [.. pads.Select(pad => pad.Foot - new Point(0, pad.Height))];
        return new TowerLook(field, tops) { Icon = field + Each(tops, top => Ammunition.Drone.Contour().At(top - new Point(0, 20), 0.9)) };
    }
}
