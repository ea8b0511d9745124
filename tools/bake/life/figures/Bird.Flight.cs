/*
 * Draws a bird in flight from the measures and colours that also shape it on the ground. OnTheWing
 * layers a slim body, outstretched neck, tail and trailing legs between two wings, the far one
 * first so that the body covers its root. SpreadWing bends a wing to the beat, and both calls get
 * the same cycle, so the pair moves together.
 */
using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Life.Figures.Features;

namespace Tolvane.Bake.Life.Figures;

sealed partial record Bird
{
    /// <summary>The length of a wing, in half lengths of the body.</summary>
    public double Span { get; init; } = 2;

    public bool ForkedTail { get; init; }

    Art OnTheWing(Attitude pose)
    {
        var (x, y) = Size;
        Point head = (x * 0.9 + Neck * 0.8, -y * 0.45);
        Shape slim = Oval(0, 0, x * 1.05, y * 0.72);
        Shape tail = $"M{-x * 0.6},{-y * 0.45}L{-x * (ForkedTail ? 2.3 : 1.7)},{-y * 0.7}L{-x * (ForkedTail ? 1.3 : 1.6)},0"
            + $"L{-x * (ForkedTail ? 2.3 : 1.65)},{y * 0.5}L{-x * 0.6},{y * 0.45}Z";
        Shape legs = $"M{-x * 0.5},{y * 0.5}l{-Legs - 4},2";
        Art bird =
        [
            SpreadWing(pose.Cycle, near: false),
            When(Legs > 10, Line(legs, 3.4) + Line(legs, 1.9, Feet)),
            Feathered(slim.Union(tail), Polyline((x * 0.5, -y * 0.1), head), head),
            Face(Eyes.Open).At(head),
            SpreadWing(pose.Cycle, near: true),
        ];
        // Y grows downward, so the body sinks by 1.6 at cycle 0, when the wings are up, and rises
        // by 1.6 at 0.5, against the beat.
        return bird.At(0, -y - 4 + 1.6 * Wave(pose.Cycle + 0.25));
    }

    /// <summary>Up at the start of the cycle and down halfway, with the tip trailing the beat.</summary>
    Art SpreadWing(double cycle, bool near)
    {
        double x = Size.X, raised = 0.14 + 0.86 * Wave(cycle + 0.25);
        // The wing would flatten to a line as raised nears zero, so its size is held to at least
        // 0.4 while CopySign keeps the side. At cycle 0 raised is 1, at 0.25 it is 0.14 and counts
        // as 0.4, at 0.5 it is -0.72.
        double length = (x + 2) * Span * Math.CopySign(Math.Max(Math.Abs(raised), 0.4), raised) * (near ? 1 : 0.88);
        Point At(double across, double along) => (x * across - along * along * x * 0.25 * Wave(cycle), -length * along);
        Shape wing = $"M{At(0.5, 0)}Q{At(0.85, 0.6)} {At(-0.65, 1)}Q{At(-0.75, 0.8)} {At(-0.5, 0.68)}Q{At(-0.8, 0.5)} {At(-0.5, 0.36)}"
            + $"Q{At(-0.75, 0.15)} {At(-0.45, 0)}";
        Colour colour = Wing ?? Plumage, tip = WingTip ?? colour;
        Art feathers = Fill(Poly(At(1, 0.85), At(-1.4, 0.45), At(-1.4, 1.2), At(1, 1.2)), tip);
        Art drawn = Cel(wing, colour, 1.2, feathers, 1.8);
        return near ? drawn.At(-1, -Size.Y * 0.2)
            : drawn.Tinted(GroundShadow, 0.18).At(x * 0.3, -Size.Y * 0.35, turn: 16 * Math.Sign(raised));
    }
}
