using System.Reflection;
using Tolvane.Engine.Audio;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Input;
using Tolvane.Engine.Net;
using Tolvane.Engine.Os;
using Tolvane.Engine.Scene;
using Tolvane.Engine.Storage;

namespace Tolvane.Engine.App;

/// <summary>The engine as the game sees it: one run, the same in a window and headless. A <see cref="Host"/> turns it.</summary>
public sealed class GameApp
{
    readonly Host host;
    long serial;

    internal GameApp(Host host, AppSetup setup, Log log, TimeProvider clock, DataStorage storage, AssetLibrary assets)
    {
        this.host = host;
        (Platform, Log, Clock, Storage) = (setup.Platform, log, clock, storage);
        Time = new FrameTime(clock);
        Random = setup.RandomSeed is { } seed ? new Random(seed) : new Random();
        Preferences = new Preferences(storage, log);
        Secrets = setup.Secrets ?? (OperatingSystem.IsWindows() ? new WindowsSecretStore(storage) : new MemorySecretStore());
        Web = new Web(setup.NetworkClock, storage.Files);
        (Browser, Processes, Signatures) = (setup.Browser, setup.Processes, setup.Signatures);
        Assets = assets;
        Components = new ComponentRunner(log);
        Camera = new Camera(Screen);
        Scene = new Node(this, "Scene");
    }

    public Platform Platform { get; }
    public Log Log { get; }

    /// <summary>The date and the time of day.</summary>
    public TimeProvider Clock { get; }

    public FrameTime Time { get; }
    public Screen Screen { get; } = new();
    public Node Scene { get; }
    public Camera Camera { get; }
    public InputState Input { get; } = new();
    public AudioMixer Audio { get; } = new();
    public AssetLibrary Assets { get; }
    public DataStorage Storage { get; }
    public Preferences Preferences { get; }
    public ISecretStore Secrets { get; }
    public Web Web { get; }
    public IUrlOpener Browser { get; }
    public IProcessStarter Processes { get; }
    public ISignatureCheck Signatures { get; }

    /// <summary>Chance for looks and sounds. Nothing that decides an outcome draws from it.</summary>
    public Random Random { get; }

    public int TargetFrameRate { get; set; } = 60;

    /// <summary>
    /// The order below which the scene's things are its floor: the wide layers that all else stands on, such as a map's water and
    /// ground. A frame recorded for the render thread hands its floor to the GPU as soon as that is drawn, before the rest: a
    /// driver in software paints it on its other cores while the rest is made ready, where it would otherwise wait for the whole
    /// frame and then paint it alone. None: each frame goes to the GPU whole. The picture is the same either way.
    /// </summary>
    public int? FloorBelow { get; set; }
    public bool HasFocus { get; internal set; } = true;

    /// <summary>Whether the window is minimised: nothing is drawn or heard, and only routines and background components go on.</summary>
    public bool InBackground { get; private set; }

    /// <summary>Set once the game has been asked to end.</summary>
    public int? ExitCode { get; private set; }

    internal ComponentRunner Components { get; }
    internal RoutineRunner Routines { get; } = new();
    internal List<Overlay> Overlays { get; } = [];

    /// <summary>Ends the game after this frame.</summary>
    public void Quit(int exitCode = 0) => ExitCode ??= exitCode;

    public void AddOverlay(Overlay overlay) => Overlays.Insert(Overlays.FindLastIndex(other => other.Order <= overlay.Order) + 1, overlay);

    /// <summary>The whole frame as it stands, scene and overlays.</summary>
    public Picture CaptureFrame() => host.Capture();

    /// <summary>Decodes textures side by side and uploads them, so that they cost no frame later on.</summary>
    public void Preload(IEnumerable<Texture> textures) => host.Preload(textures);

    /// <summary>Starts decoding textures in the background, for what will be drawn some seconds from now.</summary>
    public void Prefetch(IEnumerable<Texture> textures) => host.Prefetch(textures);

    /// <summary>Has the driver compile the materials' programs now, which would otherwise stall their first frame.</summary>
    public void WarmUp(params ReadOnlySpan<Material> materials)
    {
        foreach (var material in materials)
            host.WarmUp(material);
    }

    /// <summary>
    /// Compiles the code of these namespaces on a spare core, so that what runs for the first time later, such as the first
    /// level, does not wait for it. Only a real window does this; a test would just burn the time.
    /// </summary>
    public void CompileAhead(Assembly[] assemblies, params string[] namespaces) => host.CompileAhead(assemblies, namespaces);

    /// <summary>Frees every texture but these. Those that go come back when they are next drawn.</summary>
    public void UnloadAllBut(HashSet<Texture> kept) => host.UnloadAllBut(kept);

    internal long NextSerial() => serial++;

    /// <summary>One frame, up to the drawing.</summary>
    internal void Step()
    {
        Time.BeginFrame(counts: !InBackground);
        Input.BeginFrame(takesEvents: !InBackground);
        Components.StartFresh();
        if (InBackground)
        {
            Components.Step(static component =>
            {
                if (component.RunsInBackground)
                    component.Update();
            });
            Routines.Step(endOfFrame: false);
            return;
        }

        for (int i = Overlays.Count - 1; i >= 0; i--)
            Call(Overlays[i], static overlay => overlay.HandleInput());
        Components.StartFresh();
        Components.Step(static component => component.Update());
        Routines.Step(endOfFrame: false);
        Components.StartFresh();
        Components.Step(static component => component.LateUpdate());
        for (int i = 0; i < Overlays.Count; i++)
            Call(Overlays[i], static overlay => overlay.Update());
    }

    internal void EndFrame() => Routines.Step(endOfFrame: true);

    internal void SetInBackground(bool away)
    {
        if (InBackground == away)
            return;

        InBackground = Audio.Suspended = away;
        Components.Step(component => component.OnBackground(away));
        Time.SkipAhead();
    }

    internal void Shut()
    {
        Components.Step(static component => component.OnQuit());
        Routines.StopAll();
        Web.Dispose();
        Preferences.Save();
        Scene.DestroyChildren();
    }

    void Call(Overlay overlay, Action<Overlay> step)
    {
        try
        {
            step(overlay);
        }
        catch (Exception error)
        {
            Log.Fault(overlay.GetType().Name, error);
        }
    }
}
