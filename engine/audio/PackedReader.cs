using Tolvane.Engine.Audio.Vorbis;

namespace Tolvane.Engine.Audio;

/// <summary>
/// A decoder that a voice borrows to play a packed clip: it holds the frames that the voice is about to play, and decodes
/// on as the voice moves on. Only the thread that mixes uses it, and it makes no garbage when it goes from clip to clip.
/// </summary>
sealed class PackedReader
{
    /// <summary>Frames at most that it holds at once: all that a block of the mixer takes at sixteen times the speed.</summary>
    public const int Capacity = 2048;

    readonly VorbisDecoder decoder;
    readonly short[] frames;
    readonly int channels;

    /// <summary>The frame that the first one held is, and how many are held; after them comes what the decoder gives next.</summary>
    int start, count;

    public PackedReader(PackedShelf.Kind kind)
    {
        Kind = kind;
        decoder = new VorbisDecoder(kind.Setup);
        channels = decoder.Channels;
        frames = new short[Capacity * channels];
    }

    public PackedShelf.Kind Kind { get; }

    /// <summary>The clip that it plays; none until it is given one.</summary>
    public PackedClip? Clip { get; private set; }

    /// <summary>How many frames the decoder gave, as opposed to the silence that makes up a file that ends too soon.</summary>
    public long Decoded { get; private set; }

    public void Begin(PackedClip clip)
    {
        Clip = clip;
        Restart();
    }

    /// <summary>
    /// The frames from <paramref name="from"/> up to <paramref name="to"/>, at most <see cref="Capacity"/> of them and none
    /// beyond the clip's end, the channels in turn. What lies before them is let go; going back decodes from the start again.
    /// </summary>
    public ReadOnlySpan<short> Hold(int from, int to)
    {
        var clip = Clip!;
        if (to - from > Capacity || from < 0 || to > clip.Frames || from > to)
            throw new ArgumentOutOfRangeException(nameof(to), $"{from}..{to} of {clip.Frames} frames");
        if (from < start)
            Restart();

        int dropped = Math.Min(from - start, count);
        frames.AsSpan(dropped * channels, (count - dropped) * channels).CopyTo(frames);
        (start, count) = (start + dropped, count - dropped);

        // Frames passed unheard are decoded, and let go.
        while (start < from)
        {
            int passed = Fill(0, Math.Min(Capacity, from - start));
            start += passed;
        }

        while (start + count < to)
            count += Fill(count, to - start - count);
        return frames.AsSpan(0, (to - from) * channels);
    }

    /// <summary>Decodes so many frames into the held ones from this place on; past the file's end they are silent.</summary>
    int Fill(int at, int wanted)
    {
        var into = frames.AsSpan(at * channels, wanted * channels);
        int read = decoder.ReadSamples(into);
        into[read..].Clear();
        Decoded += read / channels;
        return wanted;
    }

    void Restart()
    {
        var clip = Clip!;
        decoder.Open(clip.Bytes, clip.SoundStart);
        (start, count, Decoded) = (0, 0, 0);
    }
}
