using Tolvane.Engine.Graphics;

namespace Tolvane.Game.Host.Catalogue;

/// <summary>The pictures of one map.</summary>
public sealed partial class MapArt
{
    public const string ResourceFolder = "Kaarten";

    public string id = "";
    /// <summary>The painted map.</summary>
    public Sprite? image;
    /// <summary>Indexed like the sprites of the map's layers.</summary>
    public Sprite?[] props = [];
    /// <summary>The turning part of each prop that has one.</summary>
    public Sprite?[] propParts = [];
    /// <summary>Grey, over the whole picture: the distance to land, from black at the waterline to white in open water.</summary>
    public Texture? shore;
}
