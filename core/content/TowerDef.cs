namespace Tolvane.Core.Content;

/// <summary>A kind of tower.</summary>
public sealed class TowerDef
{
    public const int LevelCount = 4;

    public string id = "";
    public string name = "";
    public string description = "";
    /// <summary>The country under which the menu lists it.</summary>
    public string country = "";
    public BehaviourKind behaviour;
    public PlacementRule placement;
    /// <summary>For road towers: the share of the route before which it may not stand.</summary>
    public float roadFrom;
    public float footprintRadius = 0.8f;
    /// <summary>Credits to unlock it; below 1 it is owned from the start.</summary>
    public int unlockCost;
    public TargetMode defaultTargetMode;
    /// <summary>Free words. The code reads those of <see cref="TowerTags"/>.</summary>
    public string[] tags = [];
    /// <summary>The first is built, the others are reached by upgrades.</summary>
    public TowerLevelDef[] levels = [];
    /// <summary>The cloud that its cage leaves where it lands without a catch.</summary>
    public StinkDef? stink;

    public bool HasTag(string tag) => tags is not null && Array.IndexOf(tags, tag) >= 0;

    /// <summary>A copy with levels of its own; tags, stink and tanks stay shared.</summary>
    public TowerDef Copy()
    {
        var copy = (TowerDef)MemberwiseClone();
        copy.levels = Array.ConvertAll(levels, level => level.Copy());
        return copy;
    }
}

/// <summary>The tags that change the rules for a tower, or how it looks and sounds.</summary>
public static class TowerTags
{
    /// <summary>Fires faster among its like.</summary>
    public const string Crowd = "crowd";
    /// <summary>Hits climbing trolls harder.</summary>
    public const string Brick = "brick";
    /// <summary>Its shots are bomb drones.</summary>
    public const string AntiAir = "anti-air";
    /// <summary>Its shots are waffles.</summary>
    public const string Wafel = "wafel";
    /// <summary>Its shots are those of <see cref="Session.ShotWords"/>.</summary>
    public const string Beer = "bier";
}
