/*
 * Describes the king through the members that Troll asks for, and adds his beard, mane, crown,
 * cape and sceptre. Troll.Posed first calls Bones, which doubles the ground joint and lets the
 * base class apply Carry when the pose is armed. The body, head and gear are then built on that
 * skeleton, so the measures here are those before doubling. Headgear arranges hair and crown by
 * the way the head faces.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Rigs;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Rigs.Forms;

namespace Tolvane.Bake.Trolls;

/// <summary>The king: a vast belly, a white beard, ermine and a sceptre that he uses as a mace.</summary>
public sealed class Trollenkoning : Troll
{
    /// <summary>
    /// Used twice: Bones scales by it, and Headgear divides by it to get the facing back between -1
    /// and 1.
    /// </summary>
    const double Size = 2;

    protected override Colour Skin => "#80cc6a";
    protected override Colour Hair => "#f6f1f6";
    protected override Colour Loincloth => Purple;
    protected override Colour? Bracers => Gold;
    /// <summary>
    /// Twice the chest's 25 that would otherwise count. Troll.HeadLead uses it to bring the head in
    /// front of the shoulder: in pure profile the lead is 0.3 * 50 + 7 = 22 before scaling, instead
    /// of 14.5.
    /// </summary>
    protected override double ShoulderBulk => 50;

    protected override Build Build { get; } = new()
    {
        Leg = 24,
        Torso = 42,
        Arm = 38,
        Head = (10, 17, 0),
        Belly = (30, 27, 32),
        Chest = (19, 17, 25),
        ArmGirth = (7.5, 6.8),
        LegGirth = 7,
        Hand = 8,
        Foot = 15,
    };

    protected override Gait Gait { get; } = new()
    {
        Stride = 13,
        Lift = 8,
        Kick = 0.3,
        Bounce = 1.8,
        Squash = 0.035,
        Lean = -2,
        Waddle = 4,
        Twist = 7,
        ArmSwing = 28,
    };

    protected override Visage Visage { get; } = new()
    {
        Skull = (15.5, 16, 17),
        Jaw = ((3, -9.5, 0), (17, 10.5, 21)),
        Eyes = (3.5, 7.4, 5.2),
        Pupil = 0.4,
        Brow = 2,
        BrowColour = "#f6f1f6",
        Nose = [(15.5, 0.5, 2.6), (20, -2, 4.4), (23.5, -2.4, 5.2)],
        Mouth = (-0.5, 13.5),
        Teeth = 4,
        Tusks = (11.5, 11.5),
        EarSize = 0.74,
        Mood = new(Smile: 0.85, Gape: 0.55, Scowl: 0.95),
    };

    public override Skeleton Bones(Joint ground, Pose pose) => base.Bones(ground.Scaled(Size), pose);

    /// <summary>
    /// A left hand already set in the pose is kept; otherwise it is held out for the sceptre.
    /// </summary>
    protected override Pose Carry(Pose pose) => pose with { LeftHand = pose.LeftHand ?? (22 + 4 * Cycle.Cos(pose.Phase), -15, -40) };

    protected override Model Belt(Skeleton bones) => Buckled(bones, 6.5, Strap);

    protected override Model Tail(Skeleton bones) => Model.None;

    protected override Model Headgear(TrollHead head, Skeleton bones)
    {
        Joint skull = head.Centre;
        // 1 is towards the viewer, -1 away. The beard is left out at -0.4 and below. Under 0.25
        // the mane moves from behind the face to before it, yet stays behind the crown, at 0.3
        // against 0.5.
        double facing = skull.Forward.Z / Size;
        Model crown = Regalia.Crown(skull.At(-1, 12 + 0.7 * bones.Bob(0.2)).Lean(1).Roll(-5));
        return
        [
            If(facing > -0.4, Beard(head, bones.Bob(0.2)).Glued(skull).Nearer(-0.5)),
            Mane(skull).Glued(skull).Nearer(facing < 0.25 ? 0.3 : -1),
            crown.Glued(skull).Nearer(0.5),
        ];
    }

    protected override Model Gear(Skeleton bones) => [Regalia.Cape(bones), Several(3, i => Regalia.Collar(bones.Chest.Yaw(90 + i * 90)))];

    protected override Model Weapon(Skeleton bones) =>
        Regalia.Sceptre(bones.Arm(-1).End.Lean(10 + 4 * bones.Bob(0.15) + bones.Pose.Swing).Roll(9));

    Model Beard(TrollHead head, double bob)
    {
        Joint chin = head.Jaw.Centre.At(0, -head.Jaw.Radii.Y * 0.66);
        Ball[] Strand(int i)
        {
            Joint root = chin.Yaw(i * 24 - 72).At(12, Math.Abs(i - 3) * 1.2);
            // Strand 3 is the middle and longest, at 19; the outer strands, 0 and 6, come to 8.8.
            // The bob lengthens or shortens them alike.
            double length = 19 - Math.Abs(i - 3) * 3.4 + bob;
            return [root.Ball(5), root.Ball(3, -length * 0.45, 0, 4.4), root.Ball(4, -length, 0, 0.5)];
        }
        Shape Parting(Ball[] strand) =>
            Polyline(strand[1].Centre.OnScreen, strand[1].Centre.OnScreen.Towards(strand[2].Centre.OnScreen, 0.55));

        return Merged(7, i => Tube(Strand(i))).Paint(Hair, Line(Many([1, 3, 5], i => Parting(Strand(i))), 1.4, Hair.Shade(0.35)));
    }

    Model Mane(Joint skull)
    {
        Form Lock(Joint root, double length) => Tube(root.Ball(11.5, 7, 0, 4), root.Ball(14.5, 0, 0, 4.2), root.Ball(17, -length, 0, 0.6));
        // Yaws run from 129 to 231, evenly around 180, the back of the head. Even locks hang 10
        // long and odd ones 8.
        return Merged(7, i => Lock(skull.Yaw(129 + i * 17), 10 - i % 2 * 2)).Paint(Hair);
    }
}
