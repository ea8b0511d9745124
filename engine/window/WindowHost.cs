using System.Diagnostics;
using System.Reflection;
using System.Runtime;
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Storage;
using static SDL.SDL3;

namespace Tolvane.Engine.Window;

/// <summary>Runs a game in a desktop window, on the real clock, with real input and sound.</summary>
public sealed unsafe class WindowHost : Host
{
    const int BackgroundTickMilliseconds = 250;
    const int DriverFrameSlots = 6;

    /// <summary>
    /// On the processor a full-size battle takes ten times as long as a frame may. The world at half the resolution, under a sharp
    /// interface, keeps the game playable.
    /// </summary>
    const float ProcessorWorldScale = 0.5f;

    /// <summary>A longer gap is the computer asleep, through which the clock of Windows runs on. It counts as time away.</summary>
    static readonly TimeSpan LongestFrame = TimeSpan.FromSeconds(30);

    readonly DataFolderLock? folderLock;
    readonly LogFile logFile;
    readonly NativeWindow window;
    readonly SoundDevice sound;
    readonly FirstFramePictures lastFirstFrame;
    readonly SideUploads? uploadedOnTheSide;
    readonly Action finishDrawing;

    /// <summary>On the render thread: what a frame has drawn so far goes to the GPU, while the frame goes on.</summary>
    readonly Action handOn;

    /// <summary>Two, in turn: the main thread records one while the render thread plays the other.</summary>
    readonly FramePacket[] packets = [new(), new()];
    RenderThread? rendering;
    int recorded;
    int framesShown;
    long frameDue;
    bool firstFrameNoted;
    int framesToFinish;

    /// <exception cref="NoDisplayException">No window can be opened.</exception>
    /// <exception cref="AlreadyRunningException">Another copy of the game uses the data folder.</exception>
    public WindowHost(AppSetup setup) : this(setup, meanwhile: null)
    {
    }

    /// <summary>Hands the assets to <paramref name="meanwhile"/> before the window opens, which takes a while of its own.</summary>
    WindowHost(AppSetup setup, Action<AssetLibrary>? meanwhile)
    {
        NativeHeap.ReturnLargeBlocks();
        CollectorHold.Begin();
        finishDrawing = () => Gpu?.Submit(synchronous: true);
        handOn = () => Gpu?.Flush();

        // Set before the start's other threads begin, as the C library's environment is not safe to change beside a thread that
        // reads it; the window below takes it up, and it is taken away again once the window is made.
        var driverThread = setup.DrawOnProcessor ? default : DriverThread.On();
        string product = setup.Platform.ProductName;
        string userData =
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        var storage = OpenStorage(setup, Path.Combine(userData, product));
        if (!setup.TemporaryData)
            folderLock = DataFolderLock.Take(storage.DataFolder) ?? throw new AlreadyRunningException();
        var log = new Log();
        logFile = new LogFile(log, storage.DataFolder, TimeProvider.System);
        CompileAhead(storage.CacheFolder);
        var assets = new AssetLibrary(setup.AssetsFolder ?? AssetLibrary.FindFolder(), log, loadsInBackground: true);
        // Looked up and decoded beside the reading of the game's files, which is the longer.
        var lastNoted = Task.Run(() => FirstFramePictures.LastNoted(storage, assets).Decode());
        meanwhile?.Invoke(assets);
        if (setup.Offscreen)
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
        }

        try
        {
            window = new NativeWindow(product, setup.ScreenSize, log, tryGpu: !setup.DrawOnProcessor);
        }
        catch (NoDisplayException error)
        {
            // The game ends at once, and its log, which is begun anew, is the one place where a player on Windows may read why.
            logFile.WriteToFile(new(LogLevel.Error, NoWindow(product, error)));
            logFile.Dispose();
            folderLock?.Dispose();
            CollectorHold.End();
            throw;
        }
        finally
        {
            driverThread.Dispose();
        }

        App = new GameApp(this, setup, log, TimeProvider.System, storage, assets);
        App.Input.Clipboard = window;
        lastFirstFrame = lastNoted.GetAwaiter().GetResult();
        Renderer.Textures.KeepPlain(lastFirstFrame.Drawn);

        // Up on another thread as each is decoded, while this one goes on to the first frame's update.
        if (window.Backend is GlBackend gl && lastFirstFrame.Drawn.Count > 0 && gl.OpenSideContext() is { } side)
            Renderer.Textures.TakeOver(uploadedOnTheSide = SideUploads.Start(lastFirstFrame.Drawn, side));

        Prefetch([.. lastFirstFrame.Drawn, .. lastFirstFrame.Read]);
        Renderer.Textures.KeepInMemory(lastFirstFrame.Read);
        window.Measure(App.Screen);
        if (setup.Icon is { } icon && App.Assets.Texture(icon)?.Pixels is { } pixels)
            window.SetIcon(pixels);
        sound = new SoundDevice(App.Audio, log);
    }

    /// <summary>How long the last frame's steps took, before any drawing.</summary>
    public TimeSpan StepTime { get; private set; }

    private protected override GRContext? Gpu => window.Backend.Gpu;
    private protected override CompressedUpload? Blocks => (window.Backend as GlBackend)?.Blocks;
    private protected override float WorldScale => Gpu is null ? ProcessorWorldScale : 1;
    private protected override SKSurface Surface => window.Backend.SurfaceOf(App.Screen.Width, App.Screen.Height);

    /// <summary>
    /// Opens a window while <paramref name="prepare"/> reads, on another thread, what the game needs of its files. What it
    /// throws comes out of the task.
    /// </summary>
    /// <exception cref="NoDisplayException">No window can be opened.</exception>
    /// <exception cref="AlreadyRunningException">Another copy of the game uses the data folder.</exception>
    public static (WindowHost Host, Task<T> Prepared) Open<T>(AppSetup setup, Func<AssetLibrary, T> prepare)
    {
        Task<T>? prepared = null;
        var host = new WindowHost(setup, assets => prepared = Task.Run(() => prepare(assets)));
        return (host, prepared!);
    }

    /// <summary>
    /// Opens a window while <paramref name="prepare"/> reads files on another thread, lets the game set itself up with what it
    /// read, and runs it until it quits. Gives the process's exit code.
    /// </summary>
    /// <param name="interfaceFirst">
    /// Whether the first frame shows an interface, whose programs are then made while the files are still being read
    /// (<see cref="ProgramRehearsal"/>); not for a window that shows nothing.
    /// </param>
    public static int Run<T>(AppSetup setup, Func<AssetLibrary, T> prepare, Action<GameApp, T> build, bool interfaceFirst = true)
    {
        // Without its assets the game cannot even draw its menu: that is said in one line, as for a missing display.
        string assets = setup.AssetsFolder ?? AssetLibrary.FindFolder();
        if (!Directory.Exists(assets))
        {
            var missing = $"{setup.Platform.ProductName} kan zijn bestanden niet vinden: {assets} ontbreekt.";
            Terminal.Error(missing);
            TellPlayer(setup.Platform.ProductName, missing);
            return 1;
        }

        try
        {
            var (host, prepared) = Open(setup with { AssetsFolder = assets }, prepare);
            using (host)
                return host.Play(() =>
                {
                    // The main thread would only wait for the files; meanwhile what the last start showed first goes up.
                    // Where they go up on the side instead, this thread goes on as soon as the files are read.
                    if (host.uploadedOnTheSide is null)
                        host.Preload(host.lastFirstFrame.Drawn);
                    if (interfaceFirst)
                        host.RehearseDrawing(waiting: () => !prepared.IsCompleted);
                    build(host.App, prepared.GetAwaiter().GetResult());
                });
        }
        catch (NoDisplayException error)
        {
            Terminal.Error(NoWindow(setup.Platform.ProductName, error));
            return 1;
        }
        catch (AlreadyRunningException)
        {
            // Started again from its icon, the game would otherwise seem to do nothing at all where there is no terminal.
            string product = setup.Platform.ProductName;
            Terminal.Error($"{product} is al open, met dezelfde voortgang: speel daar verder.");
            TellPlayer(product, $"{product} is al open, met dezelfde voortgang.", "Speel daar verder.");
            return 1;
        }
    }

    /// <summary>Where the GPU draws, before the render thread takes its context: see <see cref="ProgramRehearsal"/>.</summary>
    void RehearseDrawing(Func<bool> waiting)
    {
        if (Gpu is { } gpu && waiting())
            ProgramRehearsal.Run(gpu, Surface, waiting);
    }

    static string NoWindow(string product, NoDisplayException error) => $"{product} kan geen venster openen: {error.Message}";

    /// <summary>
    /// Says why the game cannot go on in a box of the system's own, for a player who sees no terminal, as on Windows, and waits until
    /// it is closed. Where there is no display it shows nothing.
    /// </summary>
    static void TellPlayer(string product, string why, string advice = "Installeer het spel opnieuw.") =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, product, $"{why}\n\n{advice}", null);

    /// <summary>Takes the window's events, steps the game and shows the result.</summary>
    public void Frame()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
            Handle(e);

        if (App.Time.SinceLastFrame > LongestFrame)
            App.Time.SkipAhead();

        long start = Stopwatch.GetTimestamp();
        App.Step();
        StepTime = Stopwatch.GetElapsedTime(start);

        window.Apply(keepAwake: App.Screen.KeepAwake && !App.InBackground, App.Input.WantsText);
        if (!App.InBackground)
        {
            if (rendering is not null)
                Record(presents: true);
            else
            {
                Draw();
                window.Backend.Present();
                framesShown++;
            }
            if (framesToFinish > 0)
            {
                framesToFinish--;
                FinishDrawing();
            }
            if (!firstFrameNoted)
            {
                firstFrameNoted = true;
                FirstFramePictures.Note(App.Storage, Renderer.Textures.Bound, Renderer.Textures.Read, lastFirstFrame.Text);
                CollectorHold.End();
                RuntimeProfile.Shown(App.Storage.CacheFolder);
                Renderer.Textures.ReleaseKept();
                if (uploadedOnTheSide is not null)
                {
                    uploadedOnTheSide.Dispose();

                    // As after the uploads on this thread: the pictures were decoded on other threads, whose heaps keep what they freed.
                    NativeHeap.GiveBackFreePages();
                }

                // Once the pictures that went up on the side are taken over: their context shares with this thread's.
                StartRendering();
            }
        }

        App.EndFrame();
    }

    /// <summary>Waits until the render thread and the driver have really drawn all they were given.</summary>
    public void FinishDrawing() => Renderer.Access.Run(finishDrawing);

    /// <summary>
    /// How long the render thread took over the last frame that it drew: playing its pictures into Skia, and then the flush, in
    /// which Skia makes its calls to the driver and hands them over. A driver in software may hold the flush up until its
    /// rasterisers have room for more.
    /// </summary>
    public (TimeSpan Play, TimeSpan Flush) PlayTimes { get; private set; }

    /// <summary>
    /// Counts the frames that have been drawn and shown, on whichever thread: a frame handed to the render thread counts once
    /// that thread has shown it.
    /// </summary>
    public int FramesShown => Volatile.Read(ref framesShown);

    /// <summary>Whether frames are drawn on a thread of their own, which they are from the second frame on where it can be had.</summary>
    public bool DrawsAside => rendering is not null;

    /// <summary>Ends the render thread, if there is one: from then on frames are drawn on this thread, to compare the two.</summary>
    public void DrawOnThisThread() => StopDrawing();

    private protected override void Draw()
    {
        if (rendering is null)
            base.Draw();
        else
            Record(presents: false);
    }

    private protected override void StopDrawing()
    {
        if (rendering is null)
            return;

        rendering.Dispose();
        rendering = null;
        Renderer.Access = GpuAccess.Here;
        ((GlBackend)window.Backend).TakeContext();
        foreach (var packet in packets)
            packet.Dispose();
    }

    internal override void Preload(IEnumerable<Texture> textures)
    {
        FinishTheNextFrames();
        var cache = Renderer.Textures;
        var copiedFrom = cache.LetGoOfCopies();
        UploadQueue.Run(textures,
            isDecoded: texture => cache.Holds(texture) || texture.HasPixels || texture.HasBlocks,
            decode: cache.Prepare,
            upload: texture => cache.Of(texture));
        cache.DecodeAgain(copiedFrom);

        // The pictures were decoded on other threads, whose heaps keep what they freed.
        NativeHeap.GiveBackFreePages();
    }

    internal override void Prefetch(IEnumerable<Texture> textures)
    {
        foreach (var texture in textures)
            Renderer.Textures.Prefetch(texture);
    }

    internal override void UnloadAllBut(HashSet<Texture> kept)
    {
        // Before the first picture there is nothing to free, and the start should not wait for the tidying.
        if (App.Time.Frame <= 1)
            return;

        FinishTheNextFrames();
        Renderer.Access.Run(() =>
        {
            App.Overlays.ForEach(overlay => overlay.ReleaseSurfaces());
            base.UnloadAllBut(kept);
        });

        // Between scenes nobody notices a full collection, and what the old one left would otherwise lie under the new.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

        // A driver may hold on to a frame's textures until it needs that frame's slot again; a few blank frames see to that.
        Renderer.Access.Run(() =>
        {
            for (int slot = 0; Gpu is not null && slot < DriverFrameSlots; slot++)
            {
                Surface.Canvas.DrawColor(SKColors.Black.WithAlpha(1), SKBlendMode.SrcOver);
                Gpu.Flush();
            }
        });

        FinishDrawing();
        NativeHeap.GiveBackFreePages();
    }

    /// <summary>
    /// Left to run ahead, a software driver keeps for good some 40 MB of what the frames just after a change of scene drew from,
    /// a level's pictures and the last one's. Drawn to the end, as many frames as it has slots let it go; it costs those
    /// frames the overlap of drawing with the next one's steps, which nobody sees while a scene comes up. The start's own
    /// pictures are left to the first frame, which should show as soon as it can.
    /// </summary>
    void FinishTheNextFrames()
    {
        if (App.Time.Frame > 1)
            framesToFinish = DriverFrameSlots;
    }

    internal override void WarmUp(Material material)
    {
        Renderer.Access.Run(() => Renderer.WarmUp(Surface.Canvas, material));
        FinishDrawing();
    }

    internal override void CompileAhead(Assembly[] assemblies, string[] namespaces)
    {
        var thread = new Thread(() => CodeCompiler.CompileAll(assemblies, namespaces))
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "Vooruit compileren",
        };
        thread.Start();
    }

    private protected override void Release()
    {
        CollectorHold.End();
        uploadedOnTheSide?.Dispose();
        sound.Dispose();
        window.Dispose();
        logFile.Dispose();
        folderLock?.Dispose();
    }

    /// <summary>
    /// Hands the window's context to a thread of its own, which draws each frame while this one steps the next. Not on macOS, where
    /// the window's context belongs to the main thread; and where the thread cannot take it up, this one keeps it.
    /// </summary>
    void StartRendering()
    {
        if (window.Backend is not GlBackend gl || OperatingSystem.IsMacOS())
            return;

        gl.Gpu.Flush();
        gl.LetGoOfContext();
        rendering = RenderThread.Start(Play, gl.TakeContext, gl.LetGoOfContext);
        if (rendering is null)
        {
            gl.TakeContext();
            App.Log.Warning($"[Beeld] de tekendraad kreeg de context niet, deze draad tekent: {SDL_GetError()}");
        }
        else
            Renderer.Access = rendering;
    }

    /// <summary>Records the frame, and hands it to the render thread once that has drawn the last.</summary>
    void Record(bool presents)
    {
        var packet = packets[recorded ^= 1];
        packet.Begin(App.Screen.Width, App.Screen.Height);
        try
        {
            Renderer.Draw(packet);
        }
        finally
        {
            packet.End();
        }

        packet.Presents = presents;
        rendering!.Submit(packet);
    }

    /// <summary>On the render thread: draws a frame on the window's surface, and shows it if it is to be seen.</summary>
    void Play(FramePacket packet)
    {
        var backend = window.Backend;
        long start = Stopwatch.GetTimestamp();
        packet.Play(backend.SurfaceOf(packet.Width, packet.Height).Canvas, handOn);
        long played = Stopwatch.GetTimestamp();
        if (packet.Presents)
        {
            backend.Present();
            Interlocked.Increment(ref framesShown);
        }
        else
            backend.Gpu!.Flush();
        PlayTimes = (Stopwatch.GetElapsedTime(start, played), Stopwatch.GetElapsedTime(played));
    }

    /// <summary>Has the runtime note what this start compiles, and compile what the last one did on a second core.</summary>
    static void CompileAhead(string cacheFolder)
    {
        try
        {
            RuntimeProfile.Prepare(cacheFolder);
            ProfileOptimization.SetProfileRoot(Path.GetFullPath(cacheFolder));
            ProfileOptimization.StartProfile(RuntimeProfile.FileName);
        }
        catch (Exception error) when (DataStorage.IsFileError(error))
        {
            // The log has already said that the folder cannot be written; the start is just a little slower.
        }
    }

    /// <summary>Logging out and Ctrl+C end the game as closing its window does. The runtime would end it at once, unsaved.</summary>
    static PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        context.Cancel = SDL_PushEvent(&quit);
    });

    int Play(Action build)
    {
        UnreadableFilesException? unreadable;
        using (PosixSignalRegistration terminate = QuitOn(PosixSignal.SIGTERM), interrupt = QuitOn(PosixSignal.SIGINT))
        {
            try
            {
                build();
                App.Time.SkipAhead();
                while (App.ExitCode is null)
                {
                    Frame();
                    Rest();
                }

                return App.ExitCode.Value;
            }
            catch (Exception error) when ((unreadable = UnreadableFilesException.In(error)) is not null)
            {
                // One line says which file, and why: a trace of the reader's calls would tell the player nothing.
                App.Log.Error($"{App.Platform.ProductName} kan zijn bestanden niet lezen: {unreadable.Message}");
            }
            catch (Exception error)
            {
                // Left uncaught it would end the process unsaved and, where there is no console, without a trace.
                App.Log.Fault(App.Platform.ProductName, error);
                return 1;
            }
        }

        // With the signals let go, so that a player who does not read it can still end the game. The log has the rest.
        var place = unreadable.Message.Split(": ")[0];
        TellPlayer(App.Platform.ProductName, $"{App.Platform.ProductName} kan zijn bestanden niet lezen: {place}.");
        return 1;
    }

    void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                App.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_SAFE_AREA_CHANGED:
                window.Measure(App.Screen);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                App.HasFocus = e.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetInBackground(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetInBackground(false);
                break;
            default:
                if (WindowInput.Translate(e, App.Screen.Size, window.PixelDensity) is { } input)
                    App.Input.Enqueue(input);
                break;
        }
    }

    void SetInBackground(bool away)
    {
        App.SetInBackground(away);
        sound.SetPaused(away);
    }

    /// <summary>Sleeps off what is left of the frame. Deadlines follow each other exactly, so that oversleeping evens out.</summary>
    void Rest()
    {
        if (App.InBackground)
        {
            SDL_WaitEventTimeout(null, BackgroundTickMilliseconds);
            return;
        }

        long now = Stopwatch.GetTimestamp();
        frameDue = Math.Max(frameDue + Stopwatch.Frequency / Math.Max(App.TargetFrameRate, 1), now);
        if (frameDue > now)
            SDL_DelayNS((ulong)Stopwatch.GetElapsedTime(now, frameDue).TotalNanoseconds);
    }
}
