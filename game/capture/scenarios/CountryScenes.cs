/*
 * Drives five country levels as iterators that yield a Wait whenever the game must run on before
 * the next step. Each visit starts its level through Arrive, photographs sights and buildings,
 * then fights. Germany, Belgium and Luxembourg go on to the end of the session through PlayOut,
 * while Ireland and Spain stop after Skirmish with the battle still open. Helpers that return a
 * Wait move the camera at the moment they are called; those that return an iterator do nothing
 * until Wait.For runs them. Everything works on the one shared stage, so the visits must follow
 * each other.
 */
using Tolvane.Core.Session;
using Tolvane.Engine.App;
using Tolvane.Game.Host;

namespace Tolvane.Game.Capture.Scenarios;

/// <summary>A visit to each country: its sights first, then a battle.</summary>
sealed class CountryScenes(Stage stage)
{
    /// <summary>A wave is worth a picture with more trolls than this.</summary>
    const int Crowd = 7;

    GameBootstrap Game => stage.Game;
    /// <summary>
    /// Looked up through the stage on each use, so after Arrive the helpers work on the newly
    /// started level and not on the previous one.
    /// </summary>
    LevelSession Session => stage.Session;
    string Mood => stage.Services.MusicPlayer.AtWar ? "oorlog" : "rust";
    int LivingTrolls => Session.Enemies.Count(troll => troll.Alive);

    public IEnumerator<Wait> Germany()
    {
        yield return Arrive("duitsland", coins: 80000, settle: 0.6f);
        yield return Wait.Frame;
        yield return Wait.For(LootPage("duitsland-braadworsten"));

        // The runner is put 0.3 before the end of the road and the game moves on 0.5, so on a road
        // of 40 it starts at 39.7 and has hardly any way left before it escapes.
        var road = Session.Map.Route("loop");
        Session.SpawnTroll("renner", road.Id, road.Length - 0.3f);
        Session.Advance(0.5f);
        stage.Zoom(road.End - new Vector2(1.5f, 0), 3);
        yield return stage.ShotAfter(0.35f, "duitsland-ontsnapt");
        stage.Report($"muziek bij de start: {Mood}");

        // A building that the map lacks comes back as null, and its picture is then skipped while
        // the visit goes on.
        var (brewery, pub) = (First("brauhaus"), First("kneipe"));
        if (brewery is not null)
            yield return Buy(brewery, "duitsland-brauhaus");
        if (pub is not null)
            yield return Visit(pub, 3, "duitsland-kneipe");

        yield return Wait.For(Battle(Defences.Germany));
        stage.Report($"muziek tijdens de wave: {Mood}");
        // Three seconds pass under pause before the mood is read, so the report tells what the
        // music settled on and not what it played at the moment of pausing. The second toggle
        // undoes the first, so PlayOut begins with the game running.
        Game.TogglePause();
        yield return Wait.Seconds(3);
        stage.Report($"muziek in de pauze: {Mood}");
        Game.TogglePause();
        yield return Wait.For(PlayOut("Duitsland"));
    }

    public IEnumerator<Wait> Belgium()
    {
        yield return Arrive("belgie", coins: 80000, settle: 0.6f);
        if (First("chocolatier") is { } shop)
            yield return Buy(shop, "belgie-chocolatier");
        if (First("belfort") is { } belfry)
            yield return Visit(belfry, 2.6f, "belgie-belfort");
        yield return Wait.For(Battle(Defences.Belgium));
        yield return Wait.For(PlayOut("België"));
    }

    public IEnumerator<Wait> Luxembourg()
    {
        yield return Arrive("luxemburg", coins: 80000, settle: 0.6f);
        if (First("wijngaard_lu") is { } vineyard)
            yield return Buy(vineyard, "luxemburg-wijngaard");

        stage.Overview();
        Game.ChooseTower(Site.Beer);
        yield return stage.ShotAfter(0.6f, "luxemburg-bierwagen-plekken");
        Game.ChooseTower(Site.Beer);

        stage.BuildAll(Defences.Luxembourg);
        // The point is worked out from the start distance of the first tunnel on the road. First
        // throws on a road without tunnels, so this visit needs a level that has one.
        var tunnelMouth = stage.PointOn("loop", Session.Map.Route("loop").Tunnels.First().Start);
        Session.StartNextWave();
        // The camera waits at the overview until a troll is underground; the end of the session
        // also ends the wait, so a lost battle cannot hold it up.
        yield return stage.Until(() => Session.IsOver || Session.Enemies.Any(troll => troll.Underground), within: 120);
        stage.Zoom(tunnelMouth, 2.4f);
        yield return stage.ShotAfter(1.2f, "luxemburg-tunnel");
        stage.Overview();
        yield return stage.ShotAfter(0.4f, "luxemburg-wave");
        yield return Wait.For(PlayOut("Luxemburg"));
    }

    public IEnumerator<Wait> Ireland()
    {
        yield return Arrive("ierland", coins: 20000, settle: 1);
        // The pattern takes the first crossing and fails on an empty list, which skips the
        // picture. Spain takes the last one instead: of crossings A, B and C, Ireland shows A and
        // Spain shows C.
        if (Session.Map.Data.crossings is [var bridge, ..])
            yield return Sight(bridge.x, bridge.y, 3, "ierland-athlone");
        // These are fixed points in the world of this map, so they have to move along when the map
        // is redrawn. The second coast picture keeps the same camera and only lets 0.7 more pass.
        yield return Sight(-7.5f, -1.8f, 3.5f, "ierland-kust-1");
        yield return stage.ShotAfter(0.7f, "ierland-kust-2");
        yield return Wait.For(Skirmish("Ierland"));
    }

    public IEnumerator<Wait> Spain()
    {
        yield return Arrive("spanje", coins: 20000, settle: 1);
        if (Session.Map.Data.crossings is [.., var bridge])
        {
            yield return Sight(bridge.x, bridge.y, 3, "spanje-guadalquivir");
            yield return Sight(bridge.x, bridge.y, 7, "spanje-brug");
        }
        yield return Sight(-4.2f, 3.6f, 3, "spanje-castilla");
        yield return Sight(4, -8.5f, 3, "spanje-zuidoost");
        yield return Sight(13.6f, 9.4f, 3, "spanje-pyreneeen");
        yield return Wait.For(TowerInTheWoods());
        yield return Wait.For(Skirmish("Spanje"));
    }

    /// <summary>
    /// The level must be started before the overview is set, because the camera is to frame the new
    /// map. The id also names the picture: "spanje" gives "spanje-start".
    /// </summary>
    Wait Arrive(string levelId, int coins, float settle)
    {
        stage.Start(coins, levelId);
        stage.Overview();
        return stage.ShotAfter(settle, $"{levelId}-start");
    }

    MapObject? First(string id) => Session.MapObjects.FirstOrDefault(thing => thing.Def.id == id);

    Wait Buy(MapObject building, string scene)
    {
        // Bought at once, before the returned Wait is yielded, so the 0.5 of waiting shows the
        // building after the purchase.
        Session.BuyMapObject(building);
        return Visit(building, 3, scene, after: 0.5f);
    }

    Wait Visit(MapObject building, float zoom, string scene, float after = 0.4f)
    {
        stage.Zoom(building.Position, zoom, lift: 0.8f);
        return stage.ShotAfter(after, scene);
    }

    Wait Sight(float x, float y, float zoom, string scene)
    {
        stage.Zoom(new Vector2(x, y), zoom);
        return stage.ShotAfter(0.8f, scene);
    }

    /// <summary>The tutorial's page on what the trolls are after in this country.</summary>
    IEnumerator<Wait> LootPage(string scene)
    {
        var guide = stage.Hud.Tutorial;
        guide.Open();
        for (int step = 0; step < guide.StepCount; step++)
        {
            guide.ShowStep(step);
            // The loot page is recognised by its title, so ShowStep has to come first. The space
            // counts: "Je kaas" matches and "Jeep" does not. Without a match no picture is taken
            // and the guide is simply closed.
            if (!guide.CurrentTitle.StartsWith("Je ", StringComparison.Ordinal))
                continue;

            yield return stage.ShotAfter(0.5f, scene);
            break;
        }
        guide.Close();
    }

    IEnumerator<Wait> TowerInTheWoods()
    {
        // Of the trees where a stone tower may stand, this takes the one with the most stamps
        // under the tower's footprint; with counts 2, 5 and 5 the first 5 wins. DefaultIfEmpty
        // supplies a null tree with count 0, as MaxBy would throw on an empty list of tuples.
        var (tree, felled) = Session.MapObjects
            .Where(thing => thing is { IsStamp: true, HoldsLand: true, Def.kind: "tree" })
            .Where(thing => Session.CheckPlacement(Site.Stones, thing.Position).LocationOk)
            .Select(thing => (Tree: thing, Felled: TreesUnderTower(thing.Position)))
            .DefaultIfEmpty().MaxBy(spot => spot.Felled);
        // Zero also covers the case without any candidate, so past this point the tree is not
        // null.
        if (felled == 0)
            yield break;

        Game.SelectObject(tree);
        stage.CloseUp(tree.Position, 3.2f);
        yield return stage.ShotAfter(0.8f, "spanje-boom-kiezen");
        Game.ShowGhost(Site.Stones, tree.Position);
        yield return stage.ShotAfter(0.6f, "spanje-bouwen-in-bos");

        // The clearing cost and the coins are read before Build, which spends the coins and fells
        // the trees. The total is the difference: 20000 before and 19600 after is reported as 400.
        int clearing = Session.CheckPlacement(Site.Stones, tree.Position).ClearCost, before = Session.Coins;
        Game.CancelBuild();
        Session.Build(Site.Stones, tree.Position);
        yield return stage.ShotAfter(1.5f, "spanje-gekapt");
        string total = $"samen met de toren {before - Session.Coins} (boom alleen: {tree.ClearCost})";
        stage.Report($"Spanje: toren in het bos, {felled} bomen gekapt voor {clearing} munten, {total}");
    }

    int TreesUnderTower(Vector2 point)
    {
        var stamps = new List<MapObject>();
        // StampsUnder fills the list that it is handed. The radius is that of the stone tower, so
        // the count holds for that tower only, and the content must be loaded, which Arrive sees
        // to.
        Session.StampsUnder(point, Game.Content!.Tower(Site.Stones).footprintRadius, stamps);
        return stamps.Count;
    }

    IEnumerator<Wait> Battle(Site[] defence)
    {
        stage.BuildAll(defence);
        Session.StartNextWave();
        // More than Crowd means that the eighth enemy ends the wait. The session's end or the
        // limit of 60 does so too, and the picture is taken in each case.
        yield return stage.Until(() => Session.IsOver || Session.Enemies.Count > Crowd, within: 60);
        yield return Wait.Seconds(3);
        stage.Overview();
        yield return stage.ShotAfter(0.4f, $"{Game.LevelId}-wave");
    }

    IEnumerator<Wait> PlayOut(string country)
    {
        yield return stage.Fast(() => Session.IsOver);
        // Read only once the session is over; every state other than Victory is named "verloren".
        yield return stage.ShotAfter(1.2f, $"{Game.LevelId}-{(Session.State == SessionState.Victory ? "gewonnen" : "verloren")}");
        stage.Report($"{country}: {Session.State} bij wave {Session.WavesStarted}, {Session.Leaked} ontsnapt");
    }

    IEnumerator<Wait> Skirmish(string country)
    {
        stage.BuildAll(Defences.Outpost);
        Session.StartNextWave();
        // Unlike Battle, this counts living trolls only, so the fallen do not make a thin wave
        // look like a crowd.
        yield return stage.Until(() => Session.IsOver || LivingTrolls > Crowd, within: 60);
        stage.Overview();
        yield return stage.ShotAfter(1.5f, $"{Game.LevelId}-wave");
        stage.Report($"{country}: {Session.State} bij wave {Session.WavesStarted}, {LivingTrolls} trollen op de kaart");
        yield return Wait.Seconds(1);
    }
}
