namespace Tolvane.Game.Views;

/// <summary>
/// One view for each entity of a list. Every frame the owner visits the entities that are there, adding the views that
/// are missing, and then sweeps away the views that it did not visit. An owner that keeps the views that went, for the
/// next ones, marks the entities first and sweeps before it adds: then those that went in a frame stand in for those
/// that came in it, and a busy battle does not make a view for each troll that is born as another falls.
/// </summary>
sealed class ViewSet<TView>(Action<TView> remove) where TView : class
{
    readonly Dictionary<int, TView> views = [];
    readonly HashSet<int> seen = [];

    /// <summary>Those marked before the sweep that have no view yet.</summary>
    int newcomers;

    public TView? Find(int id) => views.GetValueOrDefault(id);

    /// <summary>Room for the views of so many entities, so that a new peak of them makes the set no larger.</summary>
    public void MakeRoom(int entities)
    {
        views.EnsureCapacity(entities);
        seen.EnsureCapacity(entities);
    }

    /// <summary>Marks the entity as still there; null when it has no view yet.</summary>
    public TView? Visit(int id)
    {
        seen.Add(id);
        return Find(id);
    }

    /// <summary>Marks the entity as still there, so that the next sweep leaves its view.</summary>
    public void Keep(int id)
    {
        if (seen.Add(id) && !views.ContainsKey(id))
            newcomers++;
    }

    public TView Add(int id, TView view) => views[id] = view;

    public void Sweep()
    {
        // Unless some view's entity went unseen, the views and those seen with one are as many.
        if (views.Count > seen.Count - newcomers)
        {
            foreach (var (id, view) in views)
            {
                if (!seen.Contains(id) && views.Remove(id))
                    remove(view);
            }
        }

        seen.Clear();
        newcomers = 0;
    }
}
