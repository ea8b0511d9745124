using Tolvane.Core.Content;

namespace Tolvane.Core.Session;

public sealed class SyrupPuddle
{
    public int Id;
    public Vector2 Position;
    public float Radius;
    public float Slow;
    /// <summary>The slow that clings to whoever stepped in it.</summary>
    public float Sticky;
    /// <summary>How long it lasts in all.</summary>
    public float Duration;
    public float TimeLeft;

    internal void Reset() => (Id, Position, Radius, Slow, Sticky, Duration, TimeLeft) = (0, default, 0, 0, 0, 0, 0);
}

public sealed class StinkCloud
{
    public int Id;
    public Vector2 Position;
    public required StinkDef Def;
    public Tower? Source;
    public float TimeLeft;
    /// <summary>The trolls that have had their one dose of it. Room for a crowd from the start: a cloud used again seldom needs more.</summary>
    public HashSet<Enemy> Reached = new(64);

    /// <summary>Makes a cloud that has blown over as a new one is, but for its kind and the room of its set.</summary>
    internal void Reset()
    {
        (Id, Position, Source, TimeLeft) = (0, default, null, 0);
        Reached.Clear();
    }
}
