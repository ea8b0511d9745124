using Tolvane.Engine.Audio;
using Tolvane.Engine.Graphics;

namespace Tolvane.Game.Host.Catalogue;

/// <summary>A level's music and its victory flag.</summary>
public sealed class LevelVisual
{
    public string id = "";
    public AudioClip? victoryMusic;
    public AudioClip[] peaceMusic = [];
    public AudioClip[] warMusic = [];
    /// <summary>The flag's stripes.</summary>
    public Color[] flag = [];
    public bool flagVertical;
}
