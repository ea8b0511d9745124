namespace Tolvane.Engine.Audio;

enum VoiceState
{
    Stopped,
    Playing,
    Paused,
}

/// <summary>The mixer's side of a source. Its state and position change only under the mixer's lock.</summary>
sealed class Voice
{
    const float SampleScale = 1f / short.MaxValue;
    const float SlowestPitch = 0.05f;

    double position;
    double delayFrames;

    /// <summary>Left and right gain at the end of the last block; the next one glides from there, so changes do not crackle.</summary>
    Vector2 gain;

    Vector2 lastOutput;
    Vector2 cutOff;

    public AudioClip? Clip { get; set; }
    public VoiceState State { get; set; }
    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;
    public float Pan { get; set; }
    public bool Loop { get; set; }
    public int Priority { get; set; } = AudioSource.NormalPriority;
    public bool IgnoresListenerPause { get; set; }
    public bool CrowdedOut { get; set; }

    /// <summary>Its claim on a real voice when the mixer last compared them; the lowest goes first.</summary>
    public (int Priority, float Quietness) Rank { get; set; }

    public float Seconds
    {
        get => Clip is null ? 0 : (float)(position / Clip.Header.SampleRate);
        set => position = Clip is null || !(value > 0) ? 0 : Math.Min((double)value * Clip.Header.SampleRate, Clip.Header.Frames - 1);
    }

    public void Start(float delay)
    {
        if (State != VoiceState.Stopped)
            Stop();
        (State, CrowdedOut, delayFrames) = (VoiceState.Playing, false, delay * AudioMixer.SampleRate);
    }

    public void Stop()
    {
        Hush();
        (State, position) = (VoiceState.Stopped, 0);
    }

    /// <summary>The level at which the sound was last cut off. The mixer lets it die away, in place of a click.</summary>
    public Vector2 TakeCutOff()
    {
        var level = cutOff;
        cutOff = Vector2.Zero;
        return level;
    }

    public void Hush() => (cutOff, lastOutput, gain) = (cutOff + lastOutput, Vector2.Zero, Vector2.Zero);

    /// <summary>Moves on without making a sound.</summary>
    public void Skip(int frames)
    {
        Hush();
        if (!IsReady(ref frames))
            return;

        position += frames * Step;
        if (Loop)
            position %= Clip!.Header.Frames;
        else if (position >= Clip!.Header.Frames)
            Stop();
    }

    public void MixInto(Span<Vector2> block, float listenerVolume)
    {
        int frames = block.Length;
        if (!IsReady(ref frames) || Clip!.Samples is not { } samples)
            return;

        var (channels, _, length) = Clip.Header;
        float pan = Math.Clamp(Pan, -1f, 1f);
        var wanted = new Vector2(Math.Min(1, 1 - pan), Math.Min(1, 1 + pan)) * (Math.Max(Volume, 0) * listenerVolume * SampleScale);
        if (position == 0)
            gain = wanted;

        var glide = (wanted - gain) / frames;
        double step = Step;
        foreach (ref var output in block[^frames..])
        {
            int frame = (int)position, next = frame + 1 < length ? frame + 1 : Loop ? 0 : frame;
            var here = new Vector2(samples[frame * channels], samples[frame * channels + channels - 1]);
            var there = new Vector2(samples[next * channels], samples[next * channels + channels - 1]);
            gain += glide;
            lastOutput = Vector2.Lerp(here, there, (float)(position - frame)) * gain;
            output += lastOutput;

            position += step;
            if (position < length)
                continue;
            if (!Loop)
            {
                (lastOutput, State, position) = (Vector2.Zero, VoiceState.Stopped, 0);
                return;
            }

            position %= length;
        }
    }

    double Step => (double)Math.Max(Pitch, SlowestPitch) * Clip!.Header.SampleRate / AudioMixer.SampleRate;

    /// <summary>Sits out the delay and the clip's loading, and leaves the number of frames that remain to be played.</summary>
    bool IsReady(ref int frames)
    {
        int waited = (int)Math.Clamp(delayFrames, 0, frames);
        delayFrames -= waited;
        frames -= waited;
        if (Clip is null || Clip.State is LoadState.Failed or LoadState.Unloaded)
            Stop();
        return frames > 0 && State == VoiceState.Playing && Clip!.State == LoadState.Loaded;
    }
}
