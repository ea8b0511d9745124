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

    /// <summary>The decoder that plays a packed clip, borrowed while the voice plays one; only the mixer touches it.</summary>
    PackedReader? reader;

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
        if (!IsReady(ref frames))
            return;

        var clip = Clip!;
        var samples = clip.Stream is null && !clip.IsPacked ? clip.Samples : null;
        var packed = clip.IsPacked ? clip.Packed : null;
        if (clip.Stream is null && samples is null && packed is null)
            return;

        float pan = Math.Clamp(Pan, -1f, 1f);
        var wanted = new Vector2(Math.Min(1, 1 - pan), Math.Min(1, 1 + pan)) * (Math.Max(Volume, 0) * listenerVolume * SampleScale);
        if (position == 0)
            gain = wanted;

        var glide = (wanted - gain) / frames;
        int length = clip.Header.Frames;
        if (samples is not null)
            MixStretch(samples, 0, length, length, FrameAt(samples, 0, clip.Header.Channels), block[^frames..], glide);
        else if (packed is not null)
            MixPacked(packed, block[^frames..], glide);
        else
            MixStreamed(clip.Stream!, block[^frames..], glide);
    }

    /// <summary>Gives back the decoder of a packed clip once the voice has stopped or plays another clip. Only the mixer calls this.</summary>
    public void LetGoOfReader()
    {
        if (reader is not null && (State == VoiceState.Stopped || Clip?.Packed != reader.Clip))
        {
            reader.Kind.Shelf.Give(reader);
            reader = null;
        }
    }

    /// <summary>Plays a packed clip from the frames that a borrowed decoder holds; they are decoded here, as they are needed.</summary>
    void MixPacked(PackedClip packed, Span<Vector2> output, Vector2 glide)
    {
        if (reader?.Clip != packed)
        {
            LetGoOfReader();
            reader ??= packed.Kind.Shelf.Take(packed.Kind);
            reader.Begin(packed);
        }

        int length = packed.Frames;
        while (!output.IsEmpty && State == VoiceState.Playing)
        {
            int first = (int)position;
            int wanted = (int)Math.Min(output.Length * Step + 2, PackedReader.Capacity);
            var frames = reader.Hold(first, Math.Min(first + wanted, length));
            int count = frames.Length / Clip!.Header.Channels;
            int played = MixStretch(frames, first, first + count == length ? count : count - 1, count, packed.FirstFrame, output, glide);
            if (played == 0 && (int)position == first)
                break;
            output = output[played..];
        }
    }

    /// <summary>Plays from the blocks at hand, and waits in silence, without moving on, where one is not ready yet.</summary>
    void MixStreamed(ClipStream stream, Span<Vector2> output, Vector2 glide)
    {
        const int BlockFrames = ClipStream.BlockFrames;
        int length = Clip!.Header.Frames;
        lock (stream.Gate)
        {
            while (!output.IsEmpty && State == VoiceState.Playing)
            {
                int index = (int)position / BlockFrames, first = index * BlockFrames;
                if (stream.Lend(index, Loop) is not { } samples)
                {
                    Hush();
                    return;
                }

                int played = MixStretch(samples, first, Math.Min(BlockFrames, length - first), Math.Min(BlockFrames + 1, length - first),
                    stream.FirstFrame, output, glide);
                output = output[played..];
            }
        }
    }

    /// <summary>
    /// Plays frames of the clip from a stretch of it that starts at frame <paramref name="first"/>, until the output is full,
    /// the clip ends or the position leaves the stretch's first <paramref name="playable"/> frames; the stretch may hold one
    /// more, to glide towards. Gives the number of frames played. The position is counted from the clip's start, whatever
    /// the stretch, so that a clip heard from stretches is heard as the clip held whole, to the last bit.
    /// </summary>
    int MixStretch(ReadOnlySpan<short> samples, int first, int playable, int count, Vector2 firstOfClip, Span<Vector2> output, Vector2 glide)
    {
        var (channels, _, length) = Clip!.Header;
        int played = 0;
        double step = Step, at = position;
        foreach (ref var mixed in output)
        {
            int whole = (int)at, frame = whole - first;
            if ((uint)frame >= (uint)playable)
                break;

            var here = FrameAt(samples, frame, channels);
            var there = frame + 1 < count ? FrameAt(samples, frame + 1, channels) : Loop ? firstOfClip : here;
            gain += glide;
            lastOutput = Vector2.Lerp(here, there, (float)(at - whole)) * gain;
            mixed += lastOutput;
            played++;

            at += step;
            if (at < length)
                continue;
            if (!Loop)
            {
                (lastOutput, State, position) = (Vector2.Zero, VoiceState.Stopped, 0);
                return played;
            }

            // Round to the start, which lies in this stretch only if it is the first.
            at %= length;
            if (at < first)
                break;
        }

        position = at;
        return played;
    }

    /// <summary>Left and right; a mono clip is heard on both.</summary>
    static Vector2 FrameAt(ReadOnlySpan<short> samples, int frame, int channels) =>
        new(samples[frame * channels], samples[frame * channels + channels - 1]);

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
