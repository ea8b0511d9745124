using Tolvane.Bake.Drawing;
using Tolvane.Bake.Rigs;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Rigs.Forms;

namespace Tolvane.Bake.Trolls;

/// <summary>The bruiser: a boulder of a body with a small dim head, stamping along behind a shield.</summary>
public sealed class Bonkig : Troll
{
    protected override Colour Skin => "#a9bddb";
    protected override Colour Hair => Leather;
    protected override Colour Loincloth => Leather;
    protected override Colour? Bracers => Iron;

    protected override Build Build { get; } = new()
    {
        Leg = 29,
        Torso = 45,
        Arm = 46,
        Head = (17, 11, 0),
        Belly = (28, 26, 29),
        Chest = (24, 22, 28),
        ArmGirth = (11, 9.5),
        LegGirth = 8,
        Hand = 10.5,
        Foot = 16,
    };

    protected override Gait Gait { get; } = new()
    {
        Stride = 18,
        Lift = 10,
        Kick = 0.2,
        Bounce = 2.6,
        Lean = 6,
        Waddle = 6,
        Twist = 9,
        ArmSwing = 22,
    };

    protected override Visage Visage { get; } = new()
    {
        Skull = (16, 18, 17),
        Jaw = ((4, -13, 0), (19, 13, 24)),
        Eyes = (0.5, 7.4, 5.6),
        Pupil = 0.42,
        Brow = 1.7,
        Nose = [(16, -3, 3), (21, -5.5, 5.8)],
        Mouth = (-2, 16),
        Tusks = (13, 10),
        Ear = Visage.RoundEar,
        EarSize = 0.8,
        Mood = new(Smile: -0.5, Gape: 0.36, Scowl: 0.55, Gaze: (0.3, 0)),
    };

    protected override Pose Carry(Pose pose) => pose with { LeftHand = (34, -27 + 2 * Cycle.Cos(pose.Phase * 2 - 0.3), -33) };

    protected override Art TorsoMarks(Skeleton bones) =>
    [
        Flat(bones.Ribs.Patch("M-25,-14L-17,-20L23,13L15,20Z", 180), Strap, 1.2),
        Flat(bones.Belly.Patch(Box(-6, -2, 12, 4, 1).At(-9, -8, 1, 35) + Box(-6, -2, 12, 4, 1).At(-9, -8, 1, -45)), Paper, 0.9),
    ];

    protected override Art ArmMarks(Limb arm) =>
        Fill(arm.Root.Ball(11).Patch(Oval(-3, -2, 2.2) + Oval(3, 1, 1.7) + Oval(-1, 4, 1.3), -90), Skin.Shade(0.3));

    protected override Model Belt(Skeleton bones) => Buckled(bones, 7.5, Strap);

    protected override Model Headgear(TrollHead head, Skeleton bones)
    {
        Joint helmet = head.Centre.At(-1, 11 + bones.Bob(0.2)).Lean(-5);
        Model Horn(int side)
        {
            Joint root = helmet.Side(side).At(0, 6, 13);
            return Tube(root.Ball(5), root.Ball(1, 4, 11, 4.4), root.Ball(3, 14, 15, 2.8), root.Ball(5, 23, 12, 0.5)).Paint(Bone);
        }

        Model dome = Tube(helmet.Disc(1, 16.5), helmet.Disc(8, 14.5), helmet.Disc(12, 8, 4)).Paint(Iron.Light(0.15));
        Ball brim = helmet.Disc(2, 17.5, 12);
        Art rivets = Each(8, i => Fill(brim.Patch(Oval(0, 0, 1.2), i * 45), Bone));
        Model rim = Cloth.Between(helmet.Disc(4.5, 17.5), helmet.Disc(-0.5, 17.5)).Outside.Paint(Wood, rivets, 1.6);
        return [Model.Layered(head.Centre, dome, rim).Nearer(4 * head.Centre.Size), Pair(Horn)];
    }

    protected override Model Weapon(Skeleton bones)
    {
        Joint shield = bones.Arm(-1).End.Yaw(42).At(11, 0).Lean(-5 + 3 * bones.Bob(0.15)), face = shield.Yaw(90);
        bool showsFront = shield.Forward.Z > 0;
        Shape boards = Oval(0, 0, 20);
        Art paint =
        [
            Fill(boards, Wood),
            When(showsFront, Clip(boards, Fill("M0,0V-30H30V0ZM0,0V30H-30V0Z", Purple))),
            Clip(boards, Line("M-10,-30v60M0,-30v60M10,-30v60", 1.1, Ink, 0.45)),
            Line(boards, 1.6),
            Fill(Many(8, i => Oval(22.8, 0, 1.2).At(0, 0, 1, i * 45)), Ink),
        ];
        Model disc = Hull(shield.Bore(-2, 25.5), shield.Bore(2, 25.5))
            .Paint(Steel.Light(0.15), paint.Transformed(face.MovedTo(shield.At(showsFront ? 2 : -2, 0).Origin).Plane));
        return Model.Layered(shield, disc, If(showsFront, Hull(shield.Bore(3, 7.5), shield.Bore(5, 5.5, 4)).Paint(Steel.Light(0.3))))
            .Nearer(showsFront ? 18 : 0);
    }
}
