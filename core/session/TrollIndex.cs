using System.Runtime.Intrinsics;
using Tolvane.Core.Content;

namespace Tolvane.Core.Session;

/// <summary>
/// Finds the trolls around a point, eight at a time. No troll moves or appears while towers, shots and cages act,
/// so one snapshot of the positions serves all their searches of a step.
/// </summary>
sealed class TrollIndex(List<Enemy> trolls)
{
    const int Lanes = 8;

    readonly List<Enemy> trolls = trolls;
    float[] xs = new float[64 * Lanes];
    float[] ys = new float[64 * Lanes];
    /// <summary>The entries in use, rounded up to whole blocks.</summary>
    int length;
    /// <summary>The kinds of troll on the map. Anti-air spends most of a level looking at an empty sky.</summary>
    TargetMask present;
    float[] crowdXs = new float[64], crowdYs = new float[64];
    int crowdLength;

    public void Refresh()
    {
        length = (trolls.Count + Lanes - 1) / Lanes * Lanes;
        if (length > xs.Length)
        {
            xs = new float[2 * length];
            ys = new float[2 * length];
        }

        present = TargetMask.None;
        for (int i = 0; i < trolls.Count; i++)
        {
            var troll = trolls[i];
            (xs[i], ys[i]) = (troll.Position.X, troll.Position.Y);
            present |= troll.Move.ToMask();
        }

        // NaN lies within no radius, not even an infinite one.
        xs.AsSpan(trolls.Count..length).Fill(float.NaN);
    }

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
