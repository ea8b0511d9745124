using Tolvane.Core.Profiles;
using Tolvane.Core.Session;
using Tolvane.Engine.App;
using Tolvane.Engine.Input;
using Tolvane.Game.Host;
using Tolvane.Game.Host.Catalogue;
using Tolvane.Game.Online;

namespace Tolvane.Tests.Game;

/// <summary>
/// The whole game with its shipped assets, without a display, on a data folder of its own. It has run its first frame: without
/// the menu that leaves it in the first level. Any error in the log fails the test.
/// </summary>
sealed class TestGame : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("tolvane-").FullName;
    readonly ManualClock clock = new();
    readonly GameParts parts;
    readonly AppSetup setup;
    readonly OnlineSetup? online;
    readonly Action<GameComposition>? prepare;
    readonly Action<HeadlessHost>? beforeGame;

    /// <param name="prepare">Runs before the first frame of every start: the place to change the catalogue or the profile.</param>
    /// <param name="beforeGame">Runs on the engine of every start before the game is put together and reads its catalogue.</param>
    public TestGame(
        GameParts parts = GameParts.None, Action<GameComposition>? prepare = null, AppSetup? setup = null, OnlineSetup? online = null,
        Action<HeadlessHost>? beforeGame = null)
    {
        (this.parts, this.prepare, this.online, this.beforeGame) = (parts, prepare, online, beforeGame);
        setup ??= new AppSetup();
        this.setup = setup with { AssetsFolder = setup.AssetsFolder ?? Repository.Assets, DataFolder = setup.DataFolder ?? folder };
        Launch();
    }

    public HeadlessHost Host { get; private set; } = null!;
    public GameComposition Parts { get; private set; } = null!;
    public GameApp App => Host.App;
    public GameServices Services => Parts.Services;
    public GameDatabase Database => Services.Database;
    public GameBootstrap Game => Parts.Game;
    public LevelSession Session => Game.Session ?? throw new InvalidOperationException("No level is running.");
    public Profile Profile => Services.ProfileStore.Current!;
    public IEnumerable<string> Log => Host.Lines.Select(line => line.Text);

    /// <summary>Cuts every level down to its first waves, for a test that plays one to its end.</summary>
    public static Action<GameComposition> FirstWaves(int count) =>
        game => Array.ForEach(game.Services.Database.waveSets, set => set.waves = set.waves[..count]);

    public void Frame(float seconds = HeadlessHost.FrameSeconds) => Checked(() => Host.Frame(seconds));

    /// <summary>Lets real time pass. Longer frames than a sixtieth of a second get there sooner.</summary>
    public void Run(float seconds, float frameSeconds = HeadlessHost.FrameSeconds) => Checked(() => Host.Run(seconds, frameSeconds));

    public void RunUntil(Func<bool> done, float mostSeconds = 60, float frameSeconds = 0.1f)
    {
        for (float seconds = 0; !done(); seconds += frameSeconds)
        {
            Assert.True(seconds < mostSeconds, $"It did not happen within {mostSeconds} s.");
            Frame(frameSeconds);
        }
    }

    /// <summary>The screen point, in pixels from the bottom left, at which a map point shows.</summary>
    public Vector2 ToScreen(Vector2 mapPoint) => App.Camera.WorldToScreen(mapPoint);

    /// <summary>Sends input as a window would, each event followed by a frame.</summary>
    public void Play(params InputEvent[] events) => Checked(() => Host.Play(events));

    public void Click(Vector2 screen, MouseButton button = MouseButton.Left) => Checked(() => Host.Click(screen, button));

    public void ClickMap(Vector2 mapPoint) => Click(ToScreen(mapPoint));

    public void Drag(Vector2 from, Vector2 to, MouseButton button = MouseButton.Left) => Checked(() => Host.Drag(from, to, button));

    public void Tap(Vector2 screen) =>
        Play(InputEvent.Touch(InputKind.PointerDown, 0, screen), InputEvent.Touch(InputKind.PointerUp, 0, screen));

    /// <summary>A free spot for a tower along a stretch of a route.</summary>
    public Vector2 SpotFor(string towerId = "stenengooiers", float from = 10, float to = 25, string route = "loop")
    {
        Assert.True(Session.TryFindSpotNear(towerId, route, from, to, out var spot), $"No room for {towerId}.");
        return spot;
    }

    /// <summary>
    /// Calls wave after wave and slays every troll, unseen, until the level is over or the condition holds; then runs a frame.
    /// </summary>
    public void Win(Func<bool>? until = null) => FastForward(until, slay: true);

    /// <summary>Calls wave after wave and lets them all through; then runs a frame.</summary>
    public void Lose() => FastForward(null, slay: false);

    /// <summary>Leaves the window minimised for a while, and comes back.</summary>
    public void Minimise(float seconds)
    {
        Host.SetMinimised(true);
        Frame(seconds);
        Host.SetMinimised(false);
        Frame();
    }

    /// <summary>Closes the window and starts the game again on the same data folder.</summary>
    public void Relaunch()
    {
        Checked(Host.Dispose);
        Launch();
    }

    /// <summary>For looking at what a test sees, while writing or mending it.</summary>
    public void SaveFrame(string pngPath)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(pngPath))!);
        Checked(() => File.WriteAllBytes(pngPath, App.CaptureFrame().ToPng()));
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(folder, recursive: true);
        FailOnErrors();
    }

    void Launch()
    {
        Host = new HeadlessHost(setup, clock);
        beforeGame?.Invoke(Host);
        Parts = new GameComposition(App, parts, online);
        prepare?.Invoke(Parts);
        Frame();
    }

    void FastForward(Func<bool>? until, bool slay)
    {
        for (int seconds = 0; !Session.IsOver && until?.Invoke() != true; seconds++)
        {
            Assert.True(seconds < 10_000, "The level never ended.");
            Session.ClearEvents();
            Session.StartNextWave();
            if (slay)
                Session.Enemies.ToList().ForEach(troll => Session.HurtTroll(troll, float.MaxValue));
            Session.Advance(1);
        }
        Frame();
    }

    void Checked(Action step)
    {
        step();
        FailOnErrors();
    }

    void FailOnErrors()
    {
        if (Host.Lines.FirstOrDefault(line => line.Level == LogLevel.Error) is { Text: { } error })
            Assert.Fail(error);
    }
}
