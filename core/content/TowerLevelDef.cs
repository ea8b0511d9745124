namespace Tolvane.Core.Content;

/// <summary>One level of a tower. Each behaviour reads only the fields that concern it.</summary>
public sealed class TowerLevelDef
{
    public string label = "";
    /// <summary>Coins to build, or to upgrade to this level.</summary>
    public int cost;
    /// <summary>0 or less reaches the whole map.</summary>
    public float range;
    public TargetMask targets;

    /// <summary>Firing points, each with a cooldown of its own.</summary>
    public int emitters = 1;
    /// <summary>Seconds between two shots of one emitter.</summary>
    public float interval = 1;
    public int projectilesPerShot = 1;
    public float damage;
    public float projectileSpeed = 7;
    public float splashRadius;
    /// <summary>When above 0, how many trolls one shot may strike.</summary>
    public int hits;
    public float knockback;
    public float slowDuration;
    public bool aimAtGroup;

    public float damagePerSecond;
    /// <summary>Trolls sprayed at once.</summary>
    public int beams = 1;
    /// <summary>Share of speed taken.</summary>
    public float slow;
    public float wetDuration;
    /// <summary>How far per second the spray pushes a water troll back.</summary>
    public float pushback;

    /// <summary>The largest troll that fits in its cage.</summary>
    public SizeClass maxSize;
    /// <summary>Seconds from a catch until the troll is removed.</summary>
    public float captureDelay = 1.5f;
    /// <summary>When above 0, the seconds that a cage stuns a boss that it cannot catch.</summary>
    public float bossHold;
    /// <summary>When above 0, only trolls at or below this share of their hit points can be caught.</summary>
    public float catchBelow;

    public int durability;
    public float climbTime;
    /// <summary>Chance that a climber slips and starts again.</summary>
    public float slipChance;

    /// <summary>How often a blocker or a wind tower may push one troll.</summary>
    public int pushes;
    public float runnerSpeed;
    public float runnerPushSpeed;
    /// <summary>Share of maximum hit points that a runner takes from those that it bowls over.</summary>
    public float runnerBowl;

    /// <summary>The kind of its shots, which chooses their picture and sound.</summary>
    public string shot = "";
    /// <summary>When above 0, its shots make a troll drunk, which takes this share of the hit points that are left.</summary>
    public float drunkShare;
    public TankDef? tank;
    /// <summary>What it shoots at from the roof while the main weapon has no target.</summary>
    public TargetMask roofTargets;

    /// <summary>One of <see cref="TowerSpecials"/>, or empty.</summary>
    public string special = "";
    public float specialInterval;
    /// <summary>For sails this is a share of maximum hit points.</summary>
    public float specialDamage;
    public float specialRadius;
    /// <summary>Seconds that spraying stuns an air troll.</summary>
    public float specialStun;
    /// <summary>Seconds that a syrup puddle lasts.</summary>
    public float specialDuration;
    /// <summary>The slow inside a syrup puddle.</summary>
    public float specialSlow;
    /// <summary>The slow that clings to a troll after a syrup puddle.</summary>
    public float stickySlow;

    public TargetMask AllTargets => targets | roofTargets | (tank is { hp: > 0 } ? tank.bottleTargets : TargetMask.None);

    public TowerLevelDef Copy() => (TowerLevelDef)MemberwiseClone();
}

/// <summary>The words of <see cref="TowerLevelDef.special"/>.</summary>
public static class TowerSpecials
{
    public const string Runners = "renners";
    public const string Sails = "wieken";
    public const string TileRain = "dakpannenregen";
    public const string SyrupPuddle = "stroopvlek";
}
