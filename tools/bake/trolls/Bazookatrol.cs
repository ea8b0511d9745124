using Tolvane.Bake.Drawing;
using Tolvane.Bake.Rigs;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Rigs.Forms;

namespace Tolvane.Bake.Trolls;

/// <summary>The veteran: all chin and shoulders, swaggering with a bazooka on one of them.</summary>
public sealed class Bazookatrol : Troll
{
    static readonly Colour Khaki = "#4f8f52";

    protected override Colour Skin => "#c3c95c";
    protected override Colour Hair => "#54396e";
    protected override Colour Loincloth => Iron;
    protected override Colour? Bracers => Red;

    protected override Build Build { get; } = new()
    {
        Leg = 27,
        Torso = 32,
        Arm = 32,
        Head = (7, 21, 0),
        Belly = (12, 12, 13),
        Chest = (16, 15, 20),
        ArmGirth = (7, 5.6),
        LegGirth = 4.2,
        Hand = 6.8,
        Foot = 12,
    };

    protected override Gait Gait { get; } = new()
    {
        Stride = 16,
        Lift = 7,
        Bounce = 2.4,
        Lean = 5,
        Waddle = 4,
        Twist = 11,
        ArmSwing = 36,
        ArmReach = 0.84,
    };

    protected override Visage Visage { get; } = new()
    {
        Skull = (15, 18, 16.5),
        Jaw = ((5, -12, 0), (17, 11.5, 20.5)),
        Eyes = (2, 7.4, 6),
        LeftEye = 0,
        Brow = 2,
        Nose = [(15, -1, 2.6), (20, -3.5, 5)],
        Mouth = (0, 13.5),
        Teeth = 5,
        Tusks = (9.5, 9.5),
        Ear = Visage.NotchedEar,
        EarSize = 0.72,
        Mood = new(Smile: -0.55, Gape: 0.36, Scowl: 0.8, Gaze: (0.4, 0)),
    };

    protected override Pose Carry(Pose pose) => pose with { LeftHand = (30, 0, -22) };

    protected override Art TorsoMarks(Skeleton bones) => Each([0, 180], around =>
    [
        Flat(bones.Ribs.Patch("M-20,-9L-13,-14L15,9L8,15Z", around), Strap, 1.2),
        Flat(bones.Ribs.Patch(Many(4, i => Box(-1.7, -4.5, 3.4, 9, 1.6).At(i * 5 - 9, i * 4.2 - 6, 1, 38)), around), Gold, 0.9),
    ]);

    protected override Art ArmMarks(Limb arm) => Line(arm.Along(0.1).Ball(7).Crease("M-3,-2l5,4M2,-2l-5,4", -90), 1.4, Purple);

    protected override Model Belt(Skeleton bones) => Buckled(bones, 4.5, Strap);

    protected override Model Headgear(TrollHead head, Skeleton bones)
    {
        Joint knot = head.Centre.At(-13, 12);
        Form Spike(int i)
        {
            Joint root = head.Centre.Lean(28 - i * 27).At(0, 16).Lean(7 * bones.Bob(0.2) - 6);
            return Hull(root.Ball(0, 2, 0, (4.6, 3, 3)), root.Ball(-1, 19 - Math.Abs(i - 1) * 2.5, 0, 0.5));
        }
        Model Ribbon(int side)
        {
            Joint end = knot.Yaw(side * 24).Lean(side * 18 + 16 * bones.Bob(0.2 + side * 0.05));
            return Tube(knot.Ball(1.6), end.Ball(-9, 1, 0, (3, 3.2, 2)), end.Ball(-19, -2 + 3 * bones.Bob(0.35), 0, 0.6))
                .Paint(Red, ink: 1.6);
        }

        Model band = Cloth.Between(head.Skull.Section(14.5, 2), head.Skull.Section(10, 1)).Outside.Paint(Red, ink: 1.5);
        return [Model.Layered(head.Centre, Merged(4, Spike).Paint(Hair), band).Nearer(0.5), Pair(Ribbon)];
    }

    protected override Model Weapon(Skeleton bones)
    {
        Joint tube = bones.Chest.At(5, 14, -23).Lean(-14 + 2.5 * bones.Bob(0.15));
        Shape Ring(double x) => Cloth.Between(tube.Lean(90).Disc(x, 9), tube.Lean(90).Disc(x + 4, 9)).Outside.Shape;
        Model End(double from, double to, double radius) => Model.Layered(
            tube.At(to, 0),
            Hull(tube.Bore(from, to > 0 ? radius : 8), tube.Bore(to, radius)).Paint(Iron.Light(0.1)),
            If(tube.Forward.Z * to > 0, Hull(tube.Bore(to, radius - 2.6)).Plain("#3a2440",
                Fill(tube.Ball(to - 3, 0, 0, 6).Outline, to > 0 ? Red : Ink), 0)));

        Model barrel = Hull(tube.Bore(-38, 8.5), tube.Bore(38, 8.5)).Paint(Khaki, Fill(Ring(27) + Ring(-30), Gold));
        Model whole = [barrel, End(37, 49, 12), End(-37, -50, 13), Plate(tube.At(20, 8), "M-3,2V-8H3V2Z", 2).Paint(Iron).Nearer(-40)];
        return whole.Glued(tube);
    }
}
