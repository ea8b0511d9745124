namespace Tolvane.Core.Content;

/// <summary>A stink cloud and the sickness that it spreads. Shares are of a troll's maximum hit points.</summary>
public sealed class StinkDef
{
    public float radius;
    /// <summary>Seconds that the cloud stays.</summary>
    public float time;
    public float sharePerSecond;
    /// <summary>Seconds that a sickness lasts.</summary>
    public float duration;
    /// <summary>All that a dose adds when the troll is still sick or resting.</summary>
    public float extraShare;
    /// <summary>Seconds after a sickness in which a dose only counts as an extra one.</summary>
    public float rest;
    /// <summary>When above 0, the most that stink may take from one troll in its life.</summary>
    public float cap;

    public bool Active => time > 0;
}
