using Tolvane.Engine.Scene;

namespace Tolvane.Engine.App;

sealed class ComponentRunner(Log log)
{
    readonly List<Component> fresh = [];
    readonly List<Component> started = [];

    public void Add(Component component) => fresh.Add(component);

    /// <summary>Starts the components made since the last call, also those that a start makes in turn.</summary>
    public void StartFresh()
    {
        for (int i = 0; i < fresh.Count; i++)
        {
            Call(fresh[i], static component => component.Start());
            started.Add(fresh[i]);
        }

        fresh.Clear();
        started.RemoveAll(static component => component.IsDestroyed);
    }

    /// <summary>Calls a step of every active component.</summary>
    public void Step(Action<Component> step)
    {
        for (int i = 0; i < started.Count; i++)
        {
            if (started[i].IsActiveInScene)
                Call(started[i], step);
        }
    }

    void Call(Component component, Action<Component> step)
    {
        try
        {
            if (!component.IsDestroyed)
                step(component);
        }
        catch (Exception error)
        {
            log.Fault(component.Name, error);
        }
    }
}
