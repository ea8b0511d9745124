using System.Buffers.Binary;

namespace Tolvane.Engine.Audio.Vorbis;

/// <summary>
/// Reads the packets of the first logical stream of an Ogg file, in order, into a buffer that is kept. A page whose
/// checksum fails makes the file damaged: the sound would go on with a gap in it.
/// </summary>
sealed class OggPages : IDisposable
{
    const int HeaderSize = 27;
    const byte Continued = 1;
    const byte LastPage = 4;

    static readonly uint[] CrcTable = MakeCrcTable();

    readonly Stream file;
    readonly byte[] header = new byte[HeaderSize + 255];

    /// <summary>Grown to the largest page read so far, up to some 64 KB; a stream's pages are mostly a few kilobytes.</summary>
    byte[] body = new byte[1 << 14];

    int segments, segment, bodyAt;
    uint serial;
    bool serialKnown;
    bool broken;
    long granule;
    bool lastPage;

    public OggPages(Stream file) => this.file = file;

    /// <summary>Where in the file the next page starts, when the last packet ended a page.</summary>
    public long PageStart { get; private set; }

    /// <summary>Whether the last packet ended on the stream's last page, whose granule position is then the stream's length.</summary>
    public bool OnLastPage { get; private set; }

    /// <summary>The granule position of the page on which the last packet ended.</summary>
    public long Granule => granule;

    /// <summary>Starts on another file from the stream, whose pages may carry another serial number.</summary>
    public void Restart(long pageStart)
    {
        serialKnown = false;
        Seek(pageStart);
    }

    /// <summary>Goes to a page start found earlier, and forgets any packet begun.</summary>
    public void Seek(long pageStart)
    {
        file.Position = pageStart;
        (segments, segment, OnLastPage) = (0, 0, false);
    }

    /// <summary>Reads the next whole packet into the reader; false at the end of the file.</summary>
    public bool Next(BitReader bits)
    {
        int length = 0;
        while (true)
        {
            if (segment == segments)
            {
                if (!ReadPage())
                    return false;
                bool continued = (header[5] & Continued) != 0;
                if (!continued)
                    length = 0; // a packet that should have gone on is lost
                broken = continued && length == 0;
            }

            int lacing = header[HeaderSize + segment++];
            if (!broken)
            {
                body.AsSpan(bodyAt, lacing).CopyTo(bits.Room(length + lacing).AsSpan(length));
                length += lacing;
            }

            bodyAt += lacing;
            if (lacing == 255)
                continue;
            if (broken)
            {
                // The rest of a packet whose start was not read.
                broken = false;
                continue;
            }

            OnLastPage = lastPage;
            if (segment == segments)
                PageStart = file.Position;
            bits.Reset(length);
            return true;
        }
    }

    public void Dispose() => file.Dispose();

    /// <summary>Reads the next good page of the stream; false at the end of the file.</summary>
    bool ReadPage()
    {
        while (true)
        {
            if (!Fill(header.AsSpan(0, HeaderSize)))
                return false;
            if (!header.AsSpan(0, 4).SequenceEqual("OggS"u8) || header[4] != 0)
                throw new InvalidDataException("geen Ogg-pagina");

            segments = header[HeaderSize - 1];
            if (!Fill(header.AsSpan(HeaderSize, segments)))
                return false;
            int size = 0;
            foreach (byte lacing in header.AsSpan(HeaderSize, segments))
                size += lacing;
            if (body.Length < size)
                body = new byte[size];
            if (!Fill(body.AsSpan(0, size)))
                return false;

            uint pageSerial = BinaryPrimitives.ReadUInt32LittleEndian(header.AsSpan(14));
            if (!serialKnown)
                (serial, serialKnown) = (pageSerial, true);
            if (pageSerial != serial)
                continue;
            if (!ChecksumHolds(size))
                throw new InvalidDataException("kapotte Ogg-pagina");

            (segment, bodyAt) = (0, 0);
            granule = BinaryPrimitives.ReadInt64LittleEndian(header.AsSpan(6));
            lastPage = (header[5] & LastPage) != 0;
            return true;
        }
    }

    bool Fill(Span<byte> span)
    {
        int read = 0, count;
        while (read < span.Length && (count = file.Read(span[read..])) > 0)
            read += count;
        return read == span.Length;
    }

    bool ChecksumHolds(int size)
    {
        uint stored = BinaryPrimitives.ReadUInt32LittleEndian(header.AsSpan(22));
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(22), 0);
        uint crc = Crc(Crc(0, header.AsSpan(0, HeaderSize + segments)), body.AsSpan(0, size));
        return crc == stored;
    }

    static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (byte b in bytes)
            crc = (crc << 8) ^ CrcTable[(byte)(crc >> 24) ^ b];
        return crc;
    }

    static uint[] MakeCrcTable()
    {
        const uint Polynomial = 0x04c11db7;
        var table = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            uint r = i << 24;
            for (int bit = 0; bit < 8; bit++)
                r = (r & 0x80000000) != 0 ? (r << 1) ^ Polynomial : r << 1;
            table[i] = r;
        }

        return table;
    }
}
