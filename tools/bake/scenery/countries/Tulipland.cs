/*
 * Draws tulips, a bicycle and a clog for the Dutch landscape. Single, Field and GiantClog all
 * place the same Tulip, drawn upwards from the foot of its stem, and choose its colour, size and
 * lean themselves.
 */
using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Scenery.Architecture.Masonry;
using static Tolvane.Bake.Scenery.Nature.Foliage;

namespace Tolvane.Bake.Scenery.Countries;

/// <summary>The small things that make a landscape Dutch.</summary>
static class Tulipland
{
    /// <summary>
    /// Single uses its seed as a bare index here, so it takes 0 to 5. Bicycle does too, but its
    /// four frame colours limit it to 0 to 3.
    /// </summary>
    static readonly Colour[] Tulips = ["#f23c46", "#ffd52e", "#ff7fb8", "#a468e8", "#ff8f24", "#fff6ee"];

    public static Prop Single(int seed) => new(PropKind.Flowers, Tulip(Tulips[seed]).Scaled(1.2)) { Sway = 1, CastsShadow = false };

    public static Prop Field(int seed)
    {
        // All flowers draw from this one sequence, so a field comes out the same for the same
        // seed, and an extra draw in Flower would shift every flower after it.
        var chance = new Chance(seed);
        Art Flower(Colour colour) =>
            Tulip(colour.Light(chance.Between(0, 0.16))).At(chance.Spread(1), chance.Spread(1.4), 1.25, chance.Spread(7));
        // The whole-number division gives each pair of beds one colour. The step between pairs is
        // 1 for even seeds and 2 for odd: seed 0 uses colours 0, 1, 2 and seed 1 uses 1, 3, 5.
        // Nearer beds shift left, along with the slant of the soil.
        Art Bed(int row) => (Line("M-70,-3H70", 10, "#3d8f3e") + Row(15, 10, _ => Flower(Tulips[(seed + row / 2 * (1 + seed % 2)) % 6])))
            .At(5 - row * 2, row * 14.5 - 28);
        Shape soil = "M-66,-44H78Q84,-44 83,-38L73,46Q72,51 66,51H-78Q-84,51 -83,45L-73,-38Q-72,-44 -66,-44Z";
        return new(PropKind.Field, [Cel(soil, "#9a6840", 3, ink: 0), Line(soil, 2.4, "#6f4a30"), Each(6, Bed)]) { Flat = true };
    }

    public static Prop Bicycle(int seed)
    {
        Art wheel = [Line(Star(0, -10, 9, 0, 8), 0.7, Steel), Line(Oval(0, -10, 9.5), 2.6)];
        Shape frame = "M-15,-10L-7,-25L-1,-10Q8,-13 10,-26L15,-10M-15,-10H-1M10,-26L9,-31";
        Art basket = [Row(3, 3.6, Fill(Oval(0, -33, 2.2, 3), Tulips[seed])), Flat(Box(-5.5, -31, 11, 8, 2), Thatch, 1.3)];
        // The wheels stand at x -15 and 15, where the frame path has its axles. The wide dark line
        // under the coloured one leaves an outline of 1 on each side.
        Art bicycle =
        [
            Row(2, 30, wheel),
            Line(frame, 4),
            Line(frame, 2, new[] { Red, Blue, Orange, Pine }[seed]),
            Line("M-11,-28h7M9,-31l-6,-1", 3),
            basket.At(17, 0),
        ];
        return new(PropKind.Field, bicycle);
    }

    public static Prop GiantClog()
    {
        Art pattern =
        [
            Line("M4,-34Q12,-18 6,-2M30,-26q5,9 2,20", 2.2, Red),
            Bloom(Red, 6, White).At(19, -16),
            Line("M-46,-7H30", 1.6, "#c98a1c"),
        ];
        // The tulips fan out from -14 to 13 degrees and come first, so the clog hides their stems.
        return Building(
        [
            Row(4, 9, i => Tulip(Tulips[i]).At(0, 0, 2, i * 9 - 14)).At(-19, -26),
            Cel("M-42,0Q-50,-18 -42,-33Q-20,-25 -2,-40Q22,-26 38,-27Q48,-29 53,-37Q55,-2 22,1H-12L-15,-4L-20,1Z", "#ffd038", 5, pattern),
        ]);
    }

    static Art Tulip(Colour colour)
    {
        Shape cup = "M-3.7,-15L-1.6,-12.8L0,-15.6L1.6,-12.8L3.7,-15Q4.8,-7.4 0,-7.4Q-4.8,-7.4 -3.7,-15Z";
        return
        [
            Line("M0,0V-9", 1.4, "#27703c"),
            Fill("M0,0Q-5,-2 -5,-7Q-1,-5 0,0Q1,-5 5,-7Q5,-2 0,0Z", "#5cba4a"),
            Fill(cup, colour),
            Line(cup, 0.7, colour.Shade(0.42)),
            Line("M-2.2,-12.4q-0.2,2.4 1,3.2", 1.1, colour.Light(0.55)),
        ];
    }
}
