/*
 * Photographs what the interface lays over a running level. Each public method is a scenario of
 * its own that starts a fresh level with just enough coins for its subject. A missing tower in
 * Panels or a missing menu in SettingsDuringPlay ends that scenario early.
 */
using Tolvane.Engine.App;
using Tolvane.Game.Host;
using Tolvane.Game.Ui.Menu;

namespace Tolvane.Game.Capture.Scenarios;

/// <summary>What lies over a level: the build ghost, the panels, the tutorial and the settings.</summary>
sealed class InterfaceScenes(Stage stage)
{
    /// <summary>The tutorial's steps that point something out.</summary>
    static readonly (int Step, string Name)[] TutorialPages =
        [(1, "weg-start"), (3, "vlotten"), (4, "drones"), (7, "torens"), (9, "bomen"), (10, "molens"), (11, "waves")];

    GameBootstrap Game => stage.Game;

    public IEnumerator<Wait> ClickingGhost()
    {
        stage.Start(coins: 2000);
        var finger = stage.PointOn("loop", 5);
        // The ghost first settles near distance 5 while the camera stays on that point. It is then
        // sent to 6.2 and caught only 0.06 later, to show it right after the jump.
        Game.HoverAt(Site.Stones, finger);
        stage.CloseUp(finger, 2.6f);
        yield return stage.ShotAfter(0.5f, "vastklikken");
        Game.HoverAt(Site.Stones, stage.PointOn("loop", 6.2f));
        yield return stage.ShotAfter(0.06f, "vastklikken-volgende");
        Game.CancelBuild();

        // Build gives null when no tower was placed; the camera then stays where it was and the
        // scenario goes on.
        if (stage.Build(new(Site.Stones, "loop", 4, 9, Upgrades: 0)) is { } tower)
            stage.CloseUp(tower.Position, 2.6f);
        yield return stage.ShotAfter(1.2f, "ongedaan-knop");
        Game.UndoLastBuild();
        yield return stage.ShotAfter(0.3f, "ongedaan-gemaakt");
    }

    public IEnumerator<Wait> Panels()
    {
        stage.Start(coins: 1000);
        yield return Wait.Frame;
        if (stage.Build(new(Site.Stones, "loop", 10, 15, Upgrades: 0)) is not { } tower)
            yield break;

        Game.Select(tower);
        stage.CloseUp(tower.Position, 2.6f);
        yield return stage.ShotAfter(0.5f, "toren-upgradeknoppen");
        Game.Deselect();

        foreach (string towerId in new[] { Site.Beer, Site.Stones })
        {
            stage.Hud.ShowTowerInfoFor(towerId);
            yield return stage.ShotAfter(0.3f, $"toren-info-{towerId}");
        }
        stage.Hud.HideTowerInfo();
    }

    public IEnumerator<Wait> TutorialTour()
    {
        stage.Start(coins: 360);
        yield return Wait.Frame;

        var guide = stage.Hud.Tutorial;
        guide.Open();
        // Pages beyond the end of the guide are left out: with 11 steps the last valid index is
        // 10, so "waves" at 11 is dropped.
        foreach (var (step, name) in TutorialPages.Where(page => page.Step < guide.StepCount))
        {
            guide.ShowStep(step);
            yield return stage.ShotAfter(0.6f, $"uitleg-{name}");
        }
        guide.Close();
        yield return Wait.Seconds(0.2f);
    }

    public IEnumerator<Wait> SettingsDuringPlay()
    {
        if (stage.Menu is not { } menu)
            yield break;

        var session = stage.Start(coins: 2000);
        session.StartNextWave();
        session.Advance(8);
        yield return stage.ShotAfter(0.3f, "spel-met-tandwiel");

        SetPaused(true);
        // The callback lifts the pause when the menu closes, so leaving it through Back is enough
        // and the game needs no separate toggle here.
        menu.OpenOverGame(MenuScreen.Settings, closed: () => SetPaused(false));
        yield return stage.ShotAfter(0.4f, "instellingen-in-spel");
        menu.Back();
        yield return Wait.Seconds(0.3f);
    }

    void SetPaused(bool paused)
    {
        // The game only offers a toggle, so it is used only when the state differs. Asking twice
        // for the same state therefore changes nothing.
        if (Game.Paused != paused)
            Game.TogglePause();
    }
}
