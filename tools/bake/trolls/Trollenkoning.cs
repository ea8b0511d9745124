using Tolvane.Bake.Drawing;
using Tolvane.Bake.Rigs;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Rigs.Cycle;
using static Tolvane.Bake.Rigs.Forms;

namespace Tolvane.Bake.Trolls;

/// <summary>The king: a vast belly, a white beard, ermine and a sceptre that he uses as a mace.</summary>
public sealed class Trollenkoning : Troll
{
    const double Size = 2;

    static readonly Colour Velvet = "#cf2c4c", Amethyst = "#c562f2";

    protected override Colour Skin => "#80cc6a";
    protected override Colour Hair => "#f6f1f6";
    protected override Colour Loincloth => Purple;
    protected override Colour? Bracers => Gold;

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

    protected override Pose Carry(Pose pose) => pose with { LeftHand = pose.LeftHand ?? (22 + 4 * Cos(pose.Phase), -15, -40) };

    protected override Model Belt(Skeleton bones) => Buckled(bones, 6.5, Strap);

    protected override Model Tail(Skeleton bones) => Model.None;

    protected override Model Headgear(TrollHead head, Skeleton bones)
    {
        Joint chin = head.Jaw.Centre.At(0, -head.Jaw.Radii.Y * 0.66);
        Ball[] Strand(int i)
        {
            Joint root = chin.Yaw(i * 24 - 72).At(12, Math.Abs(i - 3) * 1.2);
            double length = 19 - Math.Abs(i - 3) * 3.4 + bones.Bob(0.2);
            return [root.Ball(5), root.Ball(3, -length * 0.45, 0, 4.4), root.Ball(4, -length, 0, 0.5)];
        }

        Art strands = Line(Many([1, 3, 5], i => Polyline(Strand(i)[1].Centre.OnScreen, Strand(i)[1].Centre.OnScreen.Towards(Strand(i)[2].Centre.OnScreen, 0.55))), 1.4, Hair.Shade(0.35));
        Model beard = Merged(7, i => Tube(Strand(i))).Paint(Hair, strands).Glued(head.Centre).Nearer(-0.5);
        Form mane = Merged(7, i =>
        {
            Joint root = head.Centre.Yaw(123 + i * 19);
            return Tube(root.Ball(11.5, 7, 0, 4), root.Ball(14.5, 0, 0, 4.2), root.Ball(17, -10 + i % 2 * 2, 0, 0.6));
        });
        return [If(head.Centre.Forward.Z > -0.8, beard), mane.Paint(Hair).Glued(head.Centre).Nearer(head.Centre.Forward.Z < 0.5 ? 0.3 - 4 * Math.Min(0, head.Centre.Forward.Z) : -1), Crown(head.Centre.At(-1, 12 + 0.7 * bones.Bob(0.2)).Lean(1).Roll(-5)).Glued(head.Centre).Nearer(0.5)];
    }

    protected override Model Gear(Skeleton bones)
    {
        Vector3 Place(double across, double along)
        {
            double turns = 0.28 + 0.44 * across, folds = 1.3 * Sin(across * 5) * along;
            double reach = 20 + 18 * Math.Pow(along, 0.7) + folds, trail = along * along * (7 + 2.5 * bones.Bob(0.25) + 12 * bones.Pose.Wind);
            Joint level = bones.Chest.MovedTo(Vector3.Lerp(bones.Chest.At(0, 4).Origin, bones.Hips.At(0, -12).Origin, (float)along));
            return level.Yaw(7 * along * bones.Sway(0.25)).At(reach * Cos(turns) - trail, trail * 0.3 + folds * 0.6, (reach + 6 + 4 * along) * Sin(turns)).Origin;
        }

        Cloth cape = Cloth.Around(bones.Chest, 5, Place), hem = Cloth.Around(bones.Chest, 1, (across, along) => Place(across, 0.87 + 0.14 * along));
        Art Folds() => Line(Many([0.14, 0.28, 0.72, 0.86], across => Curve([.. new[] { 0.3, 0.55, 0.85 }.Select(along => bones.Chest.MovedTo(Place(across, along)).OnScreen)])), 1.6, Velvet.Shade(0.5));
        double facing = bones.Chest.Forward.Z / Size;
        Art emblem = Emblem.Grin(Gold).Transformed(bones.Hips.Yaw(7 * 0.5 * bones.Sway(0.25)).At(-32, 19).Yaw(90).Scaled(0.62).Plane);
        Art ermine = Flat(hem.Outside.Shape, Ink, 3) + Fill(hem.Outside.Shape, White);
        Model outside = cape.Outside.Paint(Velvet, When(facing < -0.3, Folds() + emblem) + ermine).Glued(bones.Belly.Centre).Nearer(facing > 0.8 ? -50 : 2);
        Model lining = cape.Inside.Paint(Velvet.Shade(0.3), Fill(hem.Inside.Shape, White.Shade(0.15))).Nearer(-60);
        return [outside, lining, Several(3, i => Collar(bones.Chest.Yaw(90 + i * 90)))];
    }

    protected override Model Weapon(Skeleton bones)
    {
        Joint staff = bones.Arm(-1).End.Lean(10 + 4 * bones.Bob(0.15) + bones.Pose.Swing).Roll(9);
        Ball orb = staff.Ball(0, 39, 0, 8);
        Model rod = (Hull(staff.Ball(0, -20, 0, 1.8), staff.Ball(0, 30, 0, 2)) + Hull(staff.Ball(0, -21, 0, 3)) + Hull(staff.Disc(27, 2.4), staff.Disc(33, 6.4, 1))).Paint(Gold);
        Art shine = Fill(Oval(-5, -6, 4, 2.8), Glint, 0.85).At(orb.Centre.OnScreen);
        return Model.Layered(staff, Hull(orb).Paint(Amethyst, shine), rod);
    }

    static Model Crown(Joint brow)
    {
        const int Points = 6;
        Ball foot = brow.Disc(0, 13.5), top = brow.Disc(20, 18.5);
        Cloth gold = Cloth.Between(foot, top, turns => 1 - 0.52 * Zigzag(turns * Points));
        Ball setting = brow.Ball(0, 7, 0, (15.3, 40, 15.3));
        Art jewels = Each(Points, i => Flat(setting.Patch("M0,-3.6L2.6,0L0,3.6L-2.6,0Z", i * 60), i % 2 == 0 ? Red : Blue, 1.2));
        Model Pearls(bool near) => Several(Points, i => brow.MovedTo(top.Rim(i / (double)Points)) is var tip && tip.Depth > top.Centre.Depth == near
            ? Hull(tip.Ball(2)).Paint(Gold.Light(), ink: 1.6) : Model.None);

        Model rim = Cloth.Between(brow.Disc(2.4, 14.8), brow.Disc(-0.6, 14.2)).Outside.Paint(Gold.Light(0.3), ink: 1.4);
        Model cushion = Hull(brow.Ball(0, 9, 0, (12, 6, 12))).Paint(Velvet);
        return Model.Layered(brow, gold.Inside.Paint(Gold.Shade(0.3)), Pearls(false), cushion, gold.Outside.Paint(Gold, jewels), rim, Pearls(true));
    }

    /// <summary>The third of the ermine collar that lies ahead of a joint.</summary>
    static Model Collar(Joint middle)
    {
        Ball Tuft(int i) => middle.Yaw(i * 19 - 47).Ball(23, 5 - i % 2, 0, 7.4);
        Art spots = Fill(Many([1, 4], i => ((Shape)"M0,-4Q3,2 0,4Q-3,2 0,-4Z").At(Tuft(i).Centre.OnScreen.X, Tuft(i).Centre.OnScreen.Y)), Ink);
        Model fur = Merged(6, i => Hull(Tuft(i))).Paint(White, spots);
        return fur.Nearer(middle.Forward.Z > -0.5 ? 26 : 0);
    }
}
