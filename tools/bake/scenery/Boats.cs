/*
 * Draws six floating props for the library in Props, which calls each design with a seed from 0 to
 * its variant count minus one. A vessel's method first builds what stands on board, then hands it
 * to Hull as cargo, so that the near planking covers its foot. Afloat comes last, adds the wash
 * and makes the prop; the buoy, which has no hull, goes straight there.
 */
using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Scenery.Architecture.Fittings;
using static Tolvane.Bake.Scenery.Architecture.Masonry;
using static Tolvane.Bake.Scenery.Architecture.Openings;
using static Tolvane.Bake.Scenery.Architecture.Surfaces;

namespace Tolvane.Bake.Scenery;

/// <summary>Boats have their origin on the waterline and their bow to the right.</summary>
static class Boats
{
    /// <summary>
    /// Some designs index this by seed and others by a remainder of 4, so its length must stay 4
    /// unless those change too.
    /// </summary>
    static readonly Colour[] Paints = [Red, Blue, Pine, Orange];

    public static PropDesign[] Designs =>
    [
        new("roeiboot", 4, seed => Afloat(42, [Hull(42, 14, Paints[seed]), Limb("M-2,-17L-22,5", 1.4, Thatch).InkWeight(0.8)])),
        new("zeilboot", 4, SailingBoat),
        new("vissersboot", 3, FishingBoat),
        new("vrachtschip", 2, Barge),
        new("karveel", 1, _ => Caravel()),
        new("boei", 1, _ => Buoy()),
    ];

    static Prop Afloat(double half, Art boat)
    {
        Art wash = [Fill(Oval(3, 3, half * 1.08, 9), Navy, 0.25), Dashed(Oval(0, 1, half * 1.1, 9), 2.4, White.Alpha(0.8), 22, 9, 6, 9)];
        // The contour goes round the boat alone, as the wash joins only afterwards. With
        // CastsShadow off, Prop.Ground puts no shadow on the water.
        return new(PropKind.Field, wash + boat.Contour(1.8)) { CastsShadow = false, Sway = 1 };
    }

    /// <summary>An open hull, with its cargo between the far side and the near one.</summary>
    static Art Hull(double half, double height, Colour paint, Art? cargo = null)
    {
        // The top edge ends 5 higher at the bow: half 42 and height 14 give a curve from (-42,-14)
        // to (42,-19). The far and the near side both start from this string, so their rims meet.
        string sheer = $"M{-half},{-height}Q0,{14 - height} {half},{-height - 5}";
        Art thwarts = Line($"M{-half * 0.4},-50v50M{half * 0.25},-50v50", 6, "#ecc080");
        return
        [
            Cel(sheer + $"Q0,{-height - 19} {-half},{-height}Z", Wood, 0, thwarts, 2),
            cargo ?? Art.None,
            Cel(
                sheer + $"Q{half * 0.9},5 {half * 0.5},5H{-half * 0.68}Q{-half},2 {-half},{-height}Z",
                paint,
                3,
                Line(sheer, 8, White),
                2.2),
        ];
    }

    static Prop Buoy()
    {
        Art mast = Drum(8, 22, Plain(White), Line("M-9,-10H9", 8, Red), 3);
        return Afloat(14, [Drum(13, 6, Plain(Red)), mast.At(0, -7), WallLamp().At(0, -29)]);
    }

    static Prop SailingBoat(int seed)
    {
        // Seed 3 has a tinted mainsail without a stripe, yet Paints[seed] is evaluated for it all
        // the same, so that entry must exist.
        Art rig =
        [
            Cel("M-1,-96Q-30,-70 -38,-28H-1Z", seed == 3 ? "#c9683e" : White, 4, When(seed < 3, Line("M-40,-52H0", 9, Paints[seed])), 2),
            Cel("M5,-90Q32,-60 38,-27Q20,-31 5,-26Z", seed % 2 == 0 ? Gold : White, 3, ink: 2),
            Flat(Box(0, -102, 3.6, 92, 1), DarkWood, 1.5),
            Pennant(12, Red).At(2, -98, 0.7),
        ];
        // One paint further than the stripe, so that they differ: seed 0 has a red stripe over a
        // blue hull.
        return Afloat(44, Hull(44, 15, Paints[(seed + 1) % 4], rig));
    }

    static Prop FishingBoat(int seed)
    {
        Art deck =
        [
            Line("M24,-70L52,-26M24,-70L-14,-54", 1.2),
            Flat(Box(22, -76, 3.6, 62, 1), Thatch, 1.5),
            Pennant(10, Gold).At(24, -74, 0.7),
            Block(34, 34, 16, Plain(White), Row(2, 14, Pane(10, 10, lit: true)).At(0, -19), top: Paints[seed]).At(-20, -14),
            Drum(4.5, 12, Plain(Iron)).At(-20, -51),
            Barrel().At(12, -12, 0.7),
        ];
        return Afloat(54, [Hull(54, 21, Paints[seed], deck), Row(3, 24, Line(Oval(0, -5, 4), 3, Orange)).At(-4, 0)]);
    }

    static Prop Caravel()
    {
        Shape seam = "M0,-2Q9,20 1,42";
        Art stripes = Line(seam, 28, Red) + Line(seam, 13, Gold);
        // The sail hangs 16 below the masthead whatever the height; scale changes only the sail.
        Art Mast(double height, double scale) =>
        [
            Flat(Box(-1.8, -height, 3.6, height, 1), DarkWood, 1.5),
            Cel("M-22,0H22Q32,20 23,40Q0,33 -21,40Q-14,20 -22,0Z", Bone, 4, stripes, 2).At(0, 16 - height, scale),
            Pennant(10, Gold).At(0, 2 - height, 0.7),
        ];
        Art castle = Block(28, 30, 12, Boarded(Wood), Row(2, 11, ArchedPane(7, 10, lit: true)).At(0, -16));
        Art deck = [Limb("M50,-24L78,-38", 1.2, Wood), Mast(74, 0.7).At(36, -12), castle.At(-44, -16), Mast(102, 1.25).At(-4, -10)];
        return Afloat(60, [Hull(60, 22, "#a85f34", deck), Row(4, 19, Flat(Oval(0, -4, 2.8), Gloom, 1.2)).At(-3, 0)]);
    }

    static Prop Barge(int seed)
    {
        Art cabin = [Block(34, 42, 18, Plain(White), Row(3, 10, Pane(8, 10, lit: true)).At(0, -28)), Drum(6, 14, Plain(Red)).At(3, -46)];
        Art Container(int i) => Block(32, 18, 18, Boarded(Paints[(i + seed) % 4].Light(0.12))).InkWeight(0.8);
        // The upper row stands 18 higher, the height of a container, and starts two paints
        // further: seed 0 has red, blue, pine and orange below, with pine and orange above.
        Art cargo = [cabin.At(-76, -12), Row(4, 33, Container).At(14, -12), Row(2 + seed, 33, i => Container(i + 2)).At(14, -30)];
        return Afloat(108, Hull(108, 19, seed == 0 ? Navy.Light(0.12) : Brick, cargo));
    }
}
