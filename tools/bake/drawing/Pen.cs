using SkiaSharp;

namespace Tolvane.Bake.Drawing;

/// <summary>How ink lines are drawn at this place in a drawing. Contours and tinted inks change it for all that they enclose.</summary>
/// <param name="Ink">The colour that ink lines take.</param>
/// <param name="Weight">A factor on their width.</param>
/// <param name="Extra">What is added to their width.</param>
/// <param name="InkOnly">Whether this is the pass under a figure that lays down its contour and nothing else.</param>
readonly record struct Pen(Colour Ink, double Weight = 1, double Extra = 0, bool InkOnly = false)
{
    public static Pen Plain => new(Palette.Ink);

    public static SKPaint Stroke(double width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = (float)width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };
}
