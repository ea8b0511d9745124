using System.Buffers.Binary;

namespace Tolvane.Engine.Audio.Vorbis;

/// <summary>
/// One of the stream's codebooks: a prefix code over its entries, and for a vector book the values that each entry
/// stands for. Codes of up to <see cref="FastBits"/> bits are found in one look-up, longer ones by a search.
/// </summary>
sealed class Codebook
{
    const int FastBits = 10;
    const uint Sync = 0x564342;

    /// <summary>The entry of every code up to its longest or <see cref="FastBits"/>, by as many bits as that, first bit lowest.</summary>
    readonly short[] fast;

    readonly int fastMask;
    readonly byte[] lengths;

    /// <summary>The codes longer than the fast table, first bit highest and left-aligned, in rising order.</summary>
    readonly uint[] longCodes;

    readonly int[] longEntries;
    readonly int single = -1;

    /// <summary>
    /// The values of a book that lists them entry by entry; for a lattice, the values along one side of it, from which
    /// an entry's vector is worked out when it is asked for, as the whole lattice can take hundreds of kilobytes.
    /// </summary>
    readonly float[]? values;

    readonly bool lattice;
    readonly bool sequence;

    public Codebook(BitReader bits)
    {
        if (bits.Read(24) != Sync)
            throw new InvalidDataException("kapot codeboek");
        Dimensions = bits.ReadInt(16);
        int entries = bits.ReadInt(24);
        lengths = ReadLengths(bits, entries);
        int fastBits = Math.Min(FastBits, lengths.Length == 0 ? 0 : lengths.Max());
        (fast, fastMask) = (new short[1 << fastBits], (1 << fastBits) - 1);
        (longCodes, longEntries) = AssignCodes(fastBits, out single);
        values = ReadValues(bits, entries, out lattice, out sequence);
        if (bits.Ended)
            throw new InvalidDataException("kapot codeboek");
    }

    public int Dimensions { get; }

    public bool HasValues => values is not null;

    /// <summary>The next entry, or -1 when the packet ends or holds no code of this book.</summary>
    public int Decode(BitReader bits)
    {
        if (single >= 0)
        {
            bits.Skip(lengths[single]);
            return bits.Ended ? -1 : single;
        }

        uint ahead = bits.Peek(32);
        int entry = fast[ahead & fastMask];
        if (entry < 0)
            entry = FindLong(ahead);
        if (entry < 0)
            return -1;
        bits.Skip(lengths[entry]);
        return bits.Ended ? -1 : entry;
    }

    /// <summary>The values of an entry of a vector book, worked out into the start of <paramref name="into"/>.</summary>
    public ReadOnlySpan<float> Vector(int entry, float[] into)
    {
        float last = 0;
        int side = values!.Length, divisor = 1, dimensions = Dimensions;
        var vector = into.AsSpan(0, dimensions);
        for (int i = 0; i < vector.Length; i++)
        {
            float value = (lattice ? values[entry / divisor % side] : values[entry * dimensions + i]) + last;
            vector[i] = value;
            if (sequence)
                last = value;
            divisor *= side;
        }

        return vector;
    }

    int FindLong(uint ahead)
    {
        uint code = ReverseBits(ahead);
        int low = 0, high = longCodes.Length - 1, found = -1;
        while (low <= high)
        {
            int middle = (low + high) >> 1;
            if (longCodes[middle] <= code)
                (found, low) = (middle, middle + 1);
            else
                high = middle - 1;
        }

        if (found < 0)
            return -1;
        int entry = longEntries[found];
        return (code ^ longCodes[found]) >> (32 - lengths[entry]) == 0 ? entry : -1;
    }

    static byte[] ReadLengths(BitReader bits, int entries)
    {
        var lengths = new byte[entries];
        if (bits.ReadFlag())
        {
            // Ordered: runs of entries of one length, the lengths rising by one.
            int entry = 0, length = bits.ReadInt(5) + 1;
            while (entry < entries && !bits.Ended)
            {
                int run = bits.ReadInt(Vorbis.Bits(entries - entry));
                if (entry + run > entries || length > 32)
                    throw new InvalidDataException("kapot codeboek");
                lengths.AsSpan(entry, run).Fill((byte)length);
                (entry, length) = (entry + run, length + 1);
            }

            return lengths;
        }

        bool sparse = bits.ReadFlag();
        for (int entry = 0; entry < entries && !bits.Ended; entry++)
        {
            if (!sparse || bits.ReadFlag())
                lengths[entry] = (byte)(bits.ReadInt(5) + 1);
        }

        return lengths;
    }

    /// <summary>
    /// Gives each used entry, in order, the lowest code of its length that is still free, and fills the fast table. A book
    /// of one entry reads that entry from its length in bits.
    /// </summary>
    (uint[] Codes, int[] Entries) AssignCodes(int fastBits, out int only)
    {
        Array.Fill(fast, (short)-1);
        var codes = new List<(uint Code, int Entry)>();
        Span<uint> free = stackalloc uint[33];
        free.Clear();
        int used = 0;
        only = -1;
        for (int entry = 0; entry < lengths.Length; entry++)
        {
            int length = lengths[entry];
            if (length == 0)
                continue;

            uint code;
            if (used++ == 0)
            {
                code = 0;
                for (int depth = 1; depth <= length; depth++)
                    free[depth] = 1u << (32 - depth);
                only = entry;
            }
            else
            {
                int depth = length;
                while (depth > 0 && free[depth] == 0)
                    depth--;
                if (depth == 0)
                    throw new InvalidDataException("kapot codeboek: te veel codes");
                code = free[depth];
                free[depth] = 0;
                for (int below = length; below > depth; below--)
                    free[below] = code + (1u << (32 - below));
            }

            if (length <= fastBits)
            {
                for (uint index = ReverseBits(code); index < fast.Length; index += 1u << length)
                    fast[index] = (short)entry;
            }
            else
                codes.Add((code, entry));
        }

        if (used != 1)
            only = -1;
        codes.Sort();
        return ([.. codes.Select(code => code.Code)], [.. codes.Select(code => code.Entry)]);
    }

    float[]? ReadValues(BitReader bits, int entries, out bool isLattice, out bool isSequence)
    {
        int kind = bits.ReadInt(4);
        (isLattice, isSequence) = (kind == 1, false);
        if (kind == 0)
            return null;
        if (kind > 2 || Dimensions == 0)
            throw new InvalidDataException("kapot codeboek");

        float minimum = Vorbis.UnpackFloat(bits.Read(32)), delta = Vorbis.UnpackFloat(bits.Read(32));
        int valueBits = bits.ReadInt(4) + 1;
        isSequence = bits.ReadFlag();
        var values = new float[isLattice ? LatticeSide(entries, Dimensions) : entries * Dimensions];
        for (int i = 0; i < values.Length; i++)
            values[i] = bits.ReadInt(valueBits) * delta + minimum;
        if (values.Length == 0)
            throw new InvalidDataException("kapot codeboek");
        return values;
    }

    /// <summary>The largest number whose power of the dimensions does not exceed the entries.</summary>
    static int LatticeSide(int entries, int dimensions)
    {
        int side = (int)MathF.Floor(MathF.Pow(entries, 1f / dimensions));
        while (Math.Pow(side + 1, dimensions) <= entries)
            side++;
        while (side > 0 && Math.Pow(side, dimensions) > entries)
            side--;
        return side;
    }

    static uint ReverseBits(uint value)
    {
        value = ((value >> 1) & 0x55555555) | ((value & 0x55555555) << 1);
        value = ((value >> 2) & 0x33333333) | ((value & 0x33333333) << 2);
        value = ((value >> 4) & 0x0F0F0F0F) | ((value & 0x0F0F0F0F) << 4);
        return BinaryPrimitives.ReverseEndianness(value);
    }
}
