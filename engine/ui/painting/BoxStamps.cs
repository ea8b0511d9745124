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

    readonly ImageCache<(BoxLook Look, SKSizeI Pixels), RasterImage> stamps = new(static stamp => stamp.Pixels, static stamp => stamp.Release());
    readonly SKPixmap easelPixels = new();
    readonly SKPixmap painted = new();

    /// <summary>Where stamps are painted before they are copied out, kept as large as the largest yet: a new box makes only its image.</summary>
    SKBitmap? easel;
    SKCanvas? easelCanvas;

    /// <summary>Whether a stamp not made yet is missed rather than made, as its pictures may be: nothing is painted then.</summary>
    public bool Aside { get; set; }

    public bool Missed { get; set; }

    /// <summary>Returns false for a box that is better painted: a plain one, a huge one, or one at rest that a stamp would blur.</summary>
    public bool TryStamp(SKCanvas canvas, Element element)
    {
        var visual = element.Visual;
        if (element.Computed.Background.Length == 0 || (visual.IsTransformed && !visual.IsMoving))
            return false;

        var area = AreaOf(element);
        if (area.Width <= 0 || area.Height <= 0 || (long)area.Width * area.Height > screenPixels)
            return false;

        var key = (visual.Look, PixelsOf(visual.Size));
        if (!stamps.TryFind(key, out var stamp))
        {
            if (Aside)
            {
                Missed = true;
                return true;
            }
            stamp = Stamp(element, key, area);
        }
        canvas.Save();
        canvas.Scale(1 / scale);
        var corner = Vector2.Round(canvas.TotalMatrix.MapPoint(SKPoint.Empty));
        if (!visual.IsTransformed)
            canvas.SetMatrix(SKMatrix.CreateTranslation(corner.X, corner.Y));
        stamp.Draw(canvas, area.Left, area.Top, new SKSamplingOptions(SKFilterMode.Linear));
        canvas.Restore();
        return true;
    }

    public void Dispose()
    {
        stamps.Clear();
        easelCanvas?.Dispose();
        easel?.Dispose();
        easelPixels.Dispose();
        painted.Dispose();
    }

    /// <summary>
    /// Makes the box's stamp, and those of its other sizes in whole pixels. Its edges lie on whole pixels, so where the box lies
    /// decides whether each side takes the pixel below its length or the one above: a box that moves, as a message does when
    /// another comes or goes, shows both in turn.
    /// </summary>
    RasterImage Stamp(Element element, (BoxLook Look, SKSizeI Pixels) key, SKRectI area)
    {
        var visual = element.Visual;
        var (shown, exact) = (visual.Size, element.Size * scale);
        foreach (int width in (ReadOnlySpan<int>)[(int)MathF.Floor(exact.X), (int)MathF.Ceiling(exact.X)])
        {
            foreach (int height in (ReadOnlySpan<int>)[(int)MathF.Floor(exact.Y), (int)MathF.Ceiling(exact.Y)])
            {
                var other = (key.Look, new SKSizeI(width, height));
                if (other == key || stamps.TryFind(other, out _))
                    continue;
                visual.Size = new Vector2(width, height) / scale;
                if (AreaOf(element) is { Width: > 0, Height: > 0 } otherArea && (long)otherArea.Width * otherArea.Height <= screenPixels)
                    stamps.Keep(other, Paint(element, otherArea), Budget * screenPixels);
            }
        }

        visual.Size = shown;
        return stamps.Keep(key, Paint(element, area), Budget * screenPixels);
    }

    SKRectI AreaOf(Element element) =>
        SKRectI.Ceiling(SKMatrix.CreateScale(scale, scale).MapRect(BoxPainter.Extent(element)), outwards: true);

    SKSizeI PixelsOf(Vector2 size) => new((int)MathF.Round(size.X * scale), (int)MathF.Round(size.Y * scale));

    RasterImage Paint(Element element, SKRectI area)
    {
        if ((long)area.Width * area.Height > LargestOnEasel)
        {
            using var own = Bitmaps.New(area.Width, area.Height);
            using (var canvas = new SKCanvas(own))
                PaintOn(canvas, element, area);
            using var ownPixels = own.PeekPixels();
            return RasterImage.CopyOf(ownPixels);
        }

        PaintOn(EaselFor(area.Width, area.Height), element, area);
        easel!.PeekPixels(easelPixels);
        easelPixels.ExtractSubset(painted, SKRectI.Create(area.Width, area.Height));
        return RasterImage.CopyOf(painted);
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
