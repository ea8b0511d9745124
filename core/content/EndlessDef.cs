namespace Tolvane.Core.Content;

/// <summary>The waves that can follow a victory. Every growth is per endless wave, unless it says king stage.</summary>
public sealed class EndlessDef
{
    /// <summary>How many of the last regular waves are repeated.</summary>
    public int templateWaves = 5;
    public float countGrowth = 0.06f;
    /// <summary>The largest factor on a group's count.</summary>
    public float maxCount = 3;
    public float hpGrowth = 0.1f;
    public float speedGrowth = 0.02f;
    /// <summary>The largest factor on speed.</summary>
    public float maxSpeed = 1.6f;
    /// <summary>How fast spawn intervals and delays shorten.</summary>
    public float intervalGrowth = 0.04f;
    /// <summary>Towers grow too, only not as fast.</summary>
    public float damageGrowth = 0.01f;
    /// <summary>Bonus points for clearing a wave, times its endless number.</summary>
    public int pointsPerWave = 100;
    /// <summary>Endless waves per king stage.</summary>
    public int kingEvery = 10;
    /// <summary>Hit points that a king gains per king stage.</summary>
    public float kingHp = 40000;
    /// <summary>Extra trolls per roar, per king stage.</summary>
    public int kingRoarSummons = 5;
    /// <summary>Growth of a king's damage to tanks, per king stage.</summary>
    public float kingDamageGrowth = 0.1f;
    /// <summary>Bonus points per coin of an eliminated troll.</summary>
    public int pointsPerCoin = 1;
}
