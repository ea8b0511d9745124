/*
 * Bridges engine colours and matrices to Skia's types, and readies shared paints.
 */
using SkiaSharp;
using Tolvane.Engine.Graphics;

namespace Tolvane.Engine.Ui;

static class SkiaConversions
{
    public static SKColor ToSkia(this Color color) => new(Color32.From(color).Argb);

    /// <summary>
    /// Matrix3x2 multiplies row vectors and SKMatrix column vectors, so the terms swap places: M21
    /// becomes the horizontal skew.
    /// </summary>
    public static SKMatrix ToSkia(this in Matrix3x2 matrix) =>
        new(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1);

    /// <summary>Readies a reused paint for a smooth fill in one colour.</summary>
    public static SKPaint Plain(this SKPaint paint, Color color)
    {
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = color.ToSkia();
        return paint;
    }
}
