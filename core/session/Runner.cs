using Tolvane.Core.Map;

namespace Tolvane.Core.Session;

/// <summary>Someone sent down the road by a blocker, to carry a troll back to its start.</summary>
public sealed class Runner
{
    public int Id;
    public required Tower Source;
    public required PathRoute Route;
    public float Distance;
    public Vector2 Position;
    public Vector2 Direction;
    public Enemy? Target;
    /// <summary>It has its target and is carrying it.</summary>
    public bool Pushing;
    /// <summary>It has no target and runs home.</summary>
    public bool Returning;
    public bool Alive = true;
    /// <summary>0 to 999: chooses its look.</summary>
    public int Variant;
    /// <summary>Room for a whole road of trolls from the start, so that a runner used again seldom needs more.</summary>
    public HashSet<Enemy> Bowled = new(512);
    /// <summary>A troll still refers to it; only meaningful while it is retired.</summary>
    internal bool Held;

    /// <summary>Makes a finished runner as a new one is, but for its source, its road and the room of its set.</summary>
    internal void Reset()
    {
        (Id, Distance, Position, Direction, Target) = (0, 0, default, default, null);
        (Pushing, Returning, Alive, Variant, Held) = (false, false, true, 0, false);
        Bowled.Clear();
    }

    /// <summary>Puts it at a distance, in its target's lane, facing the road's end (+1) or start (-1).</summary>
    internal void MoveTo(float distance, float way)
    {
        Distance = distance;
        var point = Route.Sample(distance, out var heading);
        Position = point + heading.Left() * (Target is not null && !Returning ? Target.Lateral : 0);
        Direction = heading * way;
    }

    /// <summary>Goes after a troll, or turns home when there is none.</summary>
    internal void Chase(Enemy? troll)
    {
        LetGo();
        Target = troll;
        Pushing = false;
        Returning = troll is null;
        if (troll is not null)
            troll.ChasedBy = this;
    }

    internal void LetGo()
    {
        if (Target?.ChasedBy == this)
            Target.ChasedBy = null;
    }
}
