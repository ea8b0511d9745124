namespace Tolvane.Engine.Audio.Vorbis;

/// <summary>
/// Decodes an Ogg Vorbis file from its start to its end, into buffers made when it is opened: after that, decoding and
/// winding back to the start make no garbage. One made for a setup that it shares with others goes from file to file in
/// memory, among the files written with that setup, without garbage too.
/// </summary>
/// <remarks>
/// Each packet is a block of spectrum per channel: a floor, the rough shape, times a residue, the detail. Turned into
/// samples and windowed, a block overlaps half of the one before it; what both have added up is ready to be heard.
/// </remarks>
sealed class VorbisDecoder : IDisposable
{
    readonly OggPages pages;
    readonly BitReader bits;
    readonly StreamSetup setup;
    readonly Mdct shortTransform, longTransform;
    readonly float[] shortSlope, longSlope;
    readonly float[][] spectra, blocks, overlaps;
    readonly int[][] points;
    readonly bool[] drawn;
    readonly bool[] silentFloor, silentResidue;
    readonly int[] bundle;
    readonly int[][][] partitionClasses;
    readonly float[] vector;

    /// <summary>The file in memory of a decoder that goes from file to file; none for one that reads its own.</summary>
    readonly HeldBytes? held;

    /// <summary>Frames ready to be read, the channels in turn.</summary>
    readonly float[] ready;

    long audioStart;
    int readyAt, readyEnd;
    int previousSize;
    long framesOut;

    public VorbisDecoder(string path)
        : this(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 4096))
    {
    }

    public VorbisDecoder(Stream file)
        : this(ReadHeaders(file), held: null)
    {
    }

    /// <summary>A decoder for files in memory whose headers are those of <paramref name="setup"/>; see <see cref="Open"/>.</summary>
    public VorbisDecoder(StreamSetup setup)
        : this(new HeldBytes(), setup)
    {
    }

    VorbisDecoder(HeldBytes held, StreamSetup setup)
        : this((new OggPages(held), new BitReader(), setup), held)
    {
    }

    VorbisDecoder((OggPages Pages, BitReader Bits, StreamSetup Setup) start, HeldBytes? held)
    {
        (pages, bits, setup, this.held, audioStart) = (start.Pages, start.Bits, start.Setup, held, start.Setup.AudioStart);
        int channels = Channels, longSize = setup.LongSize;
        (shortTransform, longTransform) = (new Mdct(setup.ShortSize), new Mdct(longSize));
        (shortSlope, longSlope) = (Slope(setup.ShortSize / 2), Slope(longSize / 2));
        spectra = Buffers(channels, longSize / 2);
        blocks = Buffers(channels, longSize);
        overlaps = Buffers(channels, longSize / 2);
        points = [.. Enumerable.Range(0, channels).Select(_ => new int[setup.Floors.Max(floor => floor.Points)])];
        drawn = new bool[points[0].Length];
        (silentFloor, silentResidue, bundle) = (new bool[channels], new bool[channels], new int[channels]);
        partitionClasses = [.. setup.Residues.Select(residue => residue.MakeRoom(longSize / 2, channels))];
        vector = new float[setup.MostDimensions];
        ready = new float[longSize / 2 * channels];
    }

    public int Channels => setup.Channels;

    public int SampleRate => setup.SampleRate;

    /// <summary>Fills the span with samples, the channels in turn, and gives how many; fewer only at the end.</summary>
    public int ReadSamples(Span<float> samples)
    {
        int filled = 0;
        for (ReadOnlySpan<float> ready; !(ready = Ready(samples.Length - filled)).IsEmpty; filled += ready.Length)
            ready.CopyTo(samples[filled..]);
        return filled;
    }

    /// <summary>As <see cref="ReadSamples(Span{float})"/>, in 16 bits.</summary>
    public int ReadSamples(Span<short> samples)
    {
        int filled = 0;
        for (ReadOnlySpan<float> ready; !(ready = Ready(samples.Length - filled)).IsEmpty; filled += ready.Length)
        {
            var into = samples.Slice(filled, ready.Length);
            for (int i = 0; i < ready.Length; i++)
                into[i] = AudioClip.ToSample(ready[i]);
        }

        return filled;
    }

    /// <summary>
    /// Starts on a file in memory, whose sound starts at <paramref name="soundStart"/>, and whose headers are those of the
    /// setup: where they are not, what it decodes is noise.
    /// </summary>
    public void Open(byte[] file, long soundStart)
    {
        held!.Hold(file);
        audioStart = soundStart;
        pages.Restart(soundStart);
        Rewind();
    }

    /// <summary>Goes back to the first sample.</summary>
    public void Rewind()
    {
        pages.Seek(audioStart);
        (readyAt, readyEnd, previousSize, framesOut) = (0, 0, 0, 0);
    }

    public void Dispose() => pages.Dispose();

    /// <summary>Up to so many of the samples that are ready, whole frames only, decoding more when none are; none at the end.</summary>
    ReadOnlySpan<float> Ready(int most)
    {
        while (readyAt == readyEnd)
        {
            if (!DecodePacket())
                return [];
        }

        int count = Math.Min(most - most % Channels, readyEnd - readyAt);
        readyAt += count;
        return ready.AsSpan(readyAt - count, count);
    }

    /// <summary>Decodes the next packet into the frames that are ready; false at the end of the stream.</summary>
    bool DecodePacket()
    {
        (readyAt, readyEnd) = (0, 0);
        if (!pages.Next(bits))
            return false;
        if (bits.ReadFlag())
            return true; // not a packet of sound

        int modeIndex = bits.ReadInt(Vorbis.Bits(setup.Modes.Length - 1));
        if (modeIndex >= setup.Modes.Length)
            return true;
        var mode = setup.Modes[modeIndex];
        bool longBefore = mode.Long && bits.ReadFlag(), longAfter = mode.Long && bits.ReadFlag();
        if (bits.Ended)
            return true;

        int size = mode.Long ? setup.LongSize : setup.ShortSize;
        var mapping = setup.Mappings[mode.Mapping];
        ReadSpectra(mapping, size / 2);
        for (int ch = 0; ch < Channels; ch++)
        {
            var block = blocks[ch].AsSpan(0, size);
            (mode.Long ? longTransform : shortTransform).Inverse(spectra[ch], block);
            ApplyWindow(block, mode.Long && !longBefore, mode.Long && !longAfter);
        }

        Overlap(size);
        return true;
    }

    void ReadSpectra(Mapping mapping, int half)
    {
        for (int ch = 0; ch < Channels; ch++)
        {
            var floor = setup.Floors[mapping.Floors[mapping.Submap[ch]]];
            silentFloor[ch] = silentResidue[ch] = !floor.Read(bits, setup.Books, points[ch]);
        }

        foreach (var (magnitude, angle) in mapping.Couplings)
        {
            if (!silentResidue[magnitude] || !silentResidue[angle])
                silentResidue[magnitude] = silentResidue[angle] = false;
        }

        for (int ch = 0; ch < Channels; ch++)
            spectra[ch].AsSpan(0, half).Clear();
        for (int submap = 0; submap < mapping.Residues.Length; submap++)
        {
            int count = 0;
            for (int ch = 0; ch < Channels; ch++)
            {
                if (mapping.Submap[ch] == submap)
                    bundle[count++] = ch;
            }

            int residue = mapping.Residues[submap];
            setup.Residues[residue].Read(bits, setup.Books, spectra, bundle.AsSpan(0, count), silentResidue, half,
                partitionClasses[residue], vector);
        }

        for (int i = mapping.Couplings.Length - 1; i >= 0; i--)
            Uncouple(spectra[mapping.Couplings[i].Magnitude].AsSpan(0, half), spectra[mapping.Couplings[i].Angle].AsSpan(0, half));

        for (int ch = 0; ch < Channels; ch++)
        {
            var spectrum = spectra[ch].AsSpan(0, half);
            if (silentFloor[ch])
                spectrum.Clear();
            else
                setup.Floors[mapping.Floors[mapping.Submap[ch]]].Apply(points[ch], drawn, spectrum);
        }
    }

    /// <summary>Turns a magnitude and an angle back into the two channels they were made of.</summary>
    static void Uncouple(Span<float> magnitudes, Span<float> angles)
    {
        for (int i = 0; i < magnitudes.Length; i++)
        {
            float m = magnitudes[i], a = angles[i];
            if (m > 0)
                (magnitudes[i], angles[i]) = a > 0 ? (m, m - a) : (m + a, m);
            else
                (magnitudes[i], angles[i]) = a > 0 ? (m, m + a) : (m - a, m);
        }
    }

    /// <summary>
    /// Shapes a block with rising and falling slopes. A long block beside a short one takes the short one's slope on that
    /// side, centred on its quarter, and is silent outside it.
    /// </summary>
    void ApplyWindow(Span<float> block, bool shortBefore, bool shortAfter)
    {
        int size = block.Length, shortHalf = setup.ShortSize / 2;
        var left = shortBefore ? shortSlope : size == setup.LongSize ? longSlope : shortSlope;
        var right = shortAfter ? shortSlope : size == setup.LongSize ? longSlope : shortSlope;
        int leftStart = shortBefore ? size / 4 - shortHalf / 2 : 0;
        int rightStart = shortAfter ? size * 3 / 4 - shortHalf / 2 : size / 2;

        block[..leftStart].Clear();
        for (int i = 0; i < left.Length; i++)
            block[leftStart + i] *= left[i];
        for (int i = 0; i < right.Length; i++)
            block[rightStart + i] *= right[right.Length - 1 - i];
        block[(rightStart + right.Length)..].Clear();
    }

    /// <summary>
    /// Adds the first half of the new block to the last half of the one before it, centre to centre: what lies between the
    /// two centres is ready. The first block only waits for the next.
    /// </summary>
    void Overlap(int size)
    {
        int channels = Channels, frames = previousSize == 0 ? 0 : previousSize / 4 + size / 4;
        int shift = size / 4 - previousSize / 4;
        if (pages.OnLastPage)
            frames = (int)Math.Clamp(pages.Granule - framesOut, 0, frames);

        for (int ch = 0; ch < channels; ch++)
        {
            var (block, overlap) = (blocks[ch], overlaps[ch]);
            for (int k = 0; k < frames; k++)
            {
                float before = k < previousSize / 2 ? overlap[k] : 0;
                int at = k + shift;
                ready[k * channels + ch] = before + (at >= 0 ? block[at] : 0);
            }

            block.AsSpan(size / 2, size / 2).CopyTo(overlap);
        }

        (readyEnd, previousSize) = (frames * channels, size);
        framesOut += frames;
    }

    static (OggPages, BitReader, StreamSetup) ReadHeaders(Stream file)
    {
        var (pages, bits) = (new OggPages(file), new BitReader());
        try
        {
            return (pages, bits, new StreamSetup(pages, bits));
        }
        catch
        {
            pages.Dispose();
            throw;
        }
    }

    static float[] Slope(int length)
    {
        var slope = new float[length];
        for (int i = 0; i < length; i++)
        {
            double rise = Math.Sin((i + 0.5) / length * Math.PI / 2);
            slope[i] = (float)Math.Sin(Math.PI / 2 * rise * rise);
        }

        return slope;
    }

    static float[][] Buffers(int count, int length) => [.. Enumerable.Range(0, count).Select(_ => new float[length])];
}
