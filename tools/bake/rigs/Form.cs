using SkiaSharp;
using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;

namespace Tolvane.Bake.Rigs;

/// <summary>A part of a figure as the viewer sees it, not yet painted.</summary>
/// <param name="Shape">Overlapping polygons that fill as one.</param>
/// <param name="Depth">How near the viewer it is.</param>
/// <param name="Girth">Its rough radius, which sets the width of its shade.</param>
public sealed record Form(Shape Shape, double Depth, double Girth)
{
    public const double Ink = 2, FineInk = 1.3;

    static readonly Colour Dusk = Palette.White.Shade(1), Sunlight = Palette.White.Light(1);

    public static Form operator +(Form a, Form b) => Union([a, b]);

    public static Form Union(IReadOnlyList<Form> forms) => forms.Count == 0
        ? new Form(Shape.Empty, 0, 0)
        : new Form(Shapes.Many(forms, form => form.Shape), forms.Average(form => form.Depth), forms.Max(form => form.Girth));

    /// <summary>
    /// Cel-shades the form. Unlike a flat drawing's, its ink lies under the paint, which hides the lines between its polygons;
    /// and it throws a little shade on whatever is behind it.
    /// </summary>
    public Model Paint(Colour colour, Art? marks = null, double ink = Ink) =>
        Model.Of(Depth, Shape, [CastShade(), Line(Shape, 2 * ink), Shaded(Shape, colour, marks)]);

    /// <summary>Paints a form that grows out of another: at its <paramref name="root"/> no line parts the two.</summary>
    public Model Grow(Form host, Ball root, Colour colour, Art? marks = null, double ink = Ink)
    {
        Shape seam = root.Outline;
        Art edge = CastShade() + Line(Shape, 2 * ink);
        return Model.Of(Depth, Shape, [ClipOut(seam, edge), Clip(seam, ClipOut(host.Shape, edge)), Shaded(Shape + seam, colour, marks)]);
    }

    /// <summary>Paints the form without shading, for what is too small or too bright for it.</summary>
    public Model Plain(Colour colour, Art? marks = null, double ink = FineInk) =>
        Model.Of(Depth, Shape, [Line(Shape, 2 * ink), Fill(Shape, colour), marks == null ? Art.None : Clip(Shape, marks)]);

    Art Shaded(Shape lit, Colour colour, Art? marks)
    {
        double shade = Math.Clamp(Girth * 0.3, 0.9, 11), rim = Math.Clamp(Girth * 0.13, 0.6, 2.6);
        return Fill(Shape, colour) + Clip(Shape,
        [
            marks ?? Art.None,
            ClipOut(lit.At(-shade * 0.75, -shade), Fill(Shape, Dusk, 0.27)),
            ClipOut(lit.At(rim * 0.8, rim), Fill(Shape, Sunlight, 0.42)),
        ]);
    }

    Art CastShade()
    {
        double drop = Math.Clamp(2 + Girth * 0.14, 2.5, 7);
        Shape shade = Shape.At(drop * 0.45, drop);
        return Custom(SKRect.Empty, canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = Dusk.Alpha(0.2), BlendMode = SKBlendMode.SrcATop };
            canvas.DrawPath(shade.Path, paint);
        });
    }
}
