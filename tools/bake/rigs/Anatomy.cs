using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Rigs.Forms;

namespace Tolvane.Bake.Rigs;

/// <summary>The parts that trolls and people have in common.</summary>
public static class Anatomy
{
    static readonly Colour Throat = "#6b1f3c", Tongue = "#f0708a";

    /// <summary>A fist at the end of a forearm. It always shows the viewer its three fingers and its thumb, as a cartoon's does.</summary>
    public static Model Fist(Joint wrist, double radius, Colour skin)
    {
        Point along = Outlines.Project(wrist.Forward);
        double size = radius * wrist.Size, angle = double.RadiansToDegrees(Math.Atan2(along.Y, along.X));
        int thumbSide = Vector3.Cross(wrist.Forward, wrist.Direction((0, 1, -0.5))).Z >= 0 ? 1 : -1;
        Joint hand = new Joint(Matrix4x4.Identity).MovedTo(wrist.Origin).Lean(angle).Scaled(size, size * thumbSide, size);

        Form fingers = Merged(3, i => Hull(hand.Ball(0.74 - Math.Abs(i - 1) * 0.08, 0.56 * i - 0.6, 0, 0.4)));
        Form thumb = Hull(hand.Ball(-0.2, 0.6, 0, 0.45), hand.Ball(0.2, 0.82, 0, 0.36));
        Shape creases = "M0.55,0.32H1.1M0.55,-0.24H1.1M-0.2,-0.3Q0.4,-0.25 0.52,-0.9";
        Art lines = Line(creases.Transformed(hand.Plane), 0.9 + size * 0.045, skin.Shade(0.9));
        return (Hull(hand.Ball(0.95)) + fingers + thumb).Paint(skin, lines).Glued(wrist);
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
