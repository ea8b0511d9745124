/*
 * Walks through all towers, trolls, map objects, levels, upgrades and the economy, and gathers
 * what is wrong as a list instead of throwing. Run drives it: each Validate method first calls
 * About to set the current record, then Report attaches that record to each problem it adds. That
 * shared state makes order matter, since a method that calls About changes the record for whatever
 * its caller reports afterwards. Wave sets are reached through the levels that name them, because
 * their routes can be checked only against a level's map.
 */
using Tolvane.Core.Map;

namespace Tolvane.Core.Content;

/// <summary>
/// Checks content against what the simulation relies on. It may come from a download, so anything can be null:
/// a missing list counts as empty and a missing entry as a blank one.
/// </summary>
sealed partial class ContentValidator(GameContent content, Func<string, GameMap?>? mapLookup)
{
    readonly List<ContentProblem> problems = [];
    /// <summary>
    /// Set by About and read by Report. It keeps its value until the next About, so a check that
    /// forgets to call it blames the record before.
    /// </summary>
    object? record;
    string recordId = "";

    /// <summary>
    /// Meant for one call per instance: the list is not emptied first, so a second call would
    /// return the same list with each problem twice.
    /// </summary>
    public List<ContentProblem> Run()
    {
        foreach (var tower in content.Towers.Values)
            ValidateTower(tower);
        foreach (var troll in content.Enemies.Values)
            ValidateTroll(troll);
        foreach (var troll in content.Enemies.Values)
            ValidateSummonChain(troll);
        foreach (var mapObject in content.MapObjects.Values)
            ValidateMapObject(mapObject);
        // An empty collection has no record to point at, so the last map object must be cleared
        // first. The same goes for the upgrades below.
        About(null, "");
        ReportIf(content.Levels.Count == 0, "levels", "minstens 1 level nodig");
        foreach (var level in content.Levels.Values)
            ValidateLevel(level);
        About(null, "");
        ReportIf(content.Upgrades.Count == 0, "upgrades", "minstens 1 upgrade nodig");
        foreach (var upgrade in content.Upgrades.Values)
            ValidateUpgrade(upgrade);
        About(content.Economy, "economy");
        foreach (var pack in Entries(content.Economy.creditPacks))
            ReportIf(pack.credits <= 0, $"creditpakket {pack.id}", "moet credits geven");
        ValidateEconomy(content.Economy);
        return problems;
    }

    void ValidateTroll(EnemyDef troll)
    {
        About(troll, troll.id);
        string subject = $"trol {troll.id}";
        ReportIf(troll.hp <= 0 || troll.speed <= 0, subject, "HP en snelheid moeten groter dan 0 zijn");
        ReportIf(troll.passengers <= 0, subject, "minstens 1 passagier nodig");
        ReportIf(
            troll.passengers > ContentLimits.MaxPassengers,
            subject, $"telt voor hoogstens {ContentLimits.MaxPassengers} passagiers");
        ReportIf(troll.coins < 0, subject, "coins mag niet negatief zijn");
        CoinsAtMost(subject, ("coins", troll.coins));
        // With summonCount 0 the troll summons nothing, so its summonId and summonInterval may
        // stay blank.
        if (troll.summonCount > 0)
            ValidateSummons(troll, subject);
        if (troll.king)
        {
            ReportIf(troll.roarEvery <= 0, subject, "roarEvery moet groter dan 0 zijn");
            ReportIf(
                troll.roarSummonCount is < 0 or > ContentLimits.MaxRoarRiders,
                subject, $"roarSummonCount moet van 0 tot {ContentLimits.MaxRoarRiders} lopen");
        }
    }

    void ValidateSummons(EnemyDef troll, string subject)
    {
        // The dictionary throws on a null key, so a null id is looked up as an empty one.
        if (!content.Enemies.ContainsKey(troll.summonId ?? ""))
        {
            Report(subject, $"roept onbekende trol {troll.summonId} op");
            return;
        }

        ReportIf(troll.summonCount > ContentLimits.MaxSummons, subject, $"roept hoogstens {ContentLimits.MaxSummons} trollen tegelijk op");
        ReportIf(troll.summonInterval <= 0, subject, "summonInterval moet groter dan 0 zijn");
    }

    void ValidateMapObject(MapObjectDef mapObject)
    {
        About(mapObject, mapObject.id);
        string subject = $"kaartobject {mapObject.id}";
        ReportIf(mapObject.footprintRadius <= 0, subject, "ruimte (footprintRadius) moet groter dan 0 zijn");
        ReportIf(mapObject.variants <= 0, subject, "minstens 1 plaatje nodig");
        // CanBuy means a buyCost above 0; income without a price could never be earned.
        ReportIf(mapObject.income > 0 && !mapObject.CanBuy, subject, "verdient munten maar is niet te koop");
        ReportIf(
            mapObject.income > ContentLimits.MaxCoinsPerSecond,
            subject, $"verdient hoogstens {ContentLimits.MaxCoinsPerSecond} munten per seconde");
        CoinsAtMost(subject, ("clearCost", mapObject.clearCost), ("buyCost", mapObject.buyCost));
    }

    void ValidateLevel(LevelDef level)
    {
        About(level, level.id);
        string subject = $"level {level.id}";
        ReportIf(level.lives < 1, subject, "minstens 1 leven (lives) nodig");
        ReportIf(level.startCoins < 0, subject, "startCoins mag niet negatief zijn");
        CoinsAtMost(subject, ("startCoins", level.startCoins));
        // Catches null and empty alike; the loop below then has nothing to go through.
        ReportIf(level.towers is not { Length: > 0 }, subject, "minstens 1 toren nodig");
        foreach (string? towerId in level.towers ?? [])
            ReportIf(!content.Towers.ContainsKey(towerId ?? ""), subject, $"onbekende toren {towerId}");

        foreach (var spawn in Entries(level.mapObjects))
        {
            ReportIf(!content.MapObjects.ContainsKey(spawn.id ?? ""), subject, $"onbekend kaartobject {spawn.id}");
            // Equal bounds are fine, so 2 to 2 passes while 3 to 2 is reported.
            ReportIf(spawn.min < 0 || spawn.max < spawn.min, subject, $"aantal {spawn.id} moet van min tot max lopen");
        }

        // Returns before the map look-up, so an unknown map is reported only once the wave set is
        // known.
        if (!content.WaveSets.TryGetValue(level.waves ?? "", out var waveSet))
        {
            Report(subject, $"onbekende waveset {level.waves}");
            return;
        }

        // A null map has two causes: no look-up was given, which is no problem, or the look-up did
        // not find it, which is. In both cases the waves are still checked, without their routes.
        var map = mapLookup?.Invoke(level.map);
        ReportIf(mapLookup is not null && map is null, subject, $"onbekende kaart {level.map}");
        // Must stay last, because ValidateWaves moves the current record from the level to the
        // wave set. A set shared by two levels is checked twice, as their maps may differ, so its
        // own problems then appear twice.
        ValidateWaves(waveSet, map);
    }

    void ValidateWaves(WaveSetDef waveSet, GameMap? map)
    {
        About(waveSet, waveSet.id);
        var waves = waveSet.waves ?? [];
        ReportIf(waves.Length == 0, $"waveset {waveSet.id}", "minstens 1 wave nodig");
        for (int i = 0; i < waves.Length; i++)
        {
            string subject = $"{waveSet.id} wave {i + 1}";
            ReportIf(waves[i]?.groups is null, subject, "groepen (groups) ontbreken");
            foreach (var group in Entries(waves[i]?.groups))
                ValidateGroup(group, subject, map);
            // Negative counts add 0, so groups of 10 and -5 make 10 and cannot hide an excess.
            // Summing as long keeps two groups of 2000000000 from overflowing an int.
            long trolls = Entries(waves[i]?.groups).Sum(group => (long)Math.Max(0, group.count));
            ReportIf(trolls > ContentLimits.MaxTrollsPerWave, subject, $"hoogstens {ContentLimits.MaxTrollsPerWave} trollen per wave");
        }
    }

    void ValidateGroup(SpawnGroupDef group, string subject, GameMap? map)
    {
        // Without the troll there is no move kind to compare with the route, so the group's other
        // checks are skipped too.
        if (!content.Enemies.TryGetValue(group.enemy ?? "", out var troll))
        {
            Report(subject, $"onbekende trol {group.enemy}");
            return;
        }

        ReportIf(group.count <= 0, subject, "aantal moet minstens 1 zijn");
        ReportIf(group.interval < 0, subject, "interval mag niet negatief zijn");
        if (map is null)
            return;

        if (!map.TryGetRoute(group.route, out var route))
            Report(subject, $"onbekende route {group.route}");
        else if (route.Kind != troll.move)
            Report(subject, $"{troll.id} ({troll.move}) past niet op route {route.Id} ({route.Kind})");
    }

    void ValidateUpgrade(UpgradeDef upgrade)
    {
        About(upgrade, upgrade.id);
        string subject = $"upgrade {upgrade.id}";
        ReportIf(upgrade.MaxLevel == 0, subject, "minstens 1 stap (costs) nodig");
        foreach (int cost in upgrade.costs ?? [])
            ReportIf(cost < 1, subject, "elke stap moet credits kosten");
        ReportIf(upgrade.perLevel <= 0, subject, "perLevel moet groter dan 0 zijn");
    }

    /// <summary>
    /// Tests the upper bound only; where a negative amount is wrong, the caller checks that itself.
    /// </summary>
    void CoinsAtMost(string subject, params (string Field, int Coins)[] fields)
    {
        foreach (var (field, coins) in fields)
            ReportIf(coins > ContentLimits.MaxCoins, subject, $"{field} mag hoogstens {ContentLimits.MaxCoins} munten zijn");
    }

    /// <summary>Names the record that the next problems lie in.</summary>
    void About(object? about, string? id) => (record, recordId) = (about, id ?? "");

    /// <summary>
    /// The texts are built before the call, even when nothing is wrong, so they must not fail on
    /// missing data.
    /// </summary>
    void ReportIf(bool wrong, string subject, string problem)
    {
        if (wrong)
            Report(subject, problem);
    }

    void Report(string subject, string problem) => problems.Add(new ContentProblem(record, recordId, $"{subject}: {problem}"));

    /// <summary>
    /// Blanks are made anew on each pass and not written back. A null credit pack becomes one with
    /// 0 credits, and is reported for that.
    /// </summary>
    static IEnumerable<T> Entries<T>(T[]? list) where T : new() => (list ?? []).Select(entry => entry ?? new T());
}
