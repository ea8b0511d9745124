/*
 * Describes one troll by the colours, proportions, gait and face it hands to its base class, and
 * draws his hair and fork. The drawing methods receive the posed skeleton, so both parts follow
 * the head and arm. The pose's phase drives the left hand, the locks and the fork, with small lags
 * that keep them from moving as one.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Rigs;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Rigs.Cycle;
using static Tolvane.Bake.Rigs.Forms;

namespace Tolvane.Bake.Trolls;

/// <summary>The whooping goatherd, with a mop of hair and a pitchfork for a lance.</summary>
public sealed class Lancer : Troll
{
    protected override Colour Skin => "#7fd8c8";
    protected override Colour Hair => "#c463ea";
    protected override Colour Loincloth => Leather;
    protected override bool Rides => true;

    protected override Build Build { get; } = new()
    {
        Leg = 26,
        Torso = 19,
        Arm = 21,
        Head = (1, 18, 0),
        Belly = (10, 10.5, 11),
        Chest = (8, 7, 9.5),
        ArmGirth = (2.8, 2.8),
        LegGirth = 3,
        Hand = 4.4,
        Foot = 9.5,
    };

    protected override Gait Gait { get; } = new() { Waddle = 0, Twist = 3 };

    protected override Visage Visage { get; } = new()
    {
        Skull = (14.5, 16, 15.5),
        Jaw = ((3, -8, 0), (13.5, 8.5, 15)),
        Eyes = (3.5, 6.8, 5.6),
        Brow = 1.4,
        Nose = [(14, -1, 2.2), (19, -2.5, 3.4), (24, -1.5, 4.2)],
        Mouth = (0, 9.5),
        Teeth = 2,
        Tusks = (6, 6),
        Ear = Visage.NotchedEar,
        EarSize = 0.9,
        Mood = new(Smile: 0.7, Gape: 1.1, Scowl: 0.7, Gaze: (0.5, 0)),
    };

    /// <summary>
    /// The left hand, which holds the fork, rises and falls between 7 and 13.
    /// </summary>
    protected override Pose Carry(Pose pose) => pose with { RightHand = (15, -11, 7), LeftHand = (14, 10 + 3 * Sin(pose.Phase), -21) };

    protected override Model Headgear(TrollHead head, Skeleton bones)
    {
        Form Lock(int i)
        {
            // Each lock roots 26 degrees further back than the last, at 14, -12, -38 and -64, and
            // rolls to alternate sides. The lag of 0.1 per lock sends the sway backwards as a
            // wave.
            Joint root = head.Centre.Lean(14 - i * 26).Roll((i % 2 * 2 - 1) * 14)
                .At(0, 14).Lean(-14 + 14 * Sin(bones.Pose.Phase - 0.1 * i));
            return Tube(root.Ball(0, 1, 0, 4.4), root.Ball(-1, 8, 0, 4.2), root.Ball(-9, 18 - i, 0, 0.4));
        }
        return Merged(4, Lock).Paint(Hair).Glued(head.Centre).Nearer(1);
    }

    protected override Model Weapon(Skeleton bones)
    {
        Joint pole = bones.Arm(-1).End.Lean(26 + 5 * Sin(bones.Pose.Phase - 0.1)), fork = pole.At(0, 30).Yaw(18);
        // One straight prong stands in the middle; i of 0 and 1 gives the outer two, bending out
        // to -8 and 8.
        Form prongs = Hull(fork.Ball(1.6), fork.Ball(0, 19, 0, 0.5))
            + Merged(2, i => Tube(fork.Ball(1.6), fork.Ball(14 * i - 7, 5, 0, 1.5), fork.Ball(16 * i - 8, 17, 0, 0.5)));
        return Model.Layered(pole, Hull(pole.Ball(0, -20, 0, 1.5), fork.Ball(1.5)).Paint(Wood), prongs.Paint(Steel.Light()));
    }
}
