/*
 * Describes a troll drawn at twice the usual scale and builds the scenery he carries: stones,
 * peaks, a fir, a toadstool, moss and a club. Every part hangs from a joint of the posed skeleton,
 * so it moves with him. Bones applies the scale and offset, and Crown goes through it too, which
 * keeps the crown on the head that is drawn. Stones, Peak and Shoulder are the building blocks the
 * overrides share or repeat.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Rigs;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Rigs.Cycle;
using static Tolvane.Bake.Rigs.Forms;

namespace Tolvane.Bake.Trolls;

/// <summary>
/// A walking mountain: snowy peaks on his back, a beard of moss and an uprooted trunk for a club. The game adds his crown.
/// </summary>
public sealed class Opperbergtrol : Troll
{
    const double Size = 2;

    protected override Colour Skin => "#b6b4c6";
    protected override Colour Hair => "#7cbd40";
    protected override Colour Loincloth => "#8a6240";
    protected override Colour? Bracers => Leather;
    protected override double ShoulderBulk => 56;

    protected override Build Build { get; } = new()
    {
        Leg = 26,
        Torso = 45,
        Arm = 47,
        Head = (13, 14, 0),
        Belly = (21, 20, 22),
        Chest = (23, 23, 30),
        ArmGirth = (11, 10),
        LegGirth = 8,
        Hand = 10.5,
        Foot = 15,
    };

    protected override Gait Gait { get; } = new()
    {
        Stride = 14,
        Lift = 8,
        Bounce = 1.8,
        Squash = 0.025,
        Lean = 3,
        Waddle = 2.5,
        Twist = 8,
        ArmSwing = 22,
        SteadyHead = true,
    };

    protected override Visage Visage { get; } = new()
    {
        Skull = (15, 15, 16),
        Jaw = ((3, -10, 0), (17, 11, 21)),
        Eyes = (2.5, 7, 4.6),
        Pupil = 0.4,
        EyeWhite = "#ffe98a",
        Brow = 2.3,
        BrowColour = "#7cbd40",
        Nose = [(15, 0, 2.8), (19.5, -3.5, 5.8)],
        Mouth = (-0.5, 13.5),
        Tusks = (12, 8.5),
        Ear = Visage.NotchedEar,
        EarSize = 0.62,
        Mood = new(Smile: -0.6, Gape: 0.4, Scowl: 0.75),
    };

    /// <summary>
    /// He is set back by as much as his head juts forward, 13 units, measured after the scaling.
    /// Anything that places parts on him must start from these bones, or it will miss both the size
    /// and the shift.
    /// </summary>
    public override Skeleton Bones(Joint ground, Pose pose) => base.Bones(ground.Scaled(Size).At(-Build.Head.X, 0), pose);

    /// <summary>Where the crown sits.</summary>
    public Joint Crown(Joint ground, Pose pose) => Bones(ground, pose).Head.At(0, 11.5);

    protected override Pose Carry(Pose pose) => pose with { LeftHand = (24 + 4 * Cos(pose.Phase), -27, -39) };

    /// <summary>
    /// The angle places each patch and also seeds its outline, so the patches differ in shape. The
    /// moss uses it a third time, for height: 165 gives 7.5 and 205 gives 11.5.
    /// </summary>
    protected override Art TorsoMarks(Skeleton bones) =>
    [
        Each([-75, 75, 135, 190, 235], around => Fill(bones.Ribs.Patch(Stones(around), around), Skin.Shade(0.2))),
        Line(bones.Ribs.Crease("M-17,6Q-8,13 0,7Q8,13 17,6"), 1.6, Skin.Shade(0.6)),
        Each([-35, 150, 215], around => Line(bones.Belly.Crease("M-2,-12l4,5l-3,5l4,4M2,-7l5,-1", around), 1.5, Skin.Shade(0.6))),
        Each([165, 205], around => Flat(bones.Ribs.Patch(Puff(0, around / 10.0 - 9, 6, 4, 7, around), around), Hair, 1.3)),
    ];

    protected override Art ArmMarks(Limb arm) => Each([-90, 90], around =>
        Fill(arm.Along(0.22).Ball(10.5).Patch(Stones(around), around), Skin.Shade(0.2)));

    protected override Model Belt(Skeleton bones)
    {
        Ball waist = bones.Belly.Section(-6, 1);
        Model Twist(int i)
        {
            // Knots sit at 22 even steps round the waist. Those more than 6 behind its centre are
            // dropped, since the body hides them; the margin keeps the rope running round the
            // sides.
            Joint knot = waist.Centre.MovedTo(waist.Rim(i / 22.0));
            return If(knot.Depth > waist.Centre.Depth - 6,
                Hull(knot.Yaw(-i * 360 / 22.0).Roll(35).Ball(0, 0, 0, (2, 2, 4.6))).Paint(Thatch.Light(0.2), ink: 1.4));
        }
        return Several(22, Twist);
    }

    protected override Model Tail(Skeleton bones) => Model.None;

    protected override Model Headgear(TrollHead head, Skeleton bones)
    {
        Joint chin = head.Jaw.Centre.At(0, -head.Jaw.Radii.Y * 0.72);
        Form beard = Merged(9, i =>
        {
            // Nine strands fan from -80 to 80 degrees, with i of 4 at the chin's middle. The outer
            // roots sit higher, following the jaw.
            Joint root = chin.Yaw(i * 20 - 80).At(11.5, Math.Abs(i - 4) * 0.9);
            // Strands shorten towards the sides, and odd ones lose 3 more for a ragged edge: i of
            // 4 hangs 11, i of 3 hangs 6.4 and i of 2 hangs 7.8.
            return Hull(root.Ball(4.6), root.Ball(2, -(11 - Math.Abs(i - 4) * 1.6 - i % 2 * 3) - bones.Bob(0.2), 0, 3.2));
        });
        // Eight tufts ring the skull and the ninth closes the gap on top.
        Form moss = Merged(8, i => Hull(head.Centre.Yaw(i * 45).Ball(7, 11.5, 0, (4.6, 3.6, 4.6))))
            + Hull(head.Centre.Ball(0, 14, 0, (6, 4, 6)));
        return [beard.Paint(Hair).Glued(head.Centre).Nearer(-0.5), moss.Paint(Hair).Glued(head.Centre).Nearer(0.5)];
    }

    protected override Model Gear(Skeleton bones)
    {
        Joint back = bones.Chest.At(-11, 1);
        // The two peaks roll in opposite directions, so their summits part instead of merging into
        // one.
        Model range =
            [Peak(bones, back.At(0, 0, 10).Roll(17).Lean(-22), 16, 44), Peak(bones, back.At(1, 0, -13).Roll(-27).Lean(-17), 14, 34)];
        return [range, Pair(side => Shoulder(bones.Arm(side).Root, side, bones.Bob(0.2)))];
    }

    protected override Model Weapon(Skeleton bones)
    {
        // The pose's Swing adds directly to the lean, so with no bob a Swing of 30 leans the club
        // 50 degrees.
        Joint club = bones.Arm(-1).End.Lean(20 + 4 * bones.Bob(0.15) + bones.Pose.Swing).Roll(10);
        Ball knob = club.Ball(0, 42, 0, (10.5, 12, 10.5));
        // Branch stubs climb the trunk in a spiral, 100 degrees and 6 units apart, and grow longer
        // towards the knob.
        Form trunk = Tube(club.Ball(0, -14, 0, 4), club.Ball(0, 14, 0, 5), knob)
            + Merged(4, i => Hull(club.Yaw(i * 100).Ball(4, 26 + i * 6, 0, 3.4), club.Yaw(i * 100).Ball(12 + i, 30 + i * 7, 0, 2)));
        return trunk.Paint(Wood, Each(5, i => Line(knob.Crease("M-2,-8q-2,5 0,9M3,1v8", i * 72), 1.5, DarkWood))).Glued(club);
    }

    static Shape Stones(int seed)
    {
        var chance = new Chance(seed);
        return Blob(-3, -2, 4.4, 3.2, chance, 6) + Blob(4, 1, 2.8, 2.4, chance, 5) + Blob(-1, 4.5, 2.2, 1.7, chance, 5);
    }

    Model Peak(Skeleton bones, Joint foot, double radius, double height)
    {
        Ball tip = foot.Ball(0, height, 0, 0.8);
        // The snow runs from just above the tip down to 48% of the height, so a peak of 44 is
        // white down to about 21. The zigzag cuts six teeth into its edge.
        Cloth snow = Cloth.Between(foot.Disc(height + 2, 0.5), foot.Disc(height * 0.48, radius * 0.66), turns =>
            1 - 0.35 * Zigzag(turns * 6));
        Point summit = tip.Centre.OnScreen, bottom = foot.OnScreen;
        // These points are on the screen, not in the model, so the shaded side stays on the right
        // however he turns.
        Shape facet = Poly(summit, summit.Towards(bottom, 0.4) + (-3, 0), summit.Towards(bottom, 0.55) + (6, 0),
            bottom + (radius * 0.3, -8), bottom + (radius * 3, -30), summit + (radius * 3, 0));
        Form rock = Hull(foot.Disc(0, radius, 5), tip) + Hull(foot.Disc(0, radius * 0.8, 4), foot.Ball(0, height * 0.5, radius * 0.8, 0.8));
        // The facet goes over the snow at low opacity, which darkens snow and rock alike.
        Art marks = Fill(snow.Outside.Shape, White) + Fill(facet, Skin.Shade(0.8), 0.28);
        return rock.Grow(Hull(bones.Belly, bones.Ribs), foot.Ball(0, -6, 0, (radius + 4, 12, radius + 4)), Skin, marks)
            .Glued(foot.At(-4, 0));
    }

    Model Shoulder(Joint shoulder, int side, double bob)
    {
        Joint top = shoulder.At(0, 8.5, 1), plant = top.At(-3, 2, 3).Roll(18 + 6 * bob);
        // Odd tufts sit one unit lower, and seven steps of 51 degrees all but close the circle.
        Model turf = Merged(7, i => Hull(top.Yaw(i * 51).Ball(6, -i % 2, 0, (4, 3, 4)))).Paint(Hair);
        // Three cones stack up, their bases at 4, 8.4 and 12.8 with radii 6.4, 4.9 and 3.4.
        Model fir = Model.Layered(plant, Hull(plant.Ball(1.2), plant.Ball(0, 5, 0, 1.2)).Paint(DarkWood),
            Merged(3, i => Hull(plant.Disc(4 + i * 4.4, 6.4 - i * 1.5), plant.Ball(0, 11 + i * 4, 0, 0.3))).Paint(Pine));
        // This ball is not drawn; it only lends its curve to the white spots on the cap.
        Ball cap = plant.Ball(0, 6, 0, (5.4, 4, 5.4));
        Model toadstool = Model.Layered(plant, Hull(plant.Ball(1.7), plant.Ball(0, 5, 0, 1.5)).Paint(Bone),
            Hull(plant.Disc(5.5, 5.6, 1), plant.Disc(7.4, 3, 2.4))
                .Paint(Red, Each(5, i => Fill(cap.Patch(Oval(0, -1.5, 1.1, 0.8), i * 72), White))));
        return Model.Layered(shoulder, turf, side > 0 ? fir : toadstool).Nearer(28);
    }
}
