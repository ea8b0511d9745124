namespace Tolvane.Game.Views;

/// <summary>
/// Views put aside when their entity went, to be shown again for a new one of the same kind: a battle makes and loses
/// hundreds of trolls and shots a minute, and would otherwise leave as many views to the collector.
/// </summary>
sealed class Spares<TKind, TView>
    where TKind : notnull
    where TView : class
{
    /// <summary>
    /// Room for the views of a kind that may go in a moment, so that the piles do not grow, and leave smaller ones behind, as the
    /// mix of a battle shifts.
    /// </summary>
    const int Room = 64;

    readonly Dictionary<TKind, Stack<TView>> byKind = [];

    public Spares()
    {
    }

    /// <summary>With a pile ready for each of these kinds, so that the first view of a kind that goes makes none.</summary>
    public Spares(IEnumerable<TKind> kinds)
    {
        foreach (var kind in kinds)
            byKind.TryAdd(kind, new Stack<TView>(Room));
    }

    public void Add(TKind kind, TView view)
    {
        if (!byKind.TryGetValue(kind, out var views))
            byKind[kind] = views = new Stack<TView>(Room);
        views.Push(view);
    }

    /// <summary>A view put aside for this kind, or none.</summary>
    public TView? Take(TKind kind) => byKind.TryGetValue(kind, out var views) && views.TryPop(out var view) ? view : null;

    /// <summary>A view put aside for any kind, or none: for a caller that can refit one to another kind.</summary>
    public TView? TakeAny()
    {
        foreach (var views in byKind.Values)
        {
            if (views.TryPop(out var view))
                return view;
        }
        return null;
    }
}
