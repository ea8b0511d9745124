using System.Runtime.InteropServices;

namespace Tolvane.Core.Session;

/// <summary>
/// The entities of one kind that have left the level, kept to stand in for new ones, so that a battle makes no
/// garbage. One that left in a step may still be looked at: by the shots, cages, runners, tanks and clouds that are
/// after it, and by the host until it has read the frame's events. So it is retired first, freed only when the host
/// clears the events and nothing in the level holds it, and only then used again.
/// </summary>
/// <param name="room">
/// How many it holds before its lists grow. Several times the busiest shipped wave, so that a battle does not leave the
/// smaller lists behind as it grows.
/// </param>
sealed class Recycler<T>(Func<T, bool>? reusable = null, int room = 256) where T : class
{
    readonly Func<T, bool>? reusable = reusable;
    readonly List<T> retired = new(room);
    readonly Stack<T> free = new(room);

    public ReadOnlySpan<T> Retired => CollectionsMarshal.AsSpan(retired);

    public void Retire(T item)
    {
        if (reusable?.Invoke(item) ?? true)
            retired.Add(item);
    }

    /// <summary>Adds one made ahead of need to the free ones.</summary>
    public void Stock(T item) => free.Push(item);

    /// <summary>A free one, or null: then the caller makes a new one.</summary>
    public T? Take() => free.TryPop(out var item) ? item : null;

    /// <summary>Frees every retired one that is not held.</summary>
    public void Release(Func<T, bool> held)
    {
        int kept = 0;
        for (int i = 0; i < retired.Count; i++)
        {
            var item = retired[i];
            if (held(item))
                retired[kept++] = item;
            else
                free.Push(item);
        }

        retired.RemoveRange(kept, retired.Count - kept);
    }

    /// <summary>Takes out of the list, in order, those that are done, and retires them.</summary>
    public void RemoveFrom(List<T> list, Func<T, bool> done)
    {
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var item = list[i];
            if (!done(item))
                list[kept++] = item;
            else
                Retire(item);
        }

        list.RemoveRange(kept, list.Count - kept);
    }
}
