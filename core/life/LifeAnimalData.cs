namespace Tolvane.Core.Life;

/// <summary>One placed animal. Its look, ground rules and anchor fall back on those of its species.</summary>
public sealed class LifeAnimalData
{
    public string id = "";
    public string species = "";
    public float x, y;
    public float wander;
    public float scale;

    /// <summary>Animals that share a group keep together.</summary>
    public string group = "";

    public long seed;
    public string animation = "";
    public bool activeDay, activeNight;
    public float speed;
    public LifeAvoidData? avoid;
    public LifeTerrainData? terrain;
    public LifeFearData? fear;
    public string anchor = "";
}

public sealed class LifeSpeciesData
{
    public string id = "";

    /// <summary>"walk", "swim", "fly" or "hover".</summary>
    public string movement = "";

    /// <summary>The drawn height.</summary>
    public float size;

    public string start = "";
    public LifeStateData[] states = [];
    public LifeAvoidData? avoid;
    public LifeTerrainData? terrain;
    public string anchor = "";
    public LifeGroupData? group;

    /// <summary>"fish" shows through the water; "quadruped" casts a wider shadow.</summary>
    public string shape = "";

    public string animation = "";
    public LifeSoundData? sound;

    /// <summary>Unlike an id, a name may be empty: a state that has none is found by the empty name.</summary>
    public LifeStateData? State(string? name) => MapLifeData.Named(states, name, state => state.name);
}

public sealed class LifeStateData
{
    public string name = "";
    public string anim = "";

    /// <summary>The clip for the way to the water or the anchor.</summary>
    public string moveAnim = "";

    /// <summary>"fly", "hover", "jump", "swim", "wander", "circle", "toWater" or "toAnchor"; anything else stands still.</summary>
    public string action = "";

    public float[] duration = [];
    public LifeNextData[] next = [];

    /// <summary>A factor on the animal's speed; 0 means 1.</summary>
    public float speed;

    /// <summary>When negative a flier keeps its height and the others come down.</summary>
    public float altitude;
}

public sealed class LifeNextData
{
    public string state = "";
    public float weight;
}

/// <summary>The cells that an animal keeps off.</summary>
public sealed class LifeAvoidData
{
    public bool roads, water, path, towers;
}

/// <summary>Ground kinds by name; "water" stands for every water cell.</summary>
public sealed class LifeTerrainData
{
    public string[] allowed = [];
    public string[] forbidden = [];
}

public sealed class LifeFearData
{
    /// <summary>How near a danger of strength 1 may come.</summary>
    public float radius;

    /// <summary>The running speed.</summary>
    public float flee;

    /// <summary>The seconds that a fright lasts.</summary>
    public float calm;
}

public sealed class LifeGroupData
{
    /// <summary>"herd" draws the wandering towards the middle of the group.</summary>
    public string behaviour = "";
}

public sealed class LifeFlockData
{
    public string id = "";
    public string species = "";
    public int count;
    public float x, y;
    public float radius;
    public float[] altitude = [];
    public float speed;

    /// <summary>"wander", "circle", "migrate" or "crossMap"; anything else hovers about home.</summary>
    public string behaviour = "";

    public float heading;
    public bool landing;
    public string[] landOn = [];
    public bool fear;
    public long seed;
}
