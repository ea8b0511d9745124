using Tolvane.Engine.Scene;

namespace Tolvane.Engine.Audio;

/// <summary>Plays one clip at a time. As a node it falls silent with its owner; its place in the scene does not matter.</summary>
public sealed class AudioSource(Node parent, string name) : Node(parent, name)
{
    public const int HighestPriority = 0;
    public const int NormalPriority = 128;

    internal Voice Voice { get; } = new();

    /// <summary>Giving it another clip stops it and winds it back.</summary>
    public AudioClip? Clip
    {
        get => Voice.Clip;
        set
        {
            if (value == Clip)
                return;
            lock (App.Audio.Gate)
            {
                Voice.Stop();
                Voice.Clip = value;
            }
        }
    }

    public float Volume { get => Voice.Volume; set => Voice.Volume = value; }

    /// <summary>A factor on the speed of play.</summary>
    public float Pitch { get => Voice.Pitch; set => Voice.Pitch = value; }

    /// <summary>From -1 (left) to 1 (right).</summary>
    public float Pan { get => Voice.Pan; set => Voice.Pan = value; }

    public bool Loop { get => Voice.Loop; set => Voice.Loop = value; }

    /// <summary>When too many play at once, the lowest numbers are heard, and among equals the loudest.</summary>
    public int Priority { get => Voice.Priority; set => Voice.Priority = value; }

    public bool IgnoresListenerPause { get => Voice.IgnoresListenerPause; set => Voice.IgnoresListenerPause = value; }

    /// <summary>The play position in seconds; it can be set before or after <see cref="Play"/>, and is 0 once the clip has ended.</summary>
    public float Time
    {
        get => Voice.Seconds;
        set
        {
            lock (App.Audio.Gate)
                Voice.Seconds = value;
        }
    }

    /// <summary>True from <see cref="Play"/> until it ends, is stopped or is paused. The listener's pause does not change it.</summary>
    public bool IsPlaying => Voice.State == VoiceState.Playing;

    /// <summary>Whether it plays on unheard, because more important sources have taken all real voices.</summary>
    public bool IsInaudible => IsPlaying && Voice.CrowdedOut;

    /// <summary>Starts the clip after a delay in seconds: from <see cref="Time"/> when stopped, else over again.</summary>
    public void Play(float delay = 0)
    {
        if (Clip is null || IsDestroyed)
            return;

        Clip.Load();
        App.Audio.Start(Voice, delay);
    }

    public void Stop()
    {
        lock (App.Audio.Gate)
            Voice.Stop();
    }

    public void Pause() => Switch(VoiceState.Playing, VoiceState.Paused);

    public void Resume() => Switch(VoiceState.Paused, VoiceState.Playing);

    protected override void OnDestroy() => Stop();

    void Switch(VoiceState from, VoiceState to)
    {
        lock (App.Audio.Gate)
        {
            if (Voice.State == from)
                Voice.State = to;
        }
    }
}
