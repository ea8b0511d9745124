/*
 * Puts trolls straight onto the routes at chosen distances, without building towers or calling
 * waves, and photographs them. `TrollParade` lines up the kinds in two groups on one road and adds
 * rafts and drones on their own routes; `GoatRiders` fills a road of another level with one kind.
 * Both refresh the game after spawning, before the first shot.
 */
using Tolvane.Engine.App;

namespace Tolvane.Game.Capture.Scenarios;

/// <summary>The trolls on show, with no tower to disturb them.</summary>
sealed class TrollScenes(Stage stage)
{
    static readonly string[] Walkers =
        ["trolletje", "geweertrol", "raketwerpertrol", "bazookatrol", "bonkig", "renner", "geitrijder", "opperbergtrol"];

    /// <summary>Comes once, as in every wave that brings him: a second king would be announced and shown twice.</summary>
    const string King = "trollenkoning";

    public IEnumerator<Wait> TrollParade()
    {
        var session = stage.Start(coins: 2000);
        // Each walker comes twice: a loose row from 0.6 to 5.85 and a tight one from 12 to 14.45.
        // The camera distances 3 and 13.2 below aim at these rows, so they must move along with
        // them.
        foreach (var (i, kind) in Walkers.Index())
        {
            session.SpawnTroll(kind, "loop", 0.75f * i + 0.6f);
            session.SpawnTroll(kind, "loop", 0.35f * i + 12);
        }
        // One step beyond the last walker of the loose row: 0.75 * 8 + 0.6 = 6.6.
        session.SpawnTroll(King, "loop", 0.75f * Walkers.Length + 0.6f);
        session.SpawnTroll("vlot-klein", "vlot", 17);
        session.SpawnTroll("vlot-groot", "vlot", 19);
        session.SpawnTroll("dronetrol", "drone1", 20);
        session.SpawnTroll("dronetrol", "drone2", 20);
        stage.Game.Refresh(0.5f);

        foreach (var (distance, view) in new[] { (3, "zijkant"), (13.2f, "achterkant") })
        {
            stage.Zoom(stage.PointOn("loop", distance), 2.8f, lift: 0.5f);
            yield return stage.ShotAfter(0.5f, $"trollen-{view}");
            yield return stage.ShotAfter(0.25f, $"trollen-{view}-2");
        }
        stage.Overview(1.6f);
        yield return stage.ShotAfter(0.4f, "trollen-overzicht");
    }

    public IEnumerator<Wait> GoatRiders()
    {
        var session = stage.Start(coins: 2000, "belgie");
        var road = session.Map.Route("loop2");
        // Riders stand 1.6 apart and keep 2 away from both ends; a road of length 4 or less would
        // stay empty.
        for (float distance = 2; distance < road.Length - 2; distance += 1.6f)
            session.SpawnTroll("geitrijder", road.Id, distance);
        stage.Game.Refresh(0.3f);

        var middle = road.Sample(0.45f * road.Length);
        stage.Zoom(middle, 2.2f);
        yield return stage.ShotAfter(0.5f, "geitenruiters");
        yield return stage.ShotAfter(0.2f, "geitenruiters-2");
        stage.Zoom(middle, 4.5f);
        yield return stage.ShotAfter(0.3f, "geitenruiter-dichtbij");

        // The scenarios that follow play whichever level was started last.
        stage.Start(coins: 2000, "nederland");
    }
}
