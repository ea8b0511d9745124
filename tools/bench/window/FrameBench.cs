using System.Diagnostics;
using Tolvane.Bench.Sim;
using Tolvane.Core.Content;
using Tolvane.Core.Life;
using Tolvane.Engine.Scene;
using Tolvane.Game.Host;
using Tolvane.Game.Views.Map;

namespace Tolvane.Bench.Window;

/// <summary>A late battle with everything on: 150 trolls, 30 towers, the HUD, the map's life and pouring rain.</summary>
static class FrameBench
{
    const int Trolls = 150;
    const int Towers = 30;
    const int Frames = 300;
    static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(6);

    /// <summary>A word after "frame" is a file to save the scene in, as a PNG.</summary>
    public static void Run(string[] words)
    {
        using var window = new OffscreenWindow();
        var (game, siege) = Stage(window);
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < WarmUpTime; window.Frames())
            siege.Replenish();

        var frames = Enumerable.Range(0, Frames).Select(_ =>
        {
            siege.Replenish();
            return (Whole: Time(window), Own: window.Host.StepTime + window.Host.Statistics.OwnTime, window.Host.Statistics.DrawCalls);
        }).ToList();
        if (words is [string picture])
            File.WriteAllBytes(picture, window.App.CaptureFrame().ToPng());
        double bytes = PausedBytesPerFrame(window, game);

        Figures.Print("frame.floor_ms", Floor(window, game));
        Figures.Print("frame.ms", frames.Average(frame => frame.Whole));
        Figures.Print("frame.own_cpu_ms", frames.Average(frame => frame.Own.TotalMilliseconds));
        Figures.Print("frame.p99_ms", frames.Select(frame => frame.Whole).OrderDescending().ElementAt(Frames / 100));
        Figures.Print("frame.batches", frames.Max(frame => frame.DrawCalls));
        Figures.Print("frame.bytes_per_frame", bytes);
    }

    /// <summary>Starts the battle in a window.</summary>
    public static (GameBootstrap Game, Siege Siege) Stage(OffscreenWindow window)
    {
        var parts = new GameComposition(window.App, GameParts.Hud);
        var game = parts.Game;
        parts.Services.ProfileStore.UseTemporary(new() { tutorialDone = true });
        game.Database.LoadMapArt(GameBootstrap.FirstLevel)!.life?.weather =
            new LifeWeatherData { enabled = true, state = new() { rain = 1 } };
        game.FixedSeed = 1;
        window.Frames();
        game.StartLevel(GameBootstrap.FirstLevel, mode: PlayMode.Test);
        return (game, new Siege(game.Session!, game.Content!, Trolls, Towers));
    }

    static double Time(OffscreenWindow window)
    {
        long start = Stopwatch.GetTimestamp();
        window.Frames();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    static double PausedBytesPerFrame(OffscreenWindow window, GameBootstrap game)
    {
        game.TogglePause();
        window.Frames(Frames / 10);
        long before = GC.GetAllocatedBytesForCurrentThread();
        window.Frames(Frames / 5);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (Frames / 5.0);
    }

    /// <summary>The same map under the same camera, stripped of all but its water and its ground.</summary>
    static double Floor(OffscreenWindow window, GameBootstrap game)
    {
        var (map, database) = (game.Session!.Map, game.Database);
        game.StopLevel();
        var view = new MapView(window.App.Scene);
        view.Build(map, MapMaterials.Load(window.App.Assets), database.MapVisual(map.Id), database.LoadMapArt(map.Id));
        foreach (var drawable in view.Descendants<Drawable>().Where(drawable => drawable.Name is not ("Water" or "Rivier" or "Kaart")))
            drawable.Visible = false;

        window.Frames(Frames / 10);
        return Enumerable.Range(0, Frames / 3).Average(_ => Time(window));
    }
}
