using Tolvane.Core.Content;
using Tolvane.Core.Session;
using Tolvane.Engine.App;
using Tolvane.Game.Host;
using Tolvane.Game.Ui.Hud;
using Tolvane.Game.Ui.Menu;

namespace Tolvane.Game.Capture;

/// <summary>
/// The moves that all scenarios share: setting a scene, running it ahead, framing it and shooting it. Waits are in real seconds,
/// and the game runs on meanwhile; nothing is put back afterwards.
/// </summary>
sealed class Stage(GameComposition parts, string folder)
{
    const string LogPrefix = "[Preview] ";

    /// <summary>Positions are at the feet: a close-up aims this much higher.</summary>
    const float CloseUpLift = 0.6f;

    const float FastStep = 5, FineStep = 0.05f;
    const int MostFastSteps = 800, FastStepsPerFrame = 4, FineStepsPerFrame = 40;

    int shots;

    public GameApp App => Game.App;
    public GameBootstrap Game => parts.Game;
    public GameServices Services => parts.Services;
    public MenuController? Menu => parts.Menu;
    public GameHud Hud => parts.Hud ?? throw new InvalidOperationException("Er is geen HUD.");
    public LevelSession Session => Game.Session ?? throw new InvalidOperationException("Er loopt geen level.");

    /// <summary>Starts a level: by default the one that was played last.</summary>
    public LevelSession Start(int? coins, string? levelId = null, PlayMode mode = PlayMode.Normal)
    {
        Game.StartLevel(levelId, startCoins: coins, mode: mode);
        return Session;
    }

    /// <summary>Builds and upgrades a tower; none, after a warning, when the stretch has no room for it.</summary>
    public Tower? Build(Site site)
    {
        if (!Session.TryFindSpotNear(site.Tower, site.Route, site.From, site.To, out var spot))
        {
            Warn($"geen plek voor {site.Tower} langs {site.Route}");
            return null;
        }

        var tower = Session.Build(site.Tower, spot);
        if (tower is not null)
            UpgradeTo(tower, site.Upgrades);
        return tower;
    }

    /// <summary>The towers that found a spot, in order.</summary>
    public List<Tower> BuildAll(IEnumerable<Site> sites) => [.. sites.Select(Build).OfType<Tower>()];

    public void UpgradeTo(Tower tower, int level)
    {
        for (int missing = level - tower.Level; missing > 0; missing--)
            Session.Upgrade(tower);
    }

    /// <summary>From the speed that a level starts at.</summary>
    public void TopSpeed()
    {
        Game.CycleSpeed();
        Game.CycleSpeed();
    }

    public Vector2 PointOn(string routeId, float distance) => Session.Map.Route(routeId).Sample(distance);

    public void Zoom(Vector2 point, float zoom, float lift = 0) => Game.ZoomTo(point + new Vector2(0, lift), zoom);

    public void CloseUp(Vector2 point, float zoom) => Zoom(point, zoom, CloseUpLift);

    public void Overview(float zoom = 1) => Zoom(Vector2.Zero, zoom);

    /// <summary>Saves the next frame, in which the views have followed the camera, under a running number and the scene's name.</summary>
    public Wait Shot(string scene) => ShotAfter(0, scene);

    public Wait ShotAfter(float seconds, string scene) => Wait.For(Capture(seconds, scene));

    /// <summary>Runs the level ahead unseen, starting its first wave if need be. Only the last step's events are kept.</summary>
    public Wait Fast(Func<bool> done) => Wait.For(FastForward(Session, done));

    /// <summary>Runs the level ahead in small steps, for at most so many game seconds. The views get to see all that happened.</summary>
    public Wait Until(Func<bool> done, float within) => Wait.For(StepFinely(Session, done, within));

    public void Report(FormattableString line) => App.Log.Info(LogPrefix + FormattableString.Invariant(line));

    public void Warn(string line) => App.Log.Warning(LogPrefix + line);

    IEnumerator<Wait> Capture(float after, string scene)
    {
        yield return Wait.Seconds(after);
        yield return Wait.EndOfFrame;

        string path = Path.Combine(folder, $"{++shots:00}-{scene}.png");
        using (var file = App.Storage.Files.Create(path))
            file.Write(App.CaptureFrame().ToPng());
        Report($"{path}");
        yield return Wait.Frame;
    }

    static IEnumerator<Wait> FastForward(LevelSession session, Func<bool> done)
    {
        if (session.WavesStarted == 0)
            session.StartNextWave();
        for (int step = 1; step <= MostFastSteps && !done(); step++)
        {
            session.Advance(FastStep);
            if (!done())
                session.ClearEvents();
            if (step % FastStepsPerFrame == 0)
                yield return Wait.Frame;
        }
    }

    static IEnumerator<Wait> StepFinely(LevelSession session, Func<bool> done, float seconds)
    {
        for (int step = 0; step * FineStep < seconds && !done();)
        {
            session.Advance(FineStep);

            // A frame clears the events, and the condition may be waiting for one of them.
            if (++step % FineStepsPerFrame == 0 && !done())
                yield return Wait.Frame;
        }
    }
}
