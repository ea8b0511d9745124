using NVorbis;
using Tolvane.Engine.App;

namespace Tolvane.Engine.Audio;

public enum LoadState
{
    Unloaded,
    Loading,
    Loaded,
    Failed,
}

/// <summary>A sound file. It is decoded whole and off the main thread, so that it can be played from any position.</summary>
public sealed class AudioClip
{
    const int DecodeChunk = 8192;

    readonly Lock gate = new();
    readonly string path;
    readonly Log log;
    readonly bool loadsInBackground;
    volatile short[]? samples;
    volatile LoadState state;

    /// <summary>Without background loading a clip counts as loaded at once, and is decoded only if it is really mixed.</summary>
    internal AudioClip(string path, Log log, bool loadsInBackground)
    {
        (this.path, this.log, this.loadsInBackground) = (path, log, loadsInBackground);
        Header = OggHeader.Read(path);
        Name = Path.GetFileNameWithoutExtension(path);
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length => Header.Frames / (float)Header.SampleRate;

    public LoadState State => state;

    /// <summary>Marks a clip that is wanted all the time, so that those who unload clips leave it be.</summary>
    public bool Preload { get; set; }

    internal OggHeader Header { get; }

    /// <summary>The channels in turn; none until loaded.</summary>
    internal short[]? Samples
    {
        get
        {
            if (samples is null && state == LoadState.Loaded && !loadsInBackground)
                Finish(Decode());
            return samples;
        }
    }

    /// <summary>Starts loading. Playing a clip does so too, but then its sound starts a moment late.</summary>
    public void Load()
    {
        if (BeginLoading())
            ThreadPool.QueueUserWorkItem(static clip => clip.Finish(clip.Decode()), this, preferLocal: false);
    }

    /// <summary>Loads many clips one after the other, so that they hold up neither the pictures nor a clip that is wanted now.</summary>
    public static void LoadGradually(IEnumerable<AudioClip> clips) => Task.Run(() =>
    {
        foreach (var clip in clips.Where(clip => clip.loadsInBackground && clip.BeginLoading()))
            clip.Finish(clip.Decode());
    });

    public void Unload()
    {
        lock (gate)
        {
            if (state != LoadState.Failed)
                (state, samples) = (LoadState.Unloaded, null);
        }
    }

    /// <summary>Whether it falls to the caller to decode the clip.</summary>
    bool BeginLoading()
    {
        lock (gate)
        {
            if (state != LoadState.Unloaded)
                return false;
            state = loadsInBackground ? LoadState.Loading : LoadState.Loaded;
            return loadsInBackground;
        }
    }

    void Finish(short[]? decoded)
    {
        lock (gate)
        {
            if (state != LoadState.Unloaded)
                (samples, state) = (decoded, decoded is null ? LoadState.Failed : LoadState.Loaded);
        }
    }

    short[]? Decode()
    {
        try
        {
            using var reader = new VorbisReader(path);
            short[] decoded = new short[checked(Header.Frames * Header.Channels)];
            float[] chunk = new float[DecodeChunk];
            int filled = 0;
            while (filled < decoded.Length
                && reader.ReadSamples(chunk, 0, Math.Min(chunk.Length, decoded.Length - filled)) is > 0 and int count)
            {
                foreach (float sample in chunk.AsSpan(0, count))
                    decoded[filled++] = (short)(sample * short.MaxValue);
            }

            return filled > 0 ? decoded : throw new InvalidDataException("er staat geen geluid in");
        }
        catch (Exception error)
        {
            // The decoder has no error type of its own: a damaged file can make it throw anything.
            log.Warning($"[Bestanden] {path} is niet te lezen: {error.Message}");
            return null;
        }
    }
}
