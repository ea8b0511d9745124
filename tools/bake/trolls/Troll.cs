using Tolvane.Bake.Drawing;
using Tolvane.Bake.Rigs;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Rigs.Forms;

namespace Tolvane.Bake.Trolls;

/// <summary>The body that all trolls share. Each kind gives it proportions, a face, a gait, clothes and gear.</summary>
public abstract class Troll : IActor
{
    protected static readonly Colour Leather = "#96522f", Strap = "#5b3430";

    protected abstract Colour Skin { get; }
    protected abstract Colour Hair { get; }
    protected abstract Colour Loincloth { get; }
    protected abstract Build Build { get; }
    protected abstract Gait Gait { get; }
    protected abstract Visage Visage { get; }

    /// <summary>A rider's legs go on either side of the mount; all others stay under the loincloth.</summary>
    protected virtual bool Rides => false;

    /// <summary>How far a shoulder and what is on it stand out towards a viewer at the troll's side.</summary>
    protected virtual double ShoulderBulk => Build.Chest.Z;

    public Mood UsualMood => Visage.Mood;

    public virtual Skeleton Bones(Joint ground, Pose pose) => new(ground, Build, Gait, pose.Armed ? Carry(pose) : pose);

    public Model Posed(Joint ground, Pose pose)
    {
        Skeleton bones = Bones(ground, pose);

        Model arms = Pair(side => Arm(bones, side));
        return [Body(bones), Head(bones).Nearer(HeadLead(bones.Head)), arms, Gear(bones), If(pose.Armed, Weapon(bones))];
    }

    public Model Head(Skeleton bones)
    {
        var head = new TrollHead(bones, Visage, Skin);
        return Model.Layered(bones.Head, [[head.Model(), Headgear(head, bones)]]);
    }

    /// <summary>Puts the hands where the weapon needs them.</summary>
    protected virtual Pose Carry(Pose pose) => pose;

    protected abstract Model Headgear(TrollHead head, Skeleton bones);

    protected virtual Model Weapon(Skeleton bones) => Model.None;

    /// <summary>What the troll wears that stands off its body.</summary>
    protected virtual Model Gear(Skeleton bones) => Model.None;

    /// <summary>What is painted on the torso: tight clothes, straps and scars.</summary>
    protected virtual Art TorsoMarks(Skeleton bones) => Art.None;

    /// <summary>What is worn over the loincloth.</summary>
    protected virtual Model Belt(Skeleton bones) => Model.None;

    protected virtual Art ArmMarks(Limb arm) => Art.None;

    /// <summary>The colour of the bands around the wrists, for a troll who wears them.</summary>
    protected virtual Colour? Bracers => null;

    protected virtual Model Tail(Skeleton bones)
    {
        Joint root = bones.Hips.At(-Build.Belly.X * 0.75, 2).Yaw(26 * bones.Sway(0.2)).Lean(10 * bones.Bob(0.2));
        Joint tip = root.At(-15, 4).Yaw(30 * bones.Sway(0.35)).Lean(16 * bones.Bob(0.3));
        return Model.Layered(
            root.At(-8, 0),
            Tube(root.Ball(1.6), root.Ball(-9, -2, 0, 1.2), tip.Ball(1.1)).Paint(Skin),
            Tube(tip.Ball(1.5), tip.Ball(-1.5, 4, 0, 3.6), tip.Ball(0, 11, 0, 0.4)).Paint(Hair));
    }

    /// <summary>A strap around the waist with a buckle in front.</summary>
    protected static Model Buckled(Skeleton bones, double width, Colour colour)
    {
        double waist = -bones.Build.Belly.Y * 0.3;
        Ball top = bones.Belly.Section(waist + width / 2, 1), bottom = top with { Centre = top.Centre.At(0, -width) };
        Joint buckle = top.Centre.At(top.Radii.X + 0.5, -width / 2).Yaw(90).Scaled(width / 6);
        Model clasp = Plate(buckle, Box(-5.5, -4.6, 11, 9.2, 3), 1.5)
            .Paint(Palette.Gold, Fill(Box(-2.4, -1.8, 4.8, 3.6, 1).Transformed(buckle.Plane), Strap), 1.5);
        return Model.Layered(bones.Hips, Cloth.Between(top, bottom).Outside.Paint(colour, ink: 1.5), If(bones.Hips.Forward.Z > 0, clasp));
    }

    /// <summary>A face is never hidden by the shoulder under it; but from behind, a hunched back does hide the head.</summary>
    double HeadLead(Joint head)
    {
        double facing = head.Forward.Z / head.Size + 0.3, upright = Math.Max(0, Build.Head.Y - Build.Head.X);
        return (facing * (facing > 0 ? ShoulderBulk : Build.Head.X * 2.5) + upright) * head.Size;
    }

    Model Body(Skeleton bones)
    {
        Ball belly = bones.Belly, waist = belly.Section(-Build.Belly.Y * 0.3);
        Ball hem = bones.Hips.Lean(-5 * bones.Bob(0.15)).Yaw(8 * bones.Sway(0.3))
            .Ball(Build.Belly.X * 0.06, -Build.Belly.Y * 0.14 - 3.5, 0, (Build.Belly.X + 0.5, 0, Build.Belly.Z + 1));
        Cloth cloth = Cloth.Between(waist, hem, turns => 1 - 0.42 * Cycle.Zigzag(turns * 8));
        Art tummy =
        [
            Fill(belly.Patch(Oval(0, -Build.Belly.Y * 0.1, Build.Belly.Z * 0.66, Build.Belly.Y * 0.76)), Skin.Light(0.38)),
            Line(belly.Crease("M-1.6,-1q1.6,2.2 3.2,0"), 1.3, Skin.Shade(0.7)),
            Fill(bones.Ribs.Patch(Oval(-5, 0, 2.2) + Oval(3, 4, 1.7) + Oval(4, -3, 1.3), 180), Skin.Shade(0.25)),
        ];
        Model trunk = Model.Layered(
            belly.Centre, Torso(bones).Paint(Skin, tummy + TorsoMarks(bones)), cloth.Outside.Paint(Loincloth), Belt(bones));
        Model legs = Pair(side => Leg(bones.Leg(side)).Nearer(Rides ? bones.Hips.Direction((0, 0, 14 * side)).Z : 0));
        return Rides ? [legs, trunk, Tail(bones)] : [Model.Layered(belly.Centre, legs, trunk), Tail(bones)];
    }

    static Form Torso(Skeleton bones) => Hull(bones.Belly, bones.Ribs);

    Model Arm(Skeleton bones, int side)
    {
        Limb arm = bones.Arm(side);
        var (shoulder, wrist) = Build.ArmGirth;
        Form flesh = Tube(arm.Root.Ball(shoulder), arm.Bend.Ball(Math.Min(shoulder, wrist) * 0.94), arm.Along(0.9).Ball(wrist));
        Model upper = flesh.Grow(Torso(bones), arm.Along(-0.06).Ball(shoulder * 1.25 + 1.5), Skin, ArmMarks(arm));
        Joint hand = arm.Along(1), cuff = hand.At(-Build.Hand * 0.6, 0);
        Form band = Hull(cuff.Bore(0, wrist + 0.6, 1.5), cuff.Bore(-wrist * 0.6, wrist + 0.6, 1.5));

        // A hand that points away takes its bracer out of sight, behind the elbow.
        bool isBehind = hand.Forward.Z < -0.45 * hand.Size;
        Model bracer = Bracers is { } colour ? band.Paint(colour, ink: 1.6) : Model.None;
        Model fist = Anatomy.Fist(hand, Build.Hand, Skin).Nearer(Build.Hand * hand.Size);
        return [isBehind ? Model.Layered(arm.Along(0.45), bracer, upper) : Model.Layered(arm.Along(0.45), upper, bracer), fist];
    }

    Model Leg(Limb leg)
    {
        Joint foot = leg.End.Scaled(Build.Foot / 10);
        Form sole = Hull(foot.Ball(-0.5, -1, 0, (4, 3.4, 3.8)), foot.Ball(6, -1.5, 0, (4.2, 2.9, 5)));
        Form shin = Tube(leg.Root.Ball(Build.LegGirth * 1.15), leg.Bend.Ball(Build.LegGirth), leg.End.Ball(Build.LegGirth * 0.9));
        Ball[] toes = [.. Enumerable.Range(0, 3).Select(i => foot.Ball(9.6 - i * 1.5, -1.9, 3.2 * i - 2.6, (2.8, 2.5 - i * 0.15, 2.2)))];

        // Each toe shows as a crease against the next: the part of its outline that points ahead.
        Art Crease(Ball toe) => ClipOut(toe.Centre.Ball(-2.2, 0.6, 0, 3.3).Outline, Line(toe.Outline, 1.2, Skin.Shade(0.8)));
        Art creases = When(foot.Forward.Z > -0.1 * foot.Size,
            Each(toes.OrderBy(toe => toe.Centre.Depth), toe => Fill(toe.Outline, Skin) + Crease(toe)));
        return (shin + sole + Merged(3, i => Hull(toes[i]))).Paint(Skin, creases).Glued(leg.Bend);
    }
}
