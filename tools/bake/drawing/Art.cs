using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Tolvane.Bake.Drawing;

/// <summary>
/// An immutable drawing, in drawing units with y down. Stack drawings back to front with <c>+</c> or as <c>[back, front]</c>.
/// Any number of threads may draw the same one.
/// </summary>
[CollectionBuilder(typeof(Art), nameof(Stack))]
public abstract class Art
{
    /// <summary>Drawing units in one unit of the game's world.</summary>
    public const double Unit = 75;

    public static readonly Art None = new Layers([]);

    /// <summary>A box around all that is painted, ink included.</summary>
    public SKRect Bounds => Measure(SKMatrix.Identity, Pen.Plain);

    /// <summary>Where the <see cref="Brush.Pin"/> marks of this name have ended up, after all moving and scaling.</summary>
    public IReadOnlyList<Point> Pins(string name) => [.. FindPins(name).Distinct()];

    public static Art operator +(Art back, Art front) => new Layers([back, front]);

    public static Art Stack(ReadOnlySpan<Art> layers) => new Layers([.. layers]);

    /// <summary>The drawing mirrored, scaled, turned clockwise (in degrees) and then moved.</summary>
    public Art At(double x, double y, double scale = 1, double turn = 0, bool flip = false) =>
        Transformed(Placement.Of(x, y, scale, turn, flip));

    public Art At(Point place, double scale = 1, double turn = 0, bool flip = false) => At(place.X, place.Y, scale, turn, flip);

    public Art Scaled(double scale) => Scaled(scale, scale);

    public Art Scaled(double x, double y) => Transformed(SKMatrix.CreateScale((float)x, (float)y));

    public Art Turned(double degrees, double aboutX = 0, double aboutY = 0) =>
        Transformed(SKMatrix.CreateRotationDegrees((float)degrees, (float)aboutX, (float)aboutY));

    /// <summary>Slants the drawing: x moves by <paramref name="x"/> for each unit of y, and the other way round.</summary>
    public Art Skewed(double x, double y) => Transformed(SKMatrix.CreateSkew((float)x, (float)y));

    public Art Flipped() => Scaled(-1, 1);

    /// <summary>The drawing over its mirror image about x = 0.</summary>
    public Art Mirrored() => Flipped() + this;

    public Art Transformed(SKMatrix matrix) => new Placed(this, matrix);

    /// <summary>Lays a heavier ink contour under a finished figure.</summary>
    public Art Contour(double extra = 3.2) => new Penned(this, pen => pen with { Extra = pen.Extra + extra, InkOnly = true }) + this;

    /// <summary>Scenery steps back from the actors: a lighter contour, and all ink tinted.</summary>
    public Art Soft(Colour? ink = null) => Contour(1.8).Inked(ink ?? Palette.TreeInk);

    public Art Inked(Colour ink) => new Penned(this, pen => pen with { Ink = ink });

    /// <summary>Multiplies the width of all ink lines: a figure that is scaled up keeps its ink near everyone else's.</summary>
    public Art InkWeight(double factor) => new Penned(this, pen => pen with { Weight = pen.Weight * factor });

    /// <summary>The drawing as a whole made translucent.</summary>
    public Art Faded(double opacity) => new Filtered(this, () => new SKPaint { Color = Palette.Glint.Alpha(opacity) });

    /// <summary>Every colour moved a share of the way to one colour; all the way gives a silhouette.</summary>
    public Art Tinted(Colour colour, double share = 1) =>
        new Filtered(this, () => new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(colour.Alpha(share), SKBlendMode.SrcATop) });

    public void Draw(SKCanvas canvas) => Draw(canvas, Pen.Plain);

    /// <summary>Lets a drawing be spread into a collection expression, where it counts as one layer.</summary>
    public IEnumerator<Art> GetEnumerator()
    {
        yield return this;
    }

    internal abstract void Draw(SKCanvas canvas, Pen pen);

    internal abstract SKRect Measure(SKMatrix matrix, Pen pen);

    internal virtual IEnumerable<Point> FindPins(string name) => [];
}
