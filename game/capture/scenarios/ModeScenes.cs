/*
 * Checks and photographs the special ways into a level. Modes runs hardcore and then the test
 * mode, while Resume is an entry of its own that saves, reloads and compares. Much of the outcome
 * goes into reports, to be read beside the pictures.
 */
using Tolvane.Core.Content;
using Tolvane.Engine.App;
using Tolvane.Game.Host;

namespace Tolvane.Game.Capture.Scenarios;

/// <summary>The other ways into a level: hardcore, the test mode, and resuming a saved wave.</summary>
sealed class ModeScenes(Stage stage)
{
    GameBootstrap Game => stage.Game;

    public IEnumerator<Wait> Modes()
    {
        yield return Wait.For(Hardcore());
        yield return Wait.For(TestMode());
    }

    public IEnumerator<Wait> Resume()
    {
        var session = stage.Start(coins: 3000);
        stage.Build(new(Site.Stones, "loop", 15, 22, Upgrades: 2));
        stage.Build(new(Site.Water, "loop", 6, 12, Upgrades: 1));
        stage.Build(new(Site.Dixi, "loop", 14, 20, Upgrades: 0));
        for (int wave = 0; wave < 3; wave++)
        {
            // A new wave is called only once the session allows it, or after the limit of 30. Each
            // then runs for 4, so there are towers, coins and trolls to compare after loading.
            yield return stage.Until(() => session.CanStartNextWave, within: 30);
            session.StartNextWave();
            session.Advance(4);
        }
        Game.Refresh(0.3f);
        yield return stage.ShotAfter(0.5f, "doorgaan-voor");

        // The checkpoint must exist by now, which is why waves are started first. Its wave count
        // is reported plus one: 2 stored waves read as wave 3.
        var saved = session.Checkpoint!;
        stage.Report($"doorgaan: wave {saved.waves + 1}, {saved.towers.Count} torens, {saved.coins} munten");
        Game.ResumeLevel(saved);
        Game.Refresh(0.3f);
        yield return Wait.Seconds(0.5f);

        // Asked from the stage again, because the variable session still holds the game from
        // before the resume.
        var back = stage.Session;
        var (towers, trolls) = (back.Towers.Count, back.Enemies.Count);
        stage.Report($"terug: {towers} torens, waves gestart {back.WavesStarted}, munten {back.Coins}, trollen {trolls}");
        yield return stage.Shot("doorgaan-na");
    }

    IEnumerator<Wait> Hardcore()
    {
        var session = stage.Start(coins: null, "nederland", PlayMode.Hardcore);
        yield return Wait.Frame;

        session.StartNextWave();
        session.Advance(6);
        Game.TogglePause();
        // Pausing was just attempted, and hardcore is expected to refuse it. The report marks a
        // pause that did take effect as an error.
        string pausing = Game.Paused ? "lukt (fout!)" : "kan niet";
        string undoing = session.LastBuilt is not null ? "kan (fout!)" : "kan niet";
        stage.Report($"hardcore: pauzeren {pausing}, ongedaan maken {undoing}");

        // The session time at the moment of leaving the app. If it goes from 6 to 26 during
        // CatchUp, the report says that the game ran on for 20.0 s.
        float left = session.Time;
        Game.CatchUp(20);
        stage.Report($"hardcore: 20 s weg uit de app, het spel liep {session.Time - left:0.0} s door");
        yield return stage.ShotAfter(0.4f, "hardcore");
    }

    IEnumerator<Wait> TestMode()
    {
        Game.StartTest();
        yield return Wait.Frame;

        var session = stage.Session;
        stage.BuildAll(Defences.TestMode);
        session.StartNextWave();
        session.Advance(12);
        // The full lives and the towers on offer come from the level's definition, the other
        // figures from the session after 12 of play.
        var (built, fullLives, offered) = (session.Towers.Count, session.Level.lives, session.Level.towers.Length);
        stage.Report($"testmodus: {built} torens, munten {session.Coins}, kaas {session.Lives}/{fullLives}, {offered} torens in de balk");
        yield return stage.ShotAfter(0.5f, "testmodus");
    }
}
