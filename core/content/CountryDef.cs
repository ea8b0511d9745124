namespace Tolvane.Core.Content;

/// <summary>A country of the continent map.</summary>
public sealed class CountryDef
{
    /// <summary>Three-letter code, such as "DEU".</summary>
    public string id = "";
    public string name = "";
    public string flag = "h:#888888";
    /// <summary>What the trolls steal here, in the plural.</summary>
    public string loot = "";
    public string lootOne = "";
    /// <summary>Level ids, in menu order.</summary>
    public string[] levels = [];

    public bool Playable => levels is { Length: > 0 };
    public string Loot => string.IsNullOrEmpty(loot) ? "kaas" : loot;
    public string LootOne => string.IsNullOrEmpty(lootOne) ? Loot : lootOne;
    public bool LootIsPlural => LootOne != Loot;
}
