using Tolvane.Bake.Drawing;
using Tolvane.Bake.Rigs;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Rigs.Forms;

namespace Tolvane.Bake.Trolls;

/// <summary>The lanky, bored rifleman, who marches under a saucepan with a corked blunderbuss.</summary>
public sealed class Geweertrol : Troll
{
    protected override Colour Skin => "#92d47c";
    protected override Colour Hair => Leather;
    protected override Colour Loincloth => Purple;

    protected override Build Build { get; } = new()
    {
        Leg = 31,
        Torso = 24,
        Arm = 25,
        Head = (3, 20, 0),
        Belly = (11.5, 12, 12),
        Chest = (9, 9, 11),
        ArmGirth = (3, 3),
        LegGirth = 3,
        Hand = 4.8,
        Foot = 13,
    };

    protected override Gait Gait { get; } = new() { Stride = 17, Lift = 11, Kick = 0.5, Bounce = 2.4, Lean = -3, Waddle = 2, Twist = 5 };

    protected override Visage Visage { get; } = new()
    {
        Skull = (14.5, 18, 15.5),
        Jaw = ((3, -11, 0), (13, 9, 15)),
        Eyes = (3, 7, 6),
        Brow = 0,
        Nose = [(14, -1, 3), (21, -3, 4), (32, -2.5, 5.4)],
        Mouth = (-1.5, 10.5),
        Tusks = (8, 8),
        Ear = Visage.DroopingEar,
        EarSize = 0.95,
        Mood = new(Smile: -0.6, Gape: 0.12, Scowl: 0.15, Lids: 0.42, Gaze: (0.4, 0.3)),
    };

    protected override Pose Carry(Pose pose) => pose with { RightHand = (4, -16, 13), LeftHand = (24, -12, 4) };

    protected override Art TorsoMarks(Skeleton bones) =>
    [
        Fill(Hull(bones.Belly, bones.Ribs).Shape, Purple),
        Fill(bones.Belly.Patch(Oval(0, -4, 1.6)) + bones.Ribs.Patch(Oval(0, 3, 1.6)), Gold),
        Flat(bones.Belly.Patch(Box(-5, -9, 8, 8, 1), 170), Thatch, 1),
    ];

    protected override Model Belt(Skeleton bones) => Buckled(bones, 4, Strap);

    protected override Model Headgear(TrollHead head, Skeleton bones)
    {
        Joint pan = head.Centre.At(-0.5, 11 + 1.2 * bones.Bob(0.2)).Lean(-7 + 3 * bones.Bob(0.25)).Roll(4 * bones.Sway(0.25));
        Joint handle = pan.Yaw(-160).At(16, 4).Lean(-12).Roll(50);
        Art dent = Line(Polyline(pan.At(0, 6).OnScreen + (-9, 0), pan.At(0, 13).OnScreen + (-8, 0)), 2.6, Glint, 0.6);
        Model bowl = Model.Layered(
            head.Centre,
            Hull(pan.Disc(0, 18.5, 1.6)).Paint(Steel.Light(0.25)),
            Hull(pan.Disc(3, 16), pan.Disc(15, 14.5, 2.5)).Paint(Steel, Fill(pan.Disc(16, 12.5).Outline, Steel.Light(0.3)) + dent, 1.5));
        Form grip = Hull(handle.Ball(0, 0, 0, (2, 1.4, 2)), handle.Ball(19, 0, 0, (3.4, 1.6, 3.4)));
        return [bowl.Nearer(head.Skull.Radii.X * head.Centre.Size), grip.Paint(Red)];
    }

    protected override Model Weapon(Skeleton bones)
    {
        Joint hand = bones.Arm(1).End, gun = hand.Facing(bones.Arm(-1).End.Origin).At(0, 3.5).Lean(2 * bones.Bob(0.15));
        Joint cork = gun.At(49, -13).Lean(22 * bones.Bob(0.25));
        Model stock = Plate(gun, "M-17,-1L-2,-3H26V3H3Q-6,4 -15,10Z", 4).Paint(DarkWood);
        Model barrel = Tube(gun.At(0, 2).Bore(8, 2.8), gun.At(0, 2).Bore(33, 2.9), gun.At(0, 2).Bore(41, 4.4), gun.At(0, 2).Bore(46, 8.5))
            .Paint(Gold);
        Model muzzle = If(gun.Forward.Z > 0, Hull(gun.At(0, 2).Bore(46, 6.4)).Plain("#4a2a40", ink: 0));
        Model bung =
        [
            Hull(gun.Ball(46, -4, 0, 0.3), cork.Ball(0.3)).Plain(Ink, ink: 0.4),
            Hull(cork.Disc(0, 2), cork.Disc(-5, 2.8)).Paint(Thatch, ink: 1.4),
        ];
        return Model.Layered(hand, stock, barrel, muzzle, bung).Nearer(-2);
    }
}
