using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Rigs.Forms;

namespace Tolvane.Bake.Rigs;

/// <summary>The parts that trolls and people have in common.</summary>
public static class Anatomy
{
    static readonly Colour Throat = "#6b1f3c", Tongue = "#f0708a";

    /// <summary>A fist with three fingers and a thumb, pointing forward.</summary>
    public static Model Fist(Joint wrist, double radius, Colour skin)
    {
        Joint hand = wrist.Scaled(radius);
        Ball palm = hand.Ball(0.1, 0, 0, (1, 1, 0.9));
        Form fingers = Merged(3, i => Hull(hand.Ball(0.72, 0.56 * (i - 1), 0.3, 0.42), hand.Ball(0.72, 0.56 * (i - 1), -0.4, 0.42)));
        Form thumb = Hull(hand.Ball(0, 0.6, -0.2, 0.45), hand.Ball(0.45, 1, -0.3, 0.34));
        Shape gaps = Many([-0.3, 0.3], y => Polyline(hand.At(0.5, y, 0.3).OnScreen, hand.At(1.25, y, 0.2).OnScreen));
        return (Hull(palm) + fingers + thumb).Paint(skin, Line(gaps, 1 + radius * wrist.Size * 0.04, skin.Shade(0.8))).Glued(wrist);
    }

    /// <summary>The outline of a mouth as seen from the front, from the middle of its upper lip.</summary>
    public static Shape Lips(double halfWidth, Mood mood)
    {
        double corner = -mood.Smile * halfWidth * 0.36, drop = Drop(halfWidth, mood), w = halfWidth;
        return $"M{-w},{corner}Q0,{-corner} {w},{corner}C{w},{corner * 0.2 + drop * 0.7} {w * 0.55},{drop} 0,{drop}"
            + $"C{-w * 0.55},{drop} {-w},{corner * 0.2 + drop * 0.7} {-w},{corner}Z";
    }

    /// <summary>How far the lower lip hangs under the upper.</summary>
    public static double Drop(double halfWidth, Mood mood) => halfWidth * (0.03 + 0.72 * mood.Gape);

    /// <summary>
    /// A mouth on a head, <paramref name="down"/> under its middle, with a tongue and so many upper teeth; in fine ink they run
    /// together.
    /// </summary>
    public static Art Mouth(Ball head, double down, double halfWidth, Mood mood, int teeth, double ink = 1.8)
    {
        Shape lips = Lips(halfWidth, mood).At(0, down), opening = head.Patch(lips);
        double drop = Drop(halfWidth, mood), tooth = halfWidth * 0.36;
        Shape Tooth(int i)
        {
            double x = (i - (teeth - 1) / 2.0) * tooth;
            return Box(x - tooth / 2, down - tooth - mood.Smile * x * x * 0.36 / halfWidth, tooth, tooth * 1.85, tooth * 0.3);
        }

        Shape tongue = Oval(0, down + drop, halfWidth * 0.55, drop * 0.42);
        Art inside = [Fill(head.Patch(tongue), Tongue), Flat(head.Patch(Many(teeth, Tooth)), Palette.White, ink > Form.FineInk ? 0.8 : 0)];
        return [Fill(opening, Throat), Clip(opening, inside), Line(head.Crease(lips), ink)];
    }
}
