/*
 * Paints cultivated plots in parallel rows at a given angle. Both Paint methods lay a square grid
 * about the centre of the plot, larger than the plot itself, turn it, and cut it down to the
 * outline with Clip for the stripes and Contains for the plants. The one for a Crop raises a bed
 * of soil and takes its plants from Seats; the one for a Sward stays level and scatters its plants
 * itself. In both, plants are drawn in order of y, so that nearer ones cover those behind.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Maps.Dressing;
using Tolvane.Bake.Maps.Layout;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Shapes;

namespace Tolvane.Bake.Maps.Painting;

static class Farmland
{
    /// <summary>A raised bed of soil with ridges, and the plants on them from back to front.</summary>
    public static Art Paint(Region plot, Crop crop, double degrees, Theme theme, Chance chance)
    {
        Shape bed = plot.ToShape();
        Point centre = plot.Centre.ToPoint();
        // The rows run from -reach to reach both ways. No corner of the bounds is farther than
        // about 0.71 of reach from their middle, so the grid still covers the plot when turned.
        double reach = Math.Max(bed.Bounds.Width, bed.Bounds.Height);
        int rows = (int)(2 * reach / crop.RowSpacing);
        Point Place(int row, double along) => centre + new Point(along, row * crop.RowSpacing - reach).Turned(-degrees);
        Shape ridges = Many(rows, row => Polyline(Place(row, -reach), Place(row, reach)));
        // The darker copy of the ridges, a little lower, gives them a shaded side. The line round
        // the bed comes last to cover the ridge ends with a plain rim; Clip keeps only its inner
        // half.
        Art soil =
        [
            Line(ridges, crop.RowSpacing * 0.5, crop.Soil.Shade(0.14)).At(1, 2.5),
            Line(ridges, crop.RowSpacing * 0.5, crop.Ridge),
            Each(plot.Strewn(14, chance), clod => Fill(Oval(0, 0, chance.Between(1.5, 4), 1.3), crop.Soil.Shade(0.3), 0.4).On(clod)),
            Line(bed, 9, crop.Soil),
        ];
        // The same outline in darker soil, 4 units lower, forms the side of the raised bed. A crop
        // without a plant leaves the soil bare.
        return
        [
            Line(bed, 15, theme.GrassShade, 0.3).At(2, 5),
            Line(bed, 3.4, crop.Soil.Shade(0.42)).At(0, 4), Fill(bed, crop.Soil.Shade(0.25)).At(0, 4),
            Line(bed, 3.4, crop.Soil.Shade(0.36)), Fill(bed, crop.Soil), Clip(bed, soil),
            crop.Plant is { } plant ? Each(Seats(plot, crop, rows, reach, Place), seat =>
                plant(seat.Row, chance)
                    .At(seat.At + (chance.Spread(1.6), chance.Spread(1.6)), chance.Between(0.92, 1.08), chance.Spread(8)))
                : Art.None,
        ];
    }

    /// <summary>A sward in rows, level with the grass, which grows in over its edge.</summary>
    public static Art Paint(Region plot, Sward sward, double degrees, Theme theme, Chance chance)
    {
        Shape outline = plot.ToShape(), inner = plot.Grown(-0.08f).ToShape();
        Point centre = plot.Centre.ToPoint();
        double reach = Math.Max(outline.Bounds.Width, outline.Bounds.Height);
        int rows = (int)(2 * reach / sward.RowSpacing);
        Point Place(int row, double along) => centre + new Point(along, row * sward.RowSpacing - reach).Turned(-degrees);
        // Each plant is shifted at random before the test against the inner outline, so none is
        // seated outside it.
        var seats = from row in Enumerable.Range(0, rows)
                    from step in Enumerable.Range(0, (int)(2 * reach / sward.PlantSpacing))
                    select Place(row, (step + chance.Spread(0.4)) * sward.PlantSpacing - reach) + (0, 2 + chance.Spread(3));
        Art stripes = Line(Many(rows, row => Polyline(Place(row, -reach), Place(row, reach))), sward.RowSpacing * 0.5, sward.Rows);
        // The tufts come last and stand on the edge itself, about half of the spots being left
        // out, so that the border looks overgrown.
        return
        [
            Line(outline, 12, theme.GrassDark, 0.5), Fill(outline, sward.Ground), Clip(outline, stripes),
            Each(seats.Where(inner.Contains).OrderBy(seat => seat.Y), seat => sward.Plant(chance).At(seat, chance.Between(0.85, 1.15))),
            Each(plot.Edge(0.2, chance).Where(_ => chance.Happens(0.55)), spot =>
                Fill(Meadow.Tuft, theme.GrassDark.Mix(theme.Grass, chance.Next())).At(0, 5, chance.Between(0.7, 1.1)).On(spot.Place)),
        ];
    }

    /// <summary>Where the plants stand, with their rows counted from the first that lies on the plot.</summary>
    static IEnumerable<(int Row, Point At)> Seats(Region plot, Crop crop, int rows, double reach, Func<int, double, Point> place)
    {
        Shape inner = plot.Grown(-0.09f).ToShape();
        // Odd rows start half a plant spacing later, so that plants stand in the gaps of the row
        // before. The test uses the point on the ridge, before the shift of 3.
        var seats = (from row in Enumerable.Range(0, rows)
                     from step in Enumerable.Range(0, (int)(2 * reach / crop.PlantSpacing))
                     let at = place(row, (step + row % 2 * 0.5) * crop.PlantSpacing - reach)
                     where inner.Contains(at)
                     select (Row: row, At: at + (0, 3))).ToList();
        // Seats were gathered row by row, so the first one holds the lowest row: rows 4, 5, 6
        // become 0, 1, 2. With no seats the lambda never runs, and seats[0] is not read.
        return seats.Select(seat => (seat.Row - seats[0].Row, seat.At)).OrderBy(seat => seat.At.Y);
    }
}
