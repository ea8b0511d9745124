using SkiaSharp;

namespace Tolvane.Bake.Pipeline;

/// <summary>Makes and inspects raster pictures.</summary>
public static class Pixels
{
    /// <summary>Shrinks a picture the way the game does.</summary>
    public static SKSamplingOptions Smooth => new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>A picture that starts out clear.</summary>
    public static SKImage Render(int width, int height, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        draw(surface.Canvas);
        return surface.Snapshot();
    }

    /// <summary>A copy as red, green, blue and straight alpha.</summary>
    public static SKBitmap Straight(SKImage picture)
    {
        var copy = new SKBitmap(new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        return picture.ReadPixels(copy.Info, copy.GetPixels(), copy.RowBytes) ? copy : throw new IOException("Unreadable picture.");
    }

    /// <summary>The smallest rectangle around all that is not clear; one pixel for an empty picture.</summary>
    public static SKRectI VisibleBounds(SKImage picture)
    {
        using var alpha = new SKBitmap(new SKImageInfo(picture.Width, picture.Height, SKColorType.Alpha8));
        picture.ReadPixels(alpha.Info, alpha.GetPixels(), alpha.RowBytes);
        SKRectI? bounds = null;
        for (int y = 0; y < picture.Height; y++)
        {
            var row = alpha.GetPixelSpan().Slice(y * alpha.RowBytes, picture.Width);
            if (row.IndexOfAnyExcept((byte)0) is var left and >= 0)
            {
                var visible = new SKRectI(left, y, row.LastIndexOfAnyExcept((byte)0) + 1, y + 1);
                bounds = SKRectI.Union(bounds ?? visible, visible);
            }
        }
        return bounds ?? new SKRectI(0, 0, 1, 1);
    }
}
