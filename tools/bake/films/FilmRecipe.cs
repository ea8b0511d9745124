using SkiaSharp;
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Pipeline;

namespace Tolvane.Bake.Films;

/// <summary>A film: a drawing for every moment, baked into films/NAME.webp and entered in the catalogue under its key.</summary>
abstract class FilmRecipe(string file, string catalogueKey, double seconds) : IRecipe
{
    public const int Width = 1280, Height = 720;

    const int FramesPerSecond = 20;

    // Frames are taken just after their moment, so that a cue on that very moment is never missed by a rounding error.
    const double Nudge = 1e-6;

    public string Name => $"films/{file}";

    /// <summary>What fits the film in its four megabytes.</summary>
    protected abstract int Quality { get; }

    public void Bake(BakeOutput output)
    {
        var frames = new SKImage[(int)Math.Round(seconds * FramesPerSecond)];
        int drawn = 0;
        Parallel.For(0, frames.Length, i =>
        {
            frames[i] = Pixels.Render(Width, Height, Frame(i / (double)FramesPerSecond + Nudge).Draw);
            output.Progress(0.8 * Interlocked.Increment(ref drawn) / frames.Length);
        });
        output.WriteBytes($"{Name}.webp", AnimatedWebp.Encode(frames, 1000 / FramesPerSecond, Quality));
        output.WriteCatalogue($"film-{file}", new Dictionary<string, string> { [catalogueKey] = Name });
        Array.ForEach(frames, frame => frame.Dispose());
    }

    /// <summary>The whole screen at a moment, in pixels.</summary>
    protected abstract Art Frame(double time);
}
