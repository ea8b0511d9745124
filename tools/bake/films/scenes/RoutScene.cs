/*
 * Draws three trolls strolling off with cheeses until a brick, a water jet and a waffle hit them,
 * in that order. Each has a method that swaps his Walking figure for a struck one at the second of
 * his hit. Walked gives his place on the ground, and Dropped sends his cheese up from the moment
 * he loses it. The three parts share only the constants and the Reeling pose, so one can be
 * retimed alone, except that the last troll also reacts to Bricked.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Rigs;
using Tolvane.Bake.Towers.Parts;
using Tolvane.Bake.Trolls;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Films.Cast;
using static Tolvane.Bake.Films.Effects;
using static Tolvane.Bake.Rigs.Cycle;

namespace Tolvane.Bake.Films.Scenes;

/// <summary>Three thieves get what is coming to them, and their cheeses fly up into the sky.</summary>
static class RoutScene
{
    public const double X = 400;

    const double Start = 6.8, Bricked = 7.1, Soaked = 7.3, Waffled = 7.65, Pace = 70;

    /// <summary>
    /// The common base of the struck poses. Each use copies it through "with", so a change here
    /// shows in all three.
    /// </summary>
    static readonly Pose Reeling = new() { Effort = 0, Armed = false, Turn = Glance, RightHand = (2, 6, 34), LeftHand = (8, 8, -32) };

    public static Art Draw(double time) => (BrickedBonkig(time) + SoakedGeweertrol(time) + WaffledTrolletje(time)).At(X, 0);

    /// <summary>
    /// The clock stops at the hit, and so does the troll. The first one starts from -155 and halts
    /// at -155 + 70 * 0.3 = -134. Before Start the distance is negative, which puts him to the left
    /// of his starting point, already walking.
    /// </summary>
    static Point Walked(Point from, double time, double hit) => from + (Pace * (Math.Min(time, hit) - Start), 0);

    static Art Walking(Troll troll, double time) =>
        Hugging(troll, Rightwards, new Pose { Phase = time * 2, Turn = Glance, Mood = Mood.Laughing });

    /// <summary>
    /// The cheese climbs 330 and drifts 30 to the right per second. Half a second after the hit it
    /// is 165 up and has turned 210 degrees.
    /// </summary>
    static Art Dropped(Point from, double time, double hit) => During(time, hit, 9, _ =>
        Cheese.At(from + (30 * (time - hit), -330 * (time - hit)), 0.9, (time - hit) * 420));

    static Art BrickedBonkig(double time)
    {
        // The brick flies in to the crown and bounces off from it, and the bang and the cloud sit
        // there too, so moving this point moves them together.
        Point feet = Walked((-155, 8), time, Bricked), crown = feet + (22, -112);
        var dazed = new Mood(Smile: 0.5, Gape: 0.7, Scowl: -0.9, Lids: 0.45, Gaze: Point.Polar(1, time * 1000));
        // The null hands undo those of Reeling. Sine for the lean and cosine for the nod are a
        // quarter turn apart, so that he reels in a circle. The squash begins before Bricked,
        // which means that he is already pressed down in the first struck frame.
        Pose pose = Reeling with
        {
            Mood = dazed,
            Stretch = -0.3 * Hump(time, Bricked - 0.08, Bricked + 0.2),
            Crouch = 4,
            Lean = 6 * Sin(OnTwos(time) * 2),
            Nod = 8 * Cos(OnTwos(time) * 2),
            RightHand = null,
            LeftHand = null,
        };
        return
        [
            (time < Bricked ? Walking(Cast.Bonkig, time) : Cast.Bonkig.Drawn(-45, pose)).Standing(feet, 44),
            Dropped(feet + (45, -55), time, Bricked),
            During(time, Bricked - 0.3, Bricked, age => Ammunition.Brick.Contour().At(Lob((200, -190), crown, 15, age), 1.4, -age * 400)),
            During(time, Bricked, Bricked + 0.2, age => Bang(age).At(crown)),
            During(time, Bricked, Bricked + 0.5, age => Ammunition.Brick.Contour().At(Lob(crown, (-300, -90), 60, age), 1.4, -age * 500)),
            During(time, Bricked + 0.2, 9, _ => DrunkCloud.Draw(time * 2).At(crown - (4, 22), 0.9)),
        ];
    }

    static Art SoakedGeweertrol(double time)
    {
        double swept = Ease(time, Soaked - 0.1, Soaked + 0.45);
        // The jet lifts him 45 and pushes him back 55. The chest rises by the same 45 because the
        // jet aims at it, while the feet stay on the ground line and Standing gets the height
        // separately.
        Point feet = Walked((0, 0), time, Soaked) - (55 * swept, 0), chest = feet + (16, -46 - 45 * swept);
        Pose pose = Reeling with { Effort = 1, Phase = time * 5, Wind = 1, Mood = Mood.Startled with { Gape = 1.3 } };
        Art soaked = Cast.Geweertrol.Drawn(Rightwards, pose).Tinted(Water, 0.2).Turned(-42 * swept, 0, -50);
        return
        [
            (time < Soaked ? Walking(Cast.Geweertrol, time) : soaked).Standing(feet, 26, 45 * swept),
            Dropped(feet + (30, -50), time, Soaked),
            During(time, Soaked - 0.2, 9, _ => Jet((240, -140), chest + (10, 6), 25, Share(time, Soaked - 0.25, Soaked), time)),
        ];
    }

    /// <summary>The little one stops to laugh at the others, and so misses the shadow that grows around him.</summary>
    static Art WaffledTrolletje(double time)
    {
        // He stops at 7.2, a tenth after the brick lands, at 100 + 70 * 0.4 = 128. That leaves him
        // 0.45 seconds of gloating before the waffle.
        Point feet = Walked((100, 26), time, Bricked + 0.1);
        // The waffle comes into view 0.2 seconds before it lands, so he looks up just after that.
        bool seesIt = time > Waffled - 0.17;
        Pose gloating = new()
        {
            Effort = 0,
            Crouch = seesIt ? 0 : 2 + 2 * Sin(time * 5),
            Turn = -25 - 35 * Ease(time, Bricked, Bricked + 0.2),
            Nod = seesIt ? -18 : 0,
            Mood = seesIt ? Mood.Startled with { Gaze = (0, -1) } : Mood.Laughing,
        };
        Art waffle = Ammunition.Waffle(50).Contour().Scaled(1, 0.5);
        Art upright = time < Bricked + 0.1 ? Walking(Cast.Trolletje, time) : Hugging(Cast.Trolletje, -50, gloating);
        // The height swings on the same sine as the waffle on top. When he is at his tallest,
        // 0.47, the waffle is at its highest, -53, so the two move as one.
        Art flattened = Cast.Trolletje.Drawn(-90, Reeling with { Turn = 0, Mood = Mood.Startled })
            .Scaled(1.45, 0.42 + 0.05 * Sin(time * 5));
        Art scene =
        [
            Shadow(20 + 38 * Share(time, Waffled - 0.4, Waffled), 10),
            time < Waffled ? upright : flattened + waffle.At(0, -49 - 4 * Sin(time * 5), 1, 5),
            During(time, Waffled - 0.2, Waffled, age => waffle.At(0, Mix(-250, -70, age))),
            During(time, Waffled, Waffled + 0.35, age => Dust(age).Scaled(1.3)),
        ];
        // The scene is drawn around his feet and moved there as a whole. The cheese is added
        // outside it because its starting point already includes the feet.
        return scene.At(feet) + Dropped(feet + (50, -30), time, Waffled);
    }
}
