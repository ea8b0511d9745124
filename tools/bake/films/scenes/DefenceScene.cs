/*
 * Composes one frame of three towers that fire to the left within a fifth of a second of each
 * other, with the bricks, water jet and waffle they send off. Draw works from the time it is given
 * and the looks built once in the static fields. Tower draws a tower around its shot and Mirrored
 * finds where the shot leaves it; X then shifts the whole scene.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Towers;
using Tolvane.Bake.Towers.Kinds;
using Tolvane.Bake.Towers.Parts;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Films.Effects;
using static Tolvane.Bake.Rigs.Cycle;

namespace Tolvane.Bake.Films.Scenes;

/// <summary>Three towers let fly, to the left.</summary>
static class DefenceScene
{
    public const double X = 900;

    static readonly TowerLook Throwers = new Stenengooiers().Look(2), Engine = new Brandweerwagen().Look(2);
    static readonly TowerLook Catapult = new Stroopwafelgooier().Look(3);
    static readonly Point ThrowersAt = (-150, -4), EngineAt = (8, -16), CatapultAt = (166, -4);

    public static Art Draw(double time)
    {
        const double Throw = 6.25, Spray = 6.3, Release = 6.45;
        Point nozzle = Mirrored(EngineAt, Engine.Points[0]);
        Art scene =
        [
            Tower(Engine, time, Spray).At(EngineAt),
            Tower(Throwers, time, Throw).At(ThrowersAt),
            Tower(Catapult, time, Release).At(CatapultAt),
            During(time, Spray, 7, _ => Jet(nozzle, (-360, -150), 55, Share(time, Spray - 0.05, Spray + 0.3), time)),
            Each(Throwers.Points.Length, i => During(time, Throw, Throw + 0.45 + i * 0.08, age =>
                Ammunition.Brick.Contour().At(Lob(Mirrored(ThrowersAt, Throwers.Points[i]), (-340, -110 - i * 25), 45, age),
                    1.2, -age * 400))),
            During(time, Release, Release + 0.5, age =>
                Ammunition.Waffle(24).Contour()
                    .At(Lob(Mirrored(CatapultAt, Catapult.Points[0]), (-300, -150), 70, age), 1 + age * 0.5, -age * 400)),
        ];
        return scene.At(X, 0);
    }

    /// <summary>
    /// Tower flips its look with a negative horizontal scale, so a point on the look needs the same
    /// flip before the foot is added. With a foot at (8, -16), the point (10, -50) lands on (-2,
    /// -66).
    /// </summary>
    static Point Mirrored(Point foot, Point onTower) => foot + (-onTower.X, onTower.Y);

    /// <summary>A tower crouches for its shot and springs up with it.</summary>
    static Art Tower(TowerLook look, double time, double fires)
    {
        // The two humps overlap for 0.05 seconds, so the crouch runs straight into the spring. A
        // spring of 0.08 scales the tower by -0.96 across and 1.08 up: it narrows as it rises.
        double spring = 0.09 * Hump(time, fires - 0.05, fires + 0.1) - 0.08 * Hump(time, fires - 0.15, fires);
        return Shadow(72, 22) + (time < fires ? look.Standing : look.Empty ?? look.Standing)
            .InkWeight(0.75).Scaled(spring / 2 - 1, 1 + spring);
    }
}
