using Tolvane.Engine.Audio;

namespace Tolvane.Game.Host.Audio;

/// <summary>The switches and volumes that all sound of a run obeys.</summary>
public sealed class SoundSettings(AudioMixer listener)
{
    /// <summary>The player's sound-off switch. It is not saved: every run starts with sound.</summary>
    public bool Muted
    {
        get;
        set
        {
            field = value;
            ApplyToListener();
        }
    }

    /// <summary>For the capture tool: sounds play unheard, and every start is counted in <see cref="StartCounts"/>.</summary>
    public bool Silent
    {
        get;
        set
        {
            field = value;
            ApplyToListener();
        }
    }

    public float EffectsVolume { get; set; } = 1;
    public float MusicVolume { get; set; } = 0.8f;

    /// <summary>For a recording: sounds are heard, and still counted.</summary>
    public bool Counting { get; set; }

    /// <summary>Starts by sound id; those of a loop count under "loop " and its id.</summary>
    public Dictionary<string, int> StartCounts { get; } = [];

    /// <summary>Whether there is any point in starting a sound.</summary>
    internal bool Wanted => !Muted || Silent;

    internal void Count(string id, string prefix = "")
    {
        if (Silent || Counting)
            StartCounts[prefix + id] = StartCounts.GetValueOrDefault(prefix + id) + 1;
    }

    void ApplyToListener() => listener.Volume = Muted || Silent ? 0 : 1;
}
