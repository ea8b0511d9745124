using System.Diagnostics;
using Tolvane.Engine.App;
using Tolvane.Game.Host;

namespace Tolvane.Bench.Window;

/// <summary>How soon the game and its levels show, and how much memory they take.</summary>
static class StartBench
{
    const string EmptyWindow = "empty-window", Menu = "menu", FirstFrameShown = "first frame shown";
    const int Launches = 5;
    const int ExtraLevelStarts = 20;
    const int FramesPerLevel = 4;

    public static void Run(string[] words)
    {
        if (words is [EmptyWindow or Menu, string cacheFolder])
        {
            ShowFirstFrame(withGame: words[0] == Menu, cacheFolder);
            return;
        }

        // The very first start on a machine has no notes yet of what to compile ahead, so it gets a figure of its own.
        var caches = Directory.CreateTempSubdirectory("tolvane-bench-");
        var launches = Enumerable.Range(0, Launches).Select(_ => (Empty: Launch(EmptyWindow, caches), Menu: Launch(Menu, caches))).ToList();
        caches.Delete(recursive: true);
        Figures.Print("start.empty_window_ms", Figures.Median(launches.Select(launch => launch.Empty)));
        Figures.Print("start.menu_ms", Figures.Median(launches.Select(launch => launch.Menu)));
        Figures.Print("start.first_ever_menu_ms", launches[0].Menu);
        TourTheLevels();
    }

    static double ResidentMegabytes => Environment.WorkingSet / 1e6;

    /// <summary>Starts this program anew, and gives the milliseconds until it reports its first frame.</summary>
    static double Launch(string what, DirectoryInfo caches)
    {
        string[] words = ["start", what, Path.Combine(caches.FullName, what)];
        var watch = Stopwatch.StartNew();
        using var child = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, words) { RedirectStandardOutput = true })!;
        while ((child.StandardOutput.ReadLine() ?? throw new InvalidOperationException($"No {what} came up.")) != FirstFrameShown)
        {
        }

        double elapsed = watch.Elapsed.TotalMilliseconds;
        child.WaitForExit();
        return elapsed;
    }

    /// <summary>The game reads its catalogue while its window opens, as its own start does.</summary>
    static void ShowFirstFrame(bool withGame, string cacheFolder)
    {
        AppSetup setup = new() { CacheFolder = cacheFolder };
        var (window, prepared) = withGame
            ? OffscreenWindow.Open<PreparedGame?>(setup, GameComposition.Prepare)
            : (new OffscreenWindow(setup), Task.FromResult<PreparedGame?>(null));
        using (window)
        {
            if (prepared.Result is { } read)
                _ = new GameComposition(window.App, read);
            window.Frames();
            Console.WriteLine(FirstFrameShown);
        }
    }

    static void TourTheLevels()
    {
        using var window = new OffscreenWindow();
        var parts = new GameComposition(window.App);
        window.Frames(FramesPerLevel);
        parts.Menu!.SkipIntro();
        string[] levels = [.. parts.Services.Database.levels.Select(level => level.id)];

        double Visit(string level)
        {
            parts.Game.OpenMenu();
            window.Frames(FramesPerLevel);
            var watch = Stopwatch.StartNew();
            parts.Game.StartLevel(level);
            window.Frames();
            double elapsed = watch.Elapsed.TotalMilliseconds;
            parts.Game.Session!.StartNextWave();
            parts.Game.Simulate(5);
            window.Frames(FramesPerLevel);
            return elapsed;
        }

        Figures.Print("start.level_ms", levels.Max(Visit));
        Figures.Print("start.peak_mb", Process.GetCurrentProcess().PeakWorkingSet64 / 1e6);

        // Counted so that the last start is on the same map as before: maps differ in size.
        double before = ResidentMegabytes;
        for (int left = ExtraLevelStarts - 1; left >= 0; left--)
            Visit(levels[^(1 + left % levels.Length)]);
        Figures.Print("start.growth_pct", 100 * (ResidentMegabytes / before - 1));
    }
}
