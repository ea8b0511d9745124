/*
 * Walks the interface through the tutorial, the selection panels, the king's figures and the
 * endings of a game, with a picture at each stop. Everything runs the four parts in turn, and each
 * starts a level of its own, so none leans on what the one before left behind. Rare messages and
 * huge numbers are not played for but put in place by hand, through emitted events and overwritten
 * fields. Slay hurries a session along by killing each wave as it appears.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Session;
using Tolvane.Engine.App;
using Tolvane.Game.Host;

namespace Tolvane.Game.Capture.Scenarios;

/// <summary>Every panel and dialog of the HUD, with its longest texts and numbers, to look at on screens of every shape.</summary>
sealed class HudScenes(Stage stage)
{
    const int ManyCoins = 99_999;
    const int EndlessWaves = 12;

    GameBootstrap Game => stage.Game;

    public IEnumerator<Wait> Everything()
    {
        yield return Wait.For(Tutorial());
        yield return Wait.For(Selections());
        yield return Wait.For(KingAndTank());
        yield return Wait.For(Endings());
    }

    IEnumerator<Wait> Tutorial()
    {
        stage.Start(coins: null, "nederland");
        yield return Wait.Frame;

        var guide = stage.Hud.Tutorial;
        guide.Open();
        for (int step = 0; step < guide.StepCount; step++)
        {
            guide.ShowStep(step);
            // Steps count from 0 and pictures from 1, in two digits, so step 0 becomes
            // "hud-uitleg-01" and the names sort in order up to 99.
            yield return stage.ShotAfter(0.6f, $"hud-uitleg-{step + 1:00}");
        }
        guide.Close();
    }

    IEnumerator<Wait> Selections()
    {
        var session = stage.Start(coins: ManyCoins, "nederland");
        yield return Wait.Frame;

        stage.Build(new(Site.Stones, "loop", 4, 9));
        var waffles = stage.Build(new(Site.Waffles, "loop", 10, 16));
        Game.Select(waffles);
        yield return stage.ShotAfter(0.5f, "hud-toren-ongedaan");

        foreach (string towerId in new[] { Site.Waffles, Site.Beer, Site.Water })
        {
            stage.Hud.ShowTowerInfoFor(towerId);
            yield return stage.ShotAfter(0.4f, $"hud-info-{towerId}");
        }
        stage.Hud.HideTowerInfo();

        Game.Select(stage.Build(new(Site.Beer, "loop", 14, 20)));
        yield return stage.ShotAfter(0.4f, "hud-bierwagen");

        // The first map object that can be bought is selected. On a map without one the picture is
        // still taken, with the selection as it was.
        if (session.MapObjects.FirstOrDefault(stamp => stamp.Def.CanBuy) is { } shop)
            Game.SelectObject(shop);
        yield return stage.ShotAfter(0.4f, "hud-molen");

        Game.ChooseTower(Site.Waffles);
        yield return stage.ShotAfter(0.4f, "hud-bouwen");
        Game.CancelBuild();

        session.StartNextWave();
        // Emitting the events directly brings up their messages without having to reach endless
        // mode, a combo or a broken tank in play.
        session.Emit(SimEventType.EndlessStarted, id: 11);
        session.Emit(SimEventType.ComboTriggered, text: Combos.SittingDuck);
        session.Emit(SimEventType.KingBrokeTank);
        Game.TogglePause();
        yield return stage.ShotAfter(0.5f, "hud-berichten-gepauzeerd");

        stage.Hud.ShowPauseMenu();
        yield return stage.ShotAfter(0.5f, "hud-pauze");
        stage.Hud.AskRestart();
        yield return stage.ShotAfter(0.5f, "hud-vraag");
        stage.Hud.ClosePauseMenu();
    }

    IEnumerator<Wait> KingAndTank()
    {
        Game.StartTest();
        yield return Wait.Frame;

        // Fetched only after StartTest, which puts a new session on the stage.
        var session = stage.Session;
        string road = session.LongestRoad().Id;
        var tank = stage.Build(new(Site.Beer, road, 14, 18));
        session.SetTankOrder(tank, TankOrder.Hunt);
        stage.BuildAll(Defences.TestMode);
        Game.SummonKing();
        session.Advance(4);
        // Both the king and a tower with a tank are needed. If either is missing, this part ends
        // without pictures; otherwise their health is overwritten next with long numbers, the
        // tank's at 5% of its maximum.
        if (session.King is not { } king || tank?.Tank is not { } life)
            yield break;

        (king.Hp, king.MaxHp, life.Hp) = (1_234_567, 2_345_678, 0.05f * life.MaxHp);
        // Gives each tower type a damage figure twice that of the one before it: 4321, 8642, 17284
        // and so on, so the list shows both short and long numbers.
        king.DamageBy = Game.Database.towers.Index().ToDictionary(entry => entry.Item.id, entry => 4321f * (1 << entry.Index));
        // Paused straight after the figures are written, so that the fight does not change them
        // before the pictures. The toggle at the end lets the game run again.
        Game.TogglePause();
        stage.Zoom(tank.Position, 2.2f);
        yield return stage.ShotAfter(0.5f, "hud-koning-tank");

        Game.WatchKing(king);
        yield return stage.ShotAfter(0.5f, "hud-koning-statistieken");
        Game.TogglePause();
    }

    IEnumerator<Wait> Endings()
    {
        var session = stage.Start(coins: 20_000, "nederland");
        yield return Wait.Frame;

        stage.BuildAll(Defences.Fortress);
        yield return Wait.For(Slay(session, () => session.IsOver));
        stage.Overview();
        yield return stage.ShotAfter(1.2f, "hud-gewonnen");

        Game.ContinueEndless();
        session.Coins = ManyCoins;
        // Endless play goes on in the same session, so the waves keep counting: with a WaveCount
        // of 20 this stops once 33 have started, or earlier if the game is over.
        yield return Wait.For(Slay(session, () => session.IsOver || session.WavesStarted > session.WaveCount + EndlessWaves));
        yield return stage.ShotAfter(0.5f, "hud-oneindig");

        // The list shrinks with each sale, so index 0 is always the next tower. A sale that brings
        // in nothing stops the loop, which would otherwise try the same tower forever.
        while (!session.IsOver && session.Towers.Count > 0 && session.Sell(session.Towers[0]) > 0)
        {
        }
        yield return stage.Fast(() => session.IsOver);
        stage.Hud.SkipKingFilm();
        yield return stage.ShotAfter(1.2f, "hud-oneindig-einde");

        var lost = stage.Start(coins: 0, "nederland");
        yield return stage.Fast(() => lost.IsOver);
        stage.Hud.SkipKingFilm();
        yield return stage.ShotAfter(1.2f, "hud-nederlaag");
    }

    /// <summary>Calls wave after wave and slays each troll as it comes.</summary>
    static IEnumerator<Wait> Slay(LevelSession session, Func<bool> done)
    {
        // Each pass advances the session by 1. The cap of 10,000 passes ends the loop even if done
        // never comes true.
        for (int second = 0; !done() && second < 10_000; second++)
        {
            session.StartNextWave();
            // Looped over a copy, since a kill may change the list of enemies during the loop.
            foreach (var troll in session.Enemies.ToList())
                session.HurtTroll(troll, float.MaxValue);
            session.Advance(1);
            // Hands back control on passes 0, 20, 40 and so on, so the application still gets
            // frames while most of the fighting runs without waiting.
            if (second % 20 == 0)
                yield return Wait.Frame;
        }
    }
}
