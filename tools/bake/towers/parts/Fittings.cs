/*
 * Provides the plinth, containers, wheels and trimmings that tower designs combine. Round things
 * seen from above share one flattening, about 0.38 of their width, so that drums, girdles and the
 * plinth appear to lie in the same view. Most uprights start at the middle of their foot and rise
 * towards negative y. Inside each piece the far or lower parts come first and the nearer ones
 * cover them.
 */
using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;

namespace Tolvane.Bake.Towers.Parts;

/// <summary>What several towers are built of. Meant for <c>using static</c>.</summary>
static class Fittings
{
    public static readonly Colour Chrome = "#d5dde8", Glass = "#a5e6ff", Rubber = "#453c5c", RoofRed = "#f57a35", Syrup = "#8a4118",
        Beer = "#ffb824";

    /// <summary>
    /// Indexed directly by level, so OnPlinth accepts 0 to 3 and any other level throws. A null rim
    /// leaves the plinth without a coloured edge.
    /// </summary>
    static readonly (Colour Face, Colour Side, Colour? Rim)[] Plinths =
        [("#d3c9bd", "#9d90a0", null), ("#dfd0b4", "#a58f8c", null), ("#ecdcb8", "#c9633f", Chrome), ("#f7eedb", Blue, Gold)];

    /// <summary>A figure on the round plinth of its level: grey stone at first, blue with a gold rim at the top.</summary>
    public static Art OnPlinth(int level, Art figure)
    {
        var (face, side, rim) = Plinths[level];
        // Stone joints for the side wall only. They start at y -4, just below the middle line of
        // the top, and the top face drawn later covers whatever lies under it.
        Art joints = Line(Many([-60, -38, -13, 13, 38, 60], x => $"M{x},-4v44"), 1.6, side.Shade(0.6));
        Art paving =
        [
            Line(Oval(0, -6, 53, 19) + "M-73,-6h20M53,-6h20M-30,10l-9,9M30,10l9,9M0,13v9", 1.3, face.Shade(0.4)),
            rim is { } colour ? Line(Oval(0, -6, 71, 26), 8, colour) : Art.None, Fill(Oval(5, -3, 52, 16), GroundShadow, 0.2),
        ];
        // The wall's lower curve and the top face share the half-axes 73 and 28, so their edges
        // meet; change both together. Plinth and figure get separate contours, which keeps the
        // figure's outline visible where it stands on the stone.
        Art plinth = [Cel("M-73,-6v11a73,28 0 0 0 146,0v-11Z", side, 3, joints), Cel(Oval(0, -6, 73, 28), face, 2, paving)];
        return plinth.Contour() + figure.Contour();
    }

    /// <summary>An upright cylinder or cone, from the middle of its foot.</summary>
    public static Art Drum(double footRadius, double topRadius, double height, Colour colour, Art? pattern = null, Colour? lid = null) =>
    [
        Cel($"M{-footRadius},0A{footRadius},{footRadius * 0.38} 0 0 0 {footRadius},0L{topRadius},{-height}H{-topRadius}Z", colour,
            footRadius / 5, pattern),
        Cel(Oval(0, -height, topRadius, topRadius * 0.38), lid ?? colour.Light(0.25), 1, ink: 2.4),
    ];

    /// <summary>A line round a <see cref="Drum"/>.</summary>
    public static Shape Girdle(double radius, double height) => $"M{-radius},{-height}A{radius},{radius * 0.38} 0 0 0 {radius},{-height}";

    /// <summary>
    /// The half depth is 0.36 of the width, so a crate 44 wide is nearly 32 deep. The boards are
    /// inset by 3, with a brace from the lower left to the upper right.
    /// </summary>
    public static Art Crate(double width, double height) => Turntable.Parked.Block(-width / 2, width / 2, width * 0.36, 0, height, Wood,
        Line(Box(3 - width / 2, 3 - height, width - 6, height - 6, 0) + $"M{3 - width / 2},-3L{width / 2 - 3},{3 - height}", 1.6,
            DarkWood));

    public static Art Tyre(double radius) =>
        [Cel(Oval(0, 0, radius), Rubber, 2), Cel(Oval(0, 0, radius * 0.52), Chrome, 1.5, ink: 1.8), Fill(Oval(0, 0, radius * 0.17), Ink)];

    /// <summary>
    /// Each of the four lines runs through the hub to the opposite side, because a negative polar
    /// radius points backwards, and so makes two of the eight spokes. The radius should be more
    /// than 4, the width of the rim.
    /// </summary>
    public static Art CartWheel(double radius) =>
    [
        Flat(Oval(0, 0, radius), DarkWood, 2.6), Flat(Oval(0, 0, radius - 4), Wood.Shade(0.6), 1.2),
        Line(Many(4, i => Polyline(Point.Polar(radius - 4, i * 45 + 10), Point.Polar(4 - radius, i * 45 + 10))), 2.6, Wood.Light()),
        Flat(Oval(0, 0, 3.6), Gold, 1.6),
    ];

    /// <summary>A pipe pointing right from the origin, with a wider mouth.</summary>
    public static Art Barrel(double length, double width, Colour colour, Colour mouth) =>
        [Cel(Box(0, -width / 2, length, width), colour, width / 4), Cel(Box(length - 8, -width / 2 - 3, 12, width + 6), mouth, 2)];

    /// <summary>
    /// The cloth hangs from 2 below the top of the pole, and the knob sits 2 above it, so the whole
    /// is slightly taller than the height given.
    /// </summary>
    public static Art Pennant(double height, Colour colour) =>
    [
        Limb($"M0,0V{-height}", 1.6, White), Cel("M1,0Q12,-4 19,2Q25,6 32,5Q24,14 14,13Q7,12 1,17Z", colour, 2, ink: 2.2).At(0, 2 - height),
        Flat(Oval(0, -height - 2, 3.4), Gold, 1.8),
    ];

    /// <summary>
    /// Strips are drawn from both ends towards the middle, so the inner ones overlap the outer.
    /// Colour goes by position rather than drawing order, which keeps the stripes alternating.
    /// </summary>
    public static Art Awning(double halfWidth, Colour colour) => Each([0, 5, 1, 4, 2, 3], i =>
    {
        // Dividing by 3.0 avoids whole-number division. With a half width of 60 the strips are 20
        // wide, from -60 to -40 for i = 0 up to 40 to 60 for i = 5. Their upper ends are drawn in
        // to 0.7 of that.
        double left = halfWidth * (i / 3.0 - 1), right = left + halfWidth / 3;
        return Cel($"M{left * 0.7},-24H{right * 0.7}L{right},0v3a{halfWidth / 6},8 0 0 1 {-halfWidth / 3},0v-3Z",
            i % 2 == 0 ? colour : White, 2, ink: 2);
    });

    /// <summary>Slanted warning stripes over a rectangle, as a pattern.</summary>
    public static Art Stripes(double x, double y, double width, double height, Colour colour) =>
        Fill(Many((int)(width / 20) + 2, i => $"M{x + i * 20},{y}h10l{-height * 0.7},{height}h-10Z"), colour);

    /// <summary>
    /// The glint is placed from the shape's bounds, so it suits a window of any outline. On a box
    /// 12 wide and 14 high it runs from the lower left corner to the upper right.
    /// </summary>
    public static Art Window(Shape shape) => Cel(shape, Glass, 2,
        Line($"M{shape.Bounds.MidX - 6},{shape.Bounds.Bottom}l12,{-shape.Bounds.Height}", 3.5, Glint, 0.8), 2);
}
