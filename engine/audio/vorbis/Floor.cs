/*
 * Turns a floor setup and a channel's coded steps into a gain for each line of the spectrum. The
 * constructor reads the setup and works out the drawing order and neighbours; nothing in the
 * object changes after that, so a packet's state lives in the caller's spans. Read fills ys with
 * steps, and when it returns true, Apply turns them into heights and multiplies the spectrum.
 * Apply overwrites ys, so it can run only once for each Read.
 */
namespace Tolvane.Engine.Audio.Vorbis;

/// <summary>
/// A floor of the second kind: the spectrum's rough shape as a line through points, each point coded as a step from
/// where the line through its neighbours would put it, and drawn on a decibel scale.
/// </summary>
sealed class Floor
{
    /// <summary>
    /// Heights available for multipliers 1 to 4. The top height times its multiplier stays within
    /// the 256 levels: 255 * 1, 127 * 2, 85 * 3, 63 * 4.
    /// </summary>
    static readonly int[] Ranges = [256, 128, 86, 64];

    /// <summary>The decibel scale: 255 even steps up to full level, over some 140 dB.</summary>
    static readonly float[] Levels = MakeLevels();

    readonly int[] partitionClass;
    readonly int[] classDimensions;
    readonly int[] classSubclasses;
    readonly int[] classMasterbook;
    readonly int[][] subclassBooks;
    readonly int multiplier;
    readonly int[] xs;

    /// <summary>The points in order of their place on the line.</summary>
    readonly int[] sorted;

    readonly int[] lowNeighbour;
    readonly int[] highNeighbour;

    public Floor(BitReader bits, Codebook[] books)
    {
        if (bits.ReadInt(16) != 1)
            throw new InvalidDataException("deze soort vloer wordt niet gelezen");

        partitionClass = new int[bits.ReadInt(5)];
        for (int i = 0; i < partitionClass.Length; i++)
            partitionClass[i] = bits.ReadInt(4);

        // Setups are read for every number up to the highest in use, even one that no partition
        // names.
        int classes = partitionClass.Length == 0 ? 0 : partitionClass.Max() + 1;
        (classDimensions, classSubclasses, classMasterbook) = (new int[classes], new int[classes], new int[classes]);
        subclassBooks = new int[classes][];
        for (int c = 0; c < classes; c++)
        {
            classDimensions[c] = bits.ReadInt(3) + 1;
            classSubclasses[c] = bits.ReadInt(2);
            if (classSubclasses[c] > 0)
                classMasterbook[c] = Book(bits.ReadInt(8), books);
            subclassBooks[c] = new int[1 << classSubclasses[c]];
            // Stored one too high: 0 becomes -1, no book, for which Read takes a step of 0.
            for (int j = 0; j < subclassBooks[c].Length; j++)
                subclassBooks[c][j] = bits.ReadInt(8) - 1 is var book && book >= 0 ? Book(book, books) : -1;
        }

        multiplier = bits.ReadInt(2) + 1;
        int rangeBits = bits.ReadInt(4);
        // The two ends come first; later places have only rangeBits bits, so none reaches the
        // second.
        var points = new List<int> { 0, 1 << rangeBits };
        foreach (int c in partitionClass)
        {
            for (int j = 0; j < classDimensions[c]; j++)
                points.Add(bits.ReadInt(rangeBits));
        }

        xs = [.. points];
        // Two points at one place would make a line of zero width, and a division by zero.
        if (xs.Length > 65 || xs.Distinct().Count() != xs.Length)
            throw new InvalidDataException("kapotte vloer");
        sorted = [.. Enumerable.Range(0, xs.Length).OrderBy(i => xs[i])];
        (lowNeighbour, highNeighbour) = (new int[xs.Length], new int[xs.Length]);
        for (int i = 2; i < xs.Length; i++)
        {
            int low = 0, high = 1;
            // Only earlier points count, as Apply goes in list order and needs both neighbours'
            // heights final. With places 0, 128, 64, 32, the last lies between 0 and 64.
            for (int j = 0; j < i; j++)
            {
                if (xs[j] < xs[i] && xs[j] > xs[low])
                    low = j;
                if (xs[j] > xs[i] && xs[j] < xs[high])
                    high = j;
            }

            (lowNeighbour[i], highNeighbour[i]) = (low, high);
        }
    }

    /// <summary>
    /// The room that ys and drawn need.
    /// </summary>
    public int Points => xs.Length;

    /// <summary>Reads the points of one channel; false when the channel is silent in this packet.</summary>
    public bool Read(BitReader bits, Codebook[] books, Span<int> ys)
    {
        if (!bits.ReadFlag())
            return false;

        int range = Ranges[multiplier - 1], yBits = Vorbis.Bits(range - 1);
        ys[0] = bits.ReadInt(yBits);
        ys[1] = bits.ReadInt(yBits);
        int offset = 2;
        foreach (int c in partitionClass)
        {
            int subclassBits = classSubclasses[c], mask = (1 << subclassBits) - 1;
            // One code packs the choices for the whole partition, lowest bits first: with 2 bits
            // each, 27 gives 3, 2, 1. A failed decode, -1, still masks to a valid index.
            int choice = subclassBits > 0 ? books[classMasterbook[c]].Decode(bits) : 0;
            for (int j = 0; j < classDimensions[c]; j++)
            {
                int book = subclassBooks[c][choice & mask];
                choice >>= subclassBits;
                ys[offset + j] = book >= 0 ? Math.Max(books[book].Decode(bits), 0) : 0;
            }

            offset += classDimensions[c];
        }

        return !bits.Ended;
    }

    /// <summary>Multiplies the first <paramref name="spectrum"/>.Length lines of the spectrum by the floor read into ys.</summary>
    public void Apply(Span<int> ys, Span<bool> drawn, Span<float> spectrum)
    {
        int range = Ranges[multiplier - 1];
        drawn[0] = drawn[1] = true;
        for (int i = 2; i < xs.Length; i++)
        {
            int low = lowNeighbour[i], high = highNeighbour[i];
            int predicted = PointOnLine(xs[low], ys[low], xs[high], ys[high], xs[i]);
            int value = ys[i], highRoom = range - predicted, lowRoom = predicted;
            // Below room, odd steps go down and even ones up; from there on, only the wider side
            // is left. With range 256 and prediction 200, room is 112: step 5 gives 197, 6 gives
            // 203, and 120 gives 135.
            int room = highRoom < lowRoom ? highRoom * 2 : lowRoom * 2;
            drawn[i] = value != 0;
            if (value == 0)
            {
                ys[i] = predicted;
                continue;
            }

            // A neighbour that had no step of its own must now be drawn too, as this point bends
            // away from its line.
            drawn[low] = drawn[high] = true;
            if (value >= room)
                ys[i] = highRoom > lowRoom ? value - lowRoom + predicted : predicted - value + highRoom - 1;
            else
                ys[i] = (value & 1) != 0 ? predicted - (value + 1) / 2 : predicted + value / 2;
        }

        int lastX = 0, lastY = ys[sorted[0]] * multiplier;
        for (int i = 1; i < sorted.Length; i++)
        {
            int point = sorted[i];
            if (!drawn[point])
                continue;
            int x = xs[point], y = ys[point] * multiplier;
            DrawLine(lastX, lastY, x, y, spectrum);
            (lastX, lastY) = (x, y);
        }

        if (lastX < spectrum.Length)
            DrawLine(lastX, lastY, spectrum.Length, lastY, spectrum);
    }

    static int PointOnLine(int x0, int y0, int x1, int y1, int x)
    {
        // Dividing the absolute difference rounds towards y0 on rising and falling lines alike.
        int dy = y1 - y0, offset = Math.Abs(dy) * (x - x0) / (x1 - x0);
        return dy < 0 ? y0 - offset : y0 + offset;
    }

    /// <summary>Multiplies the lines from x0 up to x1 by the levels of the line between its ends, in whole steps.</summary>
    static void DrawLine(int x0, int y0, int x1, int y1, Span<float> spectrum)
    {
        int dy = y1 - y0, width = x1 - x0, steep = Math.Abs(dy);
        // Whole steps plus a carried remainder: from 0 to 7 over 4 lines, step is 1 and the
        // remainder 3, giving 0, 1, 3, 5. The end is left to the next line, so no place is
        // multiplied twice.
        int step = dy / width, sideStep = dy < 0 ? step - 1 : step + 1;
        steep -= Math.Abs(step) * width;
        int end = Math.Min(x1, spectrum.Length), y = y0, error = 0;
        for (int x = x0; x < end; x++)
        {
            if (x > x0)
            {
                error += steep;
                if (error >= width)
                    (error, y) = (error - width, y + sideStep);
                else
                    y += step;
            }

            // Steps from the codebooks are not checked against the range, so y can fall outside
            // the table.
            spectrum[x] *= Levels[Math.Clamp(y, 0, 255)];
        }
    }

    /// <summary>
    /// The unsigned comparison also refuses negatives. Read indexes without checking, so it needs
    /// the same books as the constructor.
    /// </summary>
    static int Book(int index, Codebook[] books) =>
        (uint)index < (uint)books.Length ? index : throw new InvalidDataException("kapotte vloer");

    static float[] MakeLevels()
    {
        const double Lowest = 1.0649863e-07;
        var levels = new float[256];
        for (int i = 0; i < levels.Length; i++)
            levels[i] = (float)Math.Pow(Lowest, (255 - i) / 255.0);
        return levels;
    }
}
