/*
 * Builds one tier of arches by cutting openings from a wall, stacking darker copies behind it for
 * depth, and closing it with a slab on top.
 */
using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Scenery.Architecture.Masonry;
using static Tolvane.Bake.Scenery.Architecture.Openings;
using static Tolvane.Bake.Scenery.Architecture.Surfaces;

namespace Tolvane.Bake.Scenery.Architecture;

static class Arcades
{
    const double Thickness = 20;

    /// <summary>A row of open arches under a level top: one tier of a viaduct or an aqueduct.</summary>
    public static Art Span(int arches, double spacing, double height, Surface stone, double pier)
    {
        // The extra pier closes the far end: 3 arches at spacing 40 with piers of 8 make 128, with
        // openings of 32 centred on -40, 0 and 40.
        double width = arches * spacing + pier;
        Shape Openings(double grow) =>
            Many(arches, i => Arch(spacing - pier + grow * 2, height - 15 + grow).At((i - (arches - 1) / 2.0) * spacing, 1));
        Shape wall = Box(-width / 2, -height, width, height, 0).Without(Openings(0));
        // Ten slices from depth 20 down to 2, farthest first, show as the inner sides of the
        // openings.
        Art reveals = Each(10, i => Fill(wall, stone.Colour.Shade(0.42)).Deeper(Thickness * (10 - i) / 10));
        // Grown by 3 and stroked 6 wide, the band's inner edge falls on the opening.
        Art archStones = [Line(Openings(3), 6, stone.Colour.Light(0.3)), Dashed(Openings(3), 1.6, stone.Colour.Shade(0.3), 1, 7)];
        return
        [
            Each(10, i => Line(wall, 2.3).Deeper(Thickness * (10 - i) / 10)),
            reveals,
            stone.Paint(wall, archStones),
            Block(width + 6, 6, Thickness + 2, Plain(stone.Colour.Light(0.2))).At(0, 3 - height),
        ];
    }
}
