using SkiaSharp;
using Tolvane.Engine.Graphics;

namespace Tolvane.Engine.Ui;

/// <summary>
/// Boxes with gradients or tiles, painted once and stamped from then on, which is some ten times quicker. Boxes that look the same
/// share a stamp.
/// </summary>
sealed class BoxStamps(BoxPainter boxes, float scale, long screenPixels) : IDisposable
{
    /// <summary>All stamps together may be as large as this many screens.</summary>
    const int Budget = 3;

    /// <summary>
    /// A larger stamp is painted where it stays, rather than on the easel: so few boxes are as large, all of them at a screen's
    /// start, that an easel kept for them would lie idle, as large as they, for as long as the panel shows.
    /// </summary>
    const int LargestOnEasel = 256 * 256;

    readonly ImageCache<(BoxLook Look, Vector2 Size)> stamps = new();

    /// <summary>Where stamps are painted before they are copied out, kept as large as the largest yet: a new box makes only its image.</summary>
    SKBitmap? easel;
    SKCanvas? easelCanvas;

    /// <summary>Returns false for a box that is better painted: a plain one, a huge one, or one at rest that a stamp would blur.</summary>
    public bool TryStamp(SKCanvas canvas, Element element)
    {
        var visual = element.Visual;
        if (element.Computed.Background.Length == 0 || (visual.IsTransformed && !visual.IsMoving))
            return false;

        var area = SKRectI.Ceiling(SKMatrix.CreateScale(scale, scale).MapRect(BoxPainter.Extent(element)), outwards: true);
        if (area.Width <= 0 || area.Height <= 0 || (long)area.Width * area.Height > screenPixels)
            return false;

        var key = (visual.Look, visual.Size);
        var stamp = stamps.Find(key) ?? stamps.Keep(key, Paint(element, area), Budget * screenPixels);
        canvas.Save();
        canvas.Scale(1 / scale);
        var corner = Vector2.Round(canvas.TotalMatrix.MapPoint(SKPoint.Empty));
        if (!visual.IsTransformed)
            canvas.SetMatrix(SKMatrix.CreateTranslation(corner.X, corner.Y));
        canvas.DrawImage(stamp, area.Left, area.Top, new SKSamplingOptions(SKFilterMode.Linear));
        canvas.Restore();
        return true;
    }

    public void Dispose()
    {
        stamps.Clear();
        easelCanvas?.Dispose();
        easel?.Dispose();
    }

    SKImage Paint(Element element, SKRectI area)
    {
        if ((long)area.Width * area.Height > LargestOnEasel)
        {
            using var own = Bitmaps.New(area.Width, area.Height);
            using (var canvas = new SKCanvas(own))
                PaintOn(canvas, element, area);
            return ImageCodec.Freeze(own);
        }

        PaintOn(EaselFor(area.Width, area.Height), element, area);
        return SKImage.FromPixelCopy(easel!.Info.WithSize(area.Width, area.Height), easel.GetPixels(), easel.RowBytes);
    }

    void PaintOn(SKCanvas canvas, Element element, SKRectI area)
    {
        int saved = canvas.Save();
        canvas.ClipRect(SKRect.Create(area.Width, area.Height));
        canvas.Clear();
        canvas.Translate(-area.Left, -area.Top);
        canvas.Scale(scale);
        boxes.Paint(canvas, element);
        canvas.RestoreToCount(saved);
    }

    SKCanvas EaselFor(int width, int height)
    {
        if (easel is { } kept && kept.Width >= width && kept.Height >= height)
            return easelCanvas!;

        (width, height) = (Math.Max(width, easel?.Width ?? 0), Math.Max(height, easel?.Height ?? 0));
        easelCanvas?.Dispose();
        easel?.Dispose();
        easel = Bitmaps.New(width, height);
        return easelCanvas = new SKCanvas(easel);
    }
}
