using Tolvane.Engine.App;
using Tolvane.Engine.Storage;
using Tolvane.Engine.Window;

namespace Tolvane.Bench.Window;

/// <summary>A real 1920 x 1080 OpenGL window that needs no display, with a data folder that is thrown away.</summary>
sealed class OffscreenWindow : IDisposable
{
    readonly DirectoryInfo data;

    public OffscreenWindow(AppSetup? setup = null)
    {
        data = Directory.CreateTempSubdirectory("tolvane-bench-");
        Host = new WindowHost(Completed(setup, data));
    }

    OffscreenWindow(DirectoryInfo data, WindowHost host) => (this.data, Host) = (data, host);

    public WindowHost Host { get; }
    public GameApp App => Host.App;

    /// <summary>Opens the window while <paramref name="prepare"/> reads files on another thread, as the game does.</summary>
    public static (OffscreenWindow Window, Task<T> Prepared) Open<T>(AppSetup? setup, Func<AssetLibrary, T> prepare)
    {
        var data = Directory.CreateTempSubdirectory("tolvane-bench-");
        var (host, prepared) = WindowHost.Open(Completed(setup, data), prepare);
        return (new OffscreenWindow(data, host), prepared);
    }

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

    static AppSetup Completed(AppSetup? setup, DirectoryInfo data) =>
        (setup ?? new AppSetup()) with { DataFolder = data.FullName, RandomSeed = 1, Offscreen = true };
}
