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
        var sunny = theme with { Grass = theme.Grass.Mix(theme.GrassLight, 0.35) };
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
                Fill(Meadow.Tuft.Scaled(1, -0.8), sunny.Grass.Mix(theme.GrassLight, 0.7)).On(spot.Place + Vector2.UnitY * 0.03f, chance.Between(0.7, 1.3))),
        ];
    }

    /// <summary>A bank of earth and stones that tapers off at both ends, under grass that catches the light.</summary>
    public static Art Terrace(Region top, Theme theme, Chance chance)
    {
        const float Height = 0.32f;
        var bank = top.Grown(-0.12f).Moved(0, -Height - 0.12f) - top;
        Shape face = bank.ToShape(), lid = top.ToShape();
        Colour earth = theme.Earth.Light(0.12), brow = theme.Grass.Mix(theme.GrassLight, 0.75);
        var lip = top.Edge(0.15, chance).Where(spot => bank.Contains(spot.Place - Vector2.UnitY * 0.05f));
        return
        [
            Fill(face, theme.GrassShade, 0.3).At(7, 12), Line(face, 3.4, earth.Shade(0.4)), Fill(face, earth),
            Clip(face,
            [
                Each(bank.Spaced(0.24, chance), place => Meadow.Pebble(chance.Between(4, 10), theme.Rock.Mix(earth, 0.35), earth.Shade(0.6)).On(place)),
                Fill(lid, Palette.GroundShadow, 0.25).At(0, 8),
            ]),
            Gradient(lid, (brow.Alpha(0), 0.1), (brow.Alpha(0.55), 0.7), brow),
            Each(lip, spot => Fill(Meadow.Tuft.Scaled(1, -0.55), brow).On(spot.Place + Vector2.UnitY * 0.03f, chance.Between(0.7, 1.2))),
            Each(bank.Edge(0.5, chance).Where(spot => spot.Outward.Y < -0.5f && chance.Happens(0.6)), spot =>
                Fill(Meadow.Tuft, theme.GrassDark).At(0, 4).On(spot.Place)),
        ];
    }

    /// <summary>Columns of rock under those edges of the land, within a stretch, that face the viewer.</summary>
    public static Art Face(Region land, Region stretch, float height, Colour rock, Chance chance)
    {
        var edge = land.Edge(ColumnWidth, chance);
        var columns = edge.Zip(edge.Skip(1), (a, b) => (Right: a.Place, Left: b.Place))
            .Where(span => span.Left.X < span.Right.X && Vector2.Distance(span.Left, span.Right) < 2 * ColumnWidth && stretch.Contains(span.Left))
            .OrderByDescending(span => span.Left.Y + span.Right.Y);
        return Each(columns, span => Column(span.Left.ToPoint(), span.Right.ToPoint(), height * Art.Unit, rock, chance));
    }

    static Art Column(Point left, Point right, double height, Colour rock, Chance chance)
    {
        // An edge that runs down to the right faces the light.
        double facing = (right.Y - left.Y) / (right - left).Length;
        Colour colour = facing > 0 ? rock.Light(0.3 * facing + chance.Between(0, 0.25)) : rock.Shade(-0.3 * facing + chance.Between(0, 0.1));
        double drop = height + chance.Between(-2, 9), waist = drop * chance.Between(0.35, 0.65);
        Point middle = left.Towards(right, chance.Between(0.35, 0.65));
        Shape column = Poly(left + (-1, -8), right + (1, -8), right + (2 + chance.Spread(3), waist), right + (1, drop - 5),
            middle + (0, drop + 3), left + (-2, drop - 4), left + (-2 + chance.Spread(3), waist));
        Art Ledge(double depth)
        {
            Shape crack = Polyline(left + (0, depth), middle + (0, depth + 4), left.Towards(right, chance.Between(0.7, 1.1)) + (0, depth + 1));
            return Line(crack, 2.4, colour.Light(0.5)).At(0, 2.4) + Line(crack, 2, colour.Shade(0.45));
        }
        Art detail =
        [
            Fill(Poly(middle + (4, -9), right + (9, -9), right + (9, drop + 9), middle + (0, drop + 9)), colour.Shade(0.6), 0.2),
            Each((int)(height / 34) + 1, i => When(chance.Happens(0.7), Ledge(20 + i * 32 + chance.Spread(9)))),
            Line(Polyline(left, right), 22, Palette.GroundShadow, 0.22),
        ];
        return Cel(column, colour, 3, detail, ink: 0) + Line(column, 2.6, rock.Mix(Palette.RockInk, 0.85));
    }
}
