/*
 * Each scene starts a battle, runs it ahead to a moment with trolls on the road, builds throwers
 * and photographs what they throw or leave behind. `StartBattle` gives them the same beginning,
 * differing only in the seconds played. Two scenes pause the game and move the session on by hand,
 * so that the exact moment of a throw or landing can be caught; they must toggle the pause again
 * at their end. The other two wait for an event or a puddle and stop when none comes.
 */
using Tolvane.Core.Session;
using Tolvane.Engine.App;
using Tolvane.Game.Host;

namespace Tolvane.Game.Capture.Scenarios;

/// <summary>The towers that throw bricks, toilets and waffles, and what those leave behind.</summary>
sealed class ThrowerScenes(Stage stage)
{
    /// <summary>
    /// Length of road counted as one crowd, and the distance used when no troll walks the road.
    /// </summary>
    const float CrowdLength = 8, CrowdWhenNone = 13;

    GameBootstrap Game => stage.Game;

    /// <summary>The four levels of one tower beside a crowd: loaded, just after the throw, and loaded again.</summary>
    public IEnumerator<Wait> ThrowAndReload(string towerId, string word, float afterThrow, float afterReload)
    {
        var session = StartBattle(10);
        session.StartNextWave();
        session.Advance(14);
        Game.TogglePause();

        float crowd = DensestStretch(session);
        // One site per level: the index in the row becomes the number of upgrades, from 0 up to
        // `Site.Top`. A crowd at 13 puts the range from 11 to 16.
        var row = new Site(towerId, "loop", crowd - 2, crowd + 3).Row(Site.Top + 1, step: 2.5f);
        var towers = stage.BuildAll(row.Select((site, level) => site with { Upgrades = level }));
        if (towers.Count > 0)
        {
            Game.Refresh(0.5f);
            Frame(towers);
            yield return stage.ShotAfter(0.6f, $"{word}-geladen");
            session.Advance(afterThrow);
            yield return stage.ShotAfter(0.6f, $"{word}-leeg");
            session.Advance(afterReload);
            yield return stage.ShotAfter(0.6f, $"{word}-herladen");
        }
        // Stands outside the `if`, so the pause is lifted even when nothing could be built.
        Game.TogglePause();
    }

    /// <summary>A toilet whose troll is gone by the time it lands.</summary>
    public IEnumerator<Wait> DixiBreaks()
    {
        var session = StartBattle(14);
        Game.TogglePause();
        var launcher = stage.Build(new(Site.Dixi, "loop", 8, 16));
        Game.Refresh(0.5f);
        session.Advance(0.1f);

        // Only the targets of cages already in the air are marked dead, so these land with nobody
        // to catch.
        foreach (var flying in session.Cages)
            flying.Target.Alive = false;
        var cage = session.Cages.MinBy(FlightLeft);
        yield return Wait.Seconds(0.1f);

        if (launcher is not null && cage is not null)
        {
            stage.Zoom(cage.Aim, 2.6f, lift: 0.4f);
            // Goes just past the landing: a flight of 1 s with 0.1 s behind it is advanced by 0.95
            // s.
            session.Advance(FlightLeft(cage) + 0.05f);
            yield return stage.ShotAfter(0.6f, "dixi-kapot");
            yield return stage.ShotAfter(1.4f, "dixi-strontberg");
        }
        Game.TogglePause();

        static float FlightLeft(Cage cage) => cage.FlightTime - cage.Elapsed;
    }

    public IEnumerator<Wait> RoofTileRain()
    {
        var session = StartBattle(6);
        if (stage.Build(new(Site.Stones, "loop", 4, 9)) is null)
            yield break;

        // A lazy query: each `Any` and `Last` below searches the events again, which lets the wait
        // notice a rain that comes later.
        var rains = session.Events.Where(e => e is { Type: SimEventType.SpecialTriggered, Text: "dakpannenregen" });
        yield return stage.Until(rains.Any, within: 30);
        if (!rains.Any())
            yield break;

        stage.Zoom(rains.Last().Position, 3, lift: 0.5f);
        yield return stage.ShotAfter(0.12f, "dakpannenregen");
    }

    public IEnumerator<Wait> Stroopvlek()
    {
        var session = StartBattle(18);
        if (stage.Build(new(Site.Waffles, "loop", 5, 14)) is null)
            yield break;

        // At most 600 steps of 0.05 s, so 30 s of battle. The small steps stop it soon after the
        // first puddle appears, while it is still fresh.
        for (int step = 0; step < 600 && session.Puddles.Count == 0; step++)
            session.Advance(0.05f);
        if (session.Puddles is not [var puddle, ..])
            yield break;

        stage.Zoom(puddle.Position, 3, lift: 0.4f);
        yield return stage.ShotAfter(0.4f, "stroopvlek");
        yield return stage.ShotAfter(1.5f, "stroopvlek-2");
    }

    /// <summary>Where on the road the stretch with the most trolls begins.</summary>
    static float DensestStretch(LevelSession session)
    {
        var distances = session.Enemies.Where(troll => troll.Route.Id == "loop").Select(troll => troll.Distance).ToList();
        // Tries each troll's distance as the start and counts those within 8 after it; on a tie
        // the first wins. Trolls at 1, 10, 12 and 17 give counts 1, 3, 2 and 1, so 10 is returned.
        // With no trolls, the fallback 13 is the only candidate.
        return distances.DefaultIfEmpty(CrowdWhenNone).MaxBy(start => distances.Count(at => at >= start && at <= start + CrowdLength));
    }

    /// <summary>The current level, so many seconds into its first wave.</summary>
    LevelSession StartBattle(float seconds)
    {
        var session = stage.Start(coins: 20000);
        session.StartNextWave();
        session.Advance(seconds);
        return session;
    }

    /// <summary>
    /// Needs at least one tower, because `Aggregate` without a seed throws on an empty list.
    /// </summary>
    void Frame(List<Tower> towers)
    {
        const float heightPerWidth = 0.45f, margin = 3.5f;
        var positions = towers.ConvertAll(tower => tower.Position);
        var (min, max) = (positions.Aggregate(Vector2.Min), positions.Aggregate(Vector2.Max));
        var bounds = stage.Session.Map.Data.bounds;
        // The larger of the towers' height and 0.45 of their width decides, plus a margin. Towers
        // spread 10 wide and 2 high need 4.5 + 3.5 = 8; on a map 20 high that is zoom 2.5.
        float height = Math.Max(max.Y - min.Y, heightPerWidth * (max.X - min.X)) + margin;
        stage.CloseUp((min + max) / 2, Math.Clamp((bounds.maxY - bounds.minY) / height, 1, 3));
    }
}
