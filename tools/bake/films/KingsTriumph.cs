/*
 * Draws each moment of the king's victory from time alone, so frames can be rendered in any order.
 * Frame sets the camera, light and backdrop, then stacks the shout, the followers and Triumph, and
 * lays the closing iris over the screen. Triumph poses the king, walking until Arrives and from
 * Heaving after that, and derives the cheese's place from his hands; Biter hangs on that same
 * place. The cue constants tie these parts together, so moving one shifts pose, camera and props
 * alike.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Rigs;
using Tolvane.Bake.Trolls;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Films.Cast;
using static Tolvane.Bake.Films.Effects;
using static Tolvane.Bake.Rigs.Cycle;

namespace Tolvane.Bake.Films;

/// <summary>The film of a level lost to the king: he stomps up, heaves the great cheese over his head, roars and laughs.</summary>
sealed class KingsTriumph() : FilmRecipe("koning", "kingLossVideo", seconds: 5)
{
    /// <summary>
    /// All but CheeseSize are in seconds. Arrives equals three steps, so the last footfall, its
    /// jolt and the end of the walk coincide; keep it a multiple of StepTime.
    /// </summary>
    const double Arrives = 1.5, Roars = 2, Laughs = 3, Closes = 4.45, StepTime = 0.5, CheeseSize = 3.1;

    static readonly Camera Wide = new(-60, -125, 2), Close = new(0, -212, 2.7), Whole = new(0, -160, 1.85);
    static readonly (double Time, Camera Camera)[] Keys =
        [(0, Wide), (Roars - 0.2, Wide), (Roars, Close), (Laughs - 0.1, Close), (Laughs + 0.1, Whole)];
    static readonly Point CheeseAt = (0, -14);
    static readonly Colour Dusk = "#5a2a9a";

    protected override int Quality => 62;

    protected override Art Frame(double time)
    {
        // The jolts fall on the footfalls at 0.5, 1 and 1.5. Smeared works from the bare Keys, so
        // they shake the picture without blurring it.
        Camera camera = Camera.Along(Keys, time).Jolted(time, 4, StepTime, 2 * StepTime, Arrives);
        bool hasWon = time >= Roars;
        // During the roar the beat moves in tenths of a second, so 2.35 counts as 2.3. King and
        // shout then repeat over two frames, which leaves the encoder more unchanged blocks.
        double night = hasWon ? 0.45 : 0.2, beat = hasWon && time < Laughs ? OnTwos(time) : time;
        Art sky = hasWon ? Rays((Width / 2, 150), Dusk, Purple, turn: 0) : Polder.Sky(camera, "#6a3cb4", "#ff9c5a");
        Art set = Camera.Blurred(sky + Polder.Land(camera).Tinted(Dusk, night), 2.4, 2.4) + Polder.Floor(camera).Tinted(Dusk, night);
        Art stage = [During(time, Roars, Laughs, _ => Shout(beat).At(0, -150)), Followers(time), Triumph(beat)];
        // The corner farthest from the iris centre (660, 270) is about 799 pixels away, so a
        // radius of 800 starts with the whole screen in view.
        double iris = Mix(800, 250, Ease(time, Closes, Closes + 0.3));
        return [Camera.Smeared(set + camera.Show(stage), Keys, time), During(time, Closes, 6, _ => Iris((Width / 2 + 20, 270), iris))];
    }

    static Art Triumph(double time)
    {
        double walked = Math.Min(time / Arrives, 1), turned = Ease(time, Arrives - 0.3, Arrives + 0.05);
        Point feet = (Mix(-330, 0, walked), -8);
        Joint ground = Joint.Ground(Mix(Rightwards, -90, turned));
        // Half a cycle of Phase goes to each StepTime, one cycle to two steps. Effort and the
        // glance shrink as he turns to face the viewer.
        Pose pose = time < Arrives
            ? new Pose { Phase = time / StepTime / 2, Effort = 1.25 * (1 - turned * 0.7), Turn = Glance * (1 - turned), Armed = false }
            : Heaving(time);

        // The bones are taken from the same ground and pose as the drawing below, so the cheese
        // meets the hands as drawn.
        Joint chest = King.Bones(ground, pose).Chest;
        double held = Ease(time, Arrives + 0.15, Arrives + 0.3);
        // The cheese hops for a quarter of a second after the footfalls at 0.5 and 1. The one on
        // Arrives is left out.
        double hop = 9 * Hump(time % StepTime, 0, 0.25) * (time is > StepTime and < Arrives ? 1 : 0);
        // Z is set to 0 to get the point midway between the hands. While he walks there is no
        // RightHand and the default stands in, which does no harm as held is still 0.
        Point hands = pose.RightHand is { } hand ? chest.At(hand with { Z = 0 }).OnScreen + (0, -28) : default;
        Point cheese = (CheeseAt - (0, hop)).Towards(feet + hands, held);
        return
        [
            When(held < 0.5, Shadow(85, 14).At(0, 22)),
            King.Posed(ground, pose).Drawn().Standing(feet, 80),
            Each(3, i => During(time, (i + 1) * StepTime, (i + 1.7) * StepTime, age => Dust(age).At(Mix(-330, 0, (i + 1) / 3.0), -4, 1.6))),
            Cheese.InkWeight(0.45).At(cheese, CheeseSize, 3 * Laughter(time)),
            Biter(time).At(cheese + (92, 6)),
        ];
    }

    /// <summary>The shake of laughter from -1 to 1; nothing before it starts.</summary>
    static double Laughter(double time) => Ease(time, Laughs, Laughs + 0.1) * Sin((time - Laughs) * 4);

    static Pose Heaving(double time)
    {
        // The lift begins at 1.78, before the stoop ends at 1.92, so he straightens while the
        // cheese is going up.
        double stoop = Hump(time, Arrives - 0.05, Roars - 0.08), lifted = Ease(time, Roars - 0.22, Roars), laugh = Laughter(time);
        double tremble = Hump(time, Roars, Laughs) * Cos(time * 5);
        // Side is 1 for the right hand and -1 for the left, mirrored across Z. Both go from low in
        // front to overhead, where laughter bobs them.
        Spot Hand(int side) => new Spot(26, -26, 36 * side).Towards((4, 57 + 2 * laugh, 34 * side), lifted);
        return new Pose
        {
            Effort = 0,
            Armed = false,
            Crouch = 6 * stoop + 1.2 * laugh,
            Lean = 22 * stoop - 4 * lifted,
            Stretch = 0.03 * lifted - 0.025 * laugh,
            Nod = 10 * stoop - 9 * lifted + 5 * laugh,
            Turn = 6 * tremble,
            RightHand = Hand(1),
            LeftHand = Hand(-1),
            Mood = time < Laughs
                ? King.UsualMood.Towards(Mood.Roaring, lifted)
                : Mood.Laughing with { Gape = 1.25 + 0.4 * laugh, Scowl = 0.3 },
        };
    }

    /// <summary>A little troll got to the cheese first, and will not let go of it.</summary>
    static Art Biter(double time)
    {
        // As this goes from 0 to 1 the nodding dies away, while the running legs and the swing set
        // in.
        double aloft = Ease(time, Roars - 0.25, Roars);
        var pose = new Pose
        {
            Phase = time * 3,
            Effort = aloft,
            Armed = false,
            Turn = 30,
            Nod = 9 * Sin(time * 4) * (1 - aloft),
            RightHand = (20, 12, 8),
            LeftHand = (18, 10, -14),
            Mood = aloft > 0.3 && time < Laughs + 0.5
                ? Mood.Startled with { Gaze = (0, 1) }
                : Mood.Laughing with { Gape = 0.7 + 0.5 * Sin(time * 4) },
        };
        return Cast.Trolletje.Drawn(-160, pose).At(6, 34 + 14 * aloft).Turned(aloft * 12 * Sin(time * 1.5), -16, 0);
    }

    /// <summary>His band comes running in to dance around him.</summary>
    static Art Followers(double time) => Each(
        [(Cast.Bonkig, -245, -8), (Cast.Geweertrol, -150, 14), (Cast.Raketwerpertrol, 160, 16), (new Bazookatrol(), 250, -6)],
        ((Troll Troll, int X, int Y) dancer) => During(time, Roars + 0.2, 6, _ =>
        {
            int side = Math.Sign(dancer.X);
            // Each dancer starts 240 further out and is in place at Laughs: the one at -245 comes
            // from -485. Adding X / 330 to the beat keeps them out of step with one another.
            double away = 1 - Ease(time, Roars + 0.2, Laughs), beat = time * 2 + dancer.X / 330.0, cheer = 14 + 6 * Sin(beat);
            // A neutral pose is enough to read the build, whose shoulder width sets how far apart
            // the raised hands are held.
            Build build = dancer.Troll.Bones(Joint.Ground(0), new Pose()).Build;
            var pose = new Pose
            {
                Phase = beat / 2,
                Armed = false,
                Turn = side * 14,
                Mood = Mood.Laughing,
                RightHand = (8, cheer, build.ShoulderWidth + 19),
                LeftHand = (8, cheer, -build.ShoulderWidth - 19),
            };
            // The left pair heads -58 and the right pair -122, so both turn inwards to the king.
            return dancer.Troll.Drawn(-90 - side * 32, pose)
                .Standing((dancer.X + side * 240 * away, dancer.Y), 30, 16 * Math.Abs(Sin(beat / 2)));
        }));
}
