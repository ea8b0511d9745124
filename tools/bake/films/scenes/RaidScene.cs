/*
 * Draws a raid on a stack of six cheeses, from the quiet before it to the runners carrying them
 * off. The Raiders table drives it: the same entry says when a cheese leaves the stack and where
 * its runner is at that second. Draw layers the table, the maker, the cheeses still standing, the
 * runners and the bush. The scout hides behind the bush until Start, when Bush throws it away and
 * Raiding takes him over.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Rigs;
using Tolvane.Bake.Scenery;
using Tolvane.Bake.Trolls;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Films.Cast;
using static Tolvane.Bake.Films.Effects;
using static Tolvane.Bake.Rigs.Cycle;

namespace Tolvane.Bake.Films.Scenes;

/// <summary>The cheese maker admires her stack while a bush creeps up on it. Then the whole band comes through.</summary>
static class RaidScene
{
    public const double Start = 2.5;

    /// <summary>
    /// A cheese needs this long to fly from the stack to its runner, counted from his Grabs.
    /// </summary>
    const double GrabTime = 0.14;

    static readonly Point TableAt = (20, -16), MakerAt = (140, -14);

    static readonly Person Maker = new()
    {
        Hairdo = Hairdo.Braids,
        HairColour = "#ffd34d",
        Shirt = [White, Blue, Blue, Blue],
        Shorts = Red,
        Shoes = Gold,
    };

    // From the top of the stack down: who takes each cheese and when, how fast and in which lane he runs, and where he puts it.
    static readonly Raider[] Raiders =
    [
        new(Slot: (0, -93), Grabs: 2.72, new Dronetrol(), Speed: 470, Lane: -8, Carried: (4, -4), Altitude: 118),
        new((-24, -71), 2.75, new Renner(), 900, 26, (-56, -54)),
        new((24, -71), 2.95, new Geitrijder(), 620, 14, (46, -116)),
        new((48, -49), 3.08, Cast.Trolletje, 340, 28, (26, -30)),
        new((0, -49), 3.3, Cast.Raketwerpertrol, 360, 8, (34, -36)),
        new((-48, -49), 3.48, Cast.Bonkig, 380, 22, (48, -52)),
    ];

    /// <summary>
    /// The place in the table matters: Bush draws Cast.Trolletje itself and puts him at a height of
    /// 28, which is this entry's actor and lane. If the entries are reordered, the index must
    /// follow.
    /// </summary>
    static Raider Scout => Raiders[3];

    /// <summary>
    /// The cheeses are drawn from the end of the table, so the bottom row comes first and the top
    /// one lies over it. A cheese disappears here at its Grabs, the same moment that Raiding starts
    /// to draw it. Runners are sorted by lane, so that those lower in the picture cover those
    /// behind them.
    /// </summary>
    public static Art Draw(double time) =>
    [
        Table.At(TableAt),
        CheeseMaker(time),
        Each(Enumerable.Reverse(Raiders), raider =>
            When(time < raider.Grabs, Cheese.At(TableAt + raider.Slot - (0, Tremor(time, raider.Slot))))),
        Each(3, i => During(time, 0.7 + i * 0.33, 1.15 + i * 0.33, Twinkle).At(TableAt + Raiders[i].Slot + (-16, -8), 1.5)),
        Each(Raiders.OrderBy(raider => raider.Lane), raider => During(time, raider == Scout ? Start : 0, 4, _ => Raiding(raider, time))),
        Bush(time),
    ];

    /// <summary>The stack jumps at the tramp of the band, the top most of all.</summary>
    static double Tremor(double time, Point slot) => -slot.Y * 0.11 * (Hump(time, 1.95, 2.15) + 1.5 * Hump(time, 2.25, 2.48));

    static Art CheeseMaker(double time)
    {
        // The alarm blends her whole pose from dreamy to startled. It also fades out the sway,
        // which would otherwise keep her hands and head rocking through the fright.
        double alarm = Ease(time, 2, 2.2), spin = Ease(time, 2.8, 3.6), sway = Sin(time * 1.2) * (1 - alarm);
        var content = new Mood(Smile: 1, Gape: 0.6, Scowl: -0.2, Lids: time < 2 ? 1 : 0);
        var pose = new Pose
        {
            Effort = 0.25 * (1 - alarm),
            Phase = time * 1.2,
            Nod = 5 * sway,
            Turn = 14 - 30 * alarm,
            Stretch = 0.1 * Hump(time, 2, 2.3),
            Lean = -8 * alarm,
            RightHand = new Spot(14, 2 + 3 * sway, 27).Towards((0, 14, 31), alarm),
            LeftHand = new Spot(6, -17, -16).Towards((0, 14, -31), alarm),
            Mood = content.Towards(Mood.Startled with { Gape = 1.2 }, alarm),
        };
        // The spin is 1080 degrees, three whole turns, so she ends facing the way she began.
        return Maker.Drawn(-122 + 1080 * spin, pose).Scaled(1.15).Standing(MakerAt, 22, 10 * Hump(time, 2, 2.3));
    }

    /// <summary>Two dashes on tiptoe with a dead stop between them; then the scout throws off his cover.</summary>
    static Art Bush(double time)
    {
        // Each dash counts for half the way. Between 1.15 and 1.5 the value rests at a half, which
        // holds the bush at -224.6, midway between -320 and -129.2.
        double dashed = (Ease(time, 0.5, 1.15) + Ease(time, 1.5, 1.95)) / 2;
        // Tripling the humps and cutting them off at 1 keeps him fully up for a stretch of each
        // dash, not just for an instant.
        double up = Math.Min(1, 3 * (Hump(time, 0.5, 1.2) + Hump(time, 1.45, 2)));
        // The creep must end where Raiding picks the scout up, or he would jump at Start: 68 -
        // 0.58 * 340 = -129.2.
        Point feet = (Mix(-320, Scout.X(Start), dashed), 28);
        Art bush = Props.Get("bloeistruik", 1).Art.Scaled(1.55);
        if (time >= Start)
            return During(time, Start, Start + 0.6, age => bush.At(Lob(feet - (0, 40), feet + (-170, -300), 30, age), 1, -200 * age));

        var sneaking = new Pose
        {
            Phase = time * 4,
            Effort = up,
            Armed = false,
            Turn = Glance - 20,
            Mood = new(1, 0.3, 0.8, 0.3, (Sin(time), 0)),
        };
        // Between dashes he sinks by 14. The clip ends 2 below the ground line, so his legs vanish
        // there and do not stick out under the bush.
        Art scout = Clip(Box(-80, -200, 160, 202, 0), Cast.Trolletje.Drawn(Rightwards, sneaking).At(0, 14 * (1 - up)));
        return (scout + bush.Scaled(1, 0.85).At(0, 4 - 17 * up, 1, 3 * up * Sin(time * 4))).Standing(feet, 34);
    }

    static Art Raiding(Raider raider, double time)
    {
        Point feet = (raider.X(time), raider.Lane), carried = feet + raider.Carried - (0, raider.Altitude);
        var running = new Pose { Phase = time * 3, Turn = Glance, Lean = 8, Wind = 0.4 };
        // Once the cheese has arrived, a troll on foot is drawn by Hugging and the loose cheese is
        // dropped. The drone troll, and an actor that is no Troll, keep the loose cheese at their
        // Carried point.
        bool hasIt = time >= raider.Grabs + GrabTime, hugs = hasIt && raider.Actor is Troll and not Dronetrol;
        Art figure = hugs ? Hugging((Troll)raider.Actor, Rightwards, running) : raider.Actor.Drawn(Rightwards, running);
        Art dust = Each(3, i => DustBall(i).At(-45 - 60 * Wrap(time * 3 + i / 3.0), -8, 1.2 - Wrap(time * 3 + i / 3.0)));
        Art cheese = Cheese.At(Lob(TableAt + raider.Slot, carried, 6, Share(time, raider.Grabs, raider.Grabs + GrabTime)),
            0.9, 8 * Sin(time * 3));
        return
        [
            When(raider.Altitude == 0, dust.At(feet)),
            figure.Standing(feet, 30, raider.Altitude),
            When(time >= raider.Grabs && !hugs, cheese),
        ];
    }

    sealed record Raider(Point Slot, double Grabs, IActor Actor, double Speed, double Lane, Point Carried, double Altitude = 0)
    {
        /// <summary>
        /// Counted back from the grab, so that he is level with his cheese at exactly that second.
        /// The runner with speed 900 and Grabs 2.75 is at -4 - 0.25 * 900 = -229 when the time is
        /// 2.5.
        /// </summary>
        public double X(double time) => TableAt.X + Slot.X + (time - Grabs) * Speed;
    }
}
