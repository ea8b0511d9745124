namespace Tolvane.Core.Content;

/// <summary>How towers strengthen one another.</summary>
public sealed class SynergyDef
{
    /// <summary>A wet troll takes this much longer over a fence.</summary>
    public float wetClimbMultiplier = 1.5f;
    /// <summary>Factor on brick damage to a climbing troll.</summary>
    public float climbingBrickDamage = 1.5f;
    /// <summary>The distance within which crowd towers cheer each other on.</summary>
    public float crowdRange = 2.5f;
    /// <summary>The share of fire rate that each crowd neighbour adds.</summary>
    public float crowdFireRateBonus = 0.1f;
}
