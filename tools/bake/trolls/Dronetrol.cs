using Tolvane.Bake.Drawing;
using Tolvane.Bake.Rigs;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Rigs.Cycle;
using static Tolvane.Bake.Rigs.Forms;

namespace Tolvane.Bake.Trolls;

/// <summary>A nervous pilot who hangs from his drone by the braces, pedalling the air and working the remote control.</summary>
public sealed class Dronetrol : Troll
{
    protected override Colour Skin => "#d3e46a";
    protected override Colour Hair => Leather;
    protected override Colour Loincloth => Purple;

    protected override Build Build { get; } = new()
    {
        Leg = 21,
        Torso = 19,
        Arm = 19,
        Head = (3, 18, 0),
        Belly = (11.5, 11.5, 12),
        Chest = (8, 7, 9),
        ArmGirth = (2.7, 2.7),
        LegGirth = 3,
        Hand = 4.2,
        Foot = 10,
    };

    protected override Gait Gait { get; } = new() { Bounce = 0, Squash = 0.02, Waddle = 2, Twist = 0 };

    protected override Visage Visage { get; } = new()
    {
        Skull = (15, 15, 16.5),
        Jaw = ((3, -7, 0), (14.5, 9, 18)),
        Eyes = (3, 7.2, 6.2),
        Pupil = 0.34,
        Brow = 0,
        Nose = [(15, -1.5, 2.4), (20, -3.5, 4.4)],
        Mouth = (-1.5, 11),
        Teeth = 5,
        Tusks = (5, 5),
        Ear = Visage.DroopingEar,
        EarSize = 0.85,
        Mood = new(Smile: -0.5, Gape: 0.55, Scowl: -0.6, Gaze: (0.3, 0.7)),
    };

    public override Skeleton Bones(Joint ground, Pose pose)
    {
        Joint hips = ground.At(0, 84).Lean(5 + 4 * Sin(pose.Phase)).At(0, -62);
        return base.Bones(hips, pose with
        {
            Lean = 8,
            Ankle = side =>
            (1 + 8 * side * Cos(pose.Phase), -15 - 3.5 * side * Sin(pose.Phase), 6 * side)
        });
    }

    protected override Pose Carry(Pose pose) => pose with { RightHand = (16, -9, 11), LeftHand = (18, -9, -8) };

    protected override Art TorsoMarks(Skeleton bones) =>
        Each([0, 180], around => Line(bones.Belly.Crease("M-4,-11L-6,4M4,-11L6,4", around), 2.6, Red));

    protected override Model Headgear(TrollHead head, Skeleton bones)
    {
        Joint cap = head.Centre.At(-2, 8).Lean(-16);
        Model Lens(int side) => Hull(cap.At(13.5, 5, 5.5 * side).Yaw(-22 * side).Lean(-25).Bore(0, 4.2, 2)).Paint("#a5ecff", ink: 1.8);
        return
        [
            Tube(cap.Disc(0, 15.5, 1), cap.Disc(6, 13.5), cap.Disc(8, 8, 3.5)).Paint(Leather).Glued(head.Centre).Nearer(0.5),
            Pair(Lens),
        ];
    }

    protected override Model Weapon(Skeleton bones)
    {
        Joint remote = bones.Chest.At(19, -8);
        Model aerial =
        [
            Hull(remote.Ball(0, 0, -5, 0.4), remote.Ball(13, 14, -9, 0.4)).Plain(Ink, ink: 0.5),
            Hull(remote.Ball(13, 14, -9, 1.8)).Plain(Red),
        ];
        return Model.Layered(remote, aerial, Plate(remote.Yaw(82), Box(-8, -4.5, 16, 9, 2), 4).Paint(Red));
    }

    protected override Model Gear(Skeleton bones)
    {
        Joint drone = bones.Hips.At(1, 75).Lean(-4 - 4 * Sin(bones.Pose.Phase));
        Ball shell = drone.Ball(0, 0, 0, (20, 11.5, 17));
        Art eye =
        [
            Fill(shell.Patch(Box(-20, -13, 40, 6, 0), -60), Purple),
            Flat(shell.Patch(Oval(0, 1.5, 6), -40), Red, 1.6),
            Fill(shell.Patch(Oval(-1.5, -0.5, 1.9), -40), Glint),
        ];
        Model rope = Hull(drone.Ball(-4, -6, 0, 0.9), bones.Chest.Ball(-11, -4, 0, 0.9))
            .Plain(Thatch, ink: 1.2).Glued(bones.Chest.At(-11, 0));
        return
        [
            rope,
            Hull(shell).Paint("#eef1f8", eye).Nearer(24),
            Several(4, i => Rotor(drone.Yaw(46 + i * 90), bones.Pose.Phase + i * 0.3)),
        ];
    }

    static Model Rotor(Joint arm, double phase)
    {
        Joint hub = arm.At(38, 18);
        Art blur = Fill(hub.Ball(0, 0, 0, (19, 1, 19)).Outline, Glint, 0.7) + Line(hub.Ball(0, 0, 0, (19, 1, 19)).Outline, 1.5, Iron)
            + Fill(hub.Yaw(phase * 540).Ball(0, 0, 0, (18, 0.9, 3)).Outline, Iron);
        return Model.Layered(
            hub,
            Hull(arm.Ball(16, 3, 0, 2.2), hub.Ball(0, -8, 0, 1.8)).Paint(Iron.Light(0.1)),
            Hull(hub.Disc(-10, 3.6, 1.5), hub.Disc(-2.5, 4.2)).Paint(Red),
            Model.Airy(new Joint(Matrix4x4.Identity), blur));
    }
}
