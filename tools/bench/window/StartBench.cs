using System.Diagnostics;
using System.Runtime.InteropServices;
using Tolvane.Engine.App;
using Tolvane.Game.Host;

namespace Tolvane.Bench.Window;

/// <summary>
/// How soon the game shows, and how much memory the menu and every map take, as players get it: published, compiled ahead, in
/// a process of its own, on its own frame loop. Then how soon its levels show, in this process.
/// </summary>
static class StartBench
{
    const int Launches = 5;
    const int ExtraLevelStarts = 20;
    const int FramesPerLevel = 4;
    static readonly TimeSpan LongestStart = TimeSpan.FromMinutes(1);
    static readonly TimeSpan LongestPublish = TimeSpan.FromMinutes(10);

    public static void Run(string[] words)
    {
        // "memory" tours the levels alone, and tells where the memory is after each step; "memory maps" also by mapping.
        if (words.Contains("memory"))
        {
            TourTheLevels(phases: true, mappings: words.Contains("maps"));
            return;
        }

        var scratch = Directory.CreateTempSubdirectory("tolvane-bench-start-");
        try
        {
            string game = Publish(Path.Combine(scratch.FullName, "Tolvane"));

            // Each kind of start keeps its own data folder, so that its first start is a first start ever, and the later ones find
            // the notes that the runtime left of what to compile.
            var launches = Enumerable.Range(0, Launches)
                .Select(_ => (Empty: Launch(game, StartReport.EmptyWindow, scratch), Menu: Launch(game, StartReport.Menu, scratch)))
                .ToList();
            Figures.Print("start.empty_window_ms", Figures.Median(launches.Select(launch => launch.Empty)));
            Figures.Print("start.menu_ms", Figures.Median(launches.Select(launch => launch.Menu)));
            Figures.Print("start.first_ever_menu_ms", launches[0].Menu);
            Figures.Print("start.peak_mb", TourPublished(game, scratch, phases: words.Contains("phases")));
            Figures.Print("start.menu_compiled_methods", CompiledAtStart(game, scratch));
        }
        finally
        {
            scratch.Delete(recursive: true);
        }

        TourTheLevels();
    }

    static double ResidentMegabytes => Environment.WorkingSet / 1e6;

    /// <summary>Publishes the game for this machine as a player gets it, and gives the path of its program.</summary>
    static string Publish(string folder)
    {
        string checkout = Checkout();
        string[] words = ["publish", Path.Combine(checkout, "game"), "-c", "Release", "-r", RuntimeInformation.RuntimeIdentifier,
            "-o", folder, "-v", "quiet", "-nologo"];
        using var publish = Process.Start(new ProcessStartInfo(DotNet(), words) { WorkingDirectory = checkout })!;
        if (!publish.WaitForExit(LongestPublish))
        {
            publish.Kill(entireProcessTree: true);
            throw new TimeoutException($"Publishing the game took more than {LongestPublish.TotalMinutes} minutes.");
        }
        if (publish.ExitCode != 0)
            throw new InvalidOperationException($"Publishing the game failed with exit code {publish.ExitCode}.");

        return Path.Combine(folder, OperatingSystem.IsWindows() ? "Tolvane.exe" : "Tolvane");
    }

    /// <summary>Starts the game anew, and gives the milliseconds until it reports its first frame.</summary>
    static double Launch(string game, string what, DirectoryInfo scratch)
    {
        var watch = Stopwatch.StartNew();
        return Run(game, [StartReport.Switch, what], scratch, "data-" + what,
                line => line == StartReport.Line ? watch.Elapsed.TotalMilliseconds : null)
            ?? throw new InvalidOperationException($"The game never showed its first frame of \"{what}\".");
    }

    /// <summary>
    /// Has the game tour the menu and its levels as <see cref="TourTheLevels"/> does here, and gives the peak of its resident
    /// memory. Its own frame loop lets the driver run ahead of the drawing, which frames drawn to the end, as here, never do.
    /// </summary>
    static double TourPublished(string game, DirectoryInfo scratch, bool phases) =>
        Run(game, [LevelTour.Switch], scratch, "data-tour", line =>
        {
            if (phases && line.StartsWith("[Rondgang]", StringComparison.Ordinal))
                Console.WriteLine(line);
            return LevelTour.PeakOf(line);
        })
        ?? throw new InvalidOperationException("The game never ended its tour of the levels.");

    /// <summary>
    /// How many methods the menu's start still compiles, as the runtime lists them. A library that the game loads but that is
    /// left out of the composite image has its own compiled code refused, and then this grows by thousands.
    /// </summary>
    static double CompiledAtStart(string game, DirectoryInfo scratch)
    {
        string list = Path.Combine(scratch.FullName, "compiled-at-start.txt");
        var listing = new Dictionary<string, string> { ["DOTNET_JitStdOutFile"] = list, ["DOTNET_JitDisasmSummary"] = "1" };
        _ = Run(game, [StartReport.Switch, StartReport.Menu], scratch, "data-compiled", line => line == StartReport.Line ? 0 : null,
                listing)
            ?? throw new InvalidOperationException("The game never showed its first frame of the menu.");
        return File.ReadLines(list).Count();
    }

    /// <summary>Runs the game until it ends, and gives the first figure that <paramref name="read"/> finds in a line of its output.</summary>
    static double? Run(string game, string[] words, DirectoryInfo scratch, string dataFolder, Func<string, double?> read,
        IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo(game, words)
        {
            RedirectStandardOutput = true,
            WorkingDirectory = scratch.FullName,
            Environment =
            {
                ["SDL_VIDEO_DRIVER"] = "offscreen",
                ["SDL_AUDIO_DRIVER"] = "dummy",
                ["XDG_DATA_HOME"] = Path.Combine(scratch.FullName, dataFolder),
                ["LOCALAPPDATA"] = Path.Combine(scratch.FullName, dataFolder),
            },
        };
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;

        using var child = Process.Start(start)!;
        try
        {
            var found = Task.Run(() =>
            {
                double? figure = null;
                while (child.StandardOutput.ReadLine() is { } line)
                    figure ??= read(line);
                return figure;
            });
            if (!child.WaitForExit(LongestStart) || !found.Wait(LongestStart))
                throw new TimeoutException($"The game did not end within {LongestStart.TotalMinutes} minute of \"{string.Join(' ', words)}\".");
            // A figure from a run that then failed is no figure of the game as it plays.
            if (child.ExitCode != 0)
                throw new InvalidOperationException($"The game ended with exit code {child.ExitCode} after \"{string.Join(' ', words)}\".");
            return found.Result;
        }
        finally
        {
            if (!child.HasExited)
                child.Kill(entireProcessTree: true);
        }
    }

    static string Checkout()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Tolvane.slnx")))
                return folder.FullName;
        }
        throw new DirectoryNotFoundException("The bench runs from a checkout of the game.");
    }

    /// <summary>The SDK that runs this bench, whether through its own program or through "dotnet".</summary>
    static string DotNet() =>
        Environment.ProcessPath is { } self && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self
        : Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host
        : "dotnet";

    static void TourTheLevels(bool phases = false, bool mappings = false)
    {
        void Note(string phase)
        {
            if (phases)
                MemoryPhases.Print(phase, mappings);
        }

        using var window = new OffscreenWindow();
        if (phases)
        {
            window.Frames(2);
            MemoryPhases.Print("empty window");
        }
        var parts = new GameComposition(window.App);
        window.Frames(FramesPerLevel);
        Note("menu");
        parts.Menu!.SkipIntro();
        string[] levels = [.. parts.Services.Database.levels.Select(level => level.id)];

        double Visit(string level)
        {
            parts.Game.OpenMenu();
            window.Frames(FramesPerLevel);
            Note("menu, before " + level);
            var watch = Stopwatch.StartNew();
            parts.Game.StartLevel(level);
            Note(level + " started");
            window.Frames();
            Note(level + " first frame");
            double elapsed = watch.Elapsed.TotalMilliseconds;
            parts.Game.Session!.StartNextWave();
            parts.Game.Simulate(5);
            window.Frames(FramesPerLevel);
            Note(level);
            return elapsed;
        }

        Figures.Print("start.level_ms", levels.Max(Visit));
        // Every frame here is drawn to the end, so the driver holds less than in the game's own loop: a diagnostic only.
        Figures.Print("start.bench_peak_mb", Process.GetCurrentProcess().PeakWorkingSet64 / 1e6);

        // Counted so that the last start is on the same map as before: maps differ in size.
        double before = ResidentMegabytes;
        for (int left = ExtraLevelStarts - 1; left >= 0; left--)
            Visit(levels[^(1 + left % levels.Length)]);
        Figures.Print("start.growth_pct", 100 * (ResidentMegabytes / before - 1));
    }
}
