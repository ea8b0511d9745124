/*
 * Builds a lighthouse from a banded drum, a lantern raised by the tower's height and a small house
 * beside it. Bands and windows are placed by fractions of that height, so they stretch with it.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Scenery.Architecture;
using Tolvane.Bake.Scenery.Nature;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Scenery.Architecture.Masonry;
using static Tolvane.Bake.Scenery.Architecture.Openings;
using static Tolvane.Bake.Scenery.Architecture.Surfaces;

namespace Tolvane.Bake.Scenery.Countries;

static class Lighthouses
{
    /// <summary>A white tower with bands of one colour, and the keeper's house at its foot.</summary>
    public static Prop Banded(Colour band, double height)
    {
        // For height 190 the bands centre at 38, 98.8 and 159.6 up, each 30.4 thick. The windows
        // use the same 0.32 step, 0.08 higher, which puts their feet at a band's upper edge.
        Art bands = Line(Many(3, i => $"M-40,{-height * (0.2 + i * 0.32)}q40,16 80,0"), height * 0.16, band);
        Art tower = Drum(
            31,
            height,
            Plaster(White),
            [bands, Gate(14, 24, Delft).At(0, 9), Each(2, i => ArchedPane(9, 14).At(0, -height * (0.28 + i * 0.32)))],
            19);
        // Posts start lower towards the middle so that their tops, 10 higher, meet the sagging
        // rail: -11 at the centre, about -17 at the ends.
        Shape rail = (Shape)"M-28,-18Q0,-4 28,-18" + Many(7, i => $"M{-28 + i * 9.33},{-1 - Math.Pow(i - 3, 2) * 0.7}v-10");
        Art lantern =
        [
            Drum(28, 6, Plain(band)),
            Drum(15, 25, Plain("#ffe27a"), Line("M-6,4V-26M6,4V-26", 1.5, Iron) + Glow(0, -10, 12, 12, Glint)).At(0, -7),
            Line(rail, 1.8),
            Dome(19, 17, band).At(0, -33),
            Flat(Oval(0, -53, 3), Gold, 1.5),
            Pin(Prop.LightPin, 0, -18),
        ];
        var lodge = new House(58, 32, 40, 22, Plaster(White), Tiled(band == Red ? Terracotta : Slate))
        {
            Front = Row(2, 22, Pane(12, 14, lit: true)).At(6, -9),
        };
        return Building([lodge.Broadside().At(44, -4), tower, lantern.At(0, -height), Rocks.Boulder(13, 15, Rocks.Granite, 2).At(-33, 9)]);
    }
}
