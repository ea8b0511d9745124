/*
 * Checks the shipped campaign in two ways: by comparing its tables with each other and with the
 * guide's text, and by playing real sessions on its levels. Most sessions come from Start, which
 * gives ample coins and a fixed seed, so that a failure can be repeated. Build then places a list
 * of defence sites in such a session, and a bot may play it to the end. Fortresses feeds both the
 * placement test and the test that those defences win.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Tolvane.Bench.Balance;
using Tolvane.Core.Content;
using Tolvane.Core.Profiles;
using Tolvane.Core.Session;
using Tolvane.Game.Capture;

namespace Tolvane.Tests.Content;

/// <summary>What the game's code and texts count on in the shipped content.</summary>
public class CampaignTests
{
    static readonly int[] Seeds = [PreviewCapture.Seed, 2, 3];

    /// <summary>The defences that the screenshot tour plays to the end.</summary>
    static readonly Dictionary<string, Site[]> Fortresses = new()
    {
        ["nederland"] = Defences.Fortress,
        ["duitsland"] = Defences.Germany,
        ["belgie"] = Defences.Belgium,
        ["luxemburg"] = Defences.Luxembourg,
    };

    /// <summary>
    /// Must stay below Fortresses: static fields are initialised in the order of the text, and this
    /// one reads it. A fortress added there becomes a scene here and a case of the winning test as
    /// well.
    /// </summary>
    static readonly (string Level, Site[] Sites)[] TourScenes =
    [
        .. Fortresses.Select(fortress => (fortress.Key, fortress.Value)),
        ("nederland", [.. Defences.Opening.Select(entry => entry.Site)]),
        ("nederland", Defences.TestMode),
        ("nederland", Defences.Noisy),
        ("nederland", Defences.AgainstKing("loop")),
        ("ierland", Defences.Outpost),
        ("spanje", Defences.Outpost),
        ("duitsland", [.. new Site(Site.Beer, "loop", 5, 9.5f).Row(4, step: 5)]),
    ];

    static GameContent Content => Shipped.Campaign.Content;

    public static TheoryData<string> FortifiedLevels => [.. Fortresses.Keys];

    [Fact]
    public void The_content_is_valid_and_all_of_it_can_be_reached()
    {
        var countries = Shipped.Campaign.Countries;
        var sent = Content.WaveSets.Values.SelectMany(set => set.waves).SelectMany(wave => wave.groups).Select(group => group.enemy);
        var scattered = Content.Levels.Values.SelectMany(level => level.mapObjects).Select(spawn => spawn.id);

        // In the checks below, Except leaves what is defined but not used, so a failure lists the
        // ids of, say, the enemies that no wave sends.
        Assert.Empty(Content.Validate(Shipped.Campaign.Map));
        Assert.Equal(Content.Levels.Keys, countries.SelectMany(country => country.levels));
        Assert.Empty(Content.Enemies.Keys.Except(sent));
        Assert.Empty(Content.MapObjects.Keys.Except(scattered));
        Assert.Empty(Content.Towers.Values.Select(tower => tower.country).Except(countries.Select(country => country.id)));
        // Each effect needs exactly one upgrade: a second one with the same effect makes the
        // sorted list too long.
        Assert.Equal(Enum.GetValues<UpgradeEffect>(), Content.Upgrades.Values.Select(upgrade => upgrade.effect).Order());

        // A new player's loadout is the first towers of a level's list: a tower further down is never met unless chosen.
        var offered = Content.Levels.Values.SelectMany(level => level.towers.Take(Profile.MaxLoadout));
        Assert.Empty(Content.Towers.Keys.Except(offered));
    }

    [Theory]
    [MemberData(nameof(Shipped.Levels), MemberType = typeof(Shipped))]
    public void Every_route_is_used_and_every_level_has_things_to_clear_and_to_buy(string level)
    {
        foreach (int seed in Seeds)
        {
            var session = Start(level, seed);
            var used = session.WaveSet.waves.SelectMany(wave => wave.groups).Select(group => group.route);

            // Only routes that no group takes are left over here; a route that a group names but
            // the map lacks would not show.
            Assert.Empty(session.Map.Routes.Select(route => route.Id).Except(used));
            Assert.Contains(session.MapObjects, mapObject => mapObject.Def.CanClear);
            Assert.All(session.Level.mapObjects, spawn =>
                Assert.InRange(session.MapObjects.Count(mapObject => mapObject.Def.id == spawn.id), spawn.min, spawn.max));
            Assert.Contains(session.MapObjects, mapObject => mapObject.Def.CanBuy);
        }
    }

    [Fact]
    public void The_tutorial_tells_the_truth()
    {
        Assert.Equal((1, 5), (Content.Economy.coinsPerSecond, Content.Enemy("vlot-groot").passengers));
        Assert.Equal(0.5f, Content.Tower("windmolen").levels[^1].specialDamage);
        // Sorted by kind, so the order in which the map lists its routes does not matter, but
        // their number per kind does.
        Assert.Equal(
            [MoveKind.Ground, MoveKind.Water, MoveKind.Air, MoveKind.Air],
            Shipped.Campaign.Map("nederland")!.Routes.Select(route => route.Kind).Order());
    }

    /// <summary>The guide's first lines count what ships: a tower, troll or country that is added is counted there too.</summary>
    [Fact]
    public void The_guide_counts_the_countries_towers_and_trolls_that_ship()
    {
        string[] words = ["no", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten", "eleven", "twelve"];
        // The words run from 0 to 12: 12 gives "twelve", 13 gives "13".
        string Counted(int count) => count < words.Length ? words[count] : count.ToString(CultureInfo.InvariantCulture);
        // The guide names one number of levels for all towers, so this fails as soon as two towers
        // differ in it.
        int towerLevels = Assert.Single(Content.Towers.Values.Select(tower => tower.levels.Length).Distinct());
        int trolls = Content.Enemies.Values.Count(troll => !troll.king);
        Assert.Single(Content.Enemies.Values, troll => troll.king);

        // Line breaks and runs of spaces become one space, so the guide's text may wrap anywhere
        // within the sentence.
        string guide = Regex.Replace(File.ReadAllText(Path.Combine(Repository.Root, "README.md")), @"\s+", " ");
        Assert.Contains(
            $"{Counted(Content.Levels.Count)} countries, {Counted(Content.Towers.Count)} towers of {Counted(towerLevels)} levels each, "
                + $"{Counted(trolls)} kinds of troll and their king",
            guide);
    }

    [Fact]
    public void Every_tower_of_the_tour_finds_a_spot()
    {
        // The query is lazy and runs once for Any and again for the message. Each run starts new
        // sessions, so towers from the first take no room in the second.
        var missed =
            from scene in TourScenes
            from site in Build(Start(scene.Level), scene.Sites)
            select $"{scene.Level}: {site}";

        Assert.False(missed.Any(), string.Join('\n', missed));
    }

    [Fact]
    public void A_windmill_fits_in_the_water_under_a_drone_lane()
    {
        var session = Start("nederland");
        // Tries points half a unit apart, on both sides of the lane, at right angles to its
        // heading. With a length of 20 the steps are 6 to 33, so 3 to 16.5 along the lane, which
        // leaves out both ends. A lane shorter than 6 would give Range a negative count, and that
        // throws.
        var spots =
            from lane in session.Map.Routes.Where(route => route.Kind == MoveKind.Air)
            from step in Enumerable.Range(6, (int)(2 * lane.Length) - 12)
            from aside in new[] { -0.6f, 0.6f, -1, 1 }
            select lane.Sample(step / 2f, out var heading) + new Vector2(-heading.Y, heading.X) * aside;

        Assert.Contains(spots, spot => session.Map.IsWater(spot) && session.CheckPlacement("windmolen", spot).Ok);
    }

    [Fact]
    public void Spain_has_a_forest_to_build_in()
    {
        var session = Start("spanje");

        Assert.Contains(session.MapObjects, tree =>
            tree is { HoldsLand: true, Def.kind: "tree" } && session.CheckPlacement(Site.Stones, tree.Position).Ok);
    }

    [Fact]
    public void Unopposed_trolls_reach_the_tunnel_of_Luxembourg_in_time()
    {
        // Nothing is built, so no tower slows or stops the first wave.
        var session = Start("luxemburg");
        session.StartNextWave();

        session.Advance(60);

        Assert.Contains(session.Events, happening => happening.Type == SimEventType.EnemyUnderground);
    }

    [Theory]
    [MemberData(nameof(FortifiedLevels))]
    public void The_fortresses_of_the_tour_win(string level)
    {
        foreach (int seed in Seeds)
        {
            var session = Start(level, seed);
            // Sites without room are not reported here. The test of the tour's spots does that,
            // but with the default seed only; with the others a missing tower shows just in the
            // outcome.
            Build(session, Fortresses[level]);

            var outcome = new Bot(session, Content).Play();

            Assert.True(outcome.Won, $"Seed {seed}: {outcome}");
        }
    }

    [Fact]
    public void A_newcomer_wins_the_first_level_with_the_free_towers()
    {
        var level = Content.Level("nederland");
        var free = level.WithTowers(level.towers.Where(id => Content.Tower(id).unlockCost < 1));

        // Goes round Start on purpose of the coins: the level keeps its own starting sum instead
        // of 80000.
        Assert.True(new PlainBot(Shipped.Campaign.Start(free, seed: 11), Content).Play().Won);
    }

    /// <summary>Builds the towers at their top level and returns the sites that had no room.</summary>
    static List<Site> Build(LevelSession session, Site[] sites)
    {
        // Sites are filled in the order given, and each search meets the towers that already
        // stand, so a new order can change which sites are missed.
        var missed = new List<Site>();
        foreach (var site in sites)
        {
            if (session.TryFindSpotNear(site.Tower, site.Route, site.From, site.To, out var spot))
                session.UpgradeMax(session.Build(site.Tower, spot));
            else
                missed.Add(site);
        }

        return missed;
    }

    /// <summary>
    /// Replaces the level's own starting coins, so a test that starts here says nothing about
    /// whether a player could afford the defence.
    /// </summary>
    static LevelSession Start(string level, int seed = PreviewCapture.Seed) =>
        Shipped.Campaign.Start(Content.Level(level).WithStartCoins(80000), seed);
}
