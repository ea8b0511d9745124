using Tolvane.Engine.Audio;

namespace Tolvane.Game.Host.Audio;

/// <summary>A rotation of tracks on one source. Faded out it waits, and later goes on where it was.</summary>
sealed class MusicLayer(AudioSource source, AudioClip[] tracks, Action<AudioClip?> trackReplaced)
{
    const float MoodFade = 2.5f;

    /// <summary>A track that has fallen silent before its time is restarted after this long.</summary>
    const float StallSeconds = 1;

    int lastIndex = -1;
    float secondsLeft, lastPosition, stalled;

    public AudioSource Source => source;
    public AudioClip[] Tracks => tracks;

    /// <summary>Faded out, with its track paused where it was.</summary>
    public bool Waiting { get; private set; }
    public float Level { get; private set; }

    /// <summary>The track that is being loaded to play next.</summary>
    public AudioClip? Next { get; private set; }

    public bool Uses(AudioClip clip) => source.Clip == clip || Next == clip;

    public void Fade(bool wanted, float volume, float dt)
    {
        Level = SoundMath.MoveTowards(Level, wanted ? 1 : 0, dt / MoodFade);

        // Equal power: halfway through a crossfade the music is as loud as before.
        source.Volume = float.SinPi(Level / 2) * volume;
        if (tracks.Length == 0)
            return;

        if (Level <= 0)
        {
            Waiting |= source.IsPlaying;
            source.Pause();
        }
        else if (Waiting)
        {
            Waiting = false;
            source.Resume();
        }
        else if (source.App.HasFocus)
        {
            if (secondsLeft > 0)
                FollowTrack(dt);
            else
                StartNextWhenLoaded();
        }
    }

    public string Describe()
    {
        string state = !source.IsPlaying ? " stil" : source.IsInaudible ? " VIRTUEEL" : "";
        return source.Clip is not { } clip ? "-"
            : FormattableString.Invariant($"{clip.Name} {source.Time:0.0}s vol {source.Volume:0.00}{state}");
    }

    void FollowTrack(float dt)
    {
        if (source.IsPlaying)
        {
            secondsLeft -= dt;
            lastPosition = source.Time;
            stalled = 0;
        }
        else if ((stalled += dt) >= StallSeconds)
        {
            stalled = 0;
            source.Time = Math.Min(lastPosition, source.Clip!.LatestStart());
            source.Play();
        }
    }

    void StartNextWhenLoaded()
    {
        if (Next is null)
        {
            lastIndex = source.App.Random.NextOtherThan(lastIndex, tracks.Length);
            Next = tracks[lastIndex];
        }

        var clip = Next;
        clip.Load();
        if (clip.State == LoadState.Loading)
            return;

        Next = null;
        if (clip.State != LoadState.Loaded)
            return;

        var previous = source.Clip;
        source.Clip = clip;
        source.Play();
        secondsLeft = clip.Length;
        lastPosition = 0;
        stalled = 0;
        trackReplaced(previous);
    }
}
