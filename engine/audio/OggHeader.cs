using System.Buffers.Binary;

namespace Tolvane.Engine.Audio;

/// <summary>What the two ends of an Ogg Vorbis file tell; far cheaper than setting up a decoder for it.</summary>
readonly record struct OggHeader(int Channels, int SampleRate, int Frames)
{
    const int FirstPageSize = 58;
    const int LargestPage = 65307;
    const int PageHeaderSize = 27;
    const int FrameCountOffset = 6;

    /// <summary>After the channels: the rate, three bit rates, and then the exponents of the two block sizes.</summary>
    const int BlockSizesOffset = 17;

    /// <summary>The format's smallest and largest block sizes, as powers of two.</summary>
    const int SmallestBlock = 6, LargestBlock = 13;

    /// <summary>The start of a page of version 0 that is flagged as the last, whether or not it continues a packet.</summary>
    static ReadOnlySpan<byte> LastPage => "OggS\0\u0004"u8;

    static ReadOnlySpan<byte> ContinuedLastPage => "OggS\0\u0005"u8;

    static ReadOnlySpan<byte> Identification => "\u0001vorbis\0\0\0\0"u8;

    /// <exception cref="InvalidDataException">The file is not whole, or not mono or stereo Vorbis.</exception>
    public static OggHeader Read(string path)
    {
        using var file = File.OpenHandle(path);
        long length = RandomAccess.GetLength(file);
        Span<byte> head = stackalloc byte[FirstPageSize];
        Span<byte> tail = stackalloc byte[(int)Math.Min(length, LargestPage)];
        RandomAccess.Read(file, head, 0);
        RandomAccess.Read(file, tail, length - tail.Length);

        int format = head.IndexOf(Identification) + Identification.Length;
        int lastPage = Math.Max(tail.LastIndexOf(LastPage), tail.LastIndexOf(ContinuedLastPage));
        bool hasFormat = format >= Identification.Length && format + BlockSizesOffset < head.Length;
        if (hasFormat && lastPage >= 0 && lastPage + PageHeaderSize <= tail.Length)
        {
            int channels = head[format], sampleRate = BinaryPrimitives.ReadInt32LittleEndian(head[(format + 1)..]);
            int shortBlock = head[format + BlockSizesOffset] & 0xf, longBlock = head[format + BlockSizesOffset] >> 4;
            long frames = BinaryPrimitives.ReadInt64LittleEndian(tail[(lastPage + FrameCountOffset)..]);
            bool blocksFit = SmallestBlock <= shortBlock && shortBlock <= longBlock && longBlock <= LargestBlock;
            if (channels is 1 or 2 && sampleRate > 0 && blocksFit && frames > 0 && frames <= MostFrames(length, 1 << longBlock))
                return new OggHeader(channels, sampleRate, (int)frames);
        }

        throw new InvalidDataException("geen heel Ogg Vorbis-bestand in mono of stereo");
    }

    /// <summary>
    /// The most frames that a file of this length can hold, so that a damaged length cannot ask for a buffer beyond it: a
    /// packet gives at most half a long block, and takes at least two bytes, its length on the page and one of its own.
    /// </summary>
    static long MostFrames(long length, int longBlock) => Math.Min(int.MaxValue, length / 2 * (longBlock / 2));
}
