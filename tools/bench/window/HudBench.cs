using System.Diagnostics;
using Tolvane.Engine.Ui;
using Tolvane.Game.Host;

namespace Tolvane.Bench.Window;

/// <summary>The HUD alone, with the scene under it left out: what a frame costs at rest and while each kind of change goes on.</summary>
static class HudBench
{
    const int Frames = 90;

    /// <summary>Something that opens is shut and opened again after this many frames, about as long as its transition.</summary>
    const int FramesPerOpening = 10;

    public static void Run(string[] words)
    {
        using var offscreen = new OffscreenWindow();
        var parts = new GameComposition(offscreen.App, GameParts.Hud);
        var (game, hud) = (parts.Game, parts.Hud!);
        offscreen.Frames(2);
        hud.Tutorial.Close();
        hud.Panel.HidesScene = true;
        var session = game.Session!;
        // Without a tower, selecting and scrolling would change nothing, and measure nothing.
        var tower = (session.TryFindSpotNear("stenengooiers", "loop", 5, 25, out var spot) ? session.Build("stenengooiers", spot) : null)
            ?? throw new InvalidOperationException("No tower could be built to select.");
        session.ForgetLastBuild();

        Measure("rest", _ => { });
        Measure("coins", frame => session.Coins = 1000 + frame);
        Measure("scrolling", frame =>
        {
            game.Select(tower);
            hud.Panel.Root.Require<ScrollView>("tower-list").Offset = frame;
        });
        Measure("selecting", frame => game.Select(frame % FramesPerOpening == 0 ? null : tower));
        Measure("pausing", frame => (frame % FramesPerOpening == 0 ? hud.ClosePauseMenu : (Action)hud.ShowPauseMenu)());
        hud.ClosePauseMenu();
        hud.Tutorial.ShowStep(7);
        Measure("tutorial", _ => { });

        void Measure(string name, Action<int> change)
        {
            offscreen.Frames(Frames / 2);
            var times = new List<double>(Frames);
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            for (int frame = 0; frame < Frames; frame++)
            {
                change(frame);
                long start = Stopwatch.GetTimestamp();
                offscreen.Frames();
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }

            Figures.Print($"hud.{name}.bytes_per_frame", (GC.GetAllocatedBytesForCurrentThread() - allocated) / Frames);
            Figures.Print($"hud.{name}.median_ms", times.Order().ElementAt(Frames / 2));
            Figures.Print($"hud.{name}.draw_calls", offscreen.Host.Statistics.DrawCalls);
        }
    }
}
