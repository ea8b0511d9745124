using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;

namespace Tolvane.Bake.Towers.Parts;

/// <summary>A wheeled catapult that throws to the right; toilets and giant waffles both ride in one.</summary>
static class Catapult
{
    /// <summary>The load stands in the bowl with its foot at its own origin.</summary>
    public static Art Draw(Colour frame, Colour trim, bool loaded, Art load)
    {
        var view = Turntable.Parked;
        Art Trestle(double y, Colour colour) => view.Side(y, Limb("M-8,-24L20,-80L46,-24", 8, colour));
        Art arm =
        [
            Limb("M0,0H-72", 9, Wood.Light(0.15)), Line("M-30,-6v12M-35,-6v12", 2.6, Paper), When(loaded, load.At(-74, -8, 1, -34)),
            Cel("M-27,-4H27Q21,13 0,13Q-21,13 -27,-4Z", trim, 3).At(-74, -6, 1, -34),
        ];
        return
        [
            view.Wheel(36, -22, 16, Fittings.CartWheel(16), DarkWood),
            view.Block(-56, 56, 20, 12, 26, frame, Line("M-24,-19h34", 1.3, frame.Shade(0.6))),
            Trestle(-17, frame.Shade(0.25)), When(loaded, Line("M-28,-52L-40,-30", 5) + Line("M-28,-52L-40,-30", 1.8, Paper)),
            arm.At(18, -24, 1, loaded ? 24 : 82), Limb(Polyline(view.At(20, -19, 80), view.At(20, 19, 80)), 13, Red), Trestle(17, frame),
            Each([-36, 36], x => view.Wheel(x, 25, 17, Fittings.CartWheel(17), DarkWood)),
        ];
    }
}
