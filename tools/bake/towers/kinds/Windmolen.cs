/*
 * Draws four windmills whose sails are kept apart from the standing picture. Look pairs a body
 * with a hub point, a set of sails and a spin value, and Mill sets the body on its plinth and
 * stores the sails as the rotor. Only the icon joins the two into one picture. The hub is given by
 * hand, so it must be moved whenever the body's cap moves.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Towers.Parts;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Towers.Parts.Fittings;

namespace Tolvane.Bake.Towers.Kinds;

/// <summary>From a meadow mill on a post to a tower mill in Delft blue. The sails are a picture of their own.</summary>
sealed class Windmolen() : TowerDesign("windmolen")
{
    /// <summary>
    /// For the tower mills the hub lies 8 above the wall height: 108 gives y -116 and 124 gives
    /// -132. Changing a height means changing its hub as well.
    /// </summary>
    public override TowerLook Look(int level) => level switch
    {
        0 => Mill(0, PostMill, (0, -78), Sails(56, White), 70),
        1 => Mill(1, PolderMill, (0, -96), Sails(68, White), 85),
        2 => Mill(2, TowerMill(Brick, Patterns.Bricks(-44, -120, 88, 140, Brick), Pine, White, 108), (0, -116), Sails(76, Paper), 100),
        _ => Mill(3, TowerMill(White, DelftBands, Blue, Gold, 124), (0, -132), Sails(84, Orange), 130),
    };

    static Art PostMill =>
    [
        Cel("M-30,4L-10,-44H10L30,4Q0,16 -30,4Z", DarkWood, 5, Line("M-14,10L-5,-44M0,12V-44M14,10L5,-44", 1.3)),
        Cel("M-23,-38V-80L0,-100L23,-80V-38Z", Pine, 5, Patterns.Planks(-23, -100, 46, 64, Pine)), Limb("M-27,-77L0,-101L27,-77", 4, White),
        Window(Oval(0, -52, 6)), Tulips.At(44, 8),
    ];

    static Art PolderMill =>
    [
        Drum(40, 38, 16, Brick, Patterns.Bricks(-42, -18, 84, 36, Brick)),
        Cel("M-41,-14Q-24,-46 -21,-92H21Q24,-46 41,-14Q0,6 -41,-14Z", Thatch, 8,
            Line("M-17,-4Q-10,-46 -9,-92M17,-4Q10,-46 9,-92", 1.6, Thatch.Shade(0.5))),
        Door.At(0, 14), Window(Box(-6, -52, 12, 14, 2)), Cap(26, Pine).At(0, -88), Tulips.At(54, 4), Tulips.At(-54, 4),
    ];

    /// <summary>
    /// Radii and heights are fitted to the wall of 124, which narrows from 40 to 23. The girdles of
    /// 42 and 27 are slightly wider than the wall at their heights, so the bands reach both edges.
    /// </summary>
    static Art DelftBands =>
    [
        Line(Girdle(42, 6) + Girdle(27, 104), 9, Blue),
        Each([(-26, -16), (26, -16), (-16, -72), (16, -72)], (Point at) => Fill(Star(at.X, at.Y, 7, 2.6, 4), Blue)),
    ];

    static Art Door => Cel("M-9,0V-17a9,9 0 0 1 18,0V0Z", Pine, 2, Line("M0,0V-26", 1.2));

    /// <summary>
    /// The first tulip is gold, at (-5, 0) and turned -12 degrees; the second is red, at (5, 4) and
    /// turned 12, so they lean apart.
    /// </summary>
    static Art Tulips => Each(2, i => Tulip(i == 0 ? Gold : Red).At(i * 10 - 5, i * 4, 1, i * 24 - 12));

    static Art Tulip(Colour colour) =>
        [Limb("M0,0V-14", 3, Green), Flat("M-7,-27l3.5,5l3.5,-6l3.5,6l3.5,-5q2,15 -7,15t-7,-15Z", colour, 1.6)];

    static Art Cap(double radius, Colour colour) =>
        Cel($"M{-radius},0Q{-radius},-28 0,-32Q{radius},-28 {radius},0Q0,10 {-radius},0Z", colour, 4,
            Line($"M{-radius},-2Q0,8 {radius},-2", 4, White));

    /// <summary>
    /// The gallery posts stand on the front half of an ellipse 50 wide and 0.38 times as deep, the
    /// ratio Girdle uses. At x 0 a post starts at y -30, at x 50 at -49. An x beyond 50 would make
    /// the square root NaN.
    /// </summary>
    static Art TowerMill(Colour wall, Art pattern, Colour roof, Colour rail, double height) =>
    [
        Cel(Oval(0, -48, 50, 16), DarkWood, 1), Drum(40, 23, height, wall, pattern), Door.At(0, 15), Window(Box(-6, -86, 12, 15, 5)),
        Limb("M-46,-42L-36,-22M46,-42L36,-22", 2.6, DarkWood), Limb(Girdle(50, 48), 4.5, Wood),
        Limb(Many([-50, -40, -22, 0, 22, 40, 50], x => $"M{x},{-49 + 0.38 * Math.Sqrt(2500 - x * x)}v-12") + Girdle(50, 62), 1.5, rail),
        Cap(28, roof).At(0, 2 - height),
    ];

    /// <summary>
    /// Draws one sail pointing up and repeats it at quarter turns around the origin, which becomes
    /// the hub. The cloth lies on one side of the spar only, so the four together look like a
    /// pinwheel.
    /// </summary>
    static Art Sails(double length, Colour cloth)
    {
        // The cloth starts some way out from the hub. A length of 100 gives a width of 30 and a
        // root of 26, with rungs every 14.8 from -26 outwards.
        double width = length * 0.3, root = length * 0.26;
        Shape lattice = Many(5, i => $"M0,{-root - (length - root) * i / 5}h{width}") + $"M{width / 2},{-root}V{-length}";
        Art sail =
        [
            Cel(Box(0, -length, width, length - root, 2), cloth, 2, Line(lattice, 1.3, cloth.Shade(0.6)), 2.4),
            Limb($"M0,0V{-length - 2}", 3, DarkWood),
        ];
        // The rotor does not pass through OnPlinth, which gives the body its contour, so it needs
        // its own here.
        return (Each(4, i => sail.Turned(i * 90)) + Cel(Oval(0, 0, 9), Red, 2) + Fill(Star(0, 0, 6, 2.4, 4), White)).Contour();
    }

    static TowerLook Mill(int level, Art body, Point hub, Art sails, double spin)
    {
        Art standing = OnPlinth(level, body);
        // The icon is a single still picture, so the sails are added at the hub, turned 35
        // degrees.
        return new TowerLook(standing) { Rotor = sails, Hub = hub, Spin = spin, Icon = standing + sails.At(hub, turn: 35) };
    }
}
