using System.Buffers.Binary;

namespace Tolvane.Engine.Audio.Vorbis;

/// <summary>
/// Reads a packet bit by bit, the lowest bit of each byte first. Reading past its end gives zeros and marks it as ended,
/// which the decoder treats as the end of the packet's data, as the format allows.
/// </summary>
sealed class BitReader
{
    /// <summary>Zeros kept after the data, so that a look ahead of up to 32 bits reads one word in every case.</summary>
    const int Padding = sizeof(ulong);

    byte[] data = new byte[4096];
    int length;
    long position;

    public bool Ended => position > (long)length * 8;

    /// <summary>The bytes of the packet at hand.</summary>
    public ReadOnlySpan<byte> Packet => data.AsSpan(0, length);

    /// <summary>A buffer with room for this many bytes, to fill before <see cref="Reset"/>; it only grows.</summary>
    public byte[] Room(int bytes)
    {
        if (data.Length < bytes + Padding)
            Array.Resize(ref data, Math.Max(bytes + Padding, data.Length * 2));
        return data;
    }

    /// <summary>Starts on the first <paramref name="bytes"/> of the buffer.</summary>
    public void Reset(int bytes)
    {
        length = bytes;
        position = 0;
        data.AsSpan(bytes, Padding).Clear();
    }

    /// <summary>The next bits, up to 32, without moving on.</summary>
    public uint Peek(int count)
    {
        int at = (int)Math.Min(position >> 3, length);
        ulong word = BinaryPrimitives.ReadUInt64LittleEndian(data.AsSpan(at)) >> (int)(position & 7);
        return count >= 32 ? (uint)word : (uint)word & ((1u << count) - 1);
    }

    public void Skip(int count) => position += count;

    public uint Read(int count)
    {
        uint value = Ended ? 0 : Peek(count);
        position += count;
        return Ended ? 0 : value;
    }

    public int ReadInt(int count) => (int)Read(count);

    public bool ReadFlag() => Read(1) != 0;
}
