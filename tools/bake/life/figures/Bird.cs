/*
 * Turns a set of measures and colours into the animated looks of a bird. Walker, Swimmer and Flier
 * each list named animations as series of Attitude values and hand them to Look.Of along with
 * Draw, which picks a way of drawing by what the bird is doing. On foot and on water, Figure joins
 * trunk, neck, folded wing and face about a head position that its caller works out. The drawing
 * reads nothing but the record and the pose, so equal poses give equal pictures.
 */
using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Life.Figures.Features;

namespace Tolvane.Bake.Life.Figures;

enum Doing { Standing, Walking, Swimming, Flapping, Flying }

/// <summary>One moment of a bird.</summary>
/// <param name="Stoop">0 with its head up, 1 with its bill on the ground or under water.</param>
readonly record struct Attitude(Doing Doing = Doing.Standing, double Cycle = 0, double Stoop = 0, Eyes Eyes = Eyes.Open, int Snores = 0);

/// <summary>Any bird, from a duckling to a stork, by its measures and colours.</summary>
/// <param name="Size">Half the length and half the height of the body.</param>
sealed partial record Bird(Colour Plumage, Point Size, double Skull)
{
    const double Pen = 2.1;

    /// <summary>
    /// Hood and Breast add no patch when null. A null Wing falls back to Plumage, and a null
    /// WingTip to Wing, then Plumage.
    /// </summary>
    public Colour? Hood { get; init; }
    public Colour? Breast { get; init; }
    public Colour? Wing { get; init; }
    public Colour? WingTip { get; init; }
    public Colour Bill { get; init; } = Orange;
    public Colour Feet { get; init; } = Orange;
    public Point BillSize { get; init; } = (7, 2.4);
    /// <summary>
    /// Above 10 the neck turns thin and S-shaped instead of short and thick.
    /// </summary>
    public double Neck { get; init; } = 3;
    /// <summary>
    /// Above 10 the bird walks at a slower rate, sleeps on one leg and trails its legs in flight.
    /// </summary>
    public double Legs { get; init; } = 5;

    /// <summary>How high the tail is cocked, in half heights of the body.</summary>
    public double Cock { get; init; } = 0.8;

    /// <summary>A comb, a mask or a bill of its own, drawn about the middle of the head.</summary>
    public Art Ornament { get; init; } = Art.None;

    /// <summary>
    /// Runs from the breast under the belly to the tail tip and back over the top. The tip lies at
    /// -y * Cock, so a negative Cock lets the tail droop: -0.3 with y at 8.5 puts it 2.55 below the
    /// middle.
    /// </summary>
    Shape Trunk
    {
        get
        {
            var (x, y) = Size;
            return $"M{x},0C{x},{y * 1.3} {-x * 0.9},{y * 1.5} {-x * 1.4},{-y * Cock}"
                + $"C{-x * 0.7},{-y * 0.5} {-x * 0.4},{-y} {x * 0.25},{-y}Q{x},{-y} {x},0Z";
        }
    }

    /// <summary>The look of one that goes on foot.</summary>
    public Look Walker(string id)
    {
        Attitude still = new(), asleep = new(Eyes: Eyes.Shut, Snores: 1);
        (Attitude, int) halfway = (new(Stoop: 0.55), 2), down = (new(Stoop: 1), 2);
        return Look.Of<Attitude>(id, Draw,
            new("idle", 8, Held((still, 14), (new(Eyes: Eyes.Shut), 2), (still, 6), (new(Stoop: 0.12), 6))),
            new("walk", Legs > 10 ? 8 : 14, 8, cycle => new(Doing.Walking, cycle)),
            new("eat", 10, Held(halfway, halfway, down, halfway, down, halfway, (still, 6))),
            new("run", 16, 6, cycle => new(Doing.Flapping, cycle, Eyes: Eyes.Wide)),
            new("sleep", 2, Held((asleep, 2), (asleep with { Snores = 2 }, 2))));
    }

    public Look Swimmer(string id)
    {
        Attitude afloat = new(Doing.Swimming), asleep = afloat with { Eyes = Eyes.Shut, Snores = 1 };
        return Look.Of<Attitude>(id, Draw,
            new("idle", 4, 4, cycle => afloat with { Cycle = cycle }),
            new("eat", 4, Held((afloat with { Stoop = 1 }, 2), (afloat with { Stoop = 0.85, Cycle = 0.5 }, 2))),
            new("run", 10, 3, cycle => afloat with { Cycle = cycle, Eyes = Eyes.Wide }),
            new("sleep", 2, Held((asleep, 2), (asleep with { Snores = 2, Cycle = 0.5 }, 2)))) with
        { Floats = true };
    }

    /// <summary>The look of one of a flock: a few beats of the wings, and a glide.</summary>
    public Look Flier(string id, double fps, int glide = 0)
    {
        Attitude[] beat = [.. Enumerable.Range(0, 8).Select(i => new Attitude(Doing.Flying, i / 8.0))];
        // The glide holds beat[1], wings still high, and beat[1..] then finishes that beat so that
        // the loop meets beat[0] again. This makes 24 frames plus the glide; with a glide of 0 it
        // is three even beats.
        return Look.Of<Attitude>(id, Draw,
            new("idle", 4, Held((new Attitude(), 5), (new(Stoop: 1), 1), (new(), 1), (new(Stoop: 1), 1))),
            new("fly", fps, [.. beat, .. beat, beat[0], .. Enumerable.Repeat(beat[1], glide), .. beat[1..]]));
    }

    Art Draw(Attitude pose)
    {
        Art snores = Snores(pose.Snores).At(-Size.X * 0.9, -Size.Y * 2 - 6 - (pose.Doing == Doing.Swimming ? 0 : Legs), 0.8);
        return pose.Doing switch
        {
            Doing.Flying => OnTheWing(pose).Contour(1).InkWeight(0.8),
            Doing.Swimming => Afloat(OnTheWater(pose).Contour(1.2).InkWeight(0.9), Size.X * 1.25, pose.Cycle) + snores,
            _ => OnFoot(pose).Contour(1.2).InkWeight(0.9) + snores,
        };
    }

    Art OnTheWater(Attitude pose)
    {
        if (pose.Stoop > 0) return Upended(pose);
        // Wide eyes also serve as the sign of alarm here: they bring out the beating wing.
        Art bird = Figure(pose, Carried(pose), 0) + When(pose.Eyes == Eyes.Wide, SpreadWing(pose.Cycle, near: true));
        return bird.At(0, -Size.Y * 0.5 + 0.8 * Wave(pose.Cycle), turn: 3 * Wave(pose.Cycle + 0.25));
    }

    /// <summary>Tail up and feet kicking.</summary>
    Art Upended(Attitude pose)
    {
        Art Foot(double turn) => Flat("M0,0L-5,-0.8L-10,-4L-8.6,0L-10,4L-5,0.8Z", Feet, 1.2)
            .At(-Size.Y * 0.7, -Size.X * 0.4, Size.Y / 8.5, turn);
        // An exact 0 is one kick and any other cycle the other: the feet turn to 22 and 28
        // degrees, then to 50 and 0.
        double kick = pose.Cycle == 0 ? 20 : -8;
        // The head is stretched straight ahead of the body, so the turn of up to 72 degrees
        // plunges it below the waterline, where Afloat clips it away.
        return [Foot(42 - kick), Foot(8 + kick), Figure(pose, (Size.X * 1.6, 0), 0).At(0, -Size.X * 0.2, turn: 72 * pose.Stoop)];
    }

    Art OnFoot(Attitude pose)
    {
        bool moving = pose.Doing != Doing.Standing, flapping = pose.Doing == Doing.Flapping;
        Point middle = (0, -Legs - Size.Y * 0.9 - (moving ? 0.8 * Wave(2 * pose.Cycle) : 0) - (flapping ? 3 : 0));
        double lean = 30 * pose.Stoop + (flapping ? 10 : 0);
        // The spot where the head meets the ground, seen from the body. The body is turned by lean
        // when placed, so the spot is turned back by as much first; without that a stooping bird
        // would miss the ground.
        Point ground = (new Point(Size.X + Neck * 0.4 + 3, -BillSize.X * 0.8 - Skull * 0.8) - middle).Turned(-lean);
        Point head = Carried(pose).Towards(ground, pose.Stoop) + (moving ? 1.8 * Wave(2 * pose.Cycle) : 0, 0);

        Art Leg(int side)
        {
            // The legs run half a cycle apart. The cosine in lift is positive while the sine
            // carries the foot forward, so a foot rises on its way forward and slides back along
            // the ground. Standing, reach is 0 and both feet stay down.
            double cycle = pose.Cycle + side * 0.5, reach = moving ? 2.5 + Legs * 0.2 : 0, lift = reach * Math.Max(0, Wave(cycle + 0.25));
            bool tucked = side == 1 && pose.Snores > 0 && Legs > 10;
            Point hip = middle + (side * 4 - 2, Size.Y * 0.7);
            Point foot = tucked ? hip + (1, Legs * 0.4) : (hip.X + reach * Wave(cycle), -1 - lift);
            Shape leg = Polyline(hip, hip.Towards(foot, 0.5) + (tucked ? -8 : -1 - lift * 0.8, 0), foot, foot + (4, 0.4));
            return Line(leg, 3.4) + Line(leg, 1.9, side == 0 ? Feet.Shade(0.2) : Feet);
        }

        Art body = Figure(pose, head, 32 * pose.Stoop) + When(flapping, SpreadWing(pose.Cycle, near: true));
        return Each(2, Leg) + body.At(middle, turn: lean);
    }

    /// <summary>Where the head is, from the middle of the body. A sleeper draws its neck in.</summary>
    Point Carried(Attitude pose) => (Size.X * 0.72, -Size.Y * 0.7 - Skull * 0.5 - Neck * (pose.Snores > 0 ? 0.25 : 1));

    Art Figure(Attitude pose, Point head, double tip)
    {
        var (x, y) = Size;
        // The bend is at right angles to the neck, added near the root and taken away near the
        // head, which gives an S. Short necks get 0 and stay straight.
        Point root = (x * 0.55, -y * 0.2), bend = (head - root).Turned(90) * (Neck > 10 ? 0.3 : 0);
        Shape neck = $"M{root}C{root.Towards(head, 0.4) + bend} {root.Towards(head, 0.7) - bend} {head}";
        Shape wing = $"M{x * 0.45},{-y * 0.15}C{x * 0.4},{y * 0.9} {-x * 0.6},{y * 0.8} {-x * 1.05},{-y * 0.45}"
            + $"Q{x * 0.2},{-y * 0.9} {x * 0.45},{-y * 0.15}Z";
        Art folded = Cel(wing, Wing ?? Plumage, 1.4, Fill(Oval(-x, 0, x * 0.62, y * 1.4), WingTip ?? Wing ?? Plumage), 1.4);
        return [Feathered(Trunk, neck, head), folded, Face(pose.Eyes).At(head, turn: tip + (pose.Snores > 0 ? 24 : 0))];
    }

    /// <summary>Body, neck and head within one outline.</summary>
    Art Feathered(Shape trunk, Shape neck, Point head)
    {
        // Joined before inking, so no line crosses where neck meets body or head.
        Shape whole = trunk.Union(neck.Widened(Skull * (Neck > 10 ? 1.05 : 1.45))).Union(Oval(head.X, head.Y, Skull));
        Art breast = Breast is { } front ? Fill(Oval(Size.X * 0.75, Size.Y * 0.35, Size.X * 0.6, Size.Y), front) : Art.None;
        Art hood = Hood is { } cap ? Fill(Oval(head.X, head.Y, Skull * 1.25 + 0.5), cap) : Art.None;
        return Cel(whole, Plumage, 2.2, [breast, hood], Pen);
    }

    Art Face(Eyes eyes)
    {
        var (length, depth) = BillSize;
        Shape bill = $"M0,{-depth}Q{length * 0.7},{-depth * 0.7} {length},0.6Q{length * 0.6},{depth} 0,{depth}Q-1.5,0 0,{-depth}Z";
        // Green stands for brightness, and the hood counts first since it covers the head. A
        // crow's plumage has a green of 80 and gets white around the eye; a drake's hood has 154
        // and does not.
        bool dark = (Hood ?? Plumage).G < 140;
        return [Cel(bill, Bill, 0.8, ink: 1.5).At(Skull * 0.78, 1), Ornament,
            Eye(eyes, Skull * 0.2, -Skull * 0.16, 0.42 + Skull * 0.045, dark)];
    }
}
