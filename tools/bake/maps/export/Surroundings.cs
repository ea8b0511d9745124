using SkiaSharp;
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Maps.Layout;
using Tolvane.Bake.Pipeline;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Shapes;

namespace Tolvane.Bake.Maps.Export;

/// <summary>The small pictures that go with a map: the shore for its water, and the backdrop around it.</summary>
static class Surroundings
{
    const int Width = 640, Height = 360;

    /// <summary>The distance from land, in map units, at which the shore picture is white.</summary>
    const float ShoreReach = 3;

    const float BackdropBlur = 5;

    /// <summary>Grey by the distance to land: black on it, white in open water.</summary>
    public static SKImage Shore(Region water)
    {
        Vector2[] coast = [.. water.Outlines.SelectMany(ring => ring.Every(0.08f).Select(ring.At))];
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Pixels = [.. Enumerable.Range(0, Width * Height).Select(index =>
        {
            var place = new Vector2(index % Width + 0.5f - Width / 2, Height / 2 - index / Width - 0.5f) * (MapPlan.Width / Width);
            float distance = water.Contains(place) ? MathF.Sqrt(coast.Min(point => Vector2.DistanceSquared(point, place))) : 0;
            byte grey = (byte)MathF.Round(Math.Min(distance / ShoreReach, 1) * 255);
            return new SKColor(grey, grey, grey);
        })];
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>
    /// The backdrop repeats, so its bottom shows above the map and its left side to the right of it. Each side therefore holds a
    /// blurred mirror image of the opposite side of the map, and land and sea seem to run on out of focus.
    /// </summary>
    public static SKImage Backdrop(SKImage thumbnail) => Pixels.Render(Width, Height, canvas =>
    {
        var frame = SKRect.Create(Width, Height);
        using var blur = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(BackdropBlur, BackdropBlur, SKShaderTileMode.Mirror, null, frame) };
        Art map = Custom(frame, target => target.DrawImage(thumbnail, frame, Pixels.Smooth, blur));
        Shape sides = Poly((0, 0), (Width / 2, Height / 2), (0, Height)) + Poly((Width, 0), (Width / 2, Height / 2), (Width, Height));
        (map.Scaled(1, -1).At(0, Height) + Clip(sides, map.Flipped().At(Width, 0))).Draw(canvas);
    });
}
