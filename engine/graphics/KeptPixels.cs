using SkiaSharp;

namespace Tolvane.Engine.Graphics;

/// <summary>
/// The pixels that a panel keeps from frame to frame, and shows over each. Only the thread that may draw on the frame touches them:
/// for a frame recorded for the render thread, that thread, as it plays the frame.
/// </summary>
abstract class KeptPixels : IDisposable
{
    protected static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    /// <summary>Puts an image of Skia's side alone, as large as the area, in place of what lies there, clear pixels too.</summary>
    public abstract void Replace(nint image, SKRectI area);

    /// <summary>Draws them at the canvas's origin, as the canvas's matrix and clip stand.</summary>
    public abstract void Draw(SKCanvas canvas, SKPaint? paint);

    public abstract void Dispose();
}

/// <summary>Kept pixels in the processor's memory, for a frame that the processor draws.</summary>
sealed class ProcessorPixels(SKSurface surface) : KeptPixels
{
    public override void Replace(nint image, SKRectI area) => SkiaDirect.Replace(surface.Canvas, image, area);

    public override void Draw(SKCanvas canvas, SKPaint? paint) => SkiaDirect.DrawSurface(canvas, surface, 0, 0, Exact, paint);

    public override void Dispose() => surface.Dispose();
}
