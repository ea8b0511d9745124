using System.Diagnostics;
using Tolvane.Engine.App;

namespace Tolvane.Bench.Window;

/// <summary>The late battle of the frame bench at 1920 x 1080, drawn by the processor as on a machine without OpenGL 3.3.</summary>
static class CpuSurfaceBench
{
    const int Frames = 30;
    static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(6);

    /// <summary>A word is a file to save the last frame in, as a PNG.</summary>
    public static void Run(string[] words)
    {
        using var window = new OffscreenWindow(new AppSetup { DrawOnProcessor = true, ScreenSize = (1920, 1080) });
        var (_, siege) = FrameBench.Stage(window);
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < WarmUpTime; window.Frames())
            siege.Replenish();

        // The processor time of all threads together, which other programs on a busy machine do not stretch as they stretch the wall time.
        var processorTime = Process.GetCurrentProcess().TotalProcessorTime;
        var fought = siege.Progress;
        var frames = Enumerable.Range(0, Frames).Select(_ =>
        {
            siege.Replenish();
            long start = Stopwatch.GetTimestamp();
            window.Frames();
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }).ToList();
        processorTime = Process.GetCurrentProcess().TotalProcessorTime - processorTime;
        siege.MustHaveFought(fought, "the frames drawn by the processor");
        if (words is [string picture])
            File.WriteAllBytes(picture, window.App.CaptureFrame().ToPng());

        Figures.Print("frame.cpu_surface_ms", frames.Average());
        Figures.Print("frame.cpu_surface_all_threads_ms", processorTime.TotalMilliseconds / Frames);
    }
}
