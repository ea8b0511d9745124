/*
 * Builds a raft in one call to Posed: foam, logs, crew and perhaps a sail, all driven by one phase
 * so that the motion stays in step. Two frames matter here. The water frame is tilted to show more
 * deck and places things, while the ground frame keeps crew and mast upright. Each paddler is
 * posed twice, first to find his chest and then with his hands on the oar.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Rigs;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Rigs.Cycle;
using static Tolvane.Bake.Rigs.Forms;

namespace Tolvane.Bake.Trolls;

/// <summary>A log raft whose crew paddles in time.</summary>
public sealed class Raft(double halfLength, int logs, bool hasSail, Raft.Hand[] crew) : IActor
{
    /// <summary>
    /// Log centres lie at 3, so their tops reach 9.5 and feet at 9 sink in slightly rather than
    /// hover.
    /// </summary>
    const double LogRadius = 6.5, Deck = 9;

    static readonly Colour Foam = "#f0fdff", Rope = "#f3dc9c";

    public static Raft Small { get; } = new(50, 4, hasSail: false,
        [new(new Geweertrol(), -27, 12, 0.78), new(new Trolletje(), 25, 9, 0.84)]);

    public static Raft Large { get; } = new(80, 6, hasSail: true,
    [
        new(new Bonkig(), -56, 14, 0.78), new(new Raketwerpertrol(), 8, 24, 0.84), new(new Trolletje(), 66, -6, 0.9, Paddles: false),
    ]);

    double HalfWidth => logs * LogRadius;

    public Model Posed(Joint ground, Pose pose)
    {
        // The deck is seen from higher up than its crew, or it would be a sliver.
        var water = new Joint(ground.ToView * Joint.Ground(0).ToView);
        // Four logs are centred at -19.5, -6.5, 6.5 and 19.5, touching side by side. The first
        // term staggers their ends by -4, 0 or 4.
        Model timber = Several(logs, i => Log(water.At((i % 3 - 1) * 4, 3, (2 * i + 1) * LogRadius - HalfWidth), i));
        Model aboard =
        [
            .. crew.Select(hand => Sailor(ground, water, hand, pose)),
            If(hasSail, Sail(ground.MovedTo(water.At(-6, Deck, -22).Origin), pose.Phase)),
        ];
        return Model.Layered(ground, Wake(water, pose.Phase), timber, aboard);
    }

    Model Log(Joint log, int index)
    {
        // Only the sawn end that faces the viewer gets its pale disc and ring.
        double end = log.Forward.Z > 0 ? halfLength : -halfLength;
        // Leaning by 90 degrees lays the discs' axis along the log, so x counts lengthwise. With a
        // half length of 50 the two bands cover 32 to 37 and -37 to -32.
        Shape Lashing(double x) => Cloth.Between(log.Lean(90).Disc(x, LogRadius), log.Lean(90).Disc(x + 5, LogRadius)).Outside.Shape;
        Shape Grain(double x) => Polyline(log.At(x, 3).OnScreen, log.At(x + 20, 3).OnScreen);
        Art marks =
        [
            Line(Many([-0.5, 0.15], share => Grain(share * halfLength + index * 7 % 17)), 1.2, DarkWood),
            Fill(Lashing(halfLength - 18) + Lashing(13 - halfLength), Rope),
            Flat(log.Bore(end, LogRadius, 2).Outline, "#f0c884", 1.3),
            Line(log.Bore(end, 2.8, 1).Outline, 1, Wood),
        ];
        return Hull(log.Bore(-halfLength, LogRadius, 2), log.Bore(halfLength, LogRadius, 2))
            .Paint(index % 2 == 0 ? Wood : "#b0713a", marks);
    }

    Model Wake(Joint water, double phase)
    {
        Shape Bubble(int i)
        {
            // The fourth powers square off the circle so that the foam follows the raft's corners.
            // At an eighth of a turn reach is about 1.19, against 1 straight ahead.
            double turns = i / 30.0, reach = 1 / Math.Pow(Math.Pow(Cos(turns), 4) + Math.Pow(Sin(turns), 4), 0.25);
            double size = 8 + 2.6 * Sin(phase + i * 0.37);
            return water.Ball((halfLength + 4) * Cos(turns) * reach, 0,
                (HalfWidth + 4) * Sin(turns) * reach, (size, size * 0.5, size)).Outline;
        }
        // The fill covers the inner strokes, leaving blue only round the outside of the foam.
        return Model.Beneath(Line(Many(30, Bubble), 4, "#a8ecf8", 0.8) + Fill(Many(30, Bubble), Foam));
    }

    Model Sailor(Joint ground, Joint water, Hand hand, Pose pose)
    {
        Joint feet = ground.MovedTo(water.At(hand.Forward, Deck, hand.Right).Origin).Scaled(hand.Size);
        // A paddler's place along the raft shifts his stroke a little, 0.14 of a turn at -56, so
        // the crew isn't rigidly in step.
        double stroke = pose.Phase + hand.Forward / 400;
        Pose standing = pose with
        {
            Effort = 0,
            Armed = false,
            Crouch = 2 + 1.5 * Sin(stroke),
            Lean = 8 + 11 * Cos(stroke - 0.1),
            Nod = 4 * Cos(stroke - 0.2),
        };
        if (!hand.Paddles)
            return hand.Troll.Posed(feet, standing with { Armed = true, Swing = 20 * Cos(stroke) }).Glued(feet);

        // The sign picks the side he paddles on, so a paddler's Right must not be zero.
        int side = Math.Sign(hand.Right);
        Skeleton bones = hand.Troll.Bones(feet, standing);
        Joint top = bones.Chest.At(bones.Build.Belly.X + 11, -6, side * 6);
        // The blade travels from 23 ahead of him to 15 behind while the sine is positive, which is
        // also when it is low and splashing. It returns raised, at up to 11.
        Joint dip = water.At(hand.Forward + 4 + 19 * Cos(stroke), 4 - 7 * Sin(stroke), side * (HalfWidth + 9));
        Joint shaft = top.Facing(dip.Origin), blade = shaft.MovedTo(dip.Origin);
        // Hands are given relative to the chest, hence the conversion. The hand nearer the water
        // takes the low spot, 19 down the shaft.
        Spot high = bones.Chest.Local(top.Origin), low = bones.Chest.Local(shaft.At(19, 0).Origin);
        Model paddle = (Hull(shaft.Ball(-6, 0, 0, 2), blade.Ball(2)) + Hull(blade.Ball(-19, 0, 0, 2.4), blade.Ball(-4, 0, 0, 8)))
            .Paint(Thatch.Light(0.2));
        Model splash = If(Sin(stroke) > 0,
            Model.Airy(dip.At(-2, -2), Cel(Puff(0, 0, 10, 5, 7, 2), Foam, 1, ink: 0).Scaled(0.6 + 0.6 * Sin(stroke))));
        Model sailor = hand.Troll.Posed(feet, standing with { RightHand = side > 0 ? low : high, LeftHand = side > 0 ? high : low });
        Model oar = Model.Layered(shaft.At(12, 0), paddle, splash).Nearer(side > 0 ? 0 : -20);
        return Model.Gather([sailor, oar]).Glued(feet);
    }

    static Model Sail(Joint foot, double phase)
    {
        // The yard takes one of two angles, depending on whether the raft heads towards the viewer
        // or away.
        Joint yard = foot.At(3, 124).Yaw(foot.Forward.Z > 0 ? 28 : 110);
        double belly = 9 + 2.5 * Sin(phase), hem = 2.5 * Sin(phase - 0.2);
        // Both sides bulge the same way, as if filled by wind: at a belly of 9 they reach 45 and
        // -23, while the top corners stay fixed.
        Shape canvas = $"M-32,0H32Q{36 + belly},28 {35 + hem},56L22,51L11,58L-2,51L-15,57L{hem - 30},53Q{belly - 32},28 -32,0Z";
        return Model.Layered(
            foot,
            Hull(foot.Ball(3.2), foot.Ball(0, 132, 0, 2.4)).Paint(DarkWood),
            Plate(yard, canvas, 1).Paint(Purple, Emblem.Grin(Bone).At(5 + belly * 0.3, 27).Transformed(yard.Plane)),
            Hull(yard.Ball(-37, 0, 0, 2.2), yard.Ball(37, 0, 0, 2.2)).Paint(Wood));
    }

    /// <summary>One of the crew, and his place on the deck.</summary>
    public sealed record Hand(Troll Troll, double Forward, double Right, double Size, bool Paddles = true);
}
