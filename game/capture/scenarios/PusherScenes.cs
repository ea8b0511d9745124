/*
 * Two scenarios play a battle on the stage and photograph it at chosen moments, each as an
 * iterator of waits that its caller steps through. Both start a session with 20000 coins, shoot
 * the tower while it is still being placed, cancel that, and only then build the real one. Further
 * shots follow once a condition on the session holds. The mill's place is searched for on the
 * running session's map. A scene ends early, keeping the shots it has, when a build fails or what
 * it wants to show is not there.
 */
using Tolvane.Core.Content;
using Tolvane.Engine.App;
using Tolvane.Game.Host;

namespace Tolvane.Game.Capture.Scenarios;

/// <summary>The towers that send trolls back the way they came: the rainbowers and the windmill.</summary>
sealed class PusherScenes(Stage stage)
{
    /// <summary>
    /// Signed distances across the lane, tried in this order: both near sides before the two
    /// farther ones.
    /// </summary>
    static readonly float[] BesideLane = [-0.6f, 0.6f, -1, 1];

    GameBootstrap Game => stage.Game;

    public IEnumerator<Wait> Rainbowers()
    {
        var session = stage.Start(coins: 20000);
        var road = session.Map.Route("loop");
        Game.HoverAt(Site.Runners, road.Sample(0.62f * road.Length));
        stage.Zoom(road.Sample(0.5f * road.Length), 1.4f);
        yield return stage.ShotAfter(0.5f, "rainbowers-plaatsen");
        Game.CancelBuild();
        if (stage.Build(new(Site.Runners, road.Id, 0.6f * road.Length, 0.75f * road.Length, Upgrades: 1)) is not { } tower)
            yield break;

        stage.Zoom(tower.Position, 2.8f, lift: 0.5f);
        session.StartNextWave();
        // The end of the battle also ends the wait, so the shot below is taken whether or not a
        // troll was pushed far enough.
        yield return stage.Until(
            () => session.IsOver || session.Enemies.Any(troll => troll is { PushedBy.Count: > 0, Knockback: > 0.3f }), within: 120);
        yield return stage.ShotAfter(0.05f, "rainbowers-duwen");

        session.StartNextWave();
        session.Advance(12);
        stage.UpgradeTo(tower, Site.Top);
        yield return stage.Until(() => session.IsOver || session.Runners.Count > 0, within: 120);
        // The wait above also ends when the battle does, so there may be no runner; the rest of
        // the scene needs one.
        if (session.Runners is not [var runner, ..])
            yield break;

        session.Advance(0.6f);
        stage.Zoom(runner.Position, 2.6f, lift: 0.5f);
        yield return stage.ShotAfter(0.2f, "renner-rent");
        // A runner who dies before he pushes ends the wait too; the shots then show the place
        // where he was last.
        yield return stage.Until(() => !runner.Alive || runner.Pushing, within: 20);
        session.Advance(0.3f);
        stage.Zoom(runner.Position, 2.6f, lift: 0.5f);
        yield return stage.ShotAfter(0.2f, "renner-duwt");

        Game.Select(tower);
        yield return stage.ShotAfter(0.4f, "rainbowers-focus");
        if (session.MapObjects.FirstOrDefault(thing => thing.Def.CanBuy) is not { } forSale)
            yield break;

        Game.SelectObject(forSale);
        yield return stage.ShotAfter(0.4f, "molen-geen-focus");
    }

    /// <param name="firstZoom">Alone, the scene also shows the mill as most players see it; the tour keeps its own shots.</param>
    public IEnumerator<Wait> Windmill(bool firstZoom = false)
    {
        var session = stage.Start(coins: 20000);
        if (WaterSpotUnderLane() is not var (spot, lane, along))
            yield break;

        Game.HoverAt(Site.Mill, spot);
        stage.Zoom(spot, 2.4f, lift: 0.8f);
        yield return stage.ShotAfter(0.5f, "windmolen-plaatsen");
        Game.CancelBuild();
        if (session.Build(Site.Mill, spot) is not { } mill)
            yield break;

        // The trolls start 4 before the mill's place on the lane, but not before its beginning: a
        // place at 10 gives 6, one at 3 gives 0 instead of -1.
        float upwind = Math.Max(0, along - 4);
        var blown = session.SpawnTroll("dronetrol", lane, upwind);
        yield return stage.Until(() => !blown.Alive || blown.Knockback > 1, within: 30);
        yield return stage.ShotAfter(0.15f, "windmolen-blaast");

        stage.UpgradeTo(mill, Site.Top);
        var struck = session.SpawnTroll("dronetrol", lane, upwind);
        yield return stage.Until(() => !struck.Alive || struck.SailsHitBy.Count > 0, within: 40);
        yield return stage.ShotAfter(0.1f, "windmolen-wieken");
        if (!firstZoom)
            yield break;

        // As most players see it: the stars of its level, and its gusts, at the first zoom.
        stage.Zoom(spot, 1);
        var last = session.SpawnTroll("dronetrol", lane, upwind);
        yield return stage.Until(() => !last.Alive || last.Knockback > 1, within: 30);
        yield return stage.ShotAfter(0.12f, "windmolen-ware-grootte");
    }

    (Vector2 Spot, string Lane, float Along)? WaterSpotUnderLane()
    {
        // Reads the session already on the stage, so the level must have been started before this
        // is called.
        var session = stage.Session;
        foreach (var lane in session.Map.Routes.Where(route => route.Kind == MoveKind.Air))
        {
            // Stays 3 away from both ends of the lane, so a lane of length 6 or less offers no
            // place. The first place that fits wins.
            for (float along = 3; along < lane.Length - 3; along += 0.5f)
            {
                var point = lane.Sample(along, out var heading);
                foreach (float aside in BesideLane)
                {
                    // (-Y, X) is the heading turned a quarter. With heading (1, 0) and aside -0.6,
                    // the spot lies 0.6 below the point on the lane.
                    var spot = point + new Vector2(-heading.Y, heading.X) * aside;
                    if (session.Map.IsWater(spot) && session.CheckPlacement(Site.Mill, spot).LocationOk)
                        return (spot, lane.Id, along);
                }
            }
        }
        stage.Warn("geen plek in het water onder een droneroute voor de windmolen");
        return null;
    }
}
