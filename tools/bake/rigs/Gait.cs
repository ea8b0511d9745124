namespace Tolvane.Bake.Rigs;

/// <summary>A way of walking. Lengths are in drawing units, angles in degrees; one cycle is two steps.</summary>
public sealed record Gait
{
    /// <summary>How far a foot reaches ahead of the hips.</summary>
    public double Stride { get; init; } = 12;

    public double Lift { get; init; } = 8;

    /// <summary>Where a foot is highest: 1 kicks it up in front, as on parade; -1 behind, as in a run.</summary>
    public double Kick { get; init; }

    public double Bounce { get; init; } = 2;

    /// <summary>How far both feet leave the ground between steps.</summary>
    public double Hop { get; init; }

    /// <summary>The share by which the body flattens as it lands.</summary>
    public double Squash { get; init; } = 0.05;

    public double Lean { get; init; } = 4;
    public double Waddle { get; init; } = 3;
    public double Twist { get; init; } = 8;

    /// <summary>Keeps the head over one spot of the ground, for a crown that the game sets on it whichever way the figure heads.</summary>
    public bool SteadyHead { get; init; }

    public double ArmSwing { get; init; } = 40;

    /// <summary>The share of its length that a swinging arm reaches: less bends the elbow.</summary>
    public double ArmReach { get; init; } = 0.9;
}
