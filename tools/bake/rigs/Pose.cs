namespace Tolvane.Bake.Rigs;

/// <summary>What a figure does at one moment, on top of its gait. Angles are in degrees.</summary>
public sealed record Pose
{
    /// <summary>Where the figure is in its cycle, in turns.</summary>
    public double Phase { get; init; }

    /// <summary>How much of the gait shows: 0 stands still.</summary>
    public double Effort { get; init; } = 1;

    public double Crouch { get; init; }
    public double Stretch { get; init; }
    public double Lean { get; init; }

    /// <summary>The shoulders turned to the left.</summary>
    public double Twist { get; init; }

    /// <summary>The head turned to the left.</summary>
    public double Turn { get; init; }

    /// <summary>The head tipped forward.</summary>
    public double Nod { get; init; }

    /// <summary>Where a hand is, from between the shoulders; without one the arm swings or holds its gear.</summary>
    public Spot? RightHand { get; init; }

    public Spot? LeftHand { get; init; }

    /// <summary>Where the ankle of a side is, from the hips, for a figure that sits or hangs. Its joint is then its hips.</summary>
    public Func<int, Spot>? Ankle { get; init; }

    /// <summary>Whether the figure carries its weapon.</summary>
    public bool Armed { get; init; } = true;

    /// <summary>How far a hand weapon is tipped forward from the way it is carried.</summary>
    public double Swing { get; init; }

    /// <summary>How hard the wind blows ears and hair back, from 0 to 1.</summary>
    public double Wind { get; init; }

    /// <summary>Without one the figure wears its usual face.</summary>
    public Mood? Mood { get; init; }
}
