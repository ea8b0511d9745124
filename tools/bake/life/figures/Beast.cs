using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Life.Figures.Features;

namespace Tolvane.Bake.Life.Figures;

enum Pace { Standing, Walking, Bounding, Lying }

/// <summary>One moment of a four-legged animal.</summary>
/// <param name="Cycle">How far through its stride it is, from 0 up to 1.</param>
/// <param name="Stoop">0 with its head up, 1 with its nose in the grass.</param>
/// <param name="Chew">Its jaw, from -1 to 1.</param>
/// <param name="Flick">Its tail and ears, from -1 to 1.</param>
readonly record struct Stance(
    Pace Pace = Pace.Standing, double Cycle = 0, double Stoop = 0, double Chew = 0, double Flick = 0, Eyes Eyes = Eyes.Open,
        int Snores = 0);

/// <summary>A four-legged animal seen from the side. A kind gives its measures and draws its parts; this poses them.</summary>
/// <param name="barrel">Half the length and half the height of the body.</param>
/// <param name="legs">Their thickness, and the room under the belly.</param>
/// <param name="poll">Where the head is carried, from the middle of the body.</param>
abstract class Beast(Colour coat, Point barrel, Point legs, Point poll)
{
    const double WalkFps = 10, StrideFrames = 8;

    /// <summary>The speed, in map units a second, at which its hooves do not slide.</summary>
    public float WalkingSpeed => (float)((Hops ? 3 : 1) * 4 * Reach * WalkFps / StrideFrames / Art.Unit);

    protected Colour Coat => coat;
    protected virtual Colour Shank => coat;
    protected virtual Colour Hoof => Soot;
    protected virtual double NeckWidth => 0;
    protected virtual bool Hops => false;

    /// <summary>How high the middle of the head is while it grazes, and how many degrees it then tips forward.</summary>
    protected virtual (double Height, double Tip) Grazing => (15, 22);

    Shape Barrel => Box(-barrel.X, -barrel.Y, 2 * barrel.X, 2 * barrel.Y, barrel.Y)
        .Union(Oval(0, barrel.Y * 0.12, barrel.X * 0.9, barrel.Y * 1.04));

    double Reach => 2 + legs.Y * 0.32;

    public Look Look(string id)
    {
        Stance still = new(), down = new(Stoop: 1), asleep = new(Pace.Lying, Stoop: 0.45, Eyes: Eyes.Shut);
        Stance Stride(double cycle) => new(Hops ? Pace.Bounding : Pace.Walking, cycle, Flick: 0.5 * Wave(cycle));
        (Stance, int)[] munch = [(down with { Chew = 1, Stoop = 0.93 }, 2), (down with { Chew = -1 }, 2)];
        (Stance, int)[] cud = [(still with { Chew = 1 }, 2), (still, 2)];
        (Stance, int) halfway = (new(Stoop: 0.5), 2), swish = (new(Flick: 1), 2);
        return Figures.Look.Of<Stance>(id, Draw,
            new("idle", 8, Held([(still, 6), .. cud, .. cud, swish, (still, 2), swish, (still, 8), (new(Eyes: Eyes.Shut), 2)])),
            new("walk", WalkFps, (int)StrideFrames, Stride),
            new("run", 16, 6, cycle => new(Pace.Bounding, cycle, Flick: 1.6, Eyes: Eyes.Wide)),
            new("eat", 8, Held([halfway, .. munch, .. munch, .. munch, .. munch, .. munch, .. munch, halfway, .. cud, .. cud])),
            new("sit", 4, Held((new Stance(Pace.Lying), 2), (new(Pace.Lying, Chew: 1, Flick: 0.5), 2))),
            new("sleep", 2, Held((asleep with { Snores = 1 }, 2), (asleep with { Snores = 2, Stoop = 0.38 }, 2))));
    }

    /// <summary>About the middle of the body.</summary>
    protected abstract Art Body(Shape withNeck, bool lying);

    /// <summary>About the middle of the skull.</summary>
    protected abstract Art Head(Stance stance);

    /// <summary>From its root.</summary>
    protected abstract Art Tail(double flick);

    /// <summary>What lies along the neck, behind it.</summary>
    protected virtual Art Mane(Point withers, Point head) => Art.None;

    protected Art TuftedTail(double flick, double length, Colour tuft)
    {
        Point tip = Point.Polar(length, 108 + 38 * flick);
        return Limb($"M2,0Q{-length * 0.4},-2 {tip}", 1.4, coat).InkWeight(0.8)
            + Cel(Oval(0, 2, 3.4, 5), tuft, 1, ink: 2).At(tip, turn: 38 * flick);
    }

    Art Draw(Stance stance)
    {
        bool lying = stance.Pace == Pace.Lying;
        var (rise, pitch) = stance.Pace switch
        {
            Pace.Walking => (0.9 * Wave(2 * stance.Cycle), 1.2 * Wave(stance.Cycle)),
            Pace.Bounding => (3.5 + 3.5 * Wave(stance.Cycle), -8 * Wave(stance.Cycle + 0.25)),
            Pace.Lying => (-legs.Y - 1.5 + 0.6 * stance.Snores, 0),
            _ => (0.0, 4 * stance.Stoop),
        };
        Point middle = (0, -legs.Y - barrel.Y - rise);
        Point grass = new Point(Math.Max(poll.X, barrel.X) + 5, -Grazing.Height) - middle;
        Point nod = (0, stance.Pace is Pace.Walking or Pace.Bounding ? 1.3 * Wave(2 * stance.Cycle + 0.2) : 0);
        Point head = poll.Towards(grass.Turned(-pitch), stance.Stoop) + nod, withers = (barrel.X * 0.6, -barrel.Y * 0.15);

        Art trunk =
        [
            Tail(stance.Flick).At(-barrel.X + 1, -barrel.Y * 0.5),
            Mane(withers, head),
            Body(NeckWidth > 0 ? Barrel.Union(Polyline(withers, head).Widened(NeckWidth)) : Barrel, lying),
            Head(stance).At(head, turn: Grazing.Tip * stance.Stoop + 2.5 * stance.Chew),
        ];
        Art Hung(int leg) => Leg(stance, leg, middle, pitch);
        Art figure = lying ? trunk.At(middle) + FoldedLegs() : Each(4, Hung) + trunk.At(middle, turn: pitch);
        return figure.Contour(Figures.Look.Outline) + Snores(stance.Snores).At(barrel.X * 0.1, middle.Y - barrel.Y - 9);
    }

    /// <summary>The legs count far hind, far fore, near hind, near fore.</summary>
    Art Leg(Stance stance, int leg, Point middle, double pitch)
    {
        bool fore = leg % 2 == 1, near = leg >= 2, bounding = stance.Pace == Pace.Bounding;
        double x = barrel.X * (fore ? 0.5 : -0.66) + (near ? 0 : legs.X * 0.6 + 3);
        Point hip = middle + new Point(x, barrel.Y * 0.45).Turned(pitch);

        double cycle = stance.Cycle + (bounding ? (fore ? 0.92 : 0.42) + (near ? 0 : 0.1) : (fore ? 0.25 : 0) + (near ? 0.5 : 0));
        double effort = stance.Pace == Pace.Standing ? 0 : bounding ? 1.7 : 1;
        double lift = effort * Reach * 0.6 * Math.Max(0, Wave(cycle + 0.25)) + (bounding ? Math.Max(0, 5 * Wave(stance.Cycle)) : 0);
        Point foot = (x + effort * Reach * Wave(cycle), -lift - legs.X / 2 - (near ? 0 : 1.6));
        Point knee = hip.Towards(foot, 0.55) + (fore ? lift * 0.7 : -1.5 - lift * 0.5, 0);

        Shape limb = ((Shape)$"M{hip}Q{knee} {foot}").Widened(legs.X + 2)
            .Union(Oval(0, 0, legs.X / 2 + 3, legs.Y * 0.5 + 2).At(hip.X, hip.Y + 3, turn: (hip.X - knee.X) * 3));
        Art hoof = Fill(Oval(foot.X, foot.Y + legs.X * 0.5 + 1.5, legs.X + 3, legs.X * 0.35 + 3.4), near ? Hoof : Hoof.Shade(0.2));
        return Cel(limb, near ? Shank : Shank.Shade(0.22), 1.5, hoof, 2.2);
    }

    Art FoldedLegs() => Each([-0.45, 0.4], share =>
        Cel(Box(-7, -legs.X - 1, 15, legs.X + 2, 5), Shank, 1.5, Fill(Box(4, -20, 9, 30), Hoof), 2).At(barrel.X * share, 0, barrel.X / 28));
}
