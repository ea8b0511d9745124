/*
 * Draws the statues as layered shapes, with the feet at y 0 and the height running negative, so
 * that a caller can set them on a plinth with one move. Heads are drawn around their own origin,
 * which lets paired features be mirrored, and are then moved onto the body. Quadriga reuses Lady
 * as its driver; the other figures stand alone. Within each list the far limbs come first and the
 * face last.
 */
using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Scenery.Architecture.Surfaces;

namespace Tolvane.Bake.Scenery.Countries;

/// <summary>The figures on monuments, standing on the origin. They are too large for their plinths, or nobody would see them.</summary>
static class Statues
{
    static readonly Colour Bronze = "#f0b840";

    /// <summary>A crowned lion with a paw on a globe.</summary>
    public static Art Lion()
    {
        Shape body = "M-30,0Q-32,-5 -29,-10Q-34,-22 -26,-30Q-16,-34 -4,-32L16,-36Q22,-24 17,-14L17,-6Q23,-5 22,0H8L6,-16"
            + "Q-6,-13 -15,-18Q-17,-11 -22,-8L-21,-5Q-16,-4 -17,0Z";
        Art face =
        [
            Cel(Oval(-9, -9, 4) + Oval(9, -9, 4), Bronze, 1, ink: 1.3),
            Cel("M-10,-6Q0,-15 10,-6Q13,5 6,11H-4Q-12,5 -10,-6Z", Bronze.Light(0.2), 1.5, ink: 1.4),
            Fill(Oval(-2, 6, 4.4, 3.6) + Oval(5, 6, 4.4, 3.6), Bone),
            Fill((Shape)"M-2,1H5L1.5,5Z" + Oval(-3.6, -2.6, 1.5) + Oval(6, -2.6, 1.5), Ink),
            Line("M-3,7.4Q0,9.6 1.5,5.6Q3,9.6 6,7.4M-6.4,-6L-1.6,-4.6M8.4,-6L4,-4.6", 1),
        ];
        // Ten strokes at 36 degrees close the circle of the mane.
        Art locks = Line(Many(10, i => ((Shape)"M0,-12q3,-3 1,-7").At(0, 0, turn: i * 36)), 1.2, Bronze.Light(0.1));
        // The far hind leg and the reaching paw go in before the body, which hides where they join
        // it. The globe is painted before the paw that rests on it; with its centre at -7 and a
        // radius of 7 it touches the ground. Mane, face and crown follow in that order, each over
        // the last.
        return
        [
            Limb("M-28,-26Q-42,-28 -38,-40Q-36,-45 -39,-48", 0.8, Bronze).InkWeight(0.75),
            Cel("M-39,-45Q-48,-50 -41,-59Q-32,-52 -39,-45Z", "#c8742c", 1, ink: 1.4),
            Flat("M-16,-20L-8,-18L-9,-5Q-4,-4 -5,0H-16Z", Bronze.Shade(0.25), 1.5),
            Cel(Oval(31, -7, 7), Copper, 2, ink: 1.5),
            Cel("M14,-30L32,-21Q39,-17 35,-12H27L13,-18Z", Bronze.Shade(0.1), 1, ink: 1.5),
            Cel(body, Bronze, 2.5, Line("M-24,-25Q-15,-26 -15,-18", 1.1, Bronze.Shade(0.5)), 1.7),
            Cel(Puff(0, 0, 18, 19, 11), "#c8742c", 2.5, locks, 1.7).At(15, -39), face.At(18, -40),
            Flat("M-6,0L-8,-9L-3,-5L0,-11L3,-5L8,-9L6,0Z", Gold.Light(0.2), 1.3).At(17, -54),
        ];
    }

    /// <summary>A robed woman who holds up a wreath.</summary>
    public static Art Lady(Colour metal)
    {
        Art folds = Line("M-3,-28Q-4,-12 -9,0M1,-28Q3,-14 0,0M4,-26Q8,-12 8,0M-7,-31Q0,-28 7,-31", 1.1, metal.Shade(0.45));
        Art wreath = Each(9, i => Flat(Oval(0, -7.5, 3.6, 2).At(0, 0, turn: i * 40), metal.Light(0.3), 1.1));
        // The arms end at x -8 and 8, y -67, where they meet the lower part of the wreath centred
        // at -73. Every metal tone is derived from the parameter, so one drawing serves any metal.
        return
        [
            Cel("M4,-40Q20,-38 22,-22Q17,-26 16,-14Q10,-22 4,-24Z", metal.Shade(0.15), 1, ink: 1.4),
            Limb("M-6,-42L-14,-53L-8,-67M6,-42L14,-53L8,-67", 1.2, metal).InkWeight(0.7),
            Cel("M-14,0Q-7,-16 -6,-30Q-10,-38 -7,-44H7Q10,-38 6,-30Q8,-16 15,0Q0,3 -14,0Z", metal, 2.4, folds, 1.6),
            Cel(Oval(0, -52, 7.6), metal.Light(0.25), 1.4, Flat("M-9,-50Q-3,-52 0,-57Q3,-52 9,-50V-62H-9Z", metal.Shade(0.2), 1), 1.4),
            Fill(Oval(2.6, -51, 0.9).Mirrored(), Ink), Line("M-1.8,-48q1.8,1.6 3.6,0", 0.8),
            wreath.At(0, -73),
        ];
    }

    /// <summary>Four prancing horses before a winged driver.</summary>
    public static Art Quadriga()
    {
        static Art Horse(Colour metal) =>
        [
            Cel("M1,-40Q-9,-36 -9,-22L-2,-24Z", metal.Shade(0.35), 1, ink: 1.2),
            Cel("M-8,0L-7,-10Q-11,-18 -5,-24Q-4,-34 1,-38L1,-44L6,-39L17,-30Q18,-25 13,-25L8,-27L9,-20L17,-18L16,-8L12,-9L12,-14L5,-12"
                + "L4,0H0L-1,-9L-3,0Z", metal, 1.6, ink: 1.4),
            Fill(Oval(7, -34, 1.1), Ink), Line("M12,-33L9,-27", 1.2, Gold),
        ];
        Art wing = Cel("M4,-44Q12,-66 32,-68Q31,-60 26,-58Q27,-52 20,-50Q19,-43 6,-38Z", Copper.Light(0.3), 1.4, ink: 1.4);
        // Mirrored keeps the drawing and adds its reflection, so two horses become four, the right
        // pair facing right and the left pair left. The outer horse is smaller and painted first,
        // to stand behind its neighbour.
        Art team = Horse(Copper.Shade(0.08)).At(29, 0, 0.9) + Horse(Copper.Light(0.15)).At(10, 2);
        return [wing.Mirrored(), Lady(Copper).At(0, -13, 0.78), team.Mirrored()];
    }

    /// <summary>A fighting bull, pawing the ground.</summary>
    public static Art Bull()
    {
        Colour hide = "#a8663c";
        Shape body = "M-40,-6L-39,-22Q-47,-34 -42,-50Q-34,-58 -16,-55Q0,-72 20,-64Q34,-54 28,-36Q25,-28 21,-24L21,-6H10L8,-22"
            + "Q-8,-20 -22,-27Q-25,-22 -30,-19L-30,-6Z";
        // A hoof is 12 wide and reaches from -7 to the ground, so it overlaps a leg that ends at
        // -6 and juts out by 1 on either side. Only three are placed: the far foreleg bends up to
        // y -11 and has none, as it is the one that paws.
        Art Hoof(double x) => Flat(Box(x, -7, 12, 7, 2), Bone.Shade(0.2), 1.4);
        // Most features are drawn on the right and mirrored about x 0, so the head has to be
        // finished before it moves to the shoulder. Horns and ears come before the skull, which
        // covers their roots.
        Art head =
        [
            Cel("M7,-11Q24,-10 22,-29Q17,-19 5,-19Z", Bone, 1.2, ink: 1.4).Mirrored(),
            Flat("M9,-9Q19,-12 21,-5Q14,-1 9,-4Z", hide, 1.4).Mirrored(),
            Cel("M-11,-13Q0,-21 11,-13L9,8H-9Z", hide.Light(0.1), 2, ink: 1.6),
            Cel(Oval(0, 9, 11, 7.5), Bronze, 1.6, Fill(Oval(4.4, 8, 1.7, 2.2).Mirrored(), Ink), 1.5),
            Fill(Oval(5, -5, 3).Mirrored(), White), Fill(Oval(4.4, -4.4, 1.5).Mirrored(), Ink), Line("M9,-10L2,-6.6", 1.6).Mirrored(),
            Line("M-3.6,13a4.4,4.4 0 1 0 7.2,0", 1.8, Gold),
        ];
        return
        [
            Line("M-41,-50Q-54,-52 -50,-66", 3), Flat("M-50,-63Q-57,-69 -49,-77Q-43,-69 -50,-63Z", hide, 1.4),
            Flat("M-24,-30L-14,-28L-15,-6H-25ZM16,-34L36,-25L33,-11L25,-12L26,-19L14,-22Z", hide.Shade(0.4), 1.5), Hoof(-26),
            Cel(body, hide, 3, Line("M-36,-44Q-24,-44 -22,-28M4,-52Q0,-36 8,-26", 1.4, hide.Light(0.25)), 1.8), Hoof(-41), Hoof(10),
            head.At(28, -46),
        ];
    }
}
