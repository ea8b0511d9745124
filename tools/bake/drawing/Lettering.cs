using SkiaSharp;
using static Tolvane.Bake.Drawing.Brush;

namespace Tolvane.Bake.Drawing;

public enum Face { Heading, Body, Symbols }

/// <summary>Type, set as outlines. y is the baseline; an alignment of 0, 0.5 or 1 puts the left, middle or right at x.</summary>
public static class Lettering
{
    // Outlines are taken at one large size and scaled, so that hinting never bends them.
    const float MasterSize = 256;

    static readonly SKTypeface[] Typefaces = [Load("LilitaOne.ttf"), Load("Nunito-ExtraBold.ttf"), Load("DejaVuSans-Bold.ttf")];

    public static Shape Glyphs(
        string text, double x, double y, double size, double align = 0, Face face = Face.Heading, double maxWidth = double.MaxValue)
    {
        using SKFont font = FontOf(face);
        double width = font.MeasureText(text), scale = Math.Min(size / MasterSize, maxWidth / width);
        return new Shape(font.GetTextPath(text, SKPoint.Empty)).At(x - width * scale * align, y, scale);
    }

    public static double TextWidth(string text, double size, Face face = Face.Heading)
    {
        using SKFont font = FontOf(face);
        return font.MeasureText(text) * size / MasterSize;
    }

    /// <summary>A heading on colour: white unless told otherwise, inked, over a dropped copy of itself.</summary>
    public static Art Title(
        string text, double x, double y, double size, double align = 0, Colour? colour = null, double maxWidth = double.MaxValue)
    {
        Shape glyphs = Glyphs(text, x, y, size, align, Face.Heading, maxWidth);
        double ink = 2 + size * 0.13;
        return [Flat(glyphs, Palette.Ink, ink).At(0, size * 0.07), Line(glyphs, ink), Fill(glyphs, colour ?? Palette.White)];
    }

    static SKFont FontOf(Face face) => new(Typefaces[(int)face], MasterSize) { Hinting = SKFontHinting.None, LinearMetrics = true };

    static SKTypeface Load(string file)
    {
        using Stream stream = typeof(Lettering).Assembly.GetManifestResourceStream(file) ?? throw new FileNotFoundException(file);
        return SKTypeface.FromData(SKData.Create(stream));
    }
}
