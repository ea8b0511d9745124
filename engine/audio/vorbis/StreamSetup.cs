/*
 * Parses a stream's headers in one pass through its constructor, which the decoder then uses as
 * read-only tables. All fields come from one run of bits, so each read must take exactly its width
 * and stay in its place, even where the value is unused. Later tables name earlier ones by index:
 * floors and residues are given the books, mappings point at floors and residues, modes at
 * mappings. These indexes are checked while reading, and a bad header ends in an
 * InvalidDataException.
 */
namespace Tolvane.Engine.Audio.Vorbis;

/// <summary>How a packet's channels are put together: which floor and residue each channel takes, and which pairs are coupled.</summary>
sealed record Mapping(int[] Submap, int[] Floors, int[] Residues, (int Magnitude, int Angle)[] Couplings);

/// <summary>
/// Long picks the block size for a packet, and Mapping is an index into the setup's Mappings that
/// ReadMode has checked.
/// </summary>
readonly record struct Mode(bool Long, int Mapping);

/// <summary>
/// The three header packets of a stream: its format, its comments (skipped) and all that its packets are coded with.
/// Once read it does not change, so the decoders of files whose headers are alike may share one.
/// </summary>
sealed class StreamSetup
{
    public StreamSetup(OggPages pages, BitReader bits)
    {
        Next(pages, bits, 1);
        if (bits.Read(32) != 0)
            throw new InvalidDataException("onbekende Vorbis-versie");
        (Channels, SampleRate) = (bits.ReadInt(8), bits.ReadInt(32));
        bits.Skip(3 * 32);
        (ShortSize, LongSize) = (1 << bits.ReadInt(4), 1 << bits.ReadInt(4));
        // The sizes are powers of two by their shifts, and the limits bound the buffers that the
        // decoder makes from them. The flag is the packet's closing bit, read last.
        if (Channels == 0 || SampleRate <= 0 || ShortSize < 64 || LongSize > 8192 || ShortSize > LongSize || !bits.ReadFlag())
            throw new InvalidDataException("kapotte Vorbis-kop");

        Next(pages, bits, 3);
        // Moving on to the third header leaves the comments' contents unparsed; only their type
        // and signature were checked.
        Next(pages, bits, 5);
        // Counts are stored less one, so a stored 0 means one book and 255 means 256; no table can
        // be empty.
        Books = new Codebook[bits.ReadInt(8) + 1];
        for (int i = 0; i < Books.Length; i++)
            Books[i] = new Codebook(bits);

        for (int i = bits.ReadInt(6) + 1; i > 0; i--)
        {
            if (bits.Read(16) != 0)
                throw new InvalidDataException("kapotte Vorbis-kop");
        }

        Floors = new Floor[bits.ReadInt(6) + 1];
        for (int i = 0; i < Floors.Length; i++)
            Floors[i] = new Floor(bits, Books);
        Residues = new Residue[bits.ReadInt(6) + 1];
        for (int i = 0; i < Residues.Length; i++)
            Residues[i] = new Residue(bits, Books);
        // Must follow the floors and residues, whose lengths ReadMapping checks against.
        Mappings = new Mapping[bits.ReadInt(6) + 1];
        for (int i = 0; i < Mappings.Length; i++)
            Mappings[i] = ReadMapping(bits);
        Modes = new Mode[bits.ReadInt(6) + 1];
        for (int i = 0; i < Modes.Length; i++)
            Modes[i] = ReadMode(bits);
        if (!bits.ReadFlag() || bits.Ended)
            throw new InvalidDataException("kapotte Vorbis-kop");

        AudioStart = pages.PageStart;
        MostDimensions = Books.Max(book => book.Dimensions);
    }

    public int Channels { get; }
    public int SampleRate { get; }
    public int ShortSize { get; }
    public int LongSize { get; }
    public Codebook[] Books { get; }
    public Floor[] Floors { get; }
    public Residue[] Residues { get; }
    public Mapping[] Mappings { get; }
    public Mode[] Modes { get; }

    /// <summary>The length of the longest vector of the books.</summary>
    public int MostDimensions { get; }

    /// <summary>Where the first page of sound starts in the file it was read from: the format has the headers end a page.</summary>
    public long AudioStart { get; }

    static void Next(OggPages pages, BitReader bits, int type)
    {
        if (!pages.Next(bits) || bits.Read(8) != type)
            throw new InvalidDataException("geen Vorbis-kop");
        foreach (byte letter in "vorbis"u8)
        {
            if (bits.Read(8) != letter)
                throw new InvalidDataException("geen Vorbis-kop");
        }
    }

    Mapping ReadMapping(BitReader bits)
    {
        if (bits.Read(16) != 0)
            throw new InvalidDataException("kapotte Vorbis-kop");
        int submaps = bits.ReadFlag() ? bits.ReadInt(4) + 1 : 1;
        var couplings = new (int, int)[bits.ReadFlag() ? bits.ReadInt(8) + 1 : 0];
        // Just enough bits for the highest channel: 6 channels give Bits(5) = 3, which can also
        // hold 6 and 7, hence the range check below. Mono gives 0 bits.
        int channelBits = Vorbis.Bits(Channels - 1);
        for (int i = 0; i < couplings.Length; i++)
        {
            var (magnitude, angle) = couplings[i] = (bits.ReadInt(channelBits), bits.ReadInt(channelBits));
            // A pair must be two different channels, as Uncouple rewrites both spectra in place.
            if (magnitude == angle || magnitude >= Channels || angle >= Channels)
                throw new InvalidDataException("kapotte Vorbis-kop");
        }

        if (bits.Read(2) != 0)
            throw new InvalidDataException("kapotte Vorbis-kop");
        var submap = new int[Channels];
        // With a single submap nothing is stored, and every channel stays at 0.
        for (int ch = 0; ch < Channels && submaps > 1; ch++)
        {
            submap[ch] = bits.ReadInt(4);
            if (submap[ch] >= submaps)
                throw new InvalidDataException("kapotte Vorbis-kop");
        }

        var (floors, residues) = (new int[submaps], new int[submaps]);
        for (int i = 0; i < submaps; i++)
        {
            bits.Skip(8);
            (floors[i], residues[i]) = (bits.ReadInt(8), bits.ReadInt(8));
            if (floors[i] >= Floors.Length || residues[i] >= Residues.Length)
                throw new InvalidDataException("kapotte Vorbis-kop");
        }

        return new Mapping(submap, floors, residues, couplings);
    }

    Mode ReadMode(BitReader bits)
    {
        bool isLong = bits.ReadFlag();
        // Window and transform types, 16 bits each, passed over unchecked to reach the mapping.
        bits.Skip(32);
        int mapping = bits.ReadInt(8);
        return mapping < Mappings.Length ? new Mode(isLong, mapping) : throw new InvalidDataException("kapotte Vorbis-kop");
    }
}
