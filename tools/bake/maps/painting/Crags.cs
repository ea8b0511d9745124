/*
 * Builds rock faces out of separate columns or boulders set along the edge of a region. Plateau
 * paints a shadow, a dark backing, the columns from Face and then the turf on top, whereas Terrace
 * makes a low ledge of its own boulders and does not use Face. Face picks the stretches of edge
 * that look towards the viewer and hands each to Column, which shapes and shades one piece of
 * rock. In map units a smaller Y is nearer the viewer, in drawing units a larger one, so painting
 * from back to front means descending map Y.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Maps.Dressing;
using Tolvane.Bake.Maps.Layout;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Shapes;

namespace Tolvane.Bake.Maps.Painting;

/// <summary>Rock faces: sea cliffs and the sides of plateaus.</summary>
static class Crags
{
    const double ColumnWidth = 0.62;

    public static Art Plateau(Region top, float height, Theme theme, Chance chance)
    {
        Shape lid = top.ToShape();
        var foot = top.Moved(0, -height);
        // Only the top gets the lighter grass; the clumps at the foot keep the theme as it was
        // passed in.
        var sunny = theme with { Grass = theme.Grass.Mix(theme.GrassLight, 0.35) };
        // The dark rock fill lies behind the columns, so that gaps between them read as clefts.
        // The turf comes after the face and covers the column tops, which start above the edge.
        // Last come tufts turned upside down, which hang over the brink where it faces the viewer.
        return
        [
            Fill(top.SweptDown(height).Grown(0.15f).Moved(0.3f, -0.15f).ToShape(), Palette.GroundShadow, 0.2),
            Fill(top.SweptDown(height - 0.15f).ToShape(), theme.Rock.Shade(0.45)),
            Face(top, Board.World, height, theme.Rock, chance),
            Each(foot.Edge(0.3, chance).Where(spot => spot.Outward.Y < -0.2f && chance.Happens(0.6)), spot =>
                (chance.Happens(0.3) ? Meadow.Pebble(chance.Between(8, 14), theme.Rock, theme.GrassShade) : Meadow.Clump(theme))
                .On(spot.Place - Vector2.UnitY * 0.1f)),
            Line(lid, 6, theme.GrassShade).At(0, 3),
            Clip(lid, [Meadow.Turf(top, sunny, chance), Meadow.Growth(top, sunny, chance), Line(lid, 12, theme.GrassLight, 0.8)]),
            Each(top.Edge(0.16, chance).Where(spot => spot.Outward.Y < -0.3f), spot =>
                Fill(Meadow.Tuft.Scaled(1, -0.8), sunny.Grass.Mix(theme.GrassLight, 0.7))
                    .On(spot.Place + Vector2.UnitY * 0.03f, chance.Between(0.7, 1.3))),
        ];
    }

    /// <summary>A ledge of boulders that sinks into the ground at both ends, under grass that catches the light.</summary>
    public static Art Terrace(Region top, Theme theme, Chance chance)
    {
        Shape lid = top.ToShape();
        Colour brow = theme.Grass.Mix(theme.GrassLight, 0.6);
        // The depth is that of the front half alone, from the centre to the nearest point, and
        // scales the boulders below.
        float middle = top.Centre.Y, depth = middle - top.Min.Y;
        // Boulders grow towards the front: a spot at the very front gets a height of 26 to 34.4,
        // one near the cut-off at 0.15 of the depth only about 11 to 12. ToList fixes the random
        // heights, because the ledge is walked several times below and shadows, boulders and
        // plants must agree on them.
        var ledge = top.Edge(0.34, chance).Where(spot => spot.Place.Y < middle - 0.15f * depth).OrderByDescending(spot => spot.Place.Y)
            .Select(spot => (spot.Place, Height: 8 + 24 * (middle - spot.Place.Y) / depth * chance.Between(0.75, 1.1))).ToList();
        Art Boulder(double height)
        {
            Shape stone = Box(-17, -14, 34, height + 14, 10).At(0, 0, turn: chance.Spread(9));
            Colour colour = theme.Rock.Mix(theme.Earth, chance.Between(0.1, 0.4)).Light(chance.Between(0, 0.2));
            return Cel(stone, colour, 4, ink: 0) + Line(stone, 2.2, colour.Mix(Palette.RockInk, 0.7));
        }
        // One puff of grass over each boulder hides its top and joins the row into a single brow.
        Shape turf = Many(ledge, spot => Puff(0, -8, 19, 9, 7, chance.Below(99)).At(spot.Place.ToPoint().X, spot.Place.ToPoint().Y));
        // The gradient over the lid starts out clear and ends in the colour of the brow, so that
        // the terrace has no hard edge at the back.
        return
        [
            Fill(Many(ledge, spot => Oval(spot.Place.ToPoint().X + 7, spot.Place.ToPoint().Y + spot.Height, 30, 13)),
                theme.GrassShade, 0.3),
            Each(ledge, spot => Boulder(spot.Height).On(spot.Place)),
            Fill(turf, theme.GrassShade).At(0, 3), Fill(turf, brow),
            Gradient(lid, (brow.Alpha(0), 0.1), (brow.Alpha(0.6), 0.5), (brow, 0.75)).At(0, -5),
            Each(top.Grown(-0.3f).Strewn(1.6, chance), place =>
                Fill(Meadow.Tuft, theme.GrassDark, 0.5).On(place, chance.Between(0.6, 0.9))),
            Each(ledge.Where(_ => chance.Happens(0.35)), spot => Meadow.Clump(theme).At(10, spot.Height + 4, 0.7).On(spot.Place)),
        ];
    }

    /// <summary>Columns of rock under those edges of the land, within a stretch, that face the viewer.</summary>
    public static Art Face(Region land, Region stretch, float height, Colour rock, Chance chance)
    {
        var edge = land.Edge(ColumnWidth, chance);
        // Neighbouring spots are paired, and only pairs that run from right to left are kept,
        // which is how the edge runs where it faces the viewer. The limit of 1.24 on their
        // distance drops pairs that jump across a break in the edge.
        var columns = edge.Zip(edge.Skip(1), (a, b) => (Right: a.Place, Left: b.Place))
            .Where(span =>
                span.Left.X < span.Right.X && Vector2.Distance(span.Left, span.Right) < 2 * ColumnWidth && stretch.Contains(span.Left))
            .OrderByDescending(span => span.Left.Y + span.Right.Y);
        return Each(columns, span => Column(span.Left.ToPoint(), span.Right.ToPoint(), height * Art.Unit, rock, chance));
    }

    static Art Column(Point left, Point right, double height, Colour rock, Chance chance)
    {
        // An edge that runs down to the right faces the light.
        double facing = (right.Y - left.Y) / (right - left).Length;
        // Facing runs from -1 to 1 as the sine of the edge's slope. From (0, 0) to (30, 40) it is
        // 40 / 50 = 0.8, so the rock is lightened by 0.24 plus a random part. Face passes only
        // points with left.X below right.X, so the length is not zero.
        Colour colour = facing > 0
            ? rock.Light(0.3 * facing + chance.Between(0, 0.25)) : rock.Shade(-0.3 * facing + chance.Between(0, 0.1));
        // The foot spreads by a tenth of the height, but by 8 units at most: 5 for a height of 50,
        // and 8 for 100.
        double drop = height + chance.Between(-6, 12), waist = drop * chance.Between(0.3, 0.65), flare = Math.Min(height * 0.1, 8);
        Point middle = left.Towards(right, chance.Between(0.3, 0.7)), knee = middle + (chance.Spread(8), waist),
            toe = middle + (0, drop + 5);
        // Goes down the right side, through the toe and up the left. The foot is wider than the
        // top, so neighbouring columns overlap there instead of leaving gaps.
        Shape column = Poly(left + (-1, -8), right + (1, -8), right + (chance.Spread(3), waist), right + (flare, waist + 7),
            right + (flare + 2, drop - 7), toe, left + (-flare, drop - 5), left + (2 - flare, waist * 0.8 + 8), left + (0, waist * 0.8));
        Art Stratum(double depth)
        {
            Point from = left.Towards(right, chance.Between(-0.2, 0.3)) + (0, depth);
            Shape crack = Polyline(from, from + (chance.Between(9, 15), 3), from + (chance.Between(18, 30), chance.Spread(3)));
            return Line(crack, 2, colour.Light(0.45), 0.8).At(0, 2) + Line(crack, 1.7, colour.Shade(0.4));
        }
        Art shelf = Cel(Puff(knee.X, knee.Y, chance.Between(9, 16), 3.4, 7, chance.Below(99)), "#86b84e", 2, ink: 0);
        // The dark polygon covers the part to the right of the line from middle through knee to
        // toe, which splits the column into two facets. Cracks come about every 16 units, each
        // with a chance of 0.6: a height of 60 allows three, near depths 16, 32 and 48.
        Art detail =
        [
            Gradient(column, colour.Light(0.35).Alpha(0.6), (colour.Alpha(0), 0.5), colour.Mix("#3a4a72", 0.6).Alpha(0.7)),
            Fill(Poly(middle + (4, -9), right + (14, -9), right + (14, drop + 9), toe, knee + (7, 6), knee), colour.Shade(0.7), 0.3),
            Each((int)(height / 17), i => When(chance.Happens(0.6), Stratum(16 + i * 16 + chance.Spread(5)))),
            When(height > 50 && chance.Happens(0.3), shelf),
            Line(Polyline(left, right), 22, Palette.GroundShadow, 0.22),
        ];
        return Cel(column, colour, 3, detail, ink: 0) + Line(column, 2.6, rock.Mix(Palette.RockInk, 0.85));
    }
}
