using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;

namespace Tolvane.Bake.Life.Figures;

enum Eyes { Open, Shut, Wide }

/// <summary>What animals of all builds have in common.</summary>
static class Features
{
    public static readonly Colour Rose = "#ffa9b5", Soot = "#4a3f5e", Horn = "#f3dca4";

    /// <summary>A sine whose cycle runs from 0 to 1.</summary>
    public static double Wave(double cycle) => Math.Sin(cycle * Math.Tau);

    /// <summary>Each pose for so many frames.</summary>
    public static TPose[] Held<TPose>(params (TPose Pose, int Frames)[] steps) =>
        [.. steps.SelectMany(step => Enumerable.Repeat(step.Pose, step.Frames))];

    /// <param name="onDark">A dot would be lost in a dark coat: there the eye gets its white.</param>
    public static Art Eye(Eyes eyes, double x, double y, double size = 1, bool onDark = false)
    {
        Art dot = [Fill(Oval(0, 0, 1.9, 2.4), Ink), Fill(Oval(-0.5, -0.9, 0.75), Glint)];
        Art eye = eyes switch
        {
            Eyes.Shut => Line("M-2.4,0Q0,2.4 2.4,0", 1.4, onDark ? Paper : Ink.Light(0.02)),
            Eyes.Wide => [Flat(Oval(0, -0.6, 3.7, 4.3), Glint, 1.1), Fill(Oval(-0.9, -0.6, 1.4), Ink)],
            _ => When(onDark, Fill(Oval(-0.3, -0.2, 3.1, 3.5), White)) + dot,
        };
        return eye.At(x, y, size);
    }

    /// <summary>A leaf-shaped ear that points so many degrees clockwise from straight up.</summary>
    public static Art Ear(double x, double y, double length, double width, double degrees, Colour coat, Colour? inside = null)
    {
        Shape leaf = $"M0,2C{-width * 1.4},{-length * 0.2} {-width},{-length * 0.8} 0,{-length}"
            + $"C{width},{-length * 0.8} {width * 1.4},{-length * 0.2} 0,2Z";
        return Cel(leaf, coat, 1.5, Fill(Oval(0, -length * 0.45, width * 0.42, length * 0.3), inside ?? Rose), 2).At(x, y, turn: degrees);
    }

    /// <summary>The letters that rise from a sleeper, one more with each breath.</summary>
    public static Art Snores(int count) => Each(count, i =>
    {
        Shape letter = ((Shape)"M-2.4,-2.4H2.4L-2.4,2.4H2.4").At(i * 7, -i * 8, 0.9 + i * 0.35);
        return Line(letter, 3.8, Navy) + Line(letter, 1.7, White);
    });

    /// <summary>A finished figure sunk to the waterline, amid rings that spread as the cycle runs.</summary>
    public static Art Afloat(Art figure, double half, double cycle)
    {
        Art Ring(double age) => Line(Oval(0, 0, half * (1 + 0.35 * age), half * (0.26 + 0.14 * age)), 1.8, White, 0.85 * (1 - age));
        Art above = Clip($"M-99,-1H{-half}Q0,{half * 0.4} {half},-1H99V-200H-99Z", figure);
        return [Fill(Oval(1, 1.5, half * 1.05, half * 0.3), Navy, 0.22), Ring(cycle), Ring(0), above];
    }
}
