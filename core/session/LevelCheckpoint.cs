namespace Tolvane.Core.Session;

/// <summary>
/// What the player had built and earned when a wave started. Nothing that moves is in it.
/// The field names are the keys of the resume file: never rename one.
/// </summary>
public sealed class LevelCheckpoint
{
    public string level = "";
    /// <summary>The number of the play mode.</summary>
    public int mode;
    public int seed;
    /// <summary>The towers that may be built.</summary>
    public List<string> available = [];
    /// <summary>Waves started before this one.</summary>
    public int waves;
    public int coins;
    public int lives;
    public int leaked;
    public int kills;
    public float time;
    public bool endless;
    public int bonusPoints;
    public int endlessWavesCleared;
    public int wonStars;
    /// <summary>In the order in which they were built.</summary>
    public List<SavedTower> towers = [];
    /// <summary>The scattered objects that still stand; the same seed scatters them again under the same ids.</summary>
    public List<SavedMapObject> mapObjects = [];
    /// <summary>Prop indexes, ascending.</summary>
    public List<int> clearedStamps = [];
    /// <summary>Unix milliseconds.</summary>
    public long savedAt;
    /// <summary>The kills that the host has paid for already. Older files lack it.</summary>
    public int? rewardedKills;
}

public sealed class SavedTower
{
    /// <summary>The id of its kind.</summary>
    public string id = "";
    public float x;
    public float y;
    public int level;
    /// <summary>The number of its target mode.</summary>
    public int mode;
    public int durability;
    /// <summary>The number of its tank's order.</summary>
    public int order;
    public bool auto;
}

public sealed class SavedMapObject
{
    public int id;
    public bool owned;
    public int earned;
    public float pending;
}
