using SkiaSharp;
using Tolvane.Engine.Audio;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Input;
using Tolvane.Engine.Storage;

namespace Tolvane.Engine.App;

/// <summary>
/// Runs a game without a display or a sound device, on a clock turned by hand. A frame does all its logic, layout and
/// picking, but is only rasterised when its picture is asked for (<see cref="GameApp.CaptureFrame"/>).
/// </summary>
public sealed class HeadlessHost : Host
{
    public const float FrameSeconds = 1f / 60;

    readonly List<LogEntry> lines = [];
    SKSurface? surface;
    double soundFramesDue;

    public HeadlessHost(AppSetup? setup = null, ManualClock? clock = null)
    {
        setup ??= new AppSetup();
        Clock = clock ?? new ManualClock();
        var log = new Log();
        log.Written += Keep;
        var storage = OpenStorage(setup, usualFolder: null);
        var assets = new AssetLibrary(setup.AssetsFolder ?? AssetLibrary.FindFolder(), log, loadsInBackground: false);
        App = new GameApp(this, setup with { RandomSeed = setup.RandomSeed ?? 1 }, log, Clock, storage, assets);
        if (setup.ScreenSize is var (width, height))
            Resize(width, height);
    }

    public ManualClock Clock { get; }

    /// <summary>All that has been logged so far.</summary>
    public IReadOnlyList<LogEntry> Lines
    {
        get
        {
            lock (lines)
                return [.. lines];
        }
    }

    /// <summary>While set, the sound is really mixed and appended to this: left and right in turn.</summary>
    public List<float>? Recording { get; set; }

    private protected override SKSurface Surface => surface ??= SKSurface.Create(ImageCodec.Format(App.Screen.Width, App.Screen.Height));

    /// <summary>Turns the clock and runs one frame.</summary>
    public void Frame(float seconds = FrameSeconds)
    {
        Clock.Advance(seconds);
        App.Step();
        App.EndFrame();
        PlaySound(seconds);
    }

    public void Run(float seconds, float frameSeconds = FrameSeconds)
    {
        for (int frames = (int)MathF.Ceiling(seconds / frameSeconds - 0.001f); frames > 0; frames--)
            Frame(frameSeconds);
    }

    /// <summary>Queues an input event for the next frame, as a window would.</summary>
    public void Send(InputEvent inputEvent) => App.Input.Enqueue(inputEvent);

    /// <summary>Moves the mouse to a screen point, presses and releases, and runs the frames that see it.</summary>
    public void Click(Vector2 at, MouseButton button = MouseButton.Left) =>
        Play(InputEvent.MouseMove(at), InputEvent.MouseDown(at, button), InputEvent.MouseUp(at, button));

    public void Drag(Vector2 from, Vector2 to, MouseButton button = MouseButton.Left, int steps = 4)
    {
        Play(InputEvent.MouseMove(from), InputEvent.MouseDown(from, button));
        for (int step = 1; step <= steps; step++)
            Play(InputEvent.MouseMove(Vector2.Lerp(from, to, step / (float)steps)));
        Play(InputEvent.MouseUp(to, button));
    }

    /// <summary>Sends events, each followed by a frame.</summary>
    public void Play(params ReadOnlySpan<InputEvent> events)
    {
        foreach (var inputEvent in events)
        {
            Send(inputEvent);
            Frame();
        }
    }

    public void Resize(int width, int height, Rect? safeArea = null)
    {
        App.Screen.Resize(width, height, safeArea);
        surface?.Dispose();
        surface = null;
    }

    public void SetMinimised(bool minimised)
    {
        App.HasFocus = !minimised;
        App.SetInBackground(minimised);
    }

    private protected override void Release() => surface?.Dispose();

    void Keep(LogEntry entry)
    {
        lock (lines)
            lines.Add(entry);
    }

    void PlaySound(float seconds)
    {
        soundFramesDue += (double)seconds * AudioMixer.SampleRate;
        int blocks = (int)(soundFramesDue / AudioMixer.BlockFrames);
        soundFramesDue -= blocks * AudioMixer.BlockFrames;
        if (Recording is null)
        {
            App.Audio.Skip(blocks * AudioMixer.BlockFrames);
            return;
        }

        Span<float> block = stackalloc float[AudioMixer.BlockSamples];
        for (; blocks > 0; blocks--)
        {
            App.Audio.Mix(block);
            Recording.AddRange(block);
        }
    }
}
