/*
 * Stages the troll king in three situations. King runs AgainstTank, where he fights, walks and
 * roars in test mode, and then Defeat, where he takes the last lives. MapStats is a separate entry
 * that shows the counters, his statistics and the automatic upgrade. The scenes wait for a state
 * of the king and not for a fixed time, and they also stop waiting when he dies.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Session;
using Tolvane.Engine.App;
using Tolvane.Game.Host;

namespace Tolvane.Game.Capture.Scenarios;

/// <summary>The troll king: fighting, walking, roaring and winning, and the figures that the interface keeps on him.</summary>
sealed class KingScenes(Stage stage)
{
    /// <summary>Small trolls take all lives but these, so that it is the king who takes the last.</summary>
    const int LivesLeftForKing = 10;

    GameBootstrap Game => stage.Game;

    public IEnumerator<Wait> King()
    {
        yield return Wait.For(AgainstTank());
        yield return Wait.For(Defeat());
    }

    public IEnumerator<Wait> MapStats()
    {
        var session = stage.Start(coins: 30000);
        yield return Wait.Frame;

        string road = session.LongestRoad().Id;
        stage.BuildAll(Defences.AgainstKing(road));
        session.StartNextWave();
        var king = session.SummonKing();
        // The pattern is negated as a whole, so the wait ends when the king has passed 9, when he
        // is dead and also when there is no king at all.
        yield return stage.Until(() => king is not { Alive: true, Distance: <= 9 }, within: 120);
        Game.Refresh(0.3f);
        yield return stage.ShotAfter(0.6f, "tellers");

        Game.WatchKing(king);
        yield return stage.ShotAfter(0.6f, "koning-statistieken");
        if (king is not null)
            stage.Zoom(king.Position, 4, lift: 1.2f);
        yield return stage.ShotAfter(0.6f, "koning-balk");
        // Without a king or recorded damage the number of kinds is null and shows as nothing in
        // the report.
        var (trolls, towers, kinds) = (session.TrollsOnMap, session.Towers.Count, king?.DamageBy?.Count);
        stage.Report($"tellers: {trolls} trollen, {towers} torens, koning {king?.Hp:0}/{king?.MaxHp:0}, schade van {kinds} soorten torens");

        // Built without upgrades, so that the level in the report below shows what the automatic
        // upgrade has done.
        var tower = stage.Build(new(Site.Stones, road, 20, 28, Upgrades: 0));
        Game.Select(tower);
        yield return stage.ShotAfter(0.5f, "auto-upgrade-uit");
        session.SetAutoUpgrade(tower, true);
        Game.Refresh(0.1f);
        yield return stage.ShotAfter(0.5f, "auto-upgrade-aan");
        stage.Report($"auto-upgrade: niveau {tower?.Level}");
    }

    IEnumerator<Wait> AgainstTank()
    {
        Game.StartTest();
        yield return Wait.Frame;

        var session = stage.Session;
        string road = session.LongestRoad().Id;
        session.SetTankOrder(stage.Build(new(Site.Beer, road, 14, 18)), TankOrder.Hunt);
        stage.Build(new(Site.Stones, road, 4, 8, Upgrades: 1));
        yield return stage.ShotAfter(0.4f, "koning-testknop");

        Game.SummonKing();
        if (session.King is not { } king)
            yield break;

        yield return stage.Until(() => king.Fighting || !king.Alive, within: 60);
        session.Advance(0.5f);
        yield return Portrait(king, after: 0.8f, "koning-vechten");

        // The fight must be over before the walk is awaited. Otherwise a king who is fighting
        // beyond distance 6 would be pictured as walking.
        yield return stage.Until(() => !king.Fighting || !king.Alive, within: 60);
        yield return stage.Until(() => king.Distance > 6 || !king.Alive, within: 60);
        yield return Portrait(king, after: 0.6f, "koning-lopen");

        yield return stage.Until(() => king.Roaring || !king.Alive, within: 40);
        // Moves on to 60% of the roar, so a roar of 2 is pictured from 1.2 onwards, well under
        // way, and not at its first moment.
        session.Advance(0.6f * king.Def.roarTime);
        yield return Portrait(king, after: 0.3f, "koning-brullen");
        FormattableString progress = $"afstand {king.Distance:0.0}/{king.Route.Length:0.0}";
        stage.Report($"koning: vecht {king.Fighting}, leeft {king.Alive}, leven {king.Hp:0}/{king.MaxHp:0}, {progress}");
    }

    IEnumerator<Wait> Defeat()
    {
        var session = stage.Start(coins: 0, "nederland");
        yield return Wait.Frame;

        var road = session.Map.Route("loop");
        session.StartNextWave();
        // Lives stay the same during this loop because the game does not advance in it. With 100
        // lives, 90 trolls are put 0.2 before the end; with 10 or fewer, none are.
        for (int i = 0; i < session.Lives - LivesLeftForKing; i++)
            session.SpawnTroll("trolletje", road.Id, road.Length - 0.2f);
        // Lets the small trolls reach the end before the king is placed there, so that the lives
        // left are his to take.
        session.Advance(1);
        // Moves the king to 0.4 before the end; if none was summoned, nothing is assigned.
        session.SummonKing()?.Distance = road.Length - 0.4f;
        yield return stage.Until(() => session.IsOver, within: 20);
        yield return stage.ShotAfter(3, "koning-verloren-film");

        // Reported before the film is skipped, or it would no longer tell whether the film was
        // showing.
        stage.Report($"verloren tegen de koning: {session.LostToKing}, film {stage.Hud.KingFilmShowing}");
        stage.Hud.SkipKingFilm();
        yield return stage.ShotAfter(1, "koning-verloren");
    }

    Wait Portrait(Enemy king, float after, string scene)
    {
        stage.Zoom(king.Position, 3, lift: 1.4f);
        return stage.ShotAfter(after, scene);
    }
}
