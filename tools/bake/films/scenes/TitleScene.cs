/*
 * Draws the closing title and the troll who peeps up beneath it. Approach covers the last tenth of
 * a second before Slam and is meant to lie over another picture; Draw paints the full frame from
 * Slam on. Both place the same Logo on Middle, and Approach ends at full size and without a tilt,
 * so the change from one to the other does not show a jump in place. Peeker draws the troll around
 * his own origin, and Draw sets him on the bottom edge.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Rigs;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Films.Cast;
using static Tolvane.Bake.Films.Effects;
using static Tolvane.Bake.Rigs.Cycle;

namespace Tolvane.Bake.Films.Scenes;

/// <summary>The title slams onto a sunburst. A troll who comes up for a last look gets the last cheese on his head.</summary>
static class TitleScene
{
    public const double Slam = 8.2;

    const double Bonk = 9.35;

    static readonly Point Middle = (FilmRecipe.Width / 2, 260);
    /// <summary>
    /// Built once and reused for each frame. The origin lies at its middle, so that tilting and
    /// wobbling leave it centred.
    /// </summary>
    static readonly Art Logo = Centred(Menu.Logo.Draw(), width: 960);

    /// <summary>The title rushing in from behind the viewer, over the scene before.</summary>
    public static Art Approach(double time) =>
        During(time, Slam - 0.1, Slam, age => Logo.At(Middle, Mix(2.6, 1, age), -10 * (1 - age)).Faded(0.6 + age * 0.8));

    public static Art Draw(double time)
    {
        // At Slam the wobble is 0.13, which makes the logo 1.13 wide and 0.87 high. It has died
        // out a quarter of a second later.
        double settling = 1 - Share(time, Slam, Slam + 0.25), wobble = 0.13 * settling * Cos((time - Slam) * 5);
        return
        [
            Rays(Middle, "#2f86e0", "#55aef2", turn: 0),
            During(time, Slam, Slam + 0.75, age => Each(10, i =>
                Cheese.At(Middle + Point.Polar(230 + 700 * age, i * 36 + 12) + (0, 200 * age * age), 2.4, i * 50 + age * 300))),
            Logo.Scaled(1 + wobble, 1 - wobble).At(Middle),
            Each(4, i => During(time, 8.6 + i * 0.3, 9 + i * 0.3, Twinkle).At(Middle + (i * 530 % 800 - 380, i % 2 * 90 - 80), 4)),
            Peeker(time).At(FilmRecipe.Width / 2, FilmRecipe.Height, 3.2),
            During(time, Slam, Slam + 0.1, age => Fill(Box(0, 0, FilmRecipe.Width, FilmRecipe.Height, 0), Glint, 0.6 * (1 - age))),
        ];
    }

    /// <summary>
    /// The move must come before the scaling: once the middle is at the origin, scaling leaves it
    /// there.
    /// </summary>
    static Art Centred(Art art, double width) => art.At(-art.Bounds.MidX, -art.Bounds.MidY).Scaled(width / art.Bounds.Width);

    static Art Peeker(double time)
    {
        bool isHit = time >= Bonk;
        // A larger value is lower. He comes up from 100 to 24, and the blow pushes him down again
        // for a moment.
        double sunk = 100 - 76 * Ease(time, 8.6, 8.85) + 14 * Hump(time, Bonk - 0.08, Bonk + 0.2);
        var sly = new Mood(Smile: 1, Gape: 0.4, Scowl: 0.8, Lids: 0.25, Gaze: (Sin((time - 8.8) * 2), 0));
        var delighted = new Mood(Smile: 1.2, Gape: 1, Scowl: -0.6, Gaze: (0, -1));
        // His mood has three stages: sly until 9.35, startled for 0.2 seconds, then delighted.
        var pose = new Pose
        {
            Effort = 0,
            Armed = false,
            Turn = isHit ? 0 : 20 * Sin((time - 8.8) * 2),
            Stretch = -0.2 * Hump(time, Bonk - 0.08, Bonk + 0.2),
            Mood = !isHit ? sly : time < Bonk + 0.2 ? Mood.Startled with { Lids = 1 } : delighted,
        };
        // Tied to his depth, so the cheese that falls from 190 above comes to rest on his head and
        // dips with him.
        Point crown = (0, sunk - 82);
        return
        [
            Cast.Trolletje.Drawn(-90, pose).At(0, sunk),
            During(time, Bonk, Bonk + 0.15, age => Bang(age).At(crown + (0, 8), 1.2)),
            During(time, Bonk - 0.25, 11, _ => Cheese.At(crown - (0, 190 * (1 - Share(time, Bonk - 0.25, Bonk))), 0.95, -8)),
        ];
    }
}
