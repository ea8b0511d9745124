/*
 * Draws grape vines, either as a single row or as three ranks on a terrace beside a press house.
 * Both go through Vines, where the seed sets the grape colour and the shape of the leaves.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Scenery.Architecture;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Scenery.Architecture.Fittings;
using static Tolvane.Bake.Scenery.Architecture.Masonry;
using static Tolvane.Bake.Scenery.Architecture.Openings;
using static Tolvane.Bake.Scenery.Architecture.Surfaces;
using static Tolvane.Bake.Scenery.Nature.Foliage;

namespace Tolvane.Bake.Scenery.Countries;

static class Vineyards
{
    static readonly Colour[] Grapes = ["#8a4ac8", "#e4e86a", "#6a3aa8"];

    public static Prop SingleRow(int seed) => new(PropKind.Field, Vines(5, seed)) { Sway = 0.2 };

    /// <summary>Rows of vines on a walled terrace, with the press house behind them.</summary>
    public static Prop Estate(int seed)
    {
        var pressHouse = new House(46, 34, 34, 24, Plaster(seed == 0 ? "#ffe9b8" : White), Slated(Slate))
        {
            Front = [Gate(15, 22, "#b8443a"), Pane(9, 9, lit: true).At(0, -33)],
        };
        Art terrace = Block(156, 13, 104, Rubble("#dfc698"), top: "#c29660").At(-26, 30).Inked("#6a4638");
        // The back rank has only three vines, to leave room for the press house. Adding row * 3
        // leaves the seed's remainder by 3 alone, so all ranks bear the same grape, while the
        // crown seeds differ by 27 from rank to rank and the leaves do not repeat.
        Art Rank(int row) => Vines(row == 0 ? 3 : row == 1 ? 5 : 6, seed + row * 3).At(row == 0 ? -20 : -8 - row * 6, row * 20 - 28);
        Art yard =
        [
            pressHouse.GableOn().Contour(2).At(58, -22),
            Rank(0),
            Rank(1),
            Rank(2),
            (Cask(11).At(58, 32) + Barrel().At(80, 22)).Contour(1.6),
        ];
        return new(PropKind.Field, terrace + yard);
    }

    static Art Vines(int count, int seed)
    {
        // One, two and three grapes are stacked from the bottom up, so the bunch hangs to a point.
        Art grape = Fruit(Grapes[seed % 3], 1.9), bunch = [grape.At(0, 6), Row(2, 3.6, grape).At(0, 3), Row(3, 3.6, grape)];
        Art Vine(int i) =>
        [
            Line("M0,0Q-4,-6 0,-14", 4.6),
            Line("M0,0Q-4,-6 0,-14", 2.4, Wood),
            Crown(0, -21, 14, 11, i % 2 == 0 ? "#62b63c" : "#7cc440", seed * 9 + i, 4),
            bunch.At(i % 2 * 8 - 4, -18),
        ];
        // The extra 4 puts the posts 13.5 beyond the outermost stems for any count: five vines
        // reach x 46 and the posts stand at 59.5.
        return Art.Stack([Row(2, count * 23 + 4, Flat(Box(-1.6, -30, 3.2, 31, 1), Thatch, 1.4)), Row(count, 23, Vine)]).Inked(BushInk);
    }
}
