/*
 * Draws one purchase at random, waits until there are coins for it, makes it and draws again. The
 * fields nextKind and nextUpgrade carry the lot from turn to turn: at most one of them is set, and
 * when both are null Move has to draw.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Session;

namespace Tolvane.Bench.Balance;

/// <summary>Spends every coin on a tower drawn by lot: a new one wherever it fits, or an upgrade of one that stands.</summary>
sealed class CarelessBot(LevelSession session, GameContent content) : Bot(session, content)
{
    const int SpotTries = 200;

    string? nextKind;
    Tower? nextUpgrade;

    protected override bool Move()
    {
        if (nextKind is null && nextUpgrade is null)
            DrawLot();
        if (Session.Coins < (nextUpgrade?.UpgradeCost ?? Content.Tower(nextKind).levels[0].cost))
            return false;

        if (nextUpgrade is not null)
            Session.Upgrade(nextUpgrade);
        else
            BuildAnywhere(nextKind);
        (nextKind, nextUpgrade) = (null, null);
        // Counts as a move even when no spot was found: the lot is dropped, and the next call
        // draws another.
        return true;
    }

    void DrawLot()
    {
        // With nothing to upgrade the lot is a new tower; otherwise the odds are even.
        var upgradable = Session.Towers.Where(Session.CanUpgradeHere).ToArray();
        if (upgradable.Length > 0 && Random.Next(2) == 0)
            nextUpgrade = upgradable[Random.Next(upgradable.Length)];
        else
            nextKind = Session.Level.towers[Random.Next(Session.Level.towers.Length)];
    }

    void BuildAnywhere(string? towerId)
    {
        var bounds = Session.Map.Data.bounds;
        for (int i = 0; i < SpotTries; i++)
        {
            float x = float.Lerp(bounds.minX, bounds.maxX, Random.NextSingle());
            float y = float.Lerp(bounds.minY, bounds.maxY, Random.NextSingle());
            if (Session.Build(towerId, new Vector2(x, y)) is not null)
                return;
        }
    }
}
