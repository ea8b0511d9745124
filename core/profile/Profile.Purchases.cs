/*
 * Spends the profile's credits on towers and upgrade steps, and remembers a loadout for each
 * level. A purchase first asks the query methods whether it is allowed and what it costs; a
 * refusal returns false and leaves the record untouched. A purchase or loadout that passes is
 * written to Data and ends in Save, which raises Changed. A saved tower id that Content lacks is
 * not owned, so loadouts drop it.
 */
using Tolvane.Core.Content;

namespace Tolvane.Core.Profiles;

// What credits buy: towers and permanent upgrades. And which of those towers go into a level.
public sealed partial class Profile
{
    public const int MaxLoadout = 6;

    /// <summary>
    /// A tower that costs less than 1 is owned without being listed, so CanUnlock refuses it and no
    /// credits are taken.
    /// </summary>
    public bool Owns(string? towerId) =>
        Content.Towers.TryGetValue(towerId ?? "", out var tower) && (tower.unlockCost < 1 || Data.towers.Contains(tower.id));

    public bool CanUnlock(string? towerId) =>
        !Owns(towerId) && Content.Towers.TryGetValue(towerId ?? "", out var tower) && Credits >= tower.unlockCost;

    public bool Unlock(string? towerId)
    {
        if (!CanUnlock(towerId))
            return false;

        var tower = Content.Tower(towerId);
        Data.credits -= tower.unlockCost;
        Data.towers.Add(tower.id);
        Save();
        return true;
    }

    public List<TowerDef> OwnedTowers() => [.. Content.Towers.Values.Where(tower => Owns(tower.id))];

    public int UpgradeLevel(string? upgradeId) => Math.Max(0, FindUpgrade(upgradeId)?.level ?? 0);

    /// <summary>The credits for the next step; -1 when there is none.</summary>
    public int NextUpgradeCost(string? upgradeId)
    {
        int level = UpgradeLevel(upgradeId);
        // The index is the level held now: costs[0] is the price of going from 0 to 1.
        return Content.Upgrades.TryGetValue(upgradeId ?? "", out var upgrade) && level < upgrade.MaxLevel ? upgrade.costs[level] : -1;
    }

    public bool BuyUpgrade(string? upgradeId)
    {
        int cost = NextUpgradeCost(upgradeId);
        if (cost < 0 || cost > Credits)
            return false;

        Data.credits -= cost;
        var entry = FindUpgrade(upgradeId) ?? Append(Data.upgrades, new UpgradeLevel { id = upgradeId ?? "" });
        // A stored level below 0 reads as 0, so -3 becomes 1 and not -2; a new entry starts from 0
        // too.
        entry.level = UpgradeLevel(upgradeId) + 1;
        Save();
        return true;
    }

    public UpgradeBonus Bonus()
    {
        var bonus = new UpgradeBonus();
        foreach (var entry in Data.upgrades)
        {
            if (Content.Upgrades.TryGetValue(entry.id ?? "", out var upgrade))
                bonus.Add(upgrade.effect, upgrade.perLevel * Math.Clamp(entry.level, 0, upgrade.MaxLevel));
        }

        return bonus;
    }

    /// <summary>The towers proposed for a level: the player's last choice, or else the level's own and then any others.</summary>
    public List<string> Loadout(string? levelId)
    {
        var chosen = Takeable(FindLoadout(levelId)?.towers ?? []);
        if (chosen.Count > 0)
            return chosen;

        var suggested = Content.Levels.GetValueOrDefault(levelId ?? "")?.towers ?? [];
        return Takeable(suggested.Concat(Content.Towers.Keys));
    }

    public bool SetLoadout(string levelId, IReadOnlyList<string>? towers)
    {
        // One count settles it: Takeable drops unowned ids, repeats and those past the sixth, so
        // seven owned towers leave 6, which is not 7, and are refused.
        if (towers is null || towers.Count == 0 || Takeable(towers).Count != towers.Count)
            return false;

        var loadout = FindLoadout(levelId) ?? Append(Data.loadouts, new Loadout { level = levelId });
        loadout.towers = [.. towers];
        Data.lastLevel = levelId;
        Save();
        return true;
    }

    /// <summary>
    /// Filters before it counts, so an unowned or repeated id uses up none of the places.
    /// </summary>
    List<string> Takeable(IEnumerable<string> towerIds) => [.. towerIds.Where(Owns).Distinct().Take(MaxLoadout)];

    UpgradeLevel? FindUpgrade(string? upgradeId) => Data.upgrades.Find(entry => entry.id == upgradeId);

    Loadout? FindLoadout(string? levelId) => Data.loadouts.Find(loadout => loadout.level == levelId);

    static T Append<T>(List<T> list, T entry)
    {
        list.Add(entry);
        return entry;
    }
}
