/*
 * Draws four machines that throw a portable toilet: a seesaw, a catapult, a crane and a spring
 * launcher. Every level goes through TowerLook.Reloading, which calls the same method twice, with
 * loaded true and then false, to get the standing and the empty picture. The methods therefore
 * turn that one flag into angles, lengths and parts that are left out.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Towers.Parts;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Towers.Parts.Fittings;

namespace Tolvane.Bake.Towers.Kinds;

/// <summary>Ever more serious machinery for throwing a portable toilet.</summary>
sealed class Dixigooier() : TowerDesign("dixigooier")
{
    static readonly Turntable View = Turntable.Parked;

    /// <summary>
    /// One point serves both pictures and is set by hand, so it must be checked when a machine
    /// moves.
    /// </summary>
    public override TowerLook Look(int level) => level switch
    {
        0 => TowerLook.Reloading(loaded => OnPlinth(0, Seesaw(loaded)), (-42, -52)),
        1 => TowerLook.Reloading(loaded =>
            OnPlinth(1, Catapult.Draw(Wood, DarkWood, loaded, Ammunition.Toilet.At(0, -30, 1.1))), (-52, -88)),
        2 => TowerLook.Reloading(loaded => OnPlinth(2, Crane(loaded)), (-46, -50)),
        _ => TowerLook.Reloading(loaded => OnPlinth(3, Launcher(loaded)), (-4, -116)),
    };

    /// <summary>
    /// Loaded, the plank tilts by -17 degrees and the toilet's end is down. The top of the plank at
    /// x = 46 is then at about -26 - 13 - 5 = -44, hence the jumper's -45; at 19 degrees it is near
    /// -16, hence -15. New angles need new heights.
    /// </summary>
    static Art Seesaw(bool loaded)
    {
        var jumper = new Townsperson(Green, Hats.HardHat(Gold)).Cheering().Draw(1.15);
        Art plank = Cel(Box(-64, -5, 128, 10, 2), Wood.Light(0.15), 2, Line("M-30,0h26M14,1h22", 1.2, DarkWood));
        return
        [
            Cel(Oval(0, -6, 17), Blue, 3, Line(Oval(0, -6, 11), 1.6, Delft) + Fill(Oval(5, -11, 2.4), Ink)),
            (plank + When(loaded, Ammunition.Toilet.At(-38, -37, 1.15))).At(0, -26, 1, loaded ? -17 : 19),
            jumper.At(46, loaded ? -45 : -15),
        ];
    }

    /// <summary>
    /// The boom turns about (10, -110). At -17 degrees its tip, 62 to the left, comes to about
    /// (-49, -92), where the rope starts. Empty, it swings to 58 degrees and the counterweight
    /// drops.
    /// </summary>
    static Art Crane(bool loaded)
    {
        Art boom =
        [
            Cel("M-62,-4L34,-9V9L-62,4Z", Gold, 2, Line("M-56,3l10,-8l10,9l10,-10l10,11l10,-12l10,13l10,-14", 1.6, Gold.Shade(0.7))),
            Cel(Box(26, -18, 32, 36, 4), Stone, 4, Stripes(24, 4, 40, 14, Red)),
        ];
        return
        [
            Limb("M22,-14L14,-104L-2,-18", 6, Gold.Shade(0.25)), Ammunition.Toilet.At(46, -34, 0.7),
            When(loaded, Line("M-47,-92V-78", 3) + Ammunition.Toilet.At(-46, -38, 1.1)), boom.At(10, -110, 1, loaded ? -17 : 58),
            Limb("M-12,6L10,-110L34,6M-5,-26H27L2,-64H20", 6, Gold), Cel(Oval(10, -110, 9), Red, 2),
            Each([-12, 34], x => Drum(11, 9, 8, Iron).At(x, 10)),
        ];
    }

    static Art Launcher(bool loaded)
    {
        // Length of the spring: pressed together when loaded, stretched after the shot. The red
        // plate is placed from the same value and moves from -30 to 18.
        double reach = loaded ? 26 : 74;
        // Drawn level for simplicity and tilted by 32 degrees as a whole where it is placed below.
        Art ramp =
        [
            Line(Polyline(Enumerable.Range(0, 9).Select(i => new Point(-54 + reach * i / 8, i % 2 == 0 ? -10 : -34))), 4.5),
            Cel(Box(-56 + reach, -42, 7, 40, 2), Red, 1), When(loaded, Ammunition.Toilet.At(12, -30, 1.25, 90)),
            Cel(Box(-62, -4, 132, 15), Gold, 2, Stripes(-62, -4, 132, 15, Rubber)), Cel(Box(-68, -44, 14, 54), Iron, 2),
        ];
        return
        [
            View.Block(-58, 58, 25, 12, 30, Blue, Line("M-58,-22H58", 3, Gold)), Ammunition.Toilet.At(48, -44, 0.72),
            Limb("M26,-30L20,-92", 5, Chrome), Limb("M26,-30L23,-60", 10, Iron), Cel("M-42,-26L-30,-74H-6L8,-20Z", Blue, 4),
            ramp.At(-4, -88, 1, -32), Cel(Oval(-18, -66, 9), Gold, 2), Each([-38, 0, 38], x => View.Wheel(x, 29, 14, Tyre(14), Rubber)),
        ];
    }
}
