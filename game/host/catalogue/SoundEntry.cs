using Tolvane.Engine.Audio;

namespace Tolvane.Game.Host.Catalogue;

/// <summary>One row of the sound table.</summary>
public sealed class SoundEntry
{
    public string id = "";
    /// <summary>Variants of the same sound.</summary>
    public AudioClip[] clips = [];
    public float volume = 1;
    /// <summary>The least time between two plays, in seconds.</summary>
    public float cooldown = 0.05f;
    /// <summary>How many plays may sound at once.</summary>
    public int voices = 4;
    /// <summary>How far the pitch strays at random.</summary>
    public float pitch = 0.05f;
    public bool loop;
    /// <summary>A loop that chains random clips, never the same one twice running.</summary>
    public bool shuffle;
}
