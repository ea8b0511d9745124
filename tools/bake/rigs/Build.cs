namespace Tolvane.Bake.Rigs;

/// <summary>The proportions of anyone on two legs, in drawing units.</summary>
public sealed record Build
{
    /// <summary>From the ground up to the hips.</summary>
    public required double Leg { get; init; }

    /// <summary>From the hips up to the shoulders.</summary>
    public required double Torso { get; init; }

    public required double Arm { get; init; }

    /// <summary>The middle of the head, from between the shoulders.</summary>
    public required Spot Head { get; init; }

    public required Spot Belly { get; init; }
    public required Spot Chest { get; init; }

    /// <summary>The radius of an arm at the shoulder and at the wrist.</summary>
    public (double Shoulder, double Wrist) ArmGirth { get; init; } = (3.6, 3.6);

    public double LegGirth { get; init; } = 4;
    public double Hand { get; init; } = 5.5;

    /// <summary>From the ankle to the toes.</summary>
    public double Foot { get; init; } = 11;

    public double HipWidth => Belly.Z * 0.42;
    public double ShoulderWidth => Chest.Z + ArmGirth.Shoulder * 0.2;
    public double AnkleHeight => Foot * 0.42;
}
