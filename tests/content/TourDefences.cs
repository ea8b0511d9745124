/*
 * Keeps the towers of a screenshot tour as data and puts them into a session. Row and Pairs turn a
 * count and a spacing into building sites when the class is initialised; Fortresses and Outpost
 * collect those sites, and Scenes joins them with hand-placed groups into one list of levels and
 * sites. Build takes a series of sites, in order, and places the towers in the session it is
 * given.
 */
using Tolvane.Core.Session;

namespace Tolvane.Tests.Content;

/// <summary>The towers that the screenshot tour builds, scene by scene, each as a level and its building sites in order.</summary>
static class TourDefences
{
    /// <summary>
    /// These ids reach the session as they stand. The swap in the first fortress compares them too:
    /// its second series starts at 1 with a fire engine, where the first starts at 2 with a stone
    /// thrower.
    /// </summary>
    const string Stones = "stenengooiers", Hose = "brandweerwagen", AntiAir = "droneafweer", Dixi = "dixigooier";
    const string Waffles = "stroopwafelgooier", Beer = "bierwagen", Parade = "rainbowers", Mill = "windmolen";

    /// <summary>The defences that the tour plays to the end.</summary>
    public static readonly Dictionary<string, Site[]> Fortresses = new()
    {
        ["nederland"] =
        [
            .. Pairs("loop", 8, 2, 5, every: 3), new(Hose, "vlot", 16, 21), new(Stones, "vlot", 23, 29), new(Stones, "vlot", 29, 34),
            .. Row(AntiAir, "drone1", 2, 18, 24, every: 8), .. Row(AntiAir, "drone2", 2, 18, 24, every: 8),
            new(Dixi, "loop", 14, 20), new(Dixi, "loop", 3, 10),
            .. Pairs("loop", 8, 1, 4.5f, every: 3.2f).Select(site => site with { Tower = site.Tower == Hose ? Stones : Hose }),
            .. Row(Dixi, "vlot", 4, 15, 20, every: 5),
        ],
        ["duitsland"] =
        [
            .. Pairs("loop", 6, 2, 6, every: 5), .. Pairs("loop2", 6, 2, 6, every: 5),
            .. Row(Stones, "vlot", 2, 16, 21, every: 6), .. Row(Stones, "vlot2", 2, 16, 21, every: 6),
            .. Row(AntiAir, "drone1", 2, 12, 20, every: 12), .. Row(AntiAir, "drone2", 2, 12, 20, every: 12),
            .. Row(AntiAir, "drone3", 2, 12, 20, every: 12), .. Row(Dixi, "loop2", 3, 30, 38, every: 10),
        ],
        ["belgie"] =
        [
            .. Pairs("loop", 6, 5, 9, every: 6), .. Pairs("loop2", 6, 5, 9, every: 6), .. Row(Stones, "vlot", 3, 12, 18, every: 8),
            .. Row(AntiAir, "drone1", 3, 12, 20, every: 10), .. Row(AntiAir, "drone2", 3, 12, 20, every: 10),
            .. Row(Dixi, "loop2", 3, 30, 38, every: 12),
        ],
        ["luxemburg"] =
            [.. Pairs("loop", 10, 5, 9, every: 5), .. Row(Dixi, "loop", 4, 80, 86, every: 8), .. Row(AntiAir, "drone1", 4, 8, 14, every: 8)],
    };

    /// <summary>
    /// Two levels share this one array, so a change here alters both scenes. Its six paired sites
    /// start at 3, 7.5, 12, 16.5, 21 and 25.5.
    /// </summary>
    static readonly Site[] Outpost =
        [.. Pairs("loop", 6, 3, 6, every: 4.5f), new(Hose, "vlot", 8, 14), new(AntiAir, "drone1", 10, 18), new(AntiAir, "drone2", 30, 38)];

    /// <summary>
    /// Static fields are initialised from top to bottom, so this one must stay below Fortresses and
    /// Outpost, which it reads. A level can come back with other sites, as "nederland" does, which
    /// a dictionary by level could not hold.
    /// </summary>
    public static readonly (string Level, Site[] Sites)[] Scenes =
    [
        .. Fortresses.Select(fortress => (fortress.Key, fortress.Value)),
        ("ierland", Outpost),
        ("spanje", Outpost),
        ("duitsland", [.. Row(Beer, "loop", 4, 5, 9.5f, every: 5)]),
        ("luxemburg", [.. Row(Parade, "loop", 3, 67.1f, 79, every: 18.3f)]),
        ("nederland",
        [
            new(Stones, "loop", 15, 22), new(Stones, "loop", 10, 15), new(Hose, "loop", 6, 12), new(Hose, "vlot", 16, 21),
            new(AntiAir, "drone1", 18, 24), new(AntiAir, "drone2", 18, 24), new(Dixi, "loop", 14, 20), new("hek", "loop", 8, 10),
            new(Beer, "loop", 24, 30), new(Mill, "drone1", 30, 36),
        ]),
        ("nederland", [new(Beer, "loop", 8, 12), new(Parade, "loop", 30, 36), new(Mill, "drone1", 10, 16), new(Waffles, "loop", 14, 20)]),
        ("nederland", [new(Beer, "loop", 14, 18), new(Stones, "loop", 4, 8)]),
        ("nederland",
        [
            new(Beer, "loop", 16, 22), new(Stones, "loop", 4, 8), new(Stones, "loop", 8, 12), new(Hose, "loop", 5, 10),
            new(Dixi, "loop", 6, 12), new(Waffles, "loop", 5, 9), new(Stones, "loop", 20, 28),
        ]),
    ];

    /// <summary>Builds the towers at their top level and returns the sites that had no room.</summary>
    public static List<Site> Build(LevelSession session, IEnumerable<Site> sites)
    {
        var missed = new List<Site>();
        foreach (var site in sites)
        {
            // Towers of earlier sites already stand in the session during this search, so the
            // order of the sites matters. A miss is noted and the loop goes on.
            if (session.TryFindSpotNear(site.Tower, site.Route, site.From, site.To, out var spot))
                session.UpgradeMax(session.Build(site.Tower, spot));
            else
                missed.Add(site);
        }

        return missed;
    }

    /// <summary>
    /// Both ends of site i move on by every * i, so each stretch keeps its length: a count of 2
    /// from 18 to 24, every 8, gives 18 to 24 and 26 to 32. An every smaller than that length makes
    /// neighbours overlap.
    /// </summary>
    static IEnumerable<Site> Row(string tower, string route, int count, float from, float to, float every) =>
        Enumerable.Range(0, count).Select(i => new Site(tower, route, from + every * i, to + every * i));

    /// <summary>Stone throwers and fire engines in turn.</summary>
    static IEnumerable<Site> Pairs(string route, int count, float from, float to, float every) =>
        Row(Stones, route, count, from, to, every).Select((site, i) => i % 2 == 0 ? site : site with { Tower = Hose });

    /// <summary>
    /// As a record it can be copied with another tower, which leaves the site it came from
    /// unchanged; Pairs relies on that.
    /// </summary>
    public sealed record Site(string Tower, string Route, float From, float To);
}
