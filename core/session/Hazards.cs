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
}

public sealed class StinkCloud
{
    public int Id;
    public Vector2 Position;
    public required StinkDef Def;
    public Tower? Source;
    public float TimeLeft;
    /// <summary>The trolls that have had their one dose of it.</summary>
    public HashSet<Enemy> Reached = [];
}
