/*
 * Describes a round troll and draws his toadstool hat, the rocket on his back and the loaded tube
 * in his right hand. Gear and Weapon both use Rocket, which draws along the forward axis of the
 * joint it is given, so callers aim it by turning that joint. Hat, rocket and tube follow the
 * skeleton's bob, and the fuse's spark follows the phase.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Rigs;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Rigs.Forms;

namespace Tolvane.Bake.Trolls;

/// <summary>The round, wild-eyed firework maker, who waddles under a toadstool with a lit rocket on his back.</summary>
public sealed class Raketwerpertrol : Troll
{
    protected override Colour Skin => "#72d8ba";
    protected override Colour Hair => White;
    protected override Colour Loincloth => Orange.Shade(0.15);

    protected override Build Build { get; } = new()
    {
        Leg = 21,
        Torso = 27,
        Arm = 23,
        Head = (4, 19, 0),
        Belly = (19, 18, 20),
        Chest = (13, 10, 15),
        Hand = 5.2,
        Foot = 11,
    };

    protected override Gait Gait { get; } = new() { Stride = 13, Lift = 7, Bounce = 1.6, Squash = 0.07, Lean = 2, Waddle = 8, Twist = 6 };

    protected override Visage Visage { get; } = new()
    {
        Skull = (16, 16, 18),
        Jaw = ((3, -8, 0), (17, 10, 22)),
        Eyes = (4, 8, 7),
        LeftEye = 0.72,
        Pupil = 0.26,
        Brow = 0,
        Nose = [(16, -1, 2.4), (20, -2.5, 4.4), (25, 0.5, 3.4)],
        Mouth = (-0.5, 14),
        Teeth = 5,
        Tusks = (6, 6),
        Ear = Visage.NotchedEar,
        EarSize = 0.7,
        Mood = new(Smile: 1.1, Gape: 0.68, Scowl: -0.1, Gaze: (0.1, -0.2)),
    };

    protected override Pose Carry(Pose pose) => pose with { RightHand = (6, -16, 23), LeftHand = (26, -14, 15) };

    protected override Art TorsoMarks(Skeleton bones) => Line(bones.Ribs.Crease("M-11,-9L-11,9M11,-9L11,9"), 3.4, Strap);

    protected override Model Headgear(TrollHead head, Skeleton bones)
    {
        // Height, roll and stretch all come from delayed body movement, so the hat wobbles after
        // him.
        Joint cap = head.Centre.At(-2, 13 + bones.Bob(0.2)).Lean(-9).Roll(6 * bones.Sway(0.25)).Stretched(0.08 * bones.Bob(0.2));
        // Like a mould, the dome is never drawn but shapes the spots. They form two rings of six,
        // the upper one turned 30 degrees to sit between the lower.
        Ball dome = cap.Ball(0, 1, 0, (29, 19, 29));
        Art spots = Each(6, i =>
            Fill(dome.Patch(Oval(0, -7, 4.8, 3.8), i * 60 + 10) + dome.Patch(Oval(0, -14.5, 3.8, 2.4), i * 60 + 40), White));
        Form top = Tube(cap.Disc(2, 30, 3.5), cap.Disc(10, 24, 3), cap.Disc(15, 12, 5));
        // The shift forward grows with the skull and the head's size, so the brim stays in front
        // of the face at any scale.
        return top.Paint(Red, spots).Glued(head.Centre).Nearer(head.Skull.Radii.X * 0.6 * head.Centre.Size);
    }

    protected override Model Gear(Skeleton bones)
    {
        // Leaning back 122 degrees passes the vertical, so the nose points up and a little
        // backwards. The spark sits beyond the tail, where the fuse ends.
        Joint rocket = bones.Chest.At(-24, -10, 7).Lean(-122 + 4 * bones.Bob(0.2)), spark = rocket.At(-21, 5);
        Art sparkle = Flat(Star(0, 0, 7, 3, 6), Gold, 1) + Fill(Star(0, 0, 3.6, 1.8, 6), Glint);
        Model fuse = Tube(rocket.Ball(-10, 0, 0, 0.5), rocket.Ball(-17, 0, 0, 0.5), spark.Ball(0.5)).Plain(Bone, ink: 0.8);
        // The star flickers four times per cycle and makes half a turn, which brings its six
        // points back onto themselves, so the loop has no jump.
        Model flame = Model.Airy(spark, sparkle.At(0, 0, 1 + 0.25 * Cycle.Cos(bones.Pose.Phase * 4), bones.Pose.Phase * 180));
        return Model.Layered(rocket, fuse, Rocket(rocket.Scaled(1.2), Blue), flame);
    }

    protected override Model Weapon(Skeleton bones)
    {
        Joint hand = bones.Arm(1).End, tube = hand.At(0, 6, -2).Yaw(22).Lean(-10 + 3 * bones.Bob(0.15));
        Model pipe = Hull(tube.Bore(-8, 5.5), tube.Bore(18, 5.5)).Paint(Iron.Light(0.12));
        Model rocket = Rocket(tube.At(22, 0).Scaled(0.85), Red);
        // The rocket's tail sits inside the tube's mouth. Facing the viewer, the rocket is drawn
        // over the pipe; facing away, the pipe covers it.
        return (tube.Forward.Z > 0 ? Model.Layered(hand, pipe, rocket) : Model.Layered(hand, rocket, pipe)).Nearer(-1);
    }

    static Model Rocket(Joint tail, Colour colour)
    {
        // The stripes are bands 5 long, from -3 to 2 and from 8 to 13, within a body that runs
        // from -9 to 18.
        Art stripes = Each([-3, 8], x => Fill(Cloth.Between(tail.Lean(90).Disc(x, 6), tail.Lean(90).Disc(x + 5, 6)).Outside.Shape, colour));
        return Model.Layered(
            tail,
            Several(3, i => Plate(tail.Roll(i * 120 + 20), "M0,-5L-12,-12L-9,-4Z", 1).Paint(Gold, ink: 1.5)),
            Hull(tail.Bore(-9, 5.5), tail.Bore(18, 5.5)).Paint(White, stripes),
            Hull(tail.Bore(18, 8), tail.Ball(33, 0, 0, 0.6)).Paint(colour));
    }
}
