/*
 * Goes through the levels whose map art has life present and photographs each under several skies.
 * `AllSkies` picks the levels; `Skies` starts one, fills its routes through `SendTrolls`, then
 * sets hour and weather before each call of `Shots`. The session must be started before the trolls
 * are sent, since `SendTrolls` and `Shots` work on the stage's current session.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Life;
using Tolvane.Engine.App;

namespace Tolvane.Game.Capture.Scenarios;

/// <summary>Every map by day, by night and in its thickest fog and heaviest fall, with trolls on every route to be seen through it.</summary>
sealed class SkyScenes(Stage stage)
{
    const float Night = 23, CloseZoom = 3;

    static readonly string[] Walkers = ["trolletje", "geweertrol", "bonkig", "renner", "geitrijder", "bazookatrol"];

    public IEnumerator<Wait> AllSkies()
    {
        foreach (var level in stage.Game.Database.levels)
        {
            if (stage.Game.Database.LoadMapArt(level.map)?.life is { } life && life.Present())
                yield return Wait.For(Skies(level.id, life));
        }
    }

    IEnumerator<Wait> Skies(string levelId, MapLifeData life)
    {
        var session = stage.Start(coins: 20000, levelId);
        stage.Game.IgnoreInput = true;
        SendTrolls();
        stage.Game.Refresh(0.5f);
        var climate = stage.Game.Life!.Climate;

        yield return Wait.For(Shots($"{levelId}-dag"));
        climate.SkipTo(Night);
        yield return Wait.For(Shots($"{levelId}-nacht"));

        // The worst of each kind: what hangs in the air, and what falls through it.
        var foggiest = life.weatherPresets.MaxBy(preset => preset.state.fog * 0.7f + preset.state.sandstorm * 0.6f);
        var wettest = life.weatherPresets.MaxBy(preset => preset.state.rain + preset.state.snow + preset.state.hail + preset.state.fog);
        // Without presets both picks are null and `OfType` drops them; when one preset wins both,
        // `Distinct` keeps it from being shot twice.
        foreach (var preset in new[] { foggiest, wettest }.OfType<LifePresetData>().Distinct())
        {
            climate.ChangeWeather(preset.id, blend: 0);
            // The round before ended at night, so the hour is set back for each preset.
            climate.SkipTo(12);
            yield return Wait.For(Shots($"{levelId}-{preset.id}"));
            climate.SkipTo(Night);
            yield return Wait.For(Shots($"{levelId}-{preset.id}-nacht", whole: false));
        }
        stage.Report($"lucht van {levelId}: mist {foggiest?.id}, neerslag {wettest?.id}, {session.Enemies.Count(troll => troll.Alive)} trollen");
    }

    void SendTrolls()
    {
        var session = stage.Session;
        foreach (var (r, route) in session.Map.Routes.Index())
        {
            // The kind counter starts at the route's index, so neighbouring routes do not open
            // with the same walker: route 0 begins with "trolletje", route 1 with "geweertrol". A
            // route of length 20 is filled up to 12, with trolls at 1.5, 3.7, 5.9, 8.1 and 10.3.
            for (float distance = 1.5f, i = r; distance < 0.6f * route.Length; distance += 2.2f, i++)
            {
                string kind = route.Kind switch
                {
                    MoveKind.Water => i % 2 == 0 ? "vlot-klein" : "vlot-groot",
                    MoveKind.Air => "dronetrol",
                    _ => Walkers[(int)i % Walkers.Length],
                };
                session.SpawnTroll(kind, route.Id, distance);
            }
        }
    }

    /// <summary>The whole map, then close by the troll nearest the middle.</summary>
    IEnumerator<Wait> Shots(string scene, bool whole = true)
    {
        if (whole)
        {
            stage.Overview();
            yield return stage.ShotAfter(1.2f, scene);
        }
        // Nearness is measured from the origin of the map's coordinates. With no troll alive, the
        // close shot is left out.
        if (stage.Session.Enemies.Where(troll => troll.Alive).MinBy(troll => troll.Position.LengthSquared()) is { } near)
        {
            stage.CloseUp(near.Position, CloseZoom);
            yield return stage.ShotAfter(0.3f, $"{scene}-dichtbij");
        }
    }
}
