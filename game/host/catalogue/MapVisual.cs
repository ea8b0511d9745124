using Tolvane.Engine.Graphics;

namespace Tolvane.Game.Host.Catalogue;

/// <summary>The pictures around and about a painted map. A map without this record is drawn from its vectors.</summary>
public sealed class MapVisual
{
    public string id = "";
    /// <summary>Repeats around the map.</summary>
    public Texture? backdrop;
    public Sprite? thumbnail;
}
