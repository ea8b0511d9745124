using System.Runtime.InteropServices;

namespace Tolvane.Engine.Graphics;

/// <summary>What two things must share to be drawn in one call. The material is none unless it has a shader.</summary>
readonly record struct BatchKey(Texture? Texture, Material? Material, Blend Blend);

/// <summary>
/// Groups things, offered back to front, into few draw calls without changing the picture: a thing may join an earlier
/// batch of its kind as long as nothing drawn since lies under it. A coarse grid remembers the last batch in each cell.
/// </summary>
sealed class BatchPlanner
{
    const int Columns = 192;
    const int Rows = 108;

    /// <summary>
    /// Room from the start for several times a late battle's 140 batches and twice its 3,500 things: a list that grew in the battle
    /// would do so in the frame that first has more than ever before, long after the battle's first moments.
    /// </summary>
    const int BatchesAhead = 1024, ThingsAhead = 8192;

    readonly ushort[] lastBatch = new ushort[Columns * Rows];
    readonly List<Batch> batches = new(BatchesAhead);
    readonly List<int> nextItem = new(ThingsAhead);
    Vector2 cellsPerPixel;

    public int BatchCount => batches.Count;

    public void Begin(Vector2 screenSize)
    {
        Array.Clear(lastBatch);
        batches.Clear();
        nextItem.Clear();
        cellsPerPixel = new Vector2(Columns, Rows) / screenSize;
    }

    /// <summary>Adds the next thing; things are numbered from 0 in the order of these calls.</summary>
    public void Add(BatchKey key, Rect screenBounds)
    {
        var last = new Vector2(Columns - 1, Rows - 1);
        var from = Vector2.ClampNative(screenBounds.Min * cellsPerPixel, Vector2.Zero, last);
        var to = Vector2.ClampNative(screenBounds.Max * cellsPerPixel, from, last);
        int left = (int)from.X, width = (int)to.X - left + 1;
        int top = (int)from.Y * Columns + left, bottom = (int)to.Y * Columns + left;

        // Most things are a few cells wide, which a loop of their own does without a slice and a call for each row.
        var cells = lastBatch.AsSpan();
        int earliest = 0;
        if (width < Vector<ushort>.Count)
        {
            for (int row = top; row <= bottom; row += Columns)
            {
                for (int cell = row; cell < row + width; cell++)
                    earliest = Math.Max(earliest, cells[cell]);
            }
        }
        else
        {
            for (int row = top; row <= bottom; row += Columns)
                earliest = Math.Max(earliest, Latest(cells.Slice(row, width)));
        }

        ushort batch = (ushort)Join(key, earliest);
        for (int row = top; row <= bottom; row += Columns)
        {
            if (width < Vector<ushort>.Count)
            {
                for (int cell = row; cell < row + width; cell++)
                    cells[cell] = batch;
            }
            else
                cells.Slice(row, width).Fill(batch);
        }
    }

    /// <summary>The highest number in the cells. The sky and the rain lie over the whole screen: many cells a row.</summary>
    static int Latest(ReadOnlySpan<ushort> cells)
    {
        int latest = 0, i = 0;
        if (cells.Length >= Vector<ushort>.Count)
        {
            var most = Vector<ushort>.Zero;
            for (; i <= cells.Length - Vector<ushort>.Count; i += Vector<ushort>.Count)
                most = Vector.Max(most, new Vector<ushort>(cells[i..]));
            for (int lane = 0; lane < Vector<ushort>.Count; lane++)
                latest = Math.Max(latest, most[lane]);
        }

        for (; i < cells.Length; i++)
            latest = Math.Max(latest, cells[i]);
        return latest;
    }

    public BatchKey KeyOf(int batch) => batches[batch].Key;

    public int FirstOf(int batch) => batches[batch].First;

    /// <summary>The next thing in the same batch, or -1.</summary>
    public int After(int item) => nextItem[item];

    int Join(BatchKey key, int earliest)
    {
        int item = nextItem.Count;
        nextItem.Add(-1);
        var all = CollectionsMarshal.AsSpan(batches);
        for (int i = earliest; i < all.Length; i++)
        {
            ref var batch = ref all[i];
            if (!Same(batch.Key, key))
                continue;
            nextItem[batch.Last] = item;
            batch.Last = item;
            return i;
        }

        batches.Add(new Batch(key, item, item));
        return batches.Count - 1;
    }

    /// <summary>As the key's own equality, which asks each field's comparer, but without the calls.</summary>
    static bool Same(in BatchKey a, in BatchKey b) =>
        ReferenceEquals(a.Texture, b.Texture) && ReferenceEquals(a.Material, b.Material) && a.Blend == b.Blend;

    record struct Batch(BatchKey Key, int First, int Last);
}
