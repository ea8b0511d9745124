/*
 * Builds towers in the fixed order of Rota and, from the fifth on, allows three upgrades per
 * tower, which go before further building. Each call of Move tries one purchase; builtAlong and
 * upgraded count only what succeeded, and together they decide the next step.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Session;

namespace Tolvane.Bench.Balance;

/// <summary>A newcomer: puts the free towers anywhere beside the routes, upgrades them as the coins allow, and never sells.</summary>
sealed class PlainBot(LevelSession session, GameContent content) : Bot(session, content)
{
    const int TowersBeforeUpgrading = 5;
    const int UpgradesPerTower = 3;
    const float Stretch = 6;

    static readonly (string Tower, MoveKind Route)[] Rota =
    [
        ("stenengooiers", MoveKind.Ground), ("brandweerwagen", MoveKind.Ground), ("stenengooiers", MoveKind.Water),
        ("droneafweer", MoveKind.Air), ("stenengooiers", MoveKind.Ground), ("hek", MoveKind.Ground), ("droneafweer", MoveKind.Air),
        ("brandweerwagen", MoveKind.Water), ("dixigooier", MoveKind.Ground),
    ];

    /// <summary>Per kind of route, so that it takes the routes of a kind in turn.</summary>
    readonly int[] builtAlong = new int[Enum.GetValues<MoveKind>().Length];
    int upgraded;

    int Built => builtAlong.Sum();

    protected override bool Move()
    {
        // With 4 towers built the allowance is 0, with 5 it is 3 and with 6 it is 6.
        bool upgradeIsDue = upgraded < (Built - TowersBeforeUpgrading + 1) * UpgradesPerTower;
        if (!upgradeIsDue || Session.Towers.Where(Session.CanUpgradeHere).MinBy(tower => tower.UpgradeCost) is not { } cheapest)
            return BuildNext();
        // A refused upgrade ends the turn instead of falling back on building, so the coins are
        // kept for it.
        if (!Session.Upgrade(cheapest))
            return false;

        upgraded++;
        return true;
    }

    bool BuildNext()
    {
        var (towerId, kind) = Rota[Built % Rota.Length];
        if (towerId == "hek" && Session.FenceCount >= Session.Level.maxFences)
            (towerId, kind) = Rota[0];
        if (Session.Coins < Content.Tower(towerId).levels[0].cost)
            return false;

        var routes = Session.Map.Routes.Where(route => route.Kind == kind).DefaultIfEmpty(Session.LongestRoad()).ToArray();
        var route = routes[builtAlong[(int)kind] % routes.Length];
        float from = (route.Length - Stretch) * Random.NextSingle();
        if (Session.TryFindSpotNear(towerId, route.Id, from, from + Stretch, out var spot) && Session.Build(towerId, spot) is not null)
            builtAlong[(int)kind]++;
        // True even when no tower was placed: Built is then unchanged, so the next call tries the
        // same place in Rota on another random stretch.
        return true;
    }
}
