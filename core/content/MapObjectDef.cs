namespace Tolvane.Core.Content;

/// <summary>A kind of thing that stands on the map: in the way, or for sale.</summary>
public sealed class MapObjectDef
{
    public string id = "";
    public string name = "";
    /// <summary>"tree", "rock", "building" and so on; chooses the look and sound of clearing it.</summary>
    public string kind = "";
    public float footprintRadius = 0.5f;
    public int clearCost;
    public int buyCost;
    /// <summary>Coins per second once bought.</summary>
    public float income;
    /// <summary>How many pictures it has.</summary>
    public int variants = 1;
    /// <summary>The least distance between two of its kind when scattered.</summary>
    public float spacing;

    public bool CanClear => clearCost > 0;
    public bool CanBuy => buyCost > 0;
}
