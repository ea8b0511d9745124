/*
 * Draws paving, canal walls, flower beds, dikes and railways as stacks of Art. Regions and trails
 * come in map units and are converted by ToShape, ToPoint or On, while Quay is drawn around its
 * own origin in drawing units. Square and Street share Setts, which lays a grid over a box and
 * asks its caller which stones to keep. FlowerCarpet and Dike use a Chance with a fixed seed, so
 * the same input gives the same picture.
 */
using SkiaSharp;
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Maps.Dressing;
using Tolvane.Bake.Maps.Layout;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Shapes;

namespace Tolvane.Bake.Maps.Painting;

/// <summary>What people lay on the ground: cobbles, paths, quays and rails.</summary>
static class Townscape
{
    static readonly Colour Kerb = "#e8e0d6", Mortar = "#6b4a52";

    /// <summary>A city square within a kerb.</summary>
    public static Art Square(Region square, Colour stone, Theme theme, Chance chance)
    {
        Shape outline = square.ToShape();
        return
        [
            Line(outline, 20, theme.GrassShade, 0.28).At(1, 3), Fill(outline, stone.Shade(0.14)),
            Clip(outline, Setts(outline.Bounds, stone, chance, _ => true)),
            Line(outline, 9, stone.Shade(0.42)).At(0, 1), Dashed(outline, 5.5, Kerb, 17, 7),
        ];
    }

    /// <summary>A village street, whose cobbles peter out into earth and grass.</summary>
    public static Art Street(Region street, Colour stone, Theme theme, Chance chance)
    {
        var ground = street.Wobbled(0.1f, 1.9f);
        Shape outer = ground.Grown(-0.06f).ToShape(), inner = ground.Grown(-0.3f).ToShape();
        // Setts within the inner outline are all laid, those between the two outlines at 45
        // percent, and none beyond. The chance is drawn only for that border strip.
        bool IsLaid(Point sett) => inner.Contains(sett) || (outer.Contains(sett) && chance.Happens(0.45));
        return [Trodden(ground, theme, chance), Fill(inner, stone.Shade(0.14)), Setts(outer.Bounds, stone, chance, IsLaid)];
    }

    static Art Setts(SKRect box, Colour stone, Chance chance, Func<Point, bool> isLaid)
    {
        const double Length = 19, Depth = 11;
        Shape sett = Box(1 - Length / 2, 1 - Depth / 2, Length - 2, Depth - 2, 3);
        // Two extra rows and columns make up for the rounding down and for the half-sett shift of
        // odd rows: a box 100 high gets 9 + 2 = 11 rows.
        return Each((int)(box.Height / Depth) + 2, row => Each((int)(box.Width / Length) + 2, column =>
        {
            Point place = (box.Left + (column - row % 2 * 0.5) * Length, box.Top + row * Depth);
            Colour colour = chance.Happens(0.14) ? stone.Mix(Palette.Brick, 0.2) : stone.Light(chance.Between(0, 0.25));
            // The sett is centred on its origin, so isLaid judges it by its middle, and a stone
            // may stick out over the outline. Square clips that off; Street leaves it ragged.
            return When(isLaid(place), (Fill(sett, stone.Shade(0.2)).At(0.5, 1.6) + Fill(sett, colour)).At(place));
        }));
    }

    public static Art Trodden(Region region, Theme theme, Chance chance)
    {
        var bare = region.Wobbled(0.03f, 1.1f);
        Colour dirt = theme.RoadVerge.Mix(theme.GrassLight, 0.3);
        return
        [
            Line(bare.ToShape(), 5, theme.GrassDark, 0.45), Fill(bare.ToShape(), dirt),
            Fill(bare.Grown(-0.08f).ToShape(), dirt.Light(0.2)).At(1, 2),
            Each(bare.Strewn(3, chance), place => Meadow.Pebble(chance.Between(2, 4), theme.Road.Light(), theme.Earth).On(place)),
            Each(bare.Edge(0.5, chance), spot => Fill(Meadow.Tuft, theme.GrassDark.Mix(theme.Grass, 0.4)).At(0, 5, 0.75).On(spot.Place)),
        ];
    }

    /// <summary>The origin is the middle of the canal's west end.</summary>
    public static Art Quay(double length, double width)
    {
        Colour brick = "#a84e3c";
        // North is up, so these are negative and positive: a width of 60 gives -36 and 26. Only
        // the north side gets a brick wall, since its face is the one turned to the viewer.
        double north = -width / 2 - 6, south = width / 2 - 4;
        // Joints stand 30 apart from 18 on; a length of 300 gives ten, the last at 288.
        Art Coping(double y) => Fill(Box(-10, y, length + 10, 11), Kerb)
            + Line(Box(-10, y, length + 10, 11) + Many((int)(length / 30), i => $"M{18 + i * 30},{y}v11"), 2, Mortar);
        Shape wall = Box(-6, north, length + 4, 27, 2), head = Box(-12, north - 4, 14, width + 14);
        return
        [
            Fill(Box(0, north + 24, length, 12), Palette.Navy, 0.2),
            Fill(wall, brick), Clip(wall, Patterns.Bricks(-6, north, length + 4, 27, brick, 18, 7)), Line(wall, 2.4, Mortar),
            Fill(head, Kerb), Line(head, 2, Mortar), Coping(north - 6), Coping(south),
        ];
    }

    /// <summary>A formal bed of low flowers in rings and petals, flat enough to build on.</summary>
    public static Art FlowerCarpet(Region bed, Theme theme)
    {
        var chance = new Chance(2);
        // Half the bed's extent on each axis, so that places scale to between -1 and 1 and the
        // pattern stretches with the bed. The bed needs some width and height.
        var radius = (bed.Max - bed.Min) / 2;
        Colour? Pattern(Vector2 place)
        {
            var spot = (place - bed.Centre) / radius;
            // The absolute cosine of four times the angle makes eight petals, whose reach swings
            // between 0.42 and 0.72.
            double reach = spot.Length(), petal = 0.42 + 0.3 * Math.Abs(Math.Cos(4 * Math.Atan2(spot.Y, spot.X)));
            // The white heart and outer ring are tested before the petals. Along a petal's axis, a
            // reach of 0.5 is gold, 0.6 red, 0.8 empty and 0.9 white.
            if (reach is < 0.2 or > 0.88) return Palette.White;
            if (reach > petal) return null;
            return reach < petal - 0.17 ? Palette.Gold : (Colour)"#f0604c";
        }

        Art Bloom(Colour colour) => Fill(Oval(0.6, 1.6, 5, 4), colour.Mix(theme.GrassShade, 0.6))
            + Fill(Puff(0, 0, 3.6, 3, 5), colour.Light(chance.Between(0, 0.25)));
        return
        [
            Fill(bed.Grown(0.12f).ToShape(), theme.GrassDark, 0.45), Fill(bed.Grown(-0.25f).ToShape(), theme.GrassLight, 0.4),
            Each(bed.Spaced(0.1, chance).OrderByDescending(place => place.Y), place =>
                Pattern(place) is { } colour ? Bloom(colour).On(place) : Art.None),
        ];
    }

    /// <summary>A sea dike: a cycle path on a ridge of basalt blocks.</summary>
    public static Art Dike(Trail course, Theme theme)
    {
        var chance = new Chance(1);
        Shape line = course.ToShape();
        Art blocks = Each(Region.Band(course, 1.3f).Spaced(0.15, chance).OrderByDescending(place => place.Y), place =>
            Meadow.Pebble(chance.Between(7, 10), Palette.Steel.Mix(theme.Rock, chance.Next()), Palette.Navy).On(place));
        Art road = [Line(line, 46, theme.GrassDark), Line(line, 40, theme.Grass), Line(line, 24, "#b9695a"),
            Dashed(line, 2.4, Palette.White, 14, 14)];
        // The lines narrow from the pale edge to the basalt, and the path is lifted by 7, which
        // makes it look like the top of a ridge.
        return [Line(line, 116, Palette.White, 0.85).At(0, 2), Line(line, 98, Palette.Iron), blocks, road.At(0, -7)];
    }

    public static Art Rails(Trail course)
    {
        Shape Rail(float side) => Polyline(course.Every(0.2f).Select(distance => course.Beside(distance, side).ToPoint()));
        Shape rails = Rail(-0.13f) + Rail(0.13f);
        // Sleepers reach 0.2 to each side and the rails lie at 0.13, so the ends stick out by
        // 0.07.
        Shape sleepers = Many(course.Every(0.24f), at => Polyline(course.Beside(at, -0.2f).ToPoint(), course.Beside(at, 0.2f).ToPoint()));
        return
        [
            Line(course.ToShape(), 50, "#6f6a68").At(0, 2), Line(course.ToShape(), 46, "#b5a898"),
            Line(sleepers, 7, Palette.DarkWood), Line(rails, 5, Palette.Iron).At(0, 1), Line(rails, 2.4, "#d5deea"),
        ];
    }
}
