using Tolvane.Core.Life;
using Tolvane.Engine.Audio;
using Tolvane.Engine.Graphics;

namespace Tolvane.Game.Host.Catalogue;

/// <summary>The pictures of one map, and what lives on it.</summary>
public sealed class MapArt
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

    public MapLifeData? life;
    /// <summary>Indexed like the life's animations.</summary>
    public Texture?[] lifeAtlases = [];
    public string[] lifeSoundNames = [];
    /// <summary>Indexed like their names.</summary>
    public AudioClip?[] lifeSounds = [];

    public AudioClip? LifeSound(string name) =>
        name == "" ? null : lifeSounds.ElementAtOrDefault(Array.IndexOf(lifeSoundNames, name));
}
