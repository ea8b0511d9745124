/*
 * Holds the records of a game in dictionaries by id, finds them, has them checked, and derives a
 * variant with a player's upgrades applied. The constructor indexes what it is given without
 * checking its sense; Problems and Validate do that on request through a new ContentValidator.
 * WithBonus leaves this instance untouched: it copies the records it must change and shares the
 * rest with the new container, which works because held records stay unchanged.
 */
using Tolvane.Core.Map;

namespace Tolvane.Core.Content;

/// <summary>All content records by id. Nothing changes a record once a container holds it.</summary>
public sealed class GameContent
{
    const float MaxSellRefund = 0.95f;

    public GameContent(
        IEnumerable<TowerDef> towers,
        IEnumerable<EnemyDef> enemies,
        IEnumerable<WaveSetDef> waveSets,
        IEnumerable<LevelDef> levels,
        EconomyDef? economy = null,
        SynergyDef? synergies = null,
        IEnumerable<MapObjectDef>? mapObjects = null,
        IEnumerable<UpgradeDef>? upgrades = null)
    {
        // ToDictionary throws on a null or duplicate id, so such content fails here and never
        // reaches the validator.
        Towers = towers.ToDictionary(tower => tower.id);
        Enemies = enemies.ToDictionary(enemy => enemy.id);
        WaveSets = waveSets.ToDictionary(set => set.id);
        Levels = levels.ToDictionary(level => level.id);
        MapObjects = (mapObjects ?? []).ToDictionary(mapObject => mapObject.id);
        Upgrades = (upgrades ?? []).ToDictionary(upgrade => upgrade.id);
        Economy = economy ?? new EconomyDef();
        Synergies = synergies ?? new SynergyDef();
    }

    public IReadOnlyDictionary<string, TowerDef> Towers { get; }
    public IReadOnlyDictionary<string, EnemyDef> Enemies { get; }
    public IReadOnlyDictionary<string, WaveSetDef> WaveSets { get; }
    public IReadOnlyDictionary<string, LevelDef> Levels { get; }
    public IReadOnlyDictionary<string, MapObjectDef> MapObjects { get; }
    public IReadOnlyDictionary<string, UpgradeDef> Upgrades { get; }
    public EconomyDef Economy { get; }
    public SynergyDef Synergies { get; }

    public TowerDef Tower(string? id) => Find(Towers, id, "toren");

    public EnemyDef Enemy(string? id) => Find(Enemies, id, "trol");

    public WaveSetDef WaveSet(string? id) => Find(WaveSets, id, "waveset");

    public LevelDef Level(string? id) => Find(Levels, id, "level");

    public MapObjectDef MapObject(string? id) => Find(MapObjects, id, "kaartobject");

    /// <summary>The problems that would break a level, as Dutch texts. Maps and routes are checked only with a look-up.</summary>
    public List<string> Validate(Func<string, GameMap?>? mapLookup = null) => [.. Problems(mapLookup).Select(problem => problem.Text)];

    /// <summary>The same problems, each with the record that it lies in.</summary>
    public List<ContentProblem> Problems(Func<string, GameMap?>? mapLookup = null) => new ContentValidator(this, mapLookup).Run();

    /// <summary>This content as a player with these permanent upgrades meets it.</summary>
    public GameContent WithBonus(UpgradeBonus? bonus)
    {
        // Without a bonus the caller gets this same instance, not a copy.
        if (bonus is null || bonus.IsEmpty)
            return this;

        // Select is lazy: the copies are made once, when the constructor below fills its
        // dictionaries.
        var towers = Towers.Values.Select(tower => Improve(tower, bonus));
        var levels = Levels.Values.Select(level =>
            level.WithStartCoins(level.startCoins + bonus.StartCoins).WithLives(level.lives + bonus.Lives));
        var economy = Economy.Copy();
        // Copied first, since the original economy is still in use. A refund of 0.7 with a bonus
        // of 0.3 would return all coins, and is held at 0.95; a base above the cap is lowered to
        // it too.
        economy.sellRefund = MathF.Min(MaxSellRefund, economy.sellRefund + bonus.SellRefund);
        return new GameContent(towers, Enemies.Values, WaveSets.Values, levels, economy, Synergies, MapObjects.Values, Upgrades.Values);
    }

    /// <summary>
    /// Changes the levels in place, which is allowed only because Copy gives the tower levels of
    /// its own. Tanks and stink are still shared with the original, so they must not be changed
    /// here.
    /// </summary>
    static TowerDef Improve(TowerDef tower, UpgradeBonus bonus)
    {
        var copy = tower.Copy();
        foreach (var level in copy.levels)
        {
            // Rounds halves to the even number: a discount of 0.25 on cost 6 gives 4.5, so 4. The
            // floor of 1 keeps a large discount from making a level free, which the validator
            // would report.
            level.cost = Math.Max(1, (int)MathF.Round((1 - bonus.BuildDiscount) * level.cost));
            if (level.range > 0)
                level.range *= 1 + bonus.Range;
            level.damage *= 1 + bonus.Damage;
            level.damagePerSecond *= 1 + bonus.Damage;
            level.specialDamage *= 1 + bonus.Damage;
        }

        return copy;
    }

    /// <summary>
    /// Tests for null first, so a missing id gives the same KeyNotFoundException as an unknown one,
    /// not the dictionary's own error for a null key.
    /// </summary>
    static T Find<T>(IReadOnlyDictionary<string, T> records, string? id, string kind) =>
        id is not null && records.TryGetValue(id, out var record) ? record : throw new KeyNotFoundException($"Onbekende {kind}: {id}");
}
