namespace Tolvane.Core.Content;

/// <summary>The regular waves of a level.</summary>
public sealed class WaveSetDef
{
    public string id = "";
    /// <summary>Compound growth of hit points per wave.</summary>
    public float hpGrowth;
    public WaveDef[] waves = [];

    public float HpScale(int waveIndex) => MathF.Pow(1 + hpGrowth, Math.Max(0, waveIndex));

    /// <summary>Bosses are tuned by hand and do not grow with the waves.</summary>
    public float HpScale(int waveIndex, EnemyDef enemy) => enemy.size == SizeClass.XL ? 1 : HpScale(waveIndex);
}

public sealed class WaveDef
{
    public SpawnGroupDef[] groups = [];
}

/// <summary>A file of like trolls on one route.</summary>
public sealed class SpawnGroupDef
{
    public string enemy = "";
    public int count = 1;
    /// <summary>Seconds between two trolls.</summary>
    public float interval = 0.5f;
    public string route = "";
    /// <summary>Seconds from the wave's start to the first troll.</summary>
    public float delay;
    /// <summary>Factor on hit points; 0 or less counts as 1.</summary>
    public float hp = 1;
    /// <summary>Factor on speed; 0 or less counts as 1.</summary>
    public float speed = 1;
}
