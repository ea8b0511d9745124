namespace Tolvane.Core.Content;

/// <summary>
/// Safety nets against content that would swamp a level, far above anything that the game ships with; balance is no
/// business of theirs. Content may come from a download, so the validator holds every record to them.
/// </summary>
public static class ContentLimits
{
    /// <summary>Trolls that one wave sends, all groups together. The busiest shipped wave sends 78.</summary>
    public const int MaxTrollsPerWave = 2000;

    /// <summary>Trolls that a troll calls up at a time. The shipped summoner calls 2.</summary>
    public const int MaxSummons = 50;

    /// <summary>Goat riders per roar, and riders that each king stage adds. The shipped king calls 3, and 2 more a stage.</summary>
    public const int MaxRoarRiders = 50;

    /// <summary>Firing points of one tower level. The shipped towers have at most 4.</summary>
    public const int MaxEmitters = 32;

    /// <summary>Shots or cages per volley. The shipped towers fire at most 2.</summary>
    public const int MaxShotsPerVolley = 32;

    /// <summary>Trolls that one spraying tower holds at once. The shipped towers spray at most 2.</summary>
    public const int MaxBeams = 32;

    /// <summary>
    /// Coins per second that the level pays, or that one bought map object earns; each coin is counted, and each of an
    /// object's is shown. The shipped level pays 1, and the best shipped object earns 2.
    /// </summary>
    public const int MaxCoinsPerSecond = 100;

    /// <summary>The largest factor that endless waves may put on a group's count. The shipped rules stop at 2.</summary>
    public const int MaxEndlessCountFactor = 20;

    /// <summary>Trolls that one shot strikes in turn; room for them is made when its tower is built. The shipped towers strike 8.</summary>
    public const int MaxHits = 50;

    /// <summary>Trolls that one troll counts for, in lives and kills. The shipped trolls count for at most 20.</summary>
    public const int MaxPassengers = 100;

    /// <summary>
    /// One price or payment in coins: a tower's level, clearing or buying a map object, a troll's bounty, a wave's bonus, a level's
    /// start. The counters of a level add these up, so each stays far below their range. The dearest shipped price is a few hundred.
    /// </summary>
    public const int MaxCoins = 1_000_000;
}
