using System.Diagnostics;
using Tolvane.Bench.Sim;
using Tolvane.Core.Content;
using Tolvane.Core.Life;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Game.Host;
using Tolvane.Game.Host.Audio;
using Tolvane.Game.Ui.Hud;
using Tolvane.Game.Views.Map;

namespace Tolvane.Bench.Window;

/// <summary>
/// A late battle at full tilt, as big as the step's siege: 300 trolls, 60 towers of every kind, at top speed, with the HUD,
/// the map's life, pouring rain and the music. It takes turns with the bare map under the same camera, so that the two are
/// measured under the same load of the machine.
/// </summary>
static partial class FrameBench
{
    const int Trolls = 300;
    const int Towers = 60;
    const int TopSpeed = 3;
    const int Rounds = 6;
    const int FramesPerRound = 60;

    /// <summary>The name that the engine gives the thread that plays the frames on the GPU.</summary>
    const string RenderThreadName = "Tekenen";

    /// <summary>After a switch the driver and the collector find their feet again; these frames are not counted.</summary>
    const int SettlingFrames = 10;

    static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(6);

    /// <summary>Told of what the main thread allocates in each measured frame of the battle, when asked for.</summary>
    static AllocationTrace? trace;

    /// <summary>
    /// A word after "frame" is a file to save the scene in, as a PNG; "allocations", to run again and be told what each
    /// measured frame of the battle allocated, and in which type; "layers", to be told afterwards what each kind of thing
    /// in the battle costs (see <see cref="LayerShares"/>); or "threads", to be told which threads, ours or the driver's, are
    /// busy in the waited frames, and for how long (see <see cref="ThreadTimes"/>).
    /// </summary>
    public static void Run(string[] words)
    {
        bool layers = words is ["layers"], threads = words is ["threads"];
        if (layers || threads)
            words = [];
        if (words is ["allocations"])
        {
            if (!AllocationTrace.IsOn)
            {
                Environment.ExitCode = AllocationTrace.Relaunch(["gl_frame", .. words]);
                return;
            }
            trace = new AllocationTrace();
            words = [];
        }

        using var window = new OffscreenWindow();
        var (parts, siege) = Stage(window);
        var game = parts.Game;
        while (game.Speed != TopSpeed)
            game.CycleSpeed();
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < WarmUpTime; window.Frames())
            siege.Replenish();

        var floor = new Floor(window, parts);
        // Made full size at once: their growth would count as the game's bytes. Each frame is measured both as the game's own
        // loop runs it (paced) and drawn to the end before the next one begins (waited), which splits it into its parts.
        var (battle, bare) = (new List<Frame>(Rounds * FramesPerRound), new List<Frame>(Rounds * FramesPerRound));
        var (battleWaited, bareWaited) = (new List<Frame>(Rounds * FramesPerRound), new List<Frame>(Rounds * FramesPerRound));
        long allBytes = 0;
        // Read between rounds, as reading them makes garbage.
        var (battleThreads, bareThreads) = threads ? (new ThreadTimes(), new ThreadTimes()) : (null, null);
        for (int round = 0; round < Rounds; round++)
        {
            floor.Show(true);
            window.Frames(SettlingFrames);
            PacedRound(window, null, bare);
            var before = threads ? ThreadTimes.Now() : null;
            for (int i = 0; i < FramesPerRound; i++)
                bareWaited.Add(Measure(window));
            bareThreads?.Add(before!, ThreadTimes.Now());

            floor.Show(false);
            for (int i = 0; i < SettlingFrames; i++, window.Frames())
                siege.Replenish();
            var fought = siege.Progress;
            allBytes += PacedRound(window, siege, battle);
            siege.MustHaveFought(fought, "a paced round");
            (before, fought) = (threads ? ThreadTimes.Now() : null, siege.Progress);
            allBytes += BattleRound(window, siege, battleWaited);
            siege.MustHaveFought(fought, "a waited round");
            battleThreads?.Add(before!, ThreadTimes.Now());
            HearMusic(parts.Services.MusicPlayer);
        }

        bool drawnAside = window.Host.DrawsAside;
        if (words is [string picture])
        {
            // The same frame drawn again on the main thread, with nothing in between, must be the same to the last bit.
            var aside = window.App.CaptureFrame();
            window.Host.DrawOnThisThread();
            if (drawnAside)
                Figures.Print("frame.pixels_unlike_drawn_here", Unlike(aside, window.App.CaptureFrame()));
            File.WriteAllBytes(picture, aside.ToPng());
        }

        Figures.Print("frame.drawn_aside", drawnAside ? 1 : 0);
        Figures.Print("frame.floor_ms", bare.Average(frame => frame.WallMs));
        Figures.Print("frame.ms", battle.Average(frame => frame.WallMs));
        Figures.Print("frame.ratio", battle.Average(frame => frame.WallMs) / bare.Average(frame => frame.WallMs));
        Figures.Print("frame.floor_waited_ms", bareWaited.Average(frame => frame.WallMs));
        Figures.Print("frame.waited_ms", battleWaited.Average(frame => frame.WallMs));
        Figures.Print("frame.waited_ratio", battleWaited.Average(frame => frame.WallMs) / bareWaited.Average(frame => frame.WallMs));
        Figures.Print("frame.own_cpu_ms", battle.Average(frame => frame.CpuMs));
        Figures.Print("frame.floor_own_cpu_ms", bare.Average(frame => frame.CpuMs));
        Figures.Print("frame.all_cpu_ms", battle.Average(frame => frame.AllCpuMs));
        Figures.Print("frame.floor_all_cpu_ms", bare.Average(frame => frame.AllCpuMs));
        Figures.Print("frame.p99_ms", battle.Select(frame => frame.WallMs).OrderDescending().ElementAt(battle.Count / 100));
        Figures.Print("frame.batches", battle.Max(frame => frame.DrawCalls));
        Figures.Print("frame.drawables", battle.Max(frame => frame.Drawables));
        Figures.Print("frame.vertices", battle.Average(frame => frame.Vertices));
        Figures.Print("frame.triangles", battle.Average(frame => frame.Triangles));
        Figures.Print("frame.scene_megapixels", battle.Average(frame => frame.Pixels) / 1e6);
        Figures.Print("frame.floor_scene_megapixels", bare.Average(frame => frame.Pixels) / 1e6);
        Figures.Print("frame.step_ms", battle.Average(frame => frame.StepMs));
        Figures.Print("frame.renderer_own_ms", battle.Average(frame => frame.RendererOwnMs));
        Figures.Print("frame.scene_skia_ms", battle.Average(frame => frame.SceneSkiaMs));
        // The parts of a frame drawn to the end, which add up to its waited time.
        foreach (var (name, list) in (ReadOnlySpan<(string, List<Frame>)>)[("frame", battleWaited), ("frame.floor", bareWaited)])
        {
            Figures.Print($"{name}.record_ms", list.Average(frame => frame.RecordMs));
            Figures.Print($"{name}.play_ms", list.Average(frame => frame.PlayMs));
            Figures.Print($"{name}.flush_ms", list.Average(frame => frame.FlushMs));
            // What the frame still waits for once the render thread has flushed: the driver's own thread and its rasterisers.
            Figures.Print($"{name}.driver_after_ms", list.Average(frame => frame.WallMs - frame.RecordMs - frame.PlayMs - frame.FlushMs));
        }
        // Every frame of the battle counts, paced and waited.
        int battleFrames = battle.Count + battleWaited.Count;
        long mainBytes = battle.Sum(frame => frame.MainBytes) + battleWaited.Sum(frame => frame.MainBytes);
        Figures.Print("frame.main_bytes_per_frame", mainBytes / (double)battleFrames);
        // What a battle seconds old still makes as it first meets more than before, such as a box of the interface of a size first
        // seen, comes in its first round; the rounds after it tell whether anything else does.
        long lateBytes = battle.Skip(FramesPerRound).Sum(frame => frame.MainBytes) + battleWaited.Skip(FramesPerRound).Sum(frame => frame.MainBytes);
        Figures.Print("frame.late_main_bytes_per_frame", lateBytes / (double)(battleFrames - 2 * FramesPerRound));
        Figures.Print("frame.all_bytes_per_frame", allBytes / (double)battleFrames);
        // The music's decoding and the sound device's mixing, mostly; a round's few bytes between frames count here too.
        Figures.Print("frame.other_threads_bytes_per_frame", (allBytes - mainBytes) / (double)battleFrames);
        // Read around the waited rounds.
        if (battleThreads is not null && bareThreads is not null)
        {
            Figures.Print("frame.render_thread_cpu_ms", battleThreads.MsPerFrame(RenderThreadName, battleWaited.Count));
            Figures.Print("frame.floor_render_thread_cpu_ms", bareThreads.MsPerFrame(RenderThreadName, bareWaited.Count));
            PrintThreads("frame.threads", battleThreads, battleWaited.Count);
            PrintThreads("frame.floor_threads", bareThreads, bareWaited.Count);
        }
        trace?.Report();
        if (layers)
            LayerShares(window, parts, siege);
    }

    /// <summary>Each pool of threads' processor time per frame, the busiest first: ours, and the driver's own.</summary>
    static void PrintThreads(string prefix, ThreadTimes times, int frames)
    {
        foreach (var (name, ms) in times.PerFrame(frames))
            Figures.Print($"{prefix}.{name.Replace(' ', '_').ToLowerInvariant()}_ms", ms);
    }

    static int Unlike(Picture first, Picture second)
    {
        int unlike = 0;
        for (int y = 0; y < first.Height; y++)
        {
            for (int x = 0; x < first.Width; x++)
                unlike += first.At(new Vector2(x, y)) == second.At(new Vector2(x, y)) ? 0 : 1;
        }
        return unlike;
    }

    /// <summary>Starts the battle in a window.</summary>
    public static (GameComposition Parts, Siege Siege) Stage(OffscreenWindow window)
    {
        var parts = new GameComposition(window.App, GameParts.Hud);
        var game = parts.Game;
        parts.Services.ProfileStore.UseTemporary(new() { tutorialDone = true });
        game.Database.LoadMapArt(GameBootstrap.FirstLevel)!.life?.weather =
            new LifeWeatherData { enabled = true, state = new() { rain = 1 } };
        game.FixedSeed = 1;
        window.Frames();
        game.StartLevel(GameBootstrap.FirstLevel, mode: PlayMode.Test);
        return (parts, new Siege(game.Session!, game.Content!, Trolls, Towers));
    }

    /// <summary>
    /// Gives the bytes made on all threads in the round. Filling the siege up again stands in for the waves, and is left out:
    /// what the step makes is the step's own figure.
    /// </summary>
    static long BattleRound(OffscreenWindow window, Siege siege, List<Frame> frames)
    {
        long fillBytes = 0;
        long start = GC.GetTotalAllocatedBytes(precise: true);
        for (int i = 0; i < FramesPerRound; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            siege.Replenish();
            fillBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            var began = DateTime.UtcNow;
            frames.Add(Measure(window));
            trace?.Mark(began, $"battle frame {frames.Count - 1}", frames[^1].MainBytes);
        }

        return GC.GetTotalAllocatedBytes(precise: true) - start - fillBytes;
    }

    /// <summary>
    /// Runs a round as the game's own loop runs its frames: each frame's steps and recording go on while the render thread draws
    /// the frame before, and a frame waits for the render thread only to hand itself over. Each frame's time is the time since
    /// the frame before it was handed over; the round begins with everything drawn, and its last frame is drawn to the end
    /// within its time, so that the round's time holds all that the driver did for its frames. Filling up the siege, which
    /// stands in for the game's waves, is done between the frames and so counts in their time and in all threads' processor
    /// time, but not in the main thread's own time or in the bytes. Gives the bytes made on all threads in the round.
    /// </summary>
    /// <remarks>
    /// The game sleeps after a frame that took less than its frame rate allows (<c>Rest</c>); that sleep is left out, as it
    /// only keeps the pace down to the screen's.
    /// </remarks>
    static long PacedRound(OffscreenWindow window, Siege? siege, List<Frame> frames)
    {
        var host = window.Host;
        host.FinishDrawing();
        int shownBefore = host.FramesShown;
        long fillBytes = 0;
        long start = GC.GetTotalAllocatedBytes(precise: true);
        var allCpu = Environment.CpuUsage.TotalTime;
        long last = Stopwatch.GetTimestamp();
        for (int i = 0; i < FramesPerRound; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            siege?.Replenish();
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            fillBytes += bytes - before;
            var (began, cpu) = (DateTime.UtcNow, ThreadClock.Now);
            host.Frame();
            if (i == FramesPerRound - 1)
                host.FinishDrawing();
            long now = Stopwatch.GetTimestamp();
            var nowCpu = Environment.CpuUsage.TotalTime;
            frames.Add(new Frame(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds, (ThreadClock.Now - cpu).TotalMilliseconds,
                (nowCpu - allCpu).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - bytes, host.Statistics.DrawCalls,
                host.Statistics.Drawables, host.Statistics.Vertices, host.Statistics.Triangles, host.StepTime.TotalMilliseconds,
                host.Statistics.OwnTime.TotalMilliseconds, host.Statistics.Pixels, host.Statistics.SkiaTime.TotalMilliseconds, 0, 0, 0));
            if (siege is not null)
                trace?.Mark(began, $"paced battle frame {frames.Count - 1}", frames[^1].MainBytes);
            (last, allCpu) = (now, nowCpu);
        }

        // A frame that was not shown within the round would leave its drawing out of the round's time.
        int shown = host.FramesShown - shownBefore;
        if (shown != FramesPerRound)
            throw new InvalidOperationException($"Of a round's {FramesPerRound} frames, {shown} were shown within it.");
        return GC.GetTotalAllocatedBytes(precise: true) - start - fillBytes;
    }

    static Frame Measure(OffscreenWindow window)
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var cpu = ThreadClock.Now;
        var allCpu = Environment.CpuUsage.TotalTime;
        long start = Stopwatch.GetTimestamp();
        window.Host.Frame();
        long recorded = Stopwatch.GetTimestamp();
        window.Host.FinishDrawing();
        double wall = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        var (play, flush) = window.Host.PlayTimes;
        return new Frame(wall, (ThreadClock.Now - cpu).TotalMilliseconds, (Environment.CpuUsage.TotalTime - allCpu).TotalMilliseconds,
            GC.GetAllocatedBytesForCurrentThread() - bytes, window.Host.Statistics.DrawCalls, window.Host.Statistics.Drawables,
            window.Host.Statistics.Vertices, window.Host.Statistics.Triangles, window.Host.StepTime.TotalMilliseconds,
            window.Host.Statistics.OwnTime.TotalMilliseconds, window.Host.Statistics.Pixels, window.Host.Statistics.SkiaTime.TotalMilliseconds,
            Stopwatch.GetElapsedTime(start, recorded).TotalMilliseconds, play.TotalMilliseconds, flush.TotalMilliseconds);
    }

    /// <summary>A battle without its music would flatter the figure of the other threads, where the music is decoded.</summary>
    static void HearMusic(MusicPlayer music)
    {
        if (!music.IsPlaying)
            throw new InvalidOperationException($"The music stopped in the battle: {music.Describe()}.");
    }

    /// <param name="AllCpuMs">The processor time of all threads in the frame: ours, the driver's rasterisers and the music's.</param>
    /// <param name="StepMs">The game's own step: the level's ticks, the views, the life and the HUD's layout, before anything is drawn.</param>
    /// <param name="RendererOwnMs">The renderer's own time: collecting, sorting and batching the scene, and painting the overlays.</param>
    /// <param name="Triangles">The scene's, which a driver in software sets up and sorts into its tiles on the main thread.</param>
    /// <param name="Pixels">The screen's pixels within the bounds of the scene's drawn things, added up.</param>
    /// <param name="SceneSkiaMs">The scene's draw calls inside Skia, on the main thread: what the renderer's own time leaves out.</param>
    /// <param name="RecordMs">The main thread's frame: its steps and the recording of what is drawn, until it is handed over.</param>
    /// <param name="PlayMs">The render thread's playing of the recorded pictures into Skia.</param>
    /// <param name="FlushMs">The render thread's flush: Skia's calls to the driver, which a driver in software sets up where called.</param>
    readonly record struct Frame(double WallMs, double CpuMs, double AllCpuMs, long MainBytes, int DrawCalls, int Drawables, int Vertices,
        int Triangles, double StepMs, double RendererOwnMs, long Pixels, double SceneSkiaMs, double RecordMs, double PlayMs, double FlushMs);

    /// <summary>The same map under the same camera, stripped of all but its water and its ground, without the level or its HUD.</summary>
    sealed class Floor
    {
        readonly MapView view;
        readonly GameBootstrap game;
        readonly GameHud hud;

        public Floor(OffscreenWindow window, GameComposition parts)
        {
            (game, hud) = (parts.Game, parts.Hud!);
            var (map, database) = (game.Session!.Map, game.Database);
            view = new MapView(window.App.Scene);
            view.Build(map, MapMaterials.Load(window.App.Assets), database.MapVisual(map.Id), database.LoadMapArt(map.Id));
            foreach (var drawable in view.Descendants<Drawable>().Where(drawable => drawable.Name is not ("Water" or "Rivier" or "Kaart")))
                drawable.Visible = false;
        }

        public void Show(bool bare)
        {
            view.Active = bare;
            game.Active = hud.Active = hud.Panel.Root.Displayed = !bare;
        }
    }
}
