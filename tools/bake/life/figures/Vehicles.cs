/*
 * Builds the passers-by as looks of a single frame. Boat borrows the art of a scenery prop and
 * adds a wake; the other public methods stack their own shapes from back to front, put a contour
 * round the solid parts and enlarge the result. Look.Still gives each its one idle clip. Enlarged
 * divides the ink weight by the factor it scales by, so parts are drawn here at their small size.
 * What should have no contour, such as steam or a propeller's blur, is added after that step.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Scenery;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;

namespace Tolvane.Bake.Life.Figures;

/// <summary>What passes by. They are mirrored on the way back, so none carries any lettering.</summary>
static class Vehicles
{
    static readonly Colour Glass = "#bfeaff", Silver = "#dfe4f0";

    /// <summary>
    /// The look is named after the prop alone, whatever the variant.
    /// </summary>
    public static Look Boat(string prop, int variant = 0)
    {
        Art boat = Props.Get(prop, variant).Art;
        // Hung from the boat's left edge, which is its stern as figures face right, so it fits a
        // boat of any width. It starts 4 units inside that edge and is drawn first, so the hull
        // covers the join.
        Art wake = Line("M0,-3q-14,-3 -30,-1M4,5q-16,4 -38,3M-8,1h-12", 2.4, White, 0.75).At(boat.Bounds.Left + 4, 0);
        return Look.Still(prop, wake + boat);
    }

    public static Look Balloon(Colour first, Colour second, Colour band)
    {
        Shape envelope = "M-11,-42C-22,-62 -46,-76 -46,-104C-46,-160 46,-160 46,-104C46,-76 22,-62 11,-42Z";
        // Narrows the envelope but keeps its height. Laid over the first colour at 0.72 and then
        // 0.28, the copies make upright bands: at the widest level, 46 from the middle, the colour
        // changes at about 33 and 13.
        Art Gore(double share, Colour colour) => Fill(envelope.Scaled(share, 1), colour) + Line(envelope.Scaled(share, 1), 1.2, Ink, 0.45);
        Art cloth =
        [
            Gore(0.72, second), Gore(0.28, first), Line("M-40,-70Q0,-56 40,-70", 8, band),
            Fill(envelope.Without(envelope.At(-9, -5)), GroundShadow, 0.2), Line("M-35,-112Q-32,-130 -17,-136", 4, Glint, 0.6),
        ];
        // The traveller comes before the basket, whose rim at -15 hides the bottom of a head that
        // reaches down to -14.
        Art balloon =
        [
            Line("M-10,-42L-9,-14M10,-42L9,-14", 1.2),
            Flat("M0,-42Q7,-33 0,-29Q-7,-33 0,-42Z", Gold, 1.1),
            Cel(envelope, first, 0, cloth),
            Cel(Box(-12, -46, 24, 6, 2), band, 1, ink: 2),
            Traveller(Orange).At(0, -20),
            Cel("M-12,-15H12L10,0H-10Z", Wood, 2, Line("M-12,-10H12M-12,-5H12M-4,-15V0M4,-15V0", 1, DarkWood), 2.2),
        ];
        return Look.Still("ballon", balloon.Contour(Look.Outline)).Enlarged(1.2);
    }

    /// <summary>A biplane that tows its country's colours.</summary>
    public static Look Biplane(Colour paint, Colour[] flag, bool upright = false)
    {
        Shape banner = "M0,-14Q-18,-21 -36,-14T-72,-14V14Q-54,21 -36,14T0,14Z";
        // Both layouts count on three colours. Upright ones are 24 wide and fill the banner's 72,
        // the first colour nearest the plane. Level ones lie at -9.6, 0 and 9.6 and are 10.5
        // thick, so they overlap by 0.9 and leave no gap.
        Art stripes = Each(flag.Length, i => upright
            ? Fill(Box(-24 - 24 * i, -30, 24, 60, 0), flag[i])
            : Line("M0,0Q-18,-7 -36,0T-72,0", 10.5, flag[i]).At(0, 9.6 * (i - 1)));
        Art plane =
        [
            Line("M-44,-24L-62,-22L-72,-35M-62,-22L-72,-9", 1, Iron),
            Cel(banner, White, 0, stripes, 2).At(-72, -22),
            Line("M14,-14L17,-3M24,-14L17,-3", 2),
            Cel(Oval(17, -3, 5), Iron, 1, Fill(Oval(17, -3, 1.8), Silver), 2),
            Cel("M-34,-26L-40,-45Q-50,-48 -49,-38L-46,-23Z", White, 2, Line("M-52,-37H-30", 4, paint), 2.2),
            Traveller(DarkWood).At(-6, -38),
            Cel("M-47,-28L-14,-33Q-6,-27 2,-34H26Q36,-33 36,-23Q36,-13 24,-12Q-10,-10 -47,-22Z", paint, 3,
                Line("M-46,-24L36,-23", 3, White)),
            Line("M6,-46L4,-17M24,-46L22,-17", 1.6),
            Cel(Box(-3, -52, 38, 7, 4), Gold, 1.5, ink: 2.2),
            Cel(Box(-7, -19, 36, 7, 4), Gold, 1.5, ink: 2.2),
            Flat(Oval(38, -23, 4), Gold, 1.8),
        ];
        // The propeller's blur joins after the contour, so it gets no dark edge.
        return Look.Still("vliegtuig", plane.Contour(Look.Outline) + Fill(Oval(40, -23, 3.4, 20), White, 0.6)).Enlarged(1.25);
    }

    public static Look Airship()
    {
        Shape hull = "M-92,-46C-60,-82 92,-92 92,-46C92,0 -60,-10 -92,-46Z";
        // The hull's axis lies at -46, so it is moved to 0, squeezed and moved back. Scaled where
        // it stands, a rib would slide towards the ground.
        Art ribs = Each([0.35, 0.72], share => Line(hull.At(0, 46).Scaled(1, share).At(0, -46), 1.2, Steel));
        Art skin = [ribs, Line("M-96,-46H96", 7, Red), Fill(Oval(98, -46, 18, 40), Red), Line("M0,-69Q36,-74 60,-66", 3.4, Glint, 0.8)];
        // Drawn as if the hull's axis were at 0, so that a plain flip gives the upper fin its
        // lower twin before both move up by 46.
        Art fin = Cel("M-56,-18L-76,-36H-94L-86,-3Z", Red, 2, ink: 2.4);
        Art ship =
        [
            fin.At(0, -46), fin.Scaled(1, -1).At(0, -46),
            Cel("M-6,-20H50Q50,0 36,0H4Q-6,-4 -6,-20Z", Gold, 2, Each(4, i => Flat(Box(3 + i * 10, -12, 7, 7, 2), Glass, 1.2)), 2.4),
            Cel(hull, Silver, 7, skin),
            Cel("M-62,-48H-96L-90,-41H-66Z", Red, 1, ink: 2),
        ];
        return Look.Still("zeppelin", ship.Contour(Look.Outline)).Enlarged(1.35);
    }

    public static Look SteamTrain()
    {
        // The centre lies one radius above the ground, so wheels of any size stand on it.
        Art Wheel(double x, double radius) =>
            Cel(Oval(x, -radius, radius), Red, 1, Line(Star(x, -radius, radius, 0.1, 6), 1, Red.Shade(0.5)), 2)
                + Fill(Oval(x, -radius, 1.8), Gold);
        // The coupling reaches to 36 on the right. With carriages 62 apart there is a gap of 8
        // between bodies, and the next one is drawn later, over the coupling's end.
        Art Carriage(Colour paint) =>
        [
            Line("M24,-11H36", 2.4),
            Cel(Box(-27, -38, 54, 29), paint, 3, [Fill(Box(-27, -38, 54, 16, 0), Paper), Line("M-27,-17H27", 1.4, Gold)], 2.4),
            Each(4, i => Flat(Box(-22 + i * 12, -33, 8, 9, 2), Glass, 1.3)),
            Cel("M-30,-36Q-29,-45 -20,-45H20Q29,-45 30,-36Z", Iron, 2, ink: 2.2),
            Wheel(-15, 6), Wheel(15, 6),
        ];
        Art engine =
        [
            Cel("M16,-32L13,-50H27L24,-32Z", Iron, 2, Line("M10,-47H30", 3, Gold), 2.2),
            Cel(Oval(3, -35, 5, 7), Gold, 1.5, ink: 2),
            Cel(Box(-12, -35, 46, 23, 9), Pine, 3, Line("M0,-36v26M14,-36v26", 2, Gold), 2.4),
            Cel(Box(-32, -46, 24, 36), Pine, 3, Flat(Box(-26, -40, 12, 12), Glass, 1.4), 2.4),
            Cel(Box(-35, -51, 30, 7), Iron, 1.5, ink: 2.2),
            Cel("M26,-14H34L42,-2H26Z", Red, 1.5, ink: 2),
            Flat(Oval(35, -26, 3, 4), Gold, 1.6),
            Wheel(-19, 10), Wheel(2, 7), Wheel(18, 7),
            Line("M-19,-7H18", 2.2, Silver),
        ];
        // Four puffs trail off to the left, each larger and fainter: opacity goes 0.95, 0.77,
        // 0.59, 0.41. The square root makes them rise fast and then level off, at -61, -68, -70.9
        // and -73.1.
        Art steam = Each(4, i => Cel(Puff(14 - i * 19, -61 - Math.Sqrt(i) * 7, 7 + i * 1.6, 5 + i, 7, i), White, 2, ink: 0)
            .Faded(0.95 - i * 0.18));
        Art train = [Carriage(Brick).At(-62, 0), Carriage(Delft).At(0, 0), engine.At(66, 0)];
        return Look.Still("trein", [Shadow(88, 6, 0), train.Contour(Look.Outline), steam.At(66, 0)]).Enlarged(1.4);
    }

    /// <summary>
    /// A head without a body, centred on the origin, so callers draw it before whatever hides its
    /// neck. The eyes sit right of the middle, to look where the vehicle goes.
    /// </summary>
    static Art Traveller(Colour cap) =>
    [
        Cel(Oval(0, 0, 6), Palette.Skin, 1, Fill("M-7,-1Q0,-4 7,-2V-8H-7Z", cap), 1.6),
        Fill(Oval(0.6, 0.6, 0.9) + Oval(3.8, 0.6, 0.9), Ink),
    ];
}
