using SkiaSharp;
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Pipeline;

namespace Tolvane.Bake.Trolls;

/// <summary>Puts animations on a sheet.</summary>
static class Frames
{
    /// <summary>
    /// Adds NAME-0, NAME-1 and so on. They share one tight frame, so that a life bar holds still, and pivot on their origin.
    /// </summary>
    public static string[] AddFrames(this SpriteSheet sheet, string name, IReadOnlyList<Art> frames, float pixelsPerUnit)
    {
        SKRect frame = InkedFrame(Brush.Each(frames, art => art), pixelsPerUnit);
        var pivot = new Vector2(-frame.Left / frame.Width, frame.Bottom / frame.Height);
        return Made(frames.Count, i => sheet.Add($"{name}-{i}", frames[i].Picture(pixelsPerUnit, frame), pixelsPerUnit, pivot));
    }

    /// <summary>One cycle in so many frames. It starts with the legs wide apart, since the first frame serves as a portrait.</summary>
    public static Art[] Loop(int count, Func<double, Art> drawPhase) => Made(count, i => drawPhase(PhaseOf(i, count)));

    public static double PhaseOf(int frame, int count) => 0.5 + frame / (double)count;

    /// <summary>How far a drawing rises over its origin, in map units.</summary>
    public static float Height(Art art) => MathF.Round(-InkedFrame(art, SpriteSheet.DefaultPixelsPerUnit).Top / (float)Art.Unit, 2);

    public static SKImage Picture(this Art art, float pixelsPerUnit, SKRect frame)
    {
        using SKBitmap bitmap = art.Render(pixelsPerUnit, frame);
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>The drawing's frame, lowered onto its topmost ink: bounds are generous, and a life bar would float over them.</summary>
    static SKRect InkedFrame(Art art, float pixelsPerUnit)
    {
        SKRect frame = art.Frame(pixelsPerUnit);
        using SKImage picture = art.Picture(pixelsPerUnit, frame);
        int clearRows = Math.Max(0, Pixels.VisibleBounds(picture).Top - 1);
        return frame with { Top = frame.Top + clearRows * (float)Art.Unit / pixelsPerUnit };
    }

    static T[] Made<T>(int count, Func<int, T> make) => [.. ParallelEnumerable.Range(0, count).AsOrdered().Select(make)];
}
