using SkiaSharp;

namespace Tolvane.Bake.Drawing;

static class Placement
{
    /// <summary>Mirrors and scales, turns clockwise by degrees, then moves.</summary>
    public static SKMatrix Of(double x, double y, double scale, double turn, bool flip) =>
        SKMatrix.CreateTranslation((float)x, (float)y)
            .PreConcat(SKMatrix.CreateRotationDegrees((float)turn))
            .PreConcat(SKMatrix.CreateScale((float)(flip ? -scale : scale), (float)scale));
}
