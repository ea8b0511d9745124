namespace Tolvane.Core.Content;

/// <summary>A kind of troll.</summary>
public sealed class EnemyDef
{
    public string id = "";
    public string name = "";
    /// <summary>The kind of route that it may be sent along. In a level it moves by the kind of its route.</summary>
    public MoveKind move;
    public SizeClass size;
    /// <summary>Hit points before wave scaling.</summary>
    public float hp;
    /// <summary>Share by which stink damage is reduced.</summary>
    public float stinkResist;
    /// <summary>When above 0, the largest share of its hit points that one runner's bowl takes.</summary>
    public float runnerBowlMax;
    /// <summary>Share by which syrup effects are reduced.</summary>
    public float syrupResist;
    /// <summary>When above 0, the largest share of its speed that hold-ups may take.</summary>
    public float maxSlow;
    public float speed;
    /// <summary>How many trolls it counts for, in lives and in kills.</summary>
    public int passengers = 1;
    public int coins;
    public float radius = 0.3f;
    /// <summary>Factor on a fence's climbing time.</summary>
    public float climbMultiplier = 1;
    /// <summary>Durability that a fence loses when this troll has climbed it.</summary>
    public int fenceWear = 1;
    public bool smashesFences;

    public bool king;
    /// <summary>Credits for defeating this king.</summary>
    public int credits;
    /// <summary>When above 0, its damage per second to a tank that fights it.</summary>
    public float tankDamage;
    public string roarSummonId = "";
    public int roarSummonCount;
    /// <summary>Seconds of walking between roars.</summary>
    public float roarEvery = 20;
    public float roarTime = 2.8f;

    /// <summary>The troll that it summons while walking.</summary>
    public string summonId = "";
    public int summonCount;
    public float summonInterval;
}
