/*
 * Plays its scenes on one long stage, each around its own X, and moves a single camera between
 * them. For a moment in time, Frame finds the camera from Keys, chooses a backdrop, stacks the
 * scenes whose windows are open and smears the result by the camera's travel. Once TitleScene.Slam
 * is reached, the title is drawn instead. Frame must depend on time alone, since FilmRecipe calls
 * it from parallel threads.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Films.Scenes;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Rigs.Cycle;

namespace Tolvane.Bake.Films;

/// <summary>The opening film: trolls raid the cheese, their king roars, the polder hits back, and the title lands.</summary>
sealed class Intro() : FilmRecipe("intro", "introVideo", seconds: 10)
{
    static readonly Camera Table = new(0, -104, 2.3), King = new(RoarScene.X, -122, 2.1), KingClose = new(RoarScene.X, -150, 3.1),
        Towers = new(DefenceScene.X, -92, 2.5), Road = new(RoutScene.X, -74, 3);

    /// <summary>
    /// Two equal keys in a row hold the camera, and differing ones move it: it rests on King from
    /// 3.8 to 3.95, then closes in by 4.1.
    /// </summary>
    static readonly (double Time, Camera Camera)[] Keys =
    [
        (0, Table with { Y = -290 }), (0.5, Table), (3.6, Table),
        (3.8, King), (3.95, King), (4.1, KingClose), (5.9, KingClose),
        (6.1, Towers), (6.75, Towers),
        (6.9, Road), (7.9, Road),
        (8.15, Road with { Y = -480 }),
    ];

    protected override int Quality => 30;

    protected override Art Frame(double time)
    {
        if (time >= TitleScene.Slam)
            return TitleScene.Draw(time);

        Camera camera = Camera.Along(Keys, time);

        // The wind drops as the band draws near, and from then on the land is out of focus behind the action.
        double sails = 90 * Sin(Share(time, 0, RaidScene.Start) / 4), softness = time < RaidScene.Start ? 0 : time < 3.7 ? 1.8 : 3.6;
        Art land = Polder.Sky(camera, "#3d9be8", "#c4efff") + Polder.Land(camera, sails);
        Art backdrop = RoarScene.IsRoaring(time)
            ? Effects.Rays((Width / 2, Height / 2), "#5a2a9a", Purple, turn: 0)
            : Camera.Blurred(land, softness, softness) + Polder.Floor(camera);
        // The windows overlap where the camera pans, so at 3.7 both the raid and the roar are
        // drawn.
        Art stage =
        [
            Effects.During(time, 0, 3.8, _ => RaidScene.Draw(time)),
            Effects.During(time, 3.65, 6.05, _ => RoarScene.Draw(time)),
            Effects.During(time, 6, 6.9, _ => DefenceScene.Draw(time)),
            Effects.During(time, 6.8, 8.2, _ => RoutScene.Draw(time)),
        ];
        Art screen = [backdrop, camera.Show(stage), When(time < 3.7, Polder.Foreground(camera))];
        return Camera.Smeared(screen, Keys, time) + TitleScene.Approach(time);
    }
}
