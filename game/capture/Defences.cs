using static Tolvane.Game.Capture.Site;

namespace Tolvane.Game.Capture;

/// <summary>The larger defences that the scenarios put up, each in the order of building.</summary>
static class Defences
{
    /// <summary>Those with a name get close-ups.</summary>
    public static (Site Site, string? Name)[] Opening =>
    [
        (new(Stones, "loop", 15, 22), "stenen"),
        (new(Stones, "loop", 10, 15, Upgrades: 1), null),
        (new(Water, "loop", 6, 12), "brandweer"),
        (new(Water, "vlot", 16, 21, Upgrades: 0), null),
        (new(Drones, "drone1", 18, 24, Upgrades: 2), "drones"),
        (new(Drones, "drone2", 18, 24), null),
        (new(Dixi, "loop", 14, 20), "dixi"),
        (new(Fence, "loop", 8, 10, Upgrades: 1), null),
    ];

    /// <summary>Wins the first level without any further help, as those of Germany, Belgium and Luxembourg win theirs.</summary>
    public static Site[] Fortress =>
    [
        .. new Site(Stones, "loop", 2, 5).Row(8, step: 3, other: Water),
        new(Water, "vlot", 16, 21),
        new(Stones, "vlot", 23, 29),
        new(Stones, "vlot", 29, 34),
        .. new Site(Drones, "drone1", 18, 24).Row(2, step: 8),
        .. new Site(Drones, "drone2", 18, 24).Row(2, step: 8),
        new(Dixi, "loop", 14, 20),
        new(Dixi, "loop", 3, 10),
        .. new Site(Water, "loop", 1, 4.5f).Row(8, step: 3.2f, other: Stones),
        .. new Site(Dixi, "vlot", 15, 20).Row(4, step: 5),
    ];

    public static Site[] Germany =>
    [
        .. new Site(Stones, "loop", 2, 6).Row(6, step: 5, other: Water),
        .. new Site(Stones, "loop2", 2, 6).Row(6, step: 5, other: Water),
        .. new Site(Stones, "vlot", 16, 21).Row(2, step: 6),
        .. new Site(Stones, "vlot2", 16, 21).Row(2, step: 6),
        .. new Site(Drones, "drone1", 12, 20).Row(2, step: 12),
        .. new Site(Drones, "drone2", 12, 20).Row(2, step: 12),
        .. new Site(Drones, "drone3", 12, 20).Row(2, step: 12),
        .. new Site(Dixi, "loop2", 30, 38).Row(3, step: 10),
    ];

    public static Site[] Belgium =>
    [
        .. new Site(Stones, "loop", 5, 9).Row(6, step: 6, other: Water),
        .. new Site(Stones, "loop2", 5, 9).Row(6, step: 6, other: Water),
        .. new Site(Stones, "vlot", 12, 18).Row(3, step: 8),
        .. new Site(Drones, "drone1", 12, 20).Row(3, step: 10),
        .. new Site(Drones, "drone2", 12, 20).Row(3, step: 10),
        .. new Site(Dixi, "loop2", 30, 38).Row(3, step: 12),
    ];

    public static Site[] Luxembourg =>
    [
        .. new Site(Stones, "loop", 5, 9).Row(10, step: 5, other: Water),
        .. new Site(Dixi, "loop", 80, 86).Row(4, step: 8),
        .. new Site(Drones, "drone1", 8, 14).Row(4, step: 8),
    ];

    /// <summary>Enough for a first wave in Ireland or Spain.</summary>
    public static Site[] Outpost =>
    [
        .. new Site(Stones, "loop", 3, 6, Upgrades: 2).Row(6, step: 4.5f, other: Water),
        new(Water, "vlot", 8, 14, Upgrades: 2),
        new(Drones, "drone1", 10, 18, Upgrades: 2),
        new(Drones, "drone2", 30, 38, Upgrades: 2),
    ];

    public static Site[] TestMode =>
    [
        new(Beer, "loop", 8, 12),
        new(Runners, "loop", 30, 36, Upgrades: 2),
        new(Mill, "drone1", 10, 16, Upgrades: 1),
        new(Waffles, "loop", 14, 20),
    ];

    /// <summary>Many kinds of tower, for as many sounds at once as can be had.</summary>
    public static Site[] Noisy =>
    [
        new(Stones, "loop", 15, 22),
        new(Stones, "loop", 8, 14),
        new(Water, "loop", 6, 12),
        new(Drones, "drone1", 18, 24),
        new(Drones, "drone2", 18, 24),
        new(Dixi, "loop", 14, 20),
        new(Beer, "loop", 24, 30),
        new(Mill, "drone1", 30, 36),
    ];

    /// <summary>Five kinds of tower that all get at the king on his first steps.</summary>
    public static Site[] AgainstKing(string road) =>
    [
        new(Beer, road, 16, 22),
        new(Stones, road, 4, 8),
        new(Stones, road, 8, 12, Upgrades: 2),
        new(Water, road, 5, 10),
        new(Dixi, road, 6, 12),
        new(Waffles, road, 5, 9),
    ];
}
