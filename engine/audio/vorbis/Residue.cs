namespace Tolvane.Engine.Audio.Vorbis;

/// <summary>
/// The fine structure of the spectrum, coded in partitions: each partition has a class, which names the books that add
/// to it in up to eight passes. The first kind interleaves a vector's values within a partition, the second lays them one
/// after the other, and the third codes all channels as one vector, channel by channel for every line.
/// </summary>
sealed class Residue
{
    const int Passes = 8;

    readonly int kind;
    readonly int begin;
    readonly int end;
    readonly int partitionSize;
    readonly int classes;
    readonly int classBook;

    /// <summary>For every class and pass, the book that adds to it, or -1.</summary>
    readonly int[,] books;

    public Residue(BitReader bits, Codebook[] codebooks)
    {
        kind = bits.ReadInt(16);
        if (kind > 2)
            throw new InvalidDataException("kapot residu");
        (begin, end, partitionSize) = (bits.ReadInt(24), bits.ReadInt(24), bits.ReadInt(24) + 1);
        (classes, classBook) = (bits.ReadInt(6) + 1, bits.ReadInt(8));
        var cascade = new int[classes];
        for (int c = 0; c < classes; c++)
        {
            int low = bits.ReadInt(3);
            cascade[c] = bits.ReadFlag() ? bits.ReadInt(5) * 8 + low : low;
        }

        books = new int[classes, Passes];
        for (int c = 0; c < classes; c++)
        {
            for (int pass = 0; pass < Passes; pass++)
            {
                books[c, pass] = (cascade[c] & (1 << pass)) != 0 ? bits.ReadInt(8) : -1;
                if (books[c, pass] >= codebooks.Length || books[c, pass] >= 0 && !codebooks[books[c, pass]].HasValues)
                    throw new InvalidDataException("kapot residu");
            }
        }

        if (classBook >= codebooks.Length || codebooks[classBook].Dimensions == 0)
            throw new InvalidDataException("kapot residu");
    }

    /// <summary>
    /// The room for the class of every partition of every channel in a block of the largest size with this many channels.
    /// Each decoder has its own, so that decoders of files with the same setup can share this.
    /// </summary>
    public int[][] MakeRoom(int largestHalf, int channels)
    {
        int words = Math.Max(largestHalf, 1) * (kind == 2 ? channels : 1) / partitionSize + 64;
        return [.. Enumerable.Range(0, kind == 2 ? 1 : channels).Select(_ => new int[words])];
    }

    /// <summary>
    /// Adds the residue to the channels' spectra, each <paramref name="half"/> lines long, with the room that
    /// <see cref="MakeRoom"/> made and one vector as long as the longest of the books.
    /// </summary>
    public void Read(BitReader bits, Codebook[] codebooks, float[][] spectra, ReadOnlySpan<int> channels,
        ReadOnlySpan<bool> silent, int half, int[][] partitionClasses, float[] vector)
    {
        if (kind == 2)
        {
            bool any = false;
            foreach (int channel in channels)
                any |= !silent[channel];
            if (any)
                ReadPasses(bits, codebooks, spectra, channels, [false], half * channels.Length, partitionClasses, vector);
            return;
        }

        Span<bool> skipped = stackalloc bool[channels.Length];
        for (int j = 0; j < channels.Length; j++)
            skipped[j] = silent[channels[j]];
        ReadPasses(bits, codebooks, spectra, channels, skipped, half, partitionClasses, vector);
    }

    /// <summary>Reads the vectors; for the third kind there is one vector, the channels interleaved.</summary>
    void ReadPasses(BitReader bits, Codebook[] codebooks, float[][] spectra, ReadOnlySpan<int> channels,
        ReadOnlySpan<bool> skipped, int size, int[][] partitionClasses, float[] vector)
    {
        int first = Math.Min(begin, size), last = Math.Min(end, size);
        int partitions = (last - first) / partitionSize;
        if (partitions <= 0)
            return;

        var classifier = codebooks[classBook];
        int perWord = classifier.Dimensions;
        for (int pass = 0; pass < Passes; pass++)
        {
            for (int partition = 0; partition < partitions;)
            {
                if (pass == 0)
                {
                    for (int j = 0; j < skipped.Length; j++)
                    {
                        if (skipped[j])
                            continue;
                        int word = classifier.Decode(bits);
                        if (word < 0)
                            return;
                        var into = partitionClasses[j];
                        for (int i = perWord - 1; i >= 0; i--)
                        {
                            into[partition + i] = word % classes;
                            word /= classes;
                        }
                    }
                }

                for (int i = 0; i < perWord && partition < partitions; i++, partition++)
                {
                    for (int j = 0; j < skipped.Length; j++)
                    {
                        if (skipped[j])
                            continue;
                        int book = books[partitionClasses[j][partition], pass];
                        if (book < 0)
                            continue;
                        int offset = first + partition * partitionSize;
                        bool read = kind switch
                        {
                            0 => ReadInterleaved(bits, codebooks[book], spectra[channels[j]], offset, vector),
                            1 => ReadInOrder(bits, codebooks[book], spectra[channels[j]], offset, vector),
                            _ => ReadAcross(bits, codebooks[book], spectra, channels, offset, vector),
                        };
                        if (!read)
                            return;
                    }
                }
            }
        }
    }

    bool ReadInterleaved(BitReader bits, Codebook book, float[] spectrum, int offset, float[] into)
    {
        int dimensions = book.Dimensions, step = partitionSize / dimensions;
        for (int i = 0; i < step; i++)
        {
            int entry = book.Decode(bits);
            if (entry < 0)
                return false;
            var vector = book.Vector(entry, into);
            for (int j = 0; j < dimensions; j++)
                spectrum[offset + i + j * step] += vector[j];
        }

        return true;
    }

    bool ReadInOrder(BitReader bits, Codebook book, float[] spectrum, int offset, float[] into)
    {
        for (int i = 0; i < partitionSize;)
        {
            int entry = book.Decode(bits);
            if (entry < 0)
                return false;
            foreach (float value in book.Vector(entry, into))
            {
                if (i < partitionSize)
                    spectrum[offset + i++] += value;
            }
        }

        return true;
    }

    bool ReadAcross(BitReader bits, Codebook book, float[][] spectra, ReadOnlySpan<int> channels, int offset, float[] into)
    {
        int count = channels.Length;
        for (int i = 0; i < partitionSize;)
        {
            int entry = book.Decode(bits);
            if (entry < 0)
                return false;
            foreach (float value in book.Vector(entry, into))
            {
                if (i < partitionSize)
                {
                    int at = offset + i++;
                    spectra[channels[at % count]][at / count] += value;
                }
            }
        }

        return true;
    }
}
