using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;

namespace Tolvane.Bake.Scenery.Architecture;

/// <summary>Four walls under a pitched roof. The origin is the middle of the front wall's foot.</summary>
sealed record House(double Width, double Height, double Depth, double Rise, Surface Wall, Surface Roof)
{
    const double Overhang = 6;

    /// <summary>What is on the front wall, from the house's origin.</summary>
    public Art Front { get; init; } = Art.None;

    /// <summary>What is on the side wall, from the middle of its foot.</summary>
    public Art Side { get; init; } = Art.None;

    /// <summary>The colour of the boards along the roof's edge.</summary>
    public Colour Trim { get; init; } = White;

    /// <summary>How much shorter than the eaves the ridge is at either end.</summary>
    public double Hip { get; init; }

    double Half => Width / 2;

    Point Apex => (0, -Height - Rise);

    Shape SideWall => Box(0, -Height, Depth, Height, 0);

    /// <summary>The house with its ridge running across, so that the viewer sees the long slope of the roof.</summary>
    public Art Broadside()
    {
        Point eaveLeft = (-Half - Overhang, -Height + 3), eaveRight = (Half + Overhang, -Height + 3);
        Point ridge = Apex + Plane.Back(Depth / 2), reach = (Half + Overhang - Hip, 0), backEave = eaveRight + Plane.Back(Depth + 4);
        Point fall = new Point(0, -Height + 3) - ridge;
        Shape slope = Plumped(Poly(eaveLeft, ridge - reach, ridge + reach, eaveRight)), front = Box(-Half, -Height, Width, Height, 0);
        Shape gableEnd = Hip > 0 ? SideWall : Poly((0, 0), (0, -Height), (Depth / 2, -Height - Rise), (Depth, -Height), (Depth, 0));
        Shape roofEnd = Hip > 0
            ? Poly(eaveRight, ridge + reach, backEave)
            : Poly(ridge + reach - (7, 0), ridge + reach, backEave, backEave - (7, 0));
        return
        [
            Wall.PaintSide(Half, gableEnd, Plinth(Depth * 2) + Side.At(Depth / 2, 0)),
            Wall.Paint(front, [Plinth(Half), Front, Fill(Box(-Half, -Height, Width, 10, 0), GroundShadow, 0.28)]),
            Roof.Shaded(0.32).Paint(Plumped(roofEnd), Plane.Spanned(ridge, Plane.Back(1), (0.5, 0.9))),
            Roof.Paint(slope, Plane.Spanned(ridge, (1, 0), fall * (1 / fall.Length)), Sheen(fall.Length)),
            Ridge(ridge - reach, ridge + reach),
            When(!Roof.Plump, Flat(Box(eaveLeft.X - 1, eaveLeft.Y - 2, Width + 2 * Overhang + 2, 4.4, 2), Trim, 1.8)),
        ];
    }

    /// <summary>The house with its gable to the viewer, under the overhang of the roof.</summary>
    public Art GableOn()
    {
        Point eave = Eave(Overhang);
        Shape front = Poly((-Half, 0), (-Half, -Height), Apex, (Half, -Height), (Half, 0));
        Shape verge = Polyline((-eave.X, eave.Y), Apex, eave);
        return
        [
            Body(Overhang),
            Wall.Paint(front, [Plinth(Half), Front, Line(verge.At(0, 6), 10, GroundShadow, 0.25)]),
            Roof.Plump ? Roof.Paint(verge.Widened(11)) : Flat(verge.Widened(4.6), Trim, 2),
        ];
    }

    /// <summary>The house behind a show front that rises above the roof.</summary>
    /// <param name="gable">Path text from the left end of the eaves, over the top, to their right end.</param>
    public Art Behind(string gable)
    {
        Shape crest = $"M{-Half},{-Height}{gable}", front = $"M{-Half},0V{-Height}{gable}V0Z";
        Point thickness = Plane.Back(7);
        return
        [
            Body(0),
            Flat((Shape)$"M{-Half},{-Height}{gable}Z", Trim.Shade(0.35), 2.2).At(thickness),
            Wall.Paint(front, [Plinth(Half), Front, Line(crest, 10.5, Wall.Colour.Shade(0.5)), Line(crest, 8.5, Trim)]),
        ];
    }

    Point Eave(double overhang) => (Half + overhang, -Height + overhang * Rise / Half);

    /// <summary>The side wall and both slopes of a roof whose ridge runs away from the viewer.</summary>
    Art Body(double overhang)
    {
        Point eave = Eave(overhang), away = Plane.Back(Depth);
        Art Slope(Surface roof, Point edge) => roof.Paint(
            Poly(Apex, Apex + away, edge + away, edge), Plane.Spanned(Apex, Plane.Back(1.3), (edge - Apex) * (1 / (edge - Apex).Length)));
        return
        [
            Wall.PaintSide(
                Half, SideWall, [Plinth(Depth * 2), Side.At(Depth / 2, 0), Fill(Box(0, -Height, Depth, 13, 0), GroundShadow, 0.25)]),
            Slope(Roof.Lit(0.15), (-eave.X, eave.Y)),
            Slope(Roof.Shaded(0.08), eave),
            Ridge(Apex, Apex + away),
        ];
    }

    Shape Plumped(Shape roof) => Roof.Plump ? roof.Union(roof.Widened(9)) : roof;

    Art Plinth(double half) => Fill(Box(-half, -6, half * 2, 7, 0), Wall.Colour.Mix("#6d6486", 0.5));

    Art Sheen(double length) =>
        Gradient(
            Box(-Width, -10, Width * 2, length + 20, 0),
            Roof.Colour.Light(0.7).Alpha(0.35),
            Roof.Colour.Alpha(0),
            Roof.Colour.Shade(0.6).Alpha(0.14));

    Art Ridge(Point from, Point to) => Roof.Plump
        ? Cel(Polyline(from, to).Widened(10), Roof.Colour.Shade(0.18), 2, Dashed(Polyline(from, to), 2, Roof.Colour.Light(0.4), 2, 6), 2)
        : Flat(Polyline(from, to + (0.1, 0)).Widened(4), Roof.Colour.Light(0.3), 1.8);
}
