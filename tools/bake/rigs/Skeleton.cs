using static Tolvane.Bake.Rigs.Cycle;

namespace Tolvane.Bake.Rigs;

/// <summary>The joints of a two-legged figure at one moment. Sides are 1 for the right and -1 for the left.</summary>
public sealed class Skeleton
{
    // The camera looks down on everyone, so chins go up a little to keep faces in view.
    const double ChinUp = 7;

    readonly Joint ground;
    readonly Gait gait;

    public Skeleton(Joint ground, Build build, Gait gait, Pose pose)
    {
        (this.ground, this.gait, Build, Pose) = (ground, gait, build, pose);
        double height = pose.Ankle == null ? build.Leg + gait.Bounce * Bob(0) + Airborne : 0;
        double lean = gait.Lean * pose.Effort + pose.Lean, waddle = gait.Waddle * Sway(0), twist = -gait.Twist * Sway(-0.25);
        Hips = ground.At(0, height - pose.Crouch).Roll(waddle).Lean(lean * 0.6).Stretched(gait.Squash * Bob(0) + pose.Stretch);
        Chest = Hips.Lean(lean * 0.4).At(0, build.Torso).Yaw(twist + pose.Twist);

        // The head keeps its own bearing, and follows the body's bounce a moment late.
        Spot neck = ground.Local(Chest.At(build.Head).Origin);
        Head = ground.At(gait.SteadyHead ? build.Head with { Y = neck.Y } : neck).At(0, gait.Bounce * 0.4 * Bob(0.1))
            .Yaw(pose.Turn + twist * 0.25).Roll(gait.Waddle * 0.8 * Sway(0.12)).Lean(pose.Nod - ChinUp + 2.5 * Bob(0.12))
            .Stretched(gait.Squash * 0.5 * Bob(0.06));
    }

    public Build Build { get; }
    public Pose Pose { get; }
    public Joint Hips { get; }

    /// <summary>Between the shoulders.</summary>
    public Joint Chest { get; }

    public Joint Head { get; }

    public Ball Belly => Hips.Ball(Build.Belly.X * 0.12, Build.Belly.Y * 0.62, 0, Build.Belly);
    public Ball Ribs => Chest.Ball(0, -Build.Chest.Y * 0.35, 0, Build.Chest);

    double Airborne => gait.Hop * Math.Max(0, Bob(0));

    /// <summary>The rise and fall of every step from -1 to 1, so many cycles late: for whatever dangles.</summary>
    public double Bob(double lag) => -Cos(2 * (Pose.Phase - lag - (gait.Hop > 0 ? 0.22 : 0.08))) * Pose.Effort;

    /// <summary>The shift of weight to the right foot from -1 to 1, so many cycles late.</summary>
    public double Sway(double lag) => Sin(Pose.Phase - lag) * Pose.Effort;

    public Limb Arm(int side)
    {
        Joint chest = Chest.Side(side), shoulder = chest.At(0, 0, Build.ShoulderWidth);
        double swing = gait.ArmSwing * side * Sway(-0.22);
        Joint hand = (side > 0 ? Pose.RightHand : Pose.LeftHand) is { } held
            ? chest.MovedTo(Chest.At(held).Origin)
            : shoulder.Roll(-Spread).Lean(swing + 4).At(0, -Build.Arm * gait.ArmReach * (1 + Math.Min(0, swing) / 400));
        return Limb.Reaching(shoulder, hand, Build.Arm, bendTowards: chest.Direction((-1, -0.6, 0.55)));
    }

    public Limb Leg(int side)
    {
        Joint hip = Hips.Side(side).At(0, 0, Build.HipWidth);
        Joint ankle = Pose.Ankle is { } placed ? ground.At(placed(side)).Side(side).Lean(14) : Step(side);
        return Limb.Reaching(hip, ankle.Yaw(-12), (Build.Leg - Build.AnkleHeight) * 1.08, bendTowards: hip.Direction((1, 0.2, 0.25)));
    }

    // Arms hang clear of the belly.
    double Spread => 12 + Math.Max(0, Build.Belly.Z - Build.Chest.Z) / Build.Arm * 75;

    Joint Step(int side)
    {
        double phase = Pose.Phase + (side > 0 ? 0 : 0.5), ahead = Cos(phase), swinging = Math.Max(0, -Sin(phase));
        double lift = gait.Lift * swinging * (1 + gait.Kick * ahead);
        double toesDown = -30 * Cos(phase - 0.04) * (1 - Math.Max(0, Sin(phase))) + swinging * (18 - 30 * gait.Kick);
        double onToes = Build.Foot * 0.8 * Math.Max(0, Sin(toesDown / 360)) * (1 - swinging);
        return ground.Side(side)
            .At(gait.Stride * ahead * Pose.Effort, Build.AnkleHeight + (lift + onToes) * Pose.Effort + Airborne, Build.HipWidth * 1.12)
            .Lean(toesDown * Pose.Effort);
    }
}
