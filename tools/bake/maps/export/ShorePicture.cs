using SkiaSharp;
using Tolvane.Bake.Maps.Layout;
using Tolvane.Bake.Pipeline;

namespace Tolvane.Bake.Maps.Export;

/// <summary>The picture that tells the game's water how far it is from land.</summary>
static class ShorePicture
{
    const int Width = 640, Height = 360;

    /// <summary>The distance from land, in map units, at which the shore picture is white.</summary>
    const float Reach = 3;

    /// <summary>Grey by the distance to land: black on it, white in open water.</summary>
    public static SKImage Render(Region water)
    {
        Vector2[] coast = [.. water.Outlines.SelectMany(ring => ring.Every(0.08f).Select(ring.At))];
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Pixels = [.. Enumerable.Range(0, Width * Height).Select(index =>
        {
            var place = new Vector2(index % Width + 0.5f - Width / 2, Height / 2 - index / Width - 0.5f) * (MapPlan.Width / Width);
            float distance = water.Contains(place) ? MathF.Sqrt(coast.Min(point => Vector2.DistanceSquared(point, place))) : 0;
            byte grey = (byte)MathF.Round(Math.Min(distance / Reach, 1) * 255);
            return new SKColor(grey, grey, grey);
        })];
        return SKImage.FromBitmap(bitmap);
    }
}
