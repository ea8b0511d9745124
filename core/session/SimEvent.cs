namespace Tolvane.Core.Session;

/// <summary>A one-off happening. What the fields hold depends on the type.</summary>
public readonly record struct SimEvent(SimEventType Type, int Id = 0, Vector2 Position = default, int Value = 0, string? Text = null)
{
    public override string ToString() => FormattableString.Invariant($"{Type} #{Id} value={Value} {Text}");
}

/// <summary>Unless it says otherwise, an event carries the id and the position of the entity that it is named after.</summary>
public enum SimEventType
{
    /// <summary>Id: the wave's number, from 1.</summary>
    WaveStarted,
    /// <summary>Id: the wave's number. Value: bonus coins.</summary>
    WaveCleared,
    /// <summary>Value: bonus coins.</summary>
    EarlyCallBonus,
    EnemySpawned,
    /// <summary>Value: its coins.</summary>
    EnemyKilled,
    /// <summary>Value: its coins, which are paid only at <see cref="EnemyRemoved"/>.</summary>
    EnemyCaptured,
    /// <summary>A caught troll is taken away. Value: its coins.</summary>
    EnemyRemoved,
    /// <summary>Position: the end of its route. Value: its passengers.</summary>
    EnemyLeaked,
    TowerBuilt,
    /// <summary>Value: the new level.</summary>
    TowerUpgraded,
    /// <summary>Value: the refund.</summary>
    TowerSold,
    FenceBroken,
    /// <summary>Value: the tower's id.</summary>
    ProjectileFired,
    /// <summary>Value: the target's id.</summary>
    CageLaunched,
    /// <summary>Text: the special. Id: the tower's for tile rain, the puddle's for syrup. Value: the trolls under the rain.</summary>
    SpecialTriggered,
    /// <summary>Text: one of <see cref="Combos"/>.</summary>
    ComboTriggered,
    /// <summary>Value: the stars.</summary>
    Victory,
    Defeat,
    /// <summary>Value: its clear cost. Text: its kind.</summary>
    ObjectCleared,
    /// <summary>Value: its price. Text: its definition's id.</summary>
    ObjectBought,
    /// <summary>Value: one coin.</summary>
    ObjectIncome,
    /// <summary>Id: the number of the first endless wave.</summary>
    EndlessStarted,
    /// <summary>Id: the wave's number. Value: bonus points.</summary>
    BonusEarned,
    /// <summary>Id and position: the blocker's. Value: its level.</summary>
    TrollPushed,
    /// <summary>Value: the tower's id.</summary>
    RunnerSent,
    RunnerDone,
    /// <summary>Id: the tower's. Position and value: the troll's position and id.</summary>
    TrollBlown,
    /// <summary>Id and position: the troll's. Value: the tower's id.</summary>
    BladeHit,
    TrollBowled,
    /// <summary>Value: the refund.</summary>
    TowerUndone,
    TrollDrunk,
    /// <summary>Id: the drunk troll's. Position and value: the victim's position and id.</summary>
    DrunkBrawl,
    /// <summary>Id: the tower's. Position: the centre of the splash. Value: the trolls splashed.</summary>
    BeerSplash,
    /// <summary>Id and position: the troll's.</summary>
    TankCrush,
    /// <summary>Value: the foe's id.</summary>
    TankFight,
    TankDestroyed,
    /// <summary>Position: where it went under.</summary>
    EnemyUnderground,
    KingAppeared,
    KingRoar,
    /// <summary>Value: the quarters of his hit points that he has lost.</summary>
    KingHurt,
    KingNearEnd,
    /// <summary>Value: his credits.</summary>
    KingDefeated,
    /// <summary>Position: the fence's.</summary>
    KingSmashedFence,
    /// <summary>Value: the tank tower's id.</summary>
    KingBrokeTank,
    KingStinkImmune,
    /// <summary>Once per level, when it holds so many trolls that no more are sent. Value: that number.</summary>
    TrollLimitReached,
}

/// <summary>The texts of <see cref="SimEventType.ComboTriggered"/>.</summary>
public static class Combos
{
    public const string BigCrowd = "grote-menigte";
    public const string SlipperyFence = "glibberig-hek";
    public const string SittingDuck = "schietschijf";
}
