using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Rigs.Cycle;

namespace Tolvane.Bake.Trolls;

/// <summary>The haze over a drunk troll: a pink swirl with stars going round it and bubbles rising.</summary>
static class DrunkCloud
{
    static readonly Colour Haze = "#f7c6f0";

    public static Art Draw(double phase)
    {
        Art Circling(bool near) => Each(3, i =>
        {
            double turns = (phase + i) / 3;
            Art star = Cel(Star(0, 0, 9, 4.6), Gold, 1.5, ink: 2.4)
                .At(43 * Cos(turns), 11 * Sin(turns) - 4 * Cos(turns), 0.9 + 0.2 * Sin(turns), phase * 72);
            return When(Sin(turns) > 0 == near, star);
        });
        Art Bubble(int i)
        {
            double age = Wrap(phase + i / 3.0);
            Art bubble = Fill(Oval(0, 0, 5), "#fff2b0", 0.85) + Line(Oval(0, 0, 5), 1.6) + Fill(Oval(-1.6, -1.6, 1.5), Glint);
            return bubble.At(i * 20 - 20 + 3 * Sin(age), -13 - age * 17, 0.3 + 0.8 * Hump(age, 0, 1.1));
        }

        Shape swirl = Curve([.. Enumerable.Range(0, 18).Select(i => new Point(Cos(i / 8.0 + phase) * i, Sin(i / 8.0 + phase) * i * 0.45))]);
        Art cloud = Cel(Puff(0, 0, 27, 11, 9, 3), Haze, 4, Line(swirl, 2.2, Purple), 2.6)
            .Scaled(1 + 0.04 * Sin(phase), 1 - 0.05 * Sin(phase));

        // The game stretches the frame to well over the troll's width; the clear margin keeps the cloud the size of a head.
        return [Fill(Box(-80, -36, 160, 72, 0), Glint, 0), Circling(near: false), Each(3, Bubble), cloud, Circling(near: true)];
    }
}
