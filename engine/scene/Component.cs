using Tolvane.Engine.App;

namespace Tolvane.Engine.Scene;

/// <summary>
/// A node that takes part in the main loop. Components are stepped in the order of their creation; an error in one is
/// logged and the frame goes on.
/// </summary>
public abstract class Component : Node
{
    protected Component(Node parent, string name)
        : base(parent, name) => App.Components.Add(this);

    /// <summary>Whether <see cref="Update"/> goes on, a few times a second, while the window is minimised.</summary>
    protected internal virtual bool RunsInBackground => false;

    /// <summary>Runs a routine up to its first wait, and from there on once a frame, until it ends or this is destroyed.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => App.Routines.Start(this, steps);

    /// <summary>Once, before the first <see cref="Update"/>.</summary>
    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    /// <summary>After every component's <see cref="Update"/> and the routines.</summary>
    protected internal virtual void LateUpdate()
    {
    }

    /// <summary>The window was minimised (true) or came back (false).</summary>
    protected internal virtual void OnBackground(bool away)
    {
    }

    /// <summary>The game is about to end: the last chance to save.</summary>
    protected internal virtual void OnQuit()
    {
    }
}
