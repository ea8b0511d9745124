/*
 * Stages the beer wagon at each upgrade level on one road and shoots its stages in turn: the
 * sausage, the drunken troll, then the tank hunting, patrolling and meeting a boss. Bierwagen
 * starts the level, builds the four wagons and hands them to the other routines, which share its
 * session. ClearField removes trolls left over from an earlier scene. The tank scenes depend on
 * their order, since its orders and position carry over from one to the next.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Session;
using Tolvane.Engine.App;
using Tolvane.Game.Host;

namespace Tolvane.Game.Capture.Scenarios;

/// <summary>The beer wagon at its four levels, from the grill to the tank.</summary>
sealed class BeerWagonScenes(Stage stage)
{
    const string Road = "loop";
    const float Lift = 0.8f;

    GameBootstrap Game => stage.Game;
    LevelSession Session => stage.Session;

    public IEnumerator<Wait> Bierwagen()
    {
        stage.Start(coins: 50000, "duitsland");
        if (!Session.TryFindSpotNear(Site.Beer, Road, 6, 10, out var spot))
        {
            stage.Warn("geen plek naast de weg voor de bierwagen");
            yield break;
        }

        Game.HoverAt(Site.Beer, spot);
        stage.Zoom(spot, 2, Lift);
        yield return stage.ShotAfter(0.5f, "bierwagen-plaatsen");
        Game.CancelBuild();

        // The place in the row becomes the upgrade level, 0 to 3. The stretches are 4.5 long and 5
        // apart (5 to 9.5, 10 to 14.5 and so on), so they do not overlap.
        var row = new Site(Site.Beer, Road, 5, 9.5f).Row(Site.Top + 1, step: 5).Select((site, level) => site with { Upgrades = level });
        // BuildAll leaves out sites without room, which would shift the levels. Matching exactly
        // four towers rules that out.
        if (stage.BuildAll(row) is not [var grill, var tap, var third, var top])
            yield break;

        stage.Zoom((tap.Position + third.Position) / 2, 1.7f, Lift);
        yield return stage.ShotAfter(0.6f, "bierwagen-niveaus");
        yield return Wait.For(Sausage(grill));
        yield return Wait.For(Brawl(tap));

        ClearField();
        // The remaining scenes read and set the tank's own state, so they need a tower that has
        // one.
        if (top.Tank is not { } tank)
            yield break;

        Game.Select(top);
        yield return Portrait(top, after: 0.6f, "tank-thuis");
        yield return Wait.For(Hunt(top, tank));
        yield return Wait.For(Patrol(top, tank));
        yield return Wait.For(BossFight(top, tank));
    }

    IEnumerator<Wait> Sausage(Tower grill)
    {
        Spawn("trolletje", grill.BesideDistance - 3.5f);
        yield return stage.Until(() => Session.Projectiles.Any(IsSausageInFlight), within: 15);
        yield return Portrait(grill, after: 0.05f, "bierwagen-braadworst");

        // Waits until the sausage is more than 0.8 from where it was thrown, so that the picture
        // shows it on its way.
        static bool IsSausageInFlight(Projectile shot) => shot.Kind == "braadworst" && Vector2.Distance(shot.Position, shot.Origin) > 0.8f;
    }

    IEnumerator<Wait> Brawl(Tower tap)
    {
        ClearField();
        var tough = Spawn("bonkig", tap.BesideDistance - 2.5f);
        // Starts 2.5 behind the tough one, so that someone is coming up when that one gets drunk.
        var behind = Spawn("trolletje", tap.BesideDistance - 5);
        // A troll that dies first would never get drunk, so its death ends the wait too.
        yield return stage.Until(() => tough.Drunk || !tough.Alive, within: 15);
        Session.Advance(0.6f);
        stage.CloseUp(tough.Position, 3);
        yield return stage.ShotAfter(0.4f, "bierwagen-dronken");

        // Ends when the follower is down or the drunkenness is over; the report below tells which
        // trolls are still standing.
        yield return stage.Until(() => !behind.Alive || !tough.Drunk, within: 15);
        stage.CloseUp(tough.Position, 3);
        yield return stage.ShotAfter(0.15f, "bierwagen-vechtpartij");
        stage.Report($"dronken trol: achterste neergeslagen {!behind.Alive}, zelf nog op de been {tough.Alive}");
    }

    IEnumerator<Wait> Hunt(Tower tower, TankState tank)
    {
        // Ahead of the tower by 6, but at least 2 short of the road's end: on a road of 30 with
        // the tower at 26 it starts at 28, not 32.
        var front = Spawn("bonkig", Math.Min(Session.Map.Route(Road).Length - 2, tower.BesideDistance + 6));
        // Enough hit points to last the chase; setting both values keeps its health full.
        front.Hp = front.MaxHp = 3000;
        // A second, nearer troll behind the tower, so the report can show whether the tank goes
        // for the front one.
        Spawn("trolletje", tower.BesideDistance - 3);
        Session.SetTankOrder(tower, TankOrder.Hunt);
        yield return stage.Until(() => (tank.Prey == front && Gap() < 1.5f) || !front.Alive, within: 12);
        yield return Portrait(tower, after: 0.3f, "tank-jagen");
        stage.Report($"tank jaagt: achter de voorste trol aan {tank.Prey == front}, afstand {Gap():0.0}");

        // Both distances run along the road, and the tank may be on either side of the troll.
        float Gap() => Math.Abs(tank.Distance - front.Distance);
    }

    IEnumerator<Wait> Patrol(Tower tower, TankState tank)
    {
        ClearField();
        Session.SetPatrol(tower, true);
        yield return stage.Until(() => tank is { OnRoad: >= 1, Driving: true }, within: 10);
        Session.Advance(1.5f);
        yield return Portrait(tower, after: 0.3f, "tank-patrouille");

        Game.Deselect();
        // Five trolls at 3.1 to 3.9 behind the tank, 0.2 apart, so that one shot can catch
        // several.
        for (int i = 0; i < 5; i++)
            Spawn("trolletje", tank.Distance - 3.1f - 0.2f * i);
        // Leaves no cooldown to sit out, so the wait below is not spent on reloading.
        tank.CannonCooldown = 0;
        // A running daze timer is the sign that the shot has landed; the two pictures follow
        // shortly after.
        yield return stage.Until(() => Session.Enemies.Any(troll => troll.DazeTimer > 0), within: 10);
        stage.CloseUp(tower.Position, 2.6f);
        yield return stage.ShotAfter(0.16f, "tank-bierkanon");
        yield return stage.ShotAfter(0.3f, "tank-bierkanon-2");

        yield return stage.Until(() => Session.Enemies.Count == 0 || Session.Enemies.Any(troll => troll.Wander.Length() > 1), within: 6);
        yield return stage.ShotAfter(0.1f, "tank-verspreid");
    }

    IEnumerator<Wait> BossFight(Tower tower, TankState tank)
    {
        ClearField();
        var boss = Spawn("opperbergtrol", 0.5f);
        // The boss starts almost at the beginning of the road, so this wait gets the longest
        // limit, 40 game seconds.
        yield return stage.Until(() => tank.Foe is not null || !boss.Alive, within: 40);
        Session.Advance(1.5f);
        stage.Zoom(tower.Position, 2.4f, Lift);
        yield return stage.ShotAfter(0.5f, "tank-gevecht");
        stage.Report($"tank tegen baas: tank {tank.Hp:0}/{tank.MaxHp:0}, baas {boss.Hp:0}/{boss.MaxHp:0}");
        // The fight can cost the tower; without it there is no damaged tank to show.
        if (!Session.Towers.Contains(tower))
            yield break;

        Session.SetTankOrder(tower, TankOrder.Patrol);
        // Sets the damage by hand, at 7% of full health: 35 out of 500, say.
        tank.Hp = 0.07f * tank.MaxHp;
        yield return stage.ShotAfter(0.4f, "tank-bijna-kapot");
    }

    /// <summary>
    /// Distances are often counted back from a tower or tank and can fall below zero; those trolls
    /// start at the beginning of the road.
    /// </summary>
    Enemy Spawn(string kind, float distance) => Session.SpawnTroll(kind, Road, Math.Max(0, distance));

    /// <summary>
    /// Only marks the trolls as dead; the short advance lets the session deal with them before new
    /// ones are spawned.
    /// </summary>
    void ClearField()
    {
        foreach (var troll in Session.Enemies)
            troll.Alive = false;
        Session.Advance(0.1f);
    }

    /// <summary>
    /// Aims the camera right away and leaves the shot to the wait it returns, which the caller has
    /// to yield.
    /// </summary>
    Wait Portrait(Tower tower, float after, string scene)
    {
        stage.Zoom(tower.Position, 2.6f, Lift);
        return stage.ShotAfter(after, scene);
    }
}
