using System.Diagnostics;
using System.Runtime.Intrinsics;
using Tolvane.Core.Content;
using Tolvane.Core.Map;

namespace Tolvane.Core.Session;

/// <summary>
/// Finds the trolls around a point, eight at a time, and tells where along its road each troll is. The pass that walks
/// the trolls puts each in as it leaves it, and whatever moves a troll after that, until the runners have run, says so.
/// No troll's place changes while towers, shots and cages act, so one snapshot serves all their searches of a step; the
/// places along the roads are for the runners, who go before them.
/// </summary>
sealed class TrollIndex(List<Enemy> trolls)
{
    const int Lanes = 8;

    readonly List<Enemy> trolls = trolls;
    float[] xs = new float[64 * Lanes];
    float[] ys = new float[64 * Lanes];
    float[] distances = new float[64 * Lanes];
    PathRoute?[] roads = new PathRoute?[64 * Lanes];
    /// <summary>The entries in use, rounded up to whole blocks.</summary>
    int length;
    /// <summary>The kinds of troll on the map. Anti-air spends most of a level looking at an empty sky.</summary>
    TargetMask present;
    /// <summary>Room for every troll in the list, as the others: a crowd larger than any before comes long after a new peak of trolls.</summary>
    float[] crowdXs = new float[64 * Lanes], crowdYs = new float[64 * Lanes];
    int crowdLength;

    public void Refresh()
    {
        Begin();
        for (int i = 0; i < trolls.Count; i++)
            Put(i, trolls[i]);
        End();
    }

    /// <summary>Starts a refill that puts the trolls one by one, as a pass that visits them anyway reaches them.</summary>
    public void Begin()
    {
        present = TargetMask.None;
        Reserve(trolls.Count);
    }

    /// <summary>Notes the place of the troll at this index of the list.</summary>
    public void Put(int index, Enemy troll)
    {
        Reserve(index + 1);
        Note(index, troll);
        present |= troll.Move.ToMask();
        troll.Slot = index;
    }

    /// <summary>
    /// Takes in the new place of a troll that was moved after it was put. One not yet put in this refill is left alone:
    /// its turn will come.
    /// </summary>
    public void Moved(Enemy troll)
    {
        int slot = troll.Slot;
        if (slot < trolls.Count && trolls[slot] == troll)
            Note(slot, troll);
    }

    /// <summary>How far along its road each troll of the list is, by its index.</summary>
    public ReadOnlySpan<float> Distances => distances.AsSpan(0, trolls.Count);

    /// <summary>The road of each troll of the list, by its index.</summary>
    public ReadOnlySpan<PathRoute?> Roads => roads.AsSpan(0, trolls.Count);

    /// <summary>
    /// In the development build, refuses an index that has lost track of a troll: something moved one after it was put
    /// and did not say so. Searches would then see the trolls where they were, not where they are.
    /// </summary>
    [Conditional("DEBUG")]
    public void CheckInStep()
    {
        for (int i = 0; i < trolls.Count; i++)
        {
            var troll = trolls[i];
            bool same = Same(xs[i], troll.Position.X) && Same(ys[i], troll.Position.Y) && Same(distances[i], troll.Distance);
            if (!same || roads[i] != troll.Route)
                throw new InvalidOperationException($"De zoeklijst kent trol {troll.Id} niet zoals die nu is.");
        }

        static bool Same(float a, float b) => a.Equals(b);
    }

    void Note(int index, Enemy troll)
    {
        (xs[index], ys[index]) = (troll.Position.X, troll.Position.Y);
        (distances[index], roads[index]) = (troll.Distance, troll.Route);
    }

    /// <summary>Ends a refill in which every troll of the list has been put.</summary>
    public void End()
    {
        length = Rounded(trolls.Count);
        Reserve(length);
        // NaN lies within no radius, not even an infinite one.
        xs.AsSpan(trolls.Count..length).Fill(float.NaN);
    }

    static int Rounded(int count) => (count + Lanes - 1) / Lanes * Lanes;

    void Reserve(int count)
    {
        if (Rounded(count) <= xs.Length)
            return;

        int size = 2 * Rounded(count);
        Array.Resize(ref xs, size);
        Array.Resize(ref ys, size);
        Array.Resize(ref distances, size);
        Array.Resize(ref roads, size);
        Array.Resize(ref crowdXs, size);
        Array.Resize(ref crowdYs, size);
    }

    /// <summary>How many trolls the index has room for: it grows only with a new peak of trolls.</summary>
    public int Room => xs.Length;

    /// <summary>
    /// Sets aside the trolls in a box that can be hit, are of these kinds and, if asked, can be splashed, so that
    /// <see cref="CountCrowd"/> looks at them only. Nothing about them changes while the towers count.
    /// </summary>
    public void GatherCrowd(float left, float bottom, float right, float top, TargetMask kinds, bool splashableOnly)
    {
        int count = 0;
        for (int i = 0; i < trolls.Count && (kinds & present) != 0; i++)
        {
            float x = xs[i], y = ys[i];
            if (!(x >= left && x <= right && y >= bottom && y <= top))
                continue;

            var troll = trolls[i];
            if (!troll.Targetable || !kinds.Includes(troll.Move) || (splashableOnly && !troll.CanBeSplashed))
                continue;

            if (count + Lanes > crowdXs.Length)
            {
                Array.Resize(ref crowdXs, 2 * crowdXs.Length);
                Array.Resize(ref crowdYs, 2 * crowdYs.Length);
            }

            (crowdXs[count], crowdYs[count]) = (x, y);
            count++;
        }

        crowdLength = (count + Lanes - 1) / Lanes * Lanes;
        crowdXs.AsSpan(count..crowdLength).Fill(float.NaN);
    }

    /// <summary>How many of the trolls set aside lie within the radius: the same test as a search's, on the same places.</summary>
    public int CountCrowd(Vector2 centre, float radius)
    {
        Vector256<float> x = Vector256.Create(centre.X), y = Vector256.Create(centre.Y), limit = Vector256.Create(radius * radius);
        int count = 0;
        for (int start = 0; start < crowdLength; start += Lanes)
        {
            var dx = Vector256.Create(crowdXs, start) - x;
            var dy = Vector256.Create(crowdYs, start) - y;
            count += BitOperations.PopCount(Vector256.LessThanOrEqual(dx * dx + dy * dy, limit).ExtractMostSignificantBits());
        }

        return count;
    }

    /// <summary>The trolls of these kinds within the radius, in list order, as far as they can be hit when their turn comes.</summary>
    public Search Near(Vector2 centre, float radius, TargetMask kinds) => new(this, centre, radius, kinds);

    public struct Search(TrollIndex index, Vector2 centre, float radius, TargetMask kinds)
    {
        readonly int end = (kinds & index.present) == 0 ? 0 : index.length;
        int block = -Lanes;
        /// <summary>A bit for each troll of the current block that is in reach and still to be visited.</summary>
        uint waiting;

        public Enemy Current { get; private set; } = null!;

        public readonly Search GetEnumerator() => this;

        public bool MoveNext()
        {
            while (waiting != 0 || FindNextBlock())
            {
                Current = index.trolls[block + BitOperations.TrailingZeroCount(waiting)];
                waiting &= waiting - 1;
                if (Current.Targetable && kinds.Includes(Current.Move))
                    return true;
            }

            return false;
        }

        bool FindNextBlock()
        {
            float[] xs = index.xs, ys = index.ys;
            Vector256<float> x = Vector256.Create(centre.X), y = Vector256.Create(centre.Y), limit = Vector256.Create(radius * radius);
            for (int start = block + Lanes; start < end; start += Lanes)
            {
                var dx = Vector256.Create(xs, start) - x;
                var dy = Vector256.Create(ys, start) - y;
                uint inReach = Vector256.LessThanOrEqual(dx * dx + dy * dy, limit).ExtractMostSignificantBits();
                if (inReach != 0)
                {
                    (block, waiting) = (start, inReach);
                    return true;
                }
            }

            return false;
        }
    }
}
