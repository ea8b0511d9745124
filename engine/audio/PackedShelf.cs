using Tolvane.Engine.Audio.Vorbis;

namespace Tolvane.Engine.Audio;

/// <summary>
/// What the packed clips of one asset library share: the headers of their files, read once for every kind that occurs
/// (the bake writes the same setup into most files), and for each kind the decoders that voices borrow to play them.
/// </summary>
/// <remarks>
/// The thread that mixes only takes and gives back decoders, under a lock that the main thread never takes: the files
/// are read and the headers parsed by those who load the clips.
/// </remarks>
sealed class PackedShelf
{
    /// <summary>
    /// The decoders made for a kind as it is first read, of some 77 KB each: more than the voices that play its sounds at once
    /// in a level, where a map's hum and a battle's loops start 14 together.
    /// </summary>
    public const int ReadersAhead = 20;

    /// <summary>Where the rates of a file's first header lie, which tell nothing that its decoding needs.</summary>
    const int BitRatesAt = 16, BitRatesEnd = 28;

    readonly Lock gate = new();
    readonly List<Kind> kinds = [];
    int readersOut, peakOut;

    /// <summary>How many decoders have been made in all.</summary>
    public int ReadersMade { get; private set; }

    /// <summary>How many kinds of headers have been read.</summary>
    public int Kinds
    {
        get
        {
            lock (gate)
                return kinds.Count;
        }
    }

    /// <summary>How many decoders voices hold now.</summary>
    public int ReadersOut
    {
        get
        {
            lock (gate)
                return readersOut;
        }
    }

    /// <summary>The most decoders that were out at once.</summary>
    public int PeakOut
    {
        get
        {
            lock (gate)
                return peakOut;
        }
    }

    /// <summary>
    /// Reads a file, and decodes it once to its end to see that it is whole.
    /// </summary>
    /// <exception cref="InvalidDataException">The file is damaged, holds no sound or does not match its header.</exception>
    public PackedClip Read(string path, OggHeader header)
    {
        byte[] bytes = File.ReadAllBytes(path);
        var (kind, soundStart) = KindOf(bytes);
        if (kind.Setup.Channels != header.Channels)
            throw new InvalidDataException("de kanalen kloppen niet met de kop");

        // Each kind has a decoder for this alone, which those who read clips side by side take in turn: those on the shelf
        // are kept for the voices, and one made for every clip would be some 77 KB of garbage each.
        lock (kind.CheckGate)
        {
            var reader = kind.Checker;
            try
            {
                reader.Begin(new PackedClip(bytes, soundStart, header.Frames, kind, Vector2.Zero));
                var first = reader.Hold(0, Math.Min(1, header.Frames));
                var firstFrame = new Vector2(first[0], first[^1]);
                for (int at = 0; at < header.Frames; at += PackedReader.Capacity)
                    reader.Hold(at, Math.Min(header.Frames, at + PackedReader.Capacity));
                return reader.Decoded > 0
                    ? new PackedClip(bytes, soundStart, header.Frames, kind, firstFrame)
                    : throw new InvalidDataException("er staat geen geluid in");
            }
            catch
            {
                // It may have been left anywhere in the damaged file.
                kind.Checker = new PackedReader(kind);
                throw;
            }
        }
    }

    /// <summary>A decoder of this kind; made now when all are out, which only a new peak of voices does.</summary>
    public PackedReader Take(Kind kind)
    {
        lock (gate)
        {
            peakOut = Math.Max(peakOut, ++readersOut);
            if (kind.Free.Count > 0)
                return kind.Free.Pop();
            ReadersMade++;
        }

        return new PackedReader(kind);
    }

    public void Give(PackedReader reader)
    {
        lock (gate)
        {
            readersOut--;
            reader.Kind.Free.Push(reader);
        }
    }

    /// <summary>The kind of the file's headers, made with its decoders where it is new; and where its sound starts.</summary>
    (Kind Kind, long SoundStart) KindOf(byte[] bytes)
    {
        var bits = new BitReader();
        using var pages = new OggPages(new MemoryStream(bytes, writable: false));
        byte[] format = NextPacket(pages, bits).ToArray();
        if (format.Length < BitRatesEnd)
            throw new InvalidDataException("geen Vorbis-kop");
        format.AsSpan(BitRatesAt..BitRatesEnd).Clear();
        NextPacket(pages, bits);
        var setup = NextPacket(pages, bits);
        long soundStart = pages.PageStart;

        lock (gate)
        {
            foreach (var known in kinds)
            {
                if (known.Format.AsSpan().SequenceEqual(format) && known.SetupPacket.AsSpan().SequenceEqual(setup))
                    return (known, soundStart);
            }
        }

        using var again = new OggPages(new MemoryStream(bytes, writable: false));
        var kind = new Kind(this, format, setup.ToArray(), new StreamSetup(again, new BitReader()));
        var made = Enumerable.Range(0, ReadersAhead).Select(_ => new PackedReader(kind)).ToList();
        lock (gate)
        {
            // Another may have read the same kind meanwhile.
            foreach (var known in kinds)
            {
                if (known.Format.AsSpan().SequenceEqual(format) && known.SetupPacket.AsSpan().SequenceEqual(kind.SetupPacket))
                    return (known, soundStart);
            }

            kinds.Add(kind);
            made.ForEach(kind.Free.Push);
            ReadersMade += made.Count;
        }

        return (kind, soundStart);
    }

    static ReadOnlySpan<byte> NextPacket(OggPages pages, BitReader bits) =>
        pages.Next(bits) ? bits.Packet : throw new InvalidDataException("geen Vorbis-kop");

    /// <summary>Files whose first and third headers are alike, but for their rates: they are decoded with the same setup.</summary>
    public sealed class Kind(PackedShelf shelf, byte[] format, byte[] setupPacket, StreamSetup setup)
    {
        public PackedShelf Shelf => shelf;
        public byte[] Format => format;
        public byte[] SetupPacket => setupPacket;
        public StreamSetup Setup => setup;

        /// <summary>Only under the shelf's lock.</summary>
        public Stack<PackedReader> Free { get; } = new(ReadersAhead);

        /// <summary>Where a clip is decoded once as it is read, to see that it is whole.</summary>
        public Lock CheckGate { get; } = new();

        /// <summary>Only under <see cref="CheckGate"/>.</summary>
        public PackedReader Checker
        {
            get => field ??= new PackedReader(this);
            set;
        }
    }
}
