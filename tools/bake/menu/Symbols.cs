/*
 * Draws the button symbols as vector art centred on the origin, building each anew whenever its
 * property is read. Plain white signs go through Glyph when they are filled shapes and through
 * Stroke when they are lines; both give the same dark rim and a drop of 2. Coloured pictures go
 * through Inked instead, which puts one contour around the finished whole.
 */
using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;

namespace Tolvane.Bake.Menu;

/// <summary>The small pictures on buttons, some 44 units across, around their middle.</summary>
static class Symbols
{
    public static Art Play => Glyph("M-11,-16L17,0L-11,16Z");
    public static Art Pause => Glyph(Box(-12, -13, 8, 26, 2) + Box(4, -13, 8, 26, 2));
    public static Art Menu => Stroke("M-12,-11h24M-12,0h24M-12,11h24");
    public static Art SoundOn => [Speaker, Stroke("M10,-9Q17,0 10,9", 3.6)];
    public static Art SoundOff => [Speaker, Stroke("M9,-6L20,6M20,-6L9,6", 3.6)];

    /// <summary>
    /// Four bars across the middle, 45 degrees apart, make eight teeth that stand 17 - 12 = 5 out
    /// of the disc. They are joined into one shape so that the rim follows the outside only.
    /// </summary>
    public static Art Gear =>
    [
        Glyph(Enumerable.Range(0, 4).Aggregate(Oval(0, 0, 12), (gear, i) => gear.Union(Box(-3.4, -17, 6.8, 34, 1.5).At(0, 0, 1, i * 45)))),
        Fill(Oval(0, 0, 6), Ink),
    ];

    public static Art Flag =>
        Inked([Limb("M-16,22V-21", 3, Wood), Cel("M-14,-20Q-2,-25 6,-19Q14,-15 24,-19L18,-6L24,6Q14,10 6,5Q-2,1 -14,6Z", Red, 3)]);

    public static Art Tower => Inked(
    [
        Cel("M-14,21L-11,-6L-18,-10V-22H-9V-16H-4V-22H4V-16H9V-22H18V-10L11,-6L14,21Z", "#ece0d0", 4,
            Patterns.Bricks(-18, -8, 36, 30, Thatch, 10, 6)),
        Flat("M-5,21V10a5,5 0 0 1 10,0V21Z", DarkWood, 2),
    ]);

    public static Art Up => Inked(Cel("M0,-22L21,1H9V20H-9V1H-21Z", "#8be04a", 3));

    /// <summary>
    /// The stem runs from 4 to 16 and is drawn first, so the cup, which ends at 8, and the foot,
    /// which starts at 15, hide its ends.
    /// </summary>
    public static Art Trophy => Inked(
    [
        Limb("M-13,-14H-22Q-22,1 -9,1M13,-14H22Q22,1 9,1M0,4V16", 2.5, Gold),
        Cel("M-15,-21H15Q16,7 0,8Q-16,7 -15,-21Z", Gold, 4, Fill(Star(0, -9, 7), White)), Cel(Box(-13, 15, 26, 8), DarkWood, 2),
    ]);

    public static Art Globe => Inked(Cel(Oval(0, 0, 22), Water, 4,
        Fill("M-16,-14Q-4,-22 0,-12Q-8,-6 -4,0Q2,8 -6,16Q-12,4 -20,0ZM8,-10Q20,-14 22,2Q16,14 10,4Q4,-2 8,-10Z", Green)));

    /// <summary>The mark on the sign-in button: a key.</summary>
    public static Art Key =>
        Inked(Cel(Oval(-12, 0, 11).Union("M-4,-4H23V11H17V4H13V9H8V4H-4Z").Without(Oval(-14, 0, 4)), Gold, 2)).Turned(-35);

    /// <summary>
    /// Keeps to the left of x = 0, which leaves the right half for the sound wave or the cross.
    /// </summary>
    static Art Speaker => Glyph("M-18,-6H-11L-1,-14V14L-11,6H-18Z");

    /// <summary>One arrowhead for each step of the speed.</summary>
    public static Art Speed(int steps) => Each(steps, i => Glyph("M-7,-11L8,0L-7,11Z").At(((steps - 1) / 2.0 - i) * 10, 0));

    static Art Inked(Art art) => art.Contour(2);

    /// <summary>
    /// The fill comes last and covers the inner half of the line, so 3.5 of its 7 remains outside
    /// the shape.
    /// </summary>
    static Art Glyph(Shape shape) => [Flat(shape, Ink, 7).At(0, 2), Line(shape, 7), Fill(shape, White)];

    /// <summary>
    /// The dark line is 7 wider than the white one on top, which leaves 3.5 on either side, the
    /// same rim as in Glyph.
    /// </summary>
    static Art Stroke(Shape shape, double width = 5) =>
        [Line(shape, width + 7).At(0, 2), Line(shape, width + 7), Line(shape, width, White)];
}
