using System.Buffers.Binary;

namespace Tolvane.Engine.Audio;

/// <summary>What the two ends of an Ogg Vorbis file tell; far cheaper than setting up a decoder for it.</summary>
readonly record struct OggHeader(int Channels, int SampleRate, int Frames)
{
    const int FirstPageSize = 58;
    const int LargestPage = 65307;
    const int PageHeaderSize = 27;
    const int FrameCountOffset = 6;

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
        bool hasFormat = format >= Identification.Length && format + 1 + sizeof(int) <= head.Length;
        if (hasFormat && lastPage >= 0 && lastPage + PageHeaderSize <= tail.Length)
        {
            var header = new OggHeader(head[format], BinaryPrimitives.ReadInt32LittleEndian(head[(format + 1)..]),
                BinaryPrimitives.ReadInt32LittleEndian(tail[(lastPage + FrameCountOffset)..]));
            if (header is { Channels: 1 or 2, SampleRate: > 0, Frames: > 0 })
                return header;
        }

        throw new InvalidDataException("geen heel Ogg Vorbis-bestand in mono of stereo");
    }
}
