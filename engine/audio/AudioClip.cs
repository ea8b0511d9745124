using Tolvane.Engine.App;
using Tolvane.Engine.Audio.Vorbis;

namespace Tolvane.Engine.Audio;

public enum LoadState
{
    Unloaded,
    Loading,
    Loaded,
    Failed,
}

/// <summary>
/// A sound file, read off the main thread so that it can be played from any position. A short one is decoded whole; a
/// longer one is kept as its file and decoded as a voice plays it; a long one, such as music, a few seconds ahead of where
/// it is played.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Seconds beyond which a clip is decoded in blocks as it plays: a minute of stereo is ten megabytes whole.</summary>
    const float StreamedBeyond = 30;

    /// <summary>
    /// Seconds beyond which a clip is kept as its file and decoded by the voices that play it: over a second are some four
    /// fifths of the effects' samples, and half a second more takes in the shots, which play many at once and would cost the
    /// mixer half as much again for no memory that a level's peak shows.
    /// </summary>
    const float PackedBeyond = 1;

    readonly Lock gate = new();
    readonly string path;
    readonly Log log;
    readonly bool loadsInBackground;
    readonly PackedShelf? packedShelf;
    volatile short[]? samples;
    volatile PackedClip? packed;
    volatile LoadState state;

    /// <summary>Without background loading a clip counts as loaded at once, and is decoded only if it is really mixed.</summary>
    /// <param name="streamed">Whether it is decoded as it plays; by default when it is long.</param>
    /// <param name="shelf">Where it leaves its decoder and blocks when unloaded, for the next clip; by default its own.</param>
    /// <param name="decodeAhead">Where a streamed clip is decoded ahead in the background; by default on a pool thread.</param>
    /// <param name="packed">Whether one that is not streamed is kept as its file; by default when it is longer than a second.</param>
    /// <param name="packedShelf">Whose decoders play it when it is kept as its file; by default its own.</param>
    internal AudioClip(string path, Log log, bool loadsInBackground, bool? streamed = null, StreamShelf? shelf = null,
        Action<IThreadPoolWorkItem>? decodeAhead = null, bool? packed = null, PackedShelf? packedShelf = null)
    {
        (this.path, this.log, this.loadsInBackground) = (path, log, loadsInBackground);
        Header = OggHeader.Read(path);
        Name = Path.GetFileNameWithoutExtension(path);
        if (streamed ?? Length > StreamedBeyond)
            Stream = new ClipStream(this, gate, path, Header, loadsInBackground, shelf ?? new StreamShelf(), decodeAhead);
        else if (packed ?? Length > PackedBeyond)
            this.packedShelf = packedShelf ?? new PackedShelf();
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length => Header.Frames / (float)Header.SampleRate;

    public LoadState State => state;

    /// <summary>Marks a clip that is wanted all the time, so that those who unload clips leave it be.</summary>
    public bool Preload { get; set; }

    internal OggHeader Header { get; }

    /// <summary>The blocks of a clip that is decoded as it plays; none for one that is decoded whole.</summary>
    internal ClipStream? Stream { get; }

    /// <summary>Whether it is kept as its file, and decoded as it plays.</summary>
    internal bool IsPacked => packedShelf is not null;

    /// <summary>The channels in turn, of a clip that is decoded whole; none until loaded.</summary>
    internal short[]? Samples
    {
        get
        {
            if (samples is null && state == LoadState.Loaded && !loadsInBackground && Stream is null && !IsPacked)
                Finish(Decode());
            return samples;
        }
    }

    /// <summary>All its samples, the channels in turn, decoded now where the clip does not hold them whole; none if it cannot be read.</summary>
    internal short[]? DecodeWhole() => Samples ?? Decode();

    /// <summary>The file of a clip that is decoded as it plays; none until loaded.</summary>
    internal PackedClip? Packed
    {
        get
        {
            if (packed is null && state == LoadState.Loaded && !loadsInBackground && IsPacked)
                FinishPacked(ReadPacked());
            return packed;
        }
    }

    /// <summary>Starts loading. Playing a clip does so too, but then its sound starts a moment late.</summary>
    /// <remarks>A clip that is decoded as it plays counts as loaded once its first block is.</remarks>
    public void Load()
    {
        if (BeginLoading())
            LoadInBackground();
    }

    /// <summary>Loads many clips one after the other, so that they hold up neither the pictures nor a clip that is wanted now.</summary>
    public static void LoadGradually(IEnumerable<AudioClip> clips) => Task.Run(() =>
    {
        foreach (var clip in clips.Where(clip => clip.loadsInBackground && clip.BeginLoading()))
        {
            if (clip.Stream is null)
                clip.LoadHere();
            else
                clip.LoadInBackground();
        }
    });

    /// <summary>Drops the samples, and closes the file of a clip that is decoded as it plays.</summary>
    public void Unload()
    {
        lock (gate)
        {
            if (state == LoadState.Failed)
                return;
            (state, samples, packed) = (LoadState.Unloaded, null, null);
            Stream?.Drop();
        }
    }

    /// <summary>Called by the stream, under the lock.</summary>
    internal void BlockArrived()
    {
        if (state == LoadState.Loading)
            state = LoadState.Loaded;
    }

    /// <summary>Called by the stream, under the lock: it has already dropped what it held.</summary>
    internal void Fail(Exception error)
    {
        state = LoadState.Failed;
        Warn(error);
    }

    void LoadInBackground()
    {
        if (Stream is null)
        {
            ThreadPool.QueueUserWorkItem(static clip => clip.LoadHere(), this, preferLocal: false);
            return;
        }

        lock (gate)
            Stream.Begin();
    }

    internal static short ToSample(float value) => (short)(value * short.MaxValue);

    void Warn(Exception error) => log.Warning($"[Bestanden] {path} is niet te lezen: {error.Message}");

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

    void LoadHere()
    {
        if (IsPacked)
            FinishPacked(ReadPacked());
        else
            Finish(Decode());
    }

    void FinishPacked(PackedClip? read)
    {
        lock (gate)
        {
            if (state != LoadState.Unloaded)
                (packed, state) = (read, read is null ? LoadState.Failed : LoadState.Loaded);
        }
    }

    PackedClip? ReadPacked()
    {
        try
        {
            return packedShelf!.Read(path, Header);
        }
        catch (Exception error)
        {
            // Besides what it finds wrong, a damaged file can make the decoder step out of an array.
            Warn(error);
            return null;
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
            using var reader = new VorbisDecoder(path);
            short[] decoded = new short[checked(Header.Frames * Header.Channels)];
            int filled = reader.ReadSamples(decoded);
            return filled > 0 ? decoded : throw new InvalidDataException("er staat geen geluid in");
        }
        catch (Exception error)
        {
            // Besides what it finds wrong, a damaged file can make the decoder step out of an array.
            Warn(error);
            return null;
        }
    }
}
