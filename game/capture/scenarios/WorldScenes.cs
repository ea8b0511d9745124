/*
 * Photographs map objects, animals, birds and the change of day, apart from the fighting.
 * `MapObjectCloseUps` starts a level for each kind it shows. `Living` takes the first level with a
 * living world and runs one session through a calm start, then `WavesPass`, then `NightFalls`.
 * Those two work on the session `Living` started and return to the same herd, so it can be
 * compared in peace, in battle and in the dark.
 */
using Tolvane.Core.Life;
using Tolvane.Engine.App;

namespace Tolvane.Game.Capture.Scenarios;

/// <summary>What stands and lives on a map besides the battle.</summary>
sealed class WorldScenes(Stage stage)
{
    const int CloseUpsPerKind = 4, WaveShots = 3;
    const float Evening = 19.4f, Night = 23;

    public IEnumerator<Wait> MapObjectCloseUps()
    {
        foreach (var (levelId, kind) in new[] { ("belgie", "boom_be"), ("luxemburg", "rotsen_lu") })
        {
            // Shows the first four objects of the kind at most; a map with fewer gives fewer
            // shots, and one with none is passed over silently.
            var things = stage.Start(coins: 20000, levelId).MapObjects.Where(thing => thing.Def.id == kind).Take(CloseUpsPerKind).ToList();
            foreach (var (i, thing) in things.Index())
            {
                stage.CloseUp(thing.Position, 3);
                yield return stage.ShotAfter(0.6f, $"{kind}-{i + 1}");
            }
        }
        yield return Wait.Seconds(1);
    }

    public IEnumerator<Wait> Living()
    {
        if (FirstLivingLevel() is not var (levelId, life))
        {
            stage.Warn("leven: geen kaart met een levende wereld");
            yield break;
        }

        stage.Start(coins: 20000, levelId);
        stage.Game.IgnoreInput = true;
        stage.Overview();
        yield return stage.ShotAfter(1.5f, "leven-start");

        // Prefers a cow, then takes whichever animal comes first. Without animals the herd's place
        // becomes the origin, so the later shots still have a point to aim at.
        var cow = life.animals.FirstOrDefault(animal => animal.species == "koe") ?? life.animals.FirstOrDefault();
        var herd = cow is null ? Vector2.Zero : new Vector2(cow.x, cow.y);
        stage.Zoom(herd, 5);
        yield return stage.ShotAfter(2, "leven-dieren");
        yield return stage.ShotAfter(3, "leven-dieren-later");
        if (life.flocks is [var flock, ..])
        {
            stage.Zoom(new Vector2(flock.x, flock.y), 4);
            yield return stage.ShotAfter(2, "leven-vogels");
        }
        // Without a life on the map the counts fall back to zeros, and the report is still
        // written.
        var (animals, shown, birds) = stage.Game.Life?.Counts ?? default;
        stage.Report($"leven op {levelId}: {animals} dieren ({shown} in beeld), {birds} vogels");

        // The order matters: the towers and waves of the first part are still in the session when
        // evening falls in the second.
        yield return Wait.For(WavesPass(herd));
        yield return Wait.For(NightFalls(herd));
    }

    (string LevelId, MapLifeData Life)? FirstLivingLevel()
    {
        // The order of the database decides; levels whose map has no art, or no life present, are
        // passed over.
        var database = stage.Game.Database;
        foreach (var level in database.levels)
        {
            if (database.LoadMapArt(level.map)?.life is { } life && life.Present())
                return (level.id, life);
        }
        return null;
    }

    IEnumerator<Wait> WavesPass(Vector2 herd)
    {
        stage.BuildAll(new Site(Site.Stones, "loop", 4, 8, Upgrades: 2).Row(4, step: 6, other: Site.Water));
        stage.TopSpeed();
        stage.Session.StartNextWave();
        stage.Zoom(herd, 3);
        // A wave is called before the loop and again after each shot, whether or not the last one
        // is beaten, so four are asked for in all.
        for (int shot = 1; shot <= WaveShots; shot++)
        {
            yield return stage.ShotAfter(4, $"leven-golf-{shot}");
            stage.Session.StartNextWave();
        }
    }

    IEnumerator<Wait> NightFalls(Vector2 herd)
    {
        var session = stage.Session;
        stage.Overview(1.4f);
        stage.Game.Life?.Climate.SkipTo(Evening);
        yield return stage.ShotAfter(3, "leven-avond");
        stage.Game.Life?.Climate.SkipTo(Night);
        yield return stage.ShotAfter(5, "leven-nacht");
        stage.Zoom(herd, 3);
        yield return stage.ShotAfter(1, "leven-nacht-dichtbij");

        // Called after the skip to night, so the king's shots are taken in the dark. He may be
        // gone again by the time of the report, which therefore says whether he is still there.
        session.SummonKing();
        stage.Overview(1.2f);
        yield return stage.ShotAfter(2.5f, "leven-baas");
        yield return stage.ShotAfter(2, "leven-baas-later");
        string king = session.King is null ? "weg" : "op de kaart";
        stage.Report($"leven: tijd {session.Time:0} s, golf {session.WavesStarted}, koning {king}");
        yield return Wait.Seconds(1);
    }
}
