using SkiaSharp;
using Tolvane.Engine.Graphics;

namespace Tolvane.Engine.Ui;

/// <summary>
/// A panel's painted pixels. Painting happens on the CPU, where no gradient or clip first has to be compiled into a GPU program, and
/// only what changed is copied to the surface that the frame draws from.
/// </summary>
sealed class RetainedLayer(OverlayCanvas frame, SKSizeI size) : IDisposable
{
    static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    readonly SKSurface surface = frame.NewSurface(size.Width, size.Height);
    readonly SKPaint replace = new() { BlendMode = SKBlendMode.Src };
    SKImage? snapshot;

    public void Repaint(SKRectI area, Action<SKCanvas, SKRectI> paint)
    {
        // Letting go of the snapshot first spares the surface a copy of itself.
        snapshot?.Dispose();
        snapshot = null;

        using var patch = Bitmaps.New(area.Width, area.Height);
        using (var canvas = new SKCanvas(patch))
        {
            canvas.Clear();
            canvas.Translate(-area.Left, -area.Top);
            paint(canvas, area);
        }

        using var image = ImageCodec.Freeze(patch);
        surface.Canvas.DrawImage(image, area.Left, area.Top, Exact, replace);
        frame.DrawCalls++;
    }

    public void Show(List<SKRectI> areas)
    {
        snapshot ??= surface.Snapshot();
        foreach (var area in areas)
            frame.Canvas.DrawImage(snapshot, area, area, Exact);
        frame.DrawCalls += areas.Count;
    }

    public void Dispose()
    {
        snapshot?.Dispose();
        surface.Dispose();
        replace.Dispose();
    }
}
