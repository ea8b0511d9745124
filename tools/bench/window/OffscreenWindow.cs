using Tolvane.Engine.App;
using Tolvane.Engine.Window;

namespace Tolvane.Bench.Window;

/// <summary>A real 1920 x 1080 OpenGL window that needs no display, with a data folder that is thrown away.</summary>
sealed class OffscreenWindow : IDisposable
{
    readonly DirectoryInfo data = Directory.CreateTempSubdirectory("tolvane-bench-");

    public OffscreenWindow(AppSetup? setup = null) =>
        Host = new WindowHost((setup ?? new AppSetup()) with { DataFolder = data.FullName, RandomSeed = 1, Offscreen = true });

    public WindowHost Host { get; }
    public GameApp App => Host.App;

    /// <summary>Runs frames back to back, each drawn to the end.</summary>
    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            Host.Frame();
            Host.FinishDrawing();
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        data.Delete(recursive: true);
    }
}
