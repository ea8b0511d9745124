namespace Tolvane.Engine.Graphics;

/// <summary>
/// Puts what is in view in drawing order, by sort key. Between two frames few things change places, so it starts from the order of
/// the frame before and moves only what moved; when too much did, as when the camera jumps, it sorts from scratch.
/// </summary>
sealed class DrawOrder
{
    /// <summary>Moves allowed per thing before sorting from scratch is the cheaper way.</summary>
    const int MovesEach = 8;

    int[] numbers;
    long[] keys;
    int[] slots;
    long[] laterKeys = new long[64];
    int[] laterNumbers = new int[64];
    int lastCount;

    public DrawOrder(int ahead) => (numbers, keys, slots) = (new int[ahead], new long[ahead], new int[ahead]);

    /// <summary>Whether the last <see cref="Sort"/> could start from the frame before's order; for tests.</summary>
    internal bool FromLast { get; private set; }

    /// <summary>How many frames were ordered: the frame that a thing was last drawn in, if it was drawn in the last one.</summary>
    public int Frame { get; private set; }

    /// <summary>The numbers of the things in drawing order.</summary>
    /// <param name="sortKeys">Each thing's sort key, in the order that they were found in.</param>
    /// <param name="lastPlaces">Each thing's place in the last frame's drawing order, or -1 when it was not drawn then.</param>
    public ReadOnlySpan<int> Sort(ReadOnlySpan<long> sortKeys, ReadOnlySpan<int> lastPlaces)
    {
        int count = sortKeys.Length;
        if (numbers.Length < count)
            (numbers, keys) = (new int[Math.Max(count, 2 * numbers.Length)], new long[Math.Max(count, 2 * numbers.Length)]);
        var order = numbers.AsSpan(0, count);
        FromLast = Frame > 0 && SortFromLast(sortKeys, lastPlaces, order);
        if (!FromLast)
        {
            for (int i = 0; i < order.Length; i++)
                order[i] = i;
            var sorted = keys.AsSpan(0, count);
            sortKeys.CopyTo(sorted);
            sorted.Sort(order);
        }

        if (slots.Length < count)
            slots = new int[numbers.Length];
        (Frame, lastCount) = (Frame + 1, count);
        return order;
    }

    /// <summary>
    /// Lays those drawn in the frame before out in their order of then and sorts them by insertion, sorts the others apart, and
    /// merges the two; false when the insertion would take too long.
    /// </summary>
    bool SortFromLast(ReadOnlySpan<long> sortKeys, ReadOnlySpan<int> lastPlaces, Span<int> order)
    {
        var places = slots.AsSpan(0, lastCount);
        places.Fill(-1);
        int fresh = 0;
        for (int i = 0; i < lastPlaces.Length; i++)
        {
            int place = lastPlaces[i];
            if ((uint)place < (uint)lastCount && places[place] < 0)
                places[place] = i;
            else
                order[^++fresh] = i;
        }

        int kept = 0;
        foreach (int place in places)
        {
            if (place >= 0)
                order[kept++] = place;
        }

        var sorted = keys.AsSpan(0, order.Length);
        for (int i = 0; i < order.Length; i++)
            sorted[i] = sortKeys[order[i]];
        if (!SortByInsertion(sorted[..kept], order[..kept], MovesEach * order.Length))
            return false;

        sorted[kept..].Sort(order[kept..]);
        Merge(sorted, order, kept);
        return true;
    }

    /// <returns>False, and the numbers half sorted, when it takes more moves than given.</returns>
    static bool SortByInsertion(Span<long> sorted, Span<int> order, int moves)
    {
        for (int i = 1; i < sorted.Length; i++)
        {
            long key = sorted[i];
            if (sorted[i - 1] <= key)
                continue;
            int number = order[i], j = i;
            for (; j > 0 && sorted[j - 1] > key; j--)
            {
                sorted[j] = sorted[j - 1];
                order[j] = order[j - 1];
            }

            (sorted[j], order[j]) = (key, number);
            moves -= i - j;
            if (moves < 0)
                return false;
        }

        return true;
    }

    /// <summary>Merges the two sorted runs that meet at the split, from the back, with the second run set aside.</summary>
    void Merge(Span<long> sorted, Span<int> order, int split)
    {
        int later = sorted.Length - split;
        if (laterKeys.Length < later)
            (laterKeys, laterNumbers) = (new long[Math.Max(later, 2 * laterKeys.Length)], new int[Math.Max(later, 2 * laterKeys.Length)]);
        sorted[split..].CopyTo(laterKeys);
        order[split..].CopyTo(laterNumbers);
        for (int i = split - 1, j = later - 1, to = sorted.Length - 1; j >= 0; to--)
        {
            if (i >= 0 && sorted[i] > laterKeys[j])
                (sorted[to], order[to]) = (sorted[i], order[i--]);
            else
                (sorted[to], order[to]) = (laterKeys[j], laterNumbers[j--]);
        }
    }
}
