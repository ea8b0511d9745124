/*
 * Paints the roads in two parts: Verges lays the deeper grass beside them, and Paint lays the road
 * itself on top. Paint takes its outline from the united road region and the clearings of
 * RouteEnds, but its ruts, setts and old paving from the separate stretches, since those have to
 * follow a direction. The details may run over the edge, because Paint clips them to the outline
 * at the end.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Maps.Dressing;
using Tolvane.Bake.Maps.Layout;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Shapes;

namespace Tolvane.Bake.Maps.Painting;

/// <summary>The trolls' roads, painted from the very lines that they walk.</summary>
static class Roadway
{
    const float Half = Road.Width / 2;

    public static Art Paint(Board board, Theme theme, Chance chance)
    {
        var stretches = board.Plan.Roads.SelectMany(road => road.Stretches).ToList();
        // Roads and clearings are joined before the rounding, so that their corners melt together.
        // The cut to dry land comes last, or the wobble could push the road out over the water.
        var road = Region.Union([board.Roads, .. RouteEnds.Clearings(board)]).Rounded(0.3f).Wobbled(0.022f, 1.5f) & board.Dry;
        // Adding board.Roads again brings back what the cut at the shore took off, so that the
        // shrinking leaves a verge along the sides but not across a road that runs on over water.
        var surface = (board.Roads + road).Grown(-0.15f).Wobbled(0.035f, 1.9f);
        Shape edge = road.ToShape();
        Art top =
        [
            Fill(surface.ToShape(), theme.Road).At(2, 5),
            Fill(surface.Grown(-0.33f).Wobbled(0.06f, 2.3f).ToShape(), theme.Road.Light(0.3), 0.8).At(2, 5),
            Each(stretches, stretch =>
                theme.Cobbled ? Cobbles(stretch, theme, chance) : Ruts(stretch, theme) + Remnants(stretch, theme, chance)),
            Each(road.Strewn(9, chance), place => Fill(Oval(0, 0, chance.Between(1, 2.2)), theme.RoadVerge.Shade(0.15), 0.5).On(place)),
            Each(road.Strewn(1.1, chance), place =>
                Meadow.Pebble(chance.Between(2.8, 6), chance.Pick(theme.Road.Light(0.6), theme.Rock.Light(0.2)),
                    theme.RoadVerge.Shade()).On(place)),
            Line(edge, 9, theme.RoadVerge.Shade(0.35), 0.3).At(1.5, 4),
        ];
        // Half of the dark line lies inside the edge and is hidden by the fill after it, which
        // leaves a rim of about 4 units outside.
        return
        [
            Fill(road.Grown(0.24f).Wobbled(0.05f, 1.7f).ToShape(), theme.GrassDark, 0.45),
            Line(edge, 8.5, theme.RoadVerge.Mix("#54361e", 0.68)), Fill(edge, theme.RoadVerge), Clip(edge, top),
            Each(road.Edge(0.16, chance).Where(_ => chance.Happens(0.4)), verge =>
                Blades(theme).On(verge.Place, chance.Between(0.8, 1.25))),
        ];
    }

    /// <summary>Deeper grass along the roads. It sets off their sand, and the trolls, whose heads rise over the far side.</summary>
    public static Art Verges(Board board, Theme theme) => Each(4, step =>
        Fill(board.Roads.Grown(0.45f + 0.26f * step).Moved(0, 0.08f * step).Wobbled(0.08f, 2.1f + 0.4f * step).ToShape(),
            theme.VergeGrass ?? theme.GrassDark.Mix(theme.GrassShade, 0.4), 0.13));

    static Art Blades(Theme theme) =>
        Fill(Meadow.Tuft.At(0, 7, 1.15), theme.GrassDark.Shade(0.12)) + Fill(Meadow.Tuft.At(0, 7, 0.85), theme.Grass.Light(0.05));

    /// <summary>
    /// Both ruts get the same sway, so they stay 0.76 of Half apart. The first dash is about 97
    /// units on one side and 143 on the other, which keeps their gaps out of step.
    /// </summary>
    static Art Ruts(Trail stretch, Theme theme) => Each([-0.38f, 0.38f], side => Dashed(
        Polyline(stretch.Every(0.2f).Select(distance =>
            stretch.Beside(distance, side * Half + 0.04f * MathF.Sin(distance * 1.3f)).ToPoint())),
        5, theme.RoadVerge.Alpha(0.55), 120 + side * 60, 32, 36, 48, 170, 70));

    /// <summary>Courses of setts across the road, worn away in places.</summary>
    static Art Cobbles(Trail stretch, Theme theme, Chance chance) => Each(stretch.Every(0.25f).Index(), course => Each(6, column =>
    {
        // Odd courses shift by half a sett. Even ones run from -2.75 to 2.25 setts and odd ones
        // from -2.25 to 2.75, so together they are centred on the road.
        var place = stretch.Beside(course.Item, (column - 2.75f + course.Index % 2 * 0.5f) * 0.27f);
        // Wear is a smooth function of the place on the map, so bare areas spread over
        // neighbouring courses instead of single setts dropping out at random. The small random
        // part added below only frays their edges.
        double wear = Math.Sin(place.X * 1.1 + 2 * Math.Sin(place.Y * 0.9)) * Math.Sin(place.Y * 1.4 + place.X * 0.4);
        Shape sett = Box(-7.6, -8.4, 15.2, 16.8, 5)
            .At(0, 0, chance.Between(0.88, 1.04), stretch.Heading(course.Item).Turn() + chance.Spread(7));
        Colour stone = theme.RoadStones.Mix(theme.Road, chance.Between(0.1, 0.6));
        return When(wear + chance.Spread(0.3) < 0.55, (Fill(sett, stone.Shade(0.17)).At(0.6, 2) + Fill(sett, stone.Light(0.2))).On(place));
    }));

    /// <summary>What is left of an old pavement.</summary>
    static Art Remnants(Trail stretch, Theme theme, Chance chance) => Each(stretch.Every(3.6f), distance =>
        Paving(theme, chance).On(stretch.Beside(distance + (float)chance.Spread(1.3), (float)chance.Spread(0.4))));

    static Art Paving(Theme theme, Chance chance) => Each(3, row => Each(4, column =>
    {
        // Stones are 17 by 10 on a grid of 20 by 13, which leaves joints of 3; the middle row
        // shifts by 10.
        Shape stone = Box((column + row % 2 * 0.5) * 20 - 42, row * 13 - 19, 17, 10, 3.6);
        Art laid = [Fill(stone, theme.RoadStones.Shade(0.2)).At(0.6, 1.8), Fill(stone, theme.RoadStones.Light(chance.Between(0.05, 0.35)))];
        return When(chance.Happens(0.6), laid);
    }));
}
