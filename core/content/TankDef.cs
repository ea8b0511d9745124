namespace Tolvane.Core.Content;

/// <summary>The tank that a tower level drives.</summary>
public sealed class TankDef
{
    /// <summary>0 or less: the level has no working tank.</summary>
    public float hp;
    public TargetMask bottleTargets = TargetMask.Ground;
    public float speed = 1.3f;

    // Shares of maximum hit points that running over a troll takes.
    public float crushSmall = 0.2f;
    public float crushMedium = 0.14f;
    public float crushLarge = 0.1f;

    /// <summary>Its damage per second in a fight.</summary>
    public float dps;
    /// <summary>What it loses per second to a foe without tank damage, as a share of that foe's maximum hit points.</summary>
    public float bossHit = 0.02f;
    /// <summary>Seconds at home from wreck to whole.</summary>
    public float repairTime = 180;

    public float bottleDamage;
    public float bottleInterval = 1.5f;
    public float glassInterval = 3.5f;
    public float cannonInterval = 7;
    public float cannonRadius = 1.3f;
    public float dazeTime = 2;
    /// <summary>Seconds that a splashed troll wanders off its route.</summary>
    public float scatterTime = 4;
}
