/*
 * Plays through a level for screenshots: a built-up field with its fights and pause screens, a
 * close view of the road with two waves under way, and a fortress played to its end and on into
 * endless mode. Each public routine starts its own level and yields waits, which run one after
 * another while the game goes on. The private routines belong to Opening: they use the session it
 * started and leave the level running for its last close-up.
 */
using Tolvane.Core.Session;
using Tolvane.Engine.App;
using Tolvane.Game.Host;

namespace Tolvane.Game.Capture.Scenarios;

/// <summary>A level as a player goes through it: building, fighting, pausing, winning and playing on.</summary>
sealed class BattleScenes(Stage stage)
{
    /// <summary>
    /// A round lasts 16 waits of half a second, so 8 real seconds, and the fight 24 in all, not
    /// counting the time for shots.
    /// </summary>
    const int Rounds = 3, HalfSecondsPerRound = 16, MostWavesCalled = 8;
    const int EndlessWaves = 3;

    GameBootstrap Game => stage.Game;

    public IEnumerator<Wait> Opening()
    {
        stage.Start(coins: 20000);
        // Keeps the order of building, so the close-ups come in that order too. Add throws on a
        // duplicate, so the names in Defences.Opening must differ.
        var named = new OrderedDictionary<string, Tower>();
        foreach (var (site, name) in Defences.Opening)
        {
            // A site without room gives no tower and only drops its own close-ups; the script goes
            // on.
            if (stage.Build(site) is { } tower && name is not null)
                named.Add(name, tower);
        }

        Game.IgnoreInput = true;
        yield return stage.ShotAfter(1.5f, "overzicht-start");
        yield return Wait.For(MapObjects());
        yield return Wait.For(Fight(named));
        yield return Wait.For(PauseScreens());

        if (!named.TryGetValue("stenen", out var stones))
            yield break;

        Game.Select(stones);
        stage.CloseUp(stones.Position, 3);
        yield return stage.ShotAfter(0.6f, "gekozen-toren");
        Game.Deselect();
    }

    public IEnumerator<Wait> EdgeArrows()
    {
        // The first wave gets 30 game seconds and then 15 more beside the second, so trolls are
        // spread along the road when the camera closes in near its start.
        var session = stage.Start(coins: 2000);
        session.StartNextWave();
        session.Advance(30);
        session.StartNextWave();
        session.Advance(15);
        stage.Zoom(stage.PointOn("loop", 2), 3);
        yield return stage.ShotAfter(0.5f, "randpijlen");

        if (stage.Build(new(Site.Stones, "loop", 17, 23)) is not { } tower)
            yield break;

        stage.CloseUp(tower.Position, 2.6f);
        yield return stage.ShotAfter(1.4f, "stenen-gooien");
    }

    public IEnumerator<Wait> FinalFortress()
    {
        var session = stage.Start(coins: 20000);
        stage.BuildAll(Defences.Fortress);
        // Fast also returns after 800 steps of 5 seconds, so at most 4000 game seconds are played
        // here.
        yield return stage.Fast(() => session.IsOver);
        yield return stage.ShotAfter(1.2f, session.State == SessionState.Victory ? "gewonnen" : "verloren");
        if (!session.CanContinueEndless)
            yield break;

        Game.ContinueEndless();
        // Stops once more than three extra waves have started: with 20 waves in the level, at the
        // 24th. A defeat before that ends the wait as well.
        yield return stage.Fast(() => session.IsOver || session.WavesStarted > session.WaveCount + EndlessWaves);
        stage.Overview();
        yield return stage.ShotAfter(1, "oneindig");

        // Strips the defence to bring the endless game to its end. The first tower is sold each
        // time, and a sale that brings in nothing stops the loop, which would otherwise keep
        // trying the same tower.
        bool sold = true;
        while (sold && !session.IsOver && session.Towers.Count > 0)
            sold = session.Sell(session.Towers[0]) > 0;
        yield return stage.Fast(() => session.IsOver);
        yield return stage.ShotAfter(1.2f, "oneindig-einde");
    }

    IEnumerator<Wait> MapObjects()
    {
        var session = stage.Session;
        var forSale = session.MapObjects.FirstOrDefault(thing => thing.Def.CanBuy);
        // Takes a tree only where the location itself would do for a stone thrower, so that the
        // ghost is shown on a spot that can be built on.
        var tree = session.MapObjects.FirstOrDefault(thing =>
            thing.Def.id == "boom" && session.CheckPlacement(Site.Stones, thing.Position).LocationOk);

        if (forSale is not null)
        {
            Game.SelectObject(forSale);
            stage.Zoom(forSale.Position, 2.6f, lift: 1);
            yield return stage.ShotAfter(0.6f, "molen-kopen");
            // Acts on the current selection, so SelectObject has to come first.
            Game.UseSelectedObject();
            yield return stage.ShotAfter(0.6f, "molen-gekocht");
        }
        if (tree is not null)
        {
            Game.ShowGhost(Site.Stones, tree.Position);
            stage.CloseUp(tree.Position, 2.6f);
            yield return stage.ShotAfter(0.6f, "bouwen-op-boom");
            Game.CancelBuild();
        }
    }

    IEnumerator<Wait> Fight(OrderedDictionary<string, Tower> named)
    {
        var session = stage.Session;
        stage.Overview();
        // Counts two steps up from a level's starting speed, so call it once per level, before
        // anything else changes the speed.
        stage.TopSpeed();
        session.StartNextWave();
        for (int round = 0; round < Rounds; round++)
        {
            for (int i = 0; i < HalfSecondsPerRound; i++)
            {
                // Calls a wave every half second until eight have started, so that they overlap
                // and the later rounds show a crowded road.
                if (session.WavesStarted < MostWavesCalled)
                    session.StartNextWave();
                yield return Wait.Seconds(0.5f);
            }

            stage.Overview();
            yield return stage.Shot($"overzicht-{round}");
            foreach (var (name, tower) in named)
            {
                stage.CloseUp(tower.Position, 2.6f);
                yield return stage.ShotAfter(0.6f, $"{name}-{round}");
            }
        }
    }

    IEnumerator<Wait> PauseScreens()
    {
        // Waits count real seconds, so shots still come while the game is paused. The ghost is
        // cancelled and the pause undone before the menu opens.
        Game.TogglePause();
        Game.HoverAt(Site.Stones, stage.PointOn("loop", 14));
        yield return stage.ShotAfter(0.5f, "pauze-bouwen");
        Game.CancelBuild();
        Game.TogglePause();

        stage.Hud.ShowPauseMenu();
        yield return stage.ShotAfter(0.5f, "pauze");
        // The question is left unanswered and the menu just closed, because a restart would lose
        // the towers that Opening still has to show.
        stage.Hud.AskRestart();
        yield return stage.ShotAfter(0.4f, "opnieuw-vraag");
        stage.Hud.ClosePauseMenu();
    }
}
