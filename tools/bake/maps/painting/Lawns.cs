/*
 * Builds ornaments for the grass, each method returning one finished piece centred on the origin
 * for the caller to place. Most of the shapes are first laid out as if seen from straight above,
 * often as a half, a quarter or one arm that is then mirrored or turned, and are flattened
 * vertically afterwards. That order matters: a shape turned after flattening would lie at the
 * wrong slant. Colours come from the theme where a method takes one, and are otherwise fixed or
 * passed in.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Maps.Dressing;
using Tolvane.Bake.Maps.Layout;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Shapes;

namespace Tolvane.Bake.Maps.Painting;

/// <summary>What people mow, chalk and plant in the grass. Drawn about the origin, flat and without ink: towers stand on it.</summary>
static class Lawns
{
    // The ground is seen from a little in front, so what is round on it is this much less high than wide.
    const double Foreshortening = 0.8;

    static readonly Colour Gravel = "#e4dcb8", Boxwood = "#3c9448";

    public static Art FootballPitch(Theme theme)
    {
        // Both are measured from the centre spot, so the marked field is 410 by 256.
        const double Length = 205, Width = 128;
        Shape turf = Box(-Length - 24, -Width - 20, 2 * Length + 48, 2 * Width + 40, 26);
        // The right half only: touchlines and goal line, the large box 66 deep, the small one 26
        // deep, and the arc in front. Mirrored adds the left half, and the halfway line and centre
        // circle are joined on below.
        Shape half = (Shape)$"M0,{-Width}H{Length}V{Width}H0M{Length},-72h-66V72h66M{Length},-34h-26V34h26M{Length - 66},-26q-20,26 0,52";
        Art goal = [Fill(Box(Length, -24, 17, 48, 2), Palette.White, 0.3), Line(Box(Length, -24, 17, 48, 2), 3.4, Palette.White)];
        Art pitch =
        [
            Line(turf, 12, theme.GrassShade, 0.3), Fill(turf, "#4cb04c"),
            Clip(turf, Fill(Many(6, i => Box((i * 2 - 6) * Length / 5, -200, Length / 5, 400, 0)), "#72c858")),
            Fill(Blob(Length - 22, 0, 20, 28, new Chance(3)), theme.Earth.Light(0.3), 0.5).Mirrored(),
            Line(half.Mirrored() + $"M0,{-Width}V{Width}" + Oval(0, 0, 40) + Oval(Length - 46, 0, 1).Mirrored(), 4.4, Palette.White, 0.85),
            goal.Mirrored(),
        ];
        Art patches = Fill(Star(0, 0, 4, 3.2) + Many(5, i => Oval(0, 9, 3).At(0, 0, turn: i * 72)), Palette.Iron);
        Art ball = Shadow(9, y: 7) + Cel(Oval(0, 0, 9), Palette.White, 2, patches, ink: 0);
        // The ball is added after the pitch has been flattened and skewed, because a ball stays
        // round from any angle.
        return pitch.Scaled(1, Foreshortening).Skewed(-Parcels.Lean, 0) + ball.At(66, 30);
    }

    /// <summary>Rings trodden into standing corn.</summary>
    public static Art CropCircle()
    {
        Shape rings = (Oval(0, 0, 92) + Oval(0, 0, 56)).Scaled(1, Foreshortening);
        // Six discs on the outer ring, 60 degrees apart, with radii of 13 and 19 by turns. They
        // are flattened together with the rings, so that they stay centred on them.
        Shape discs = (Oval(0, 0, 30) + Many(6, i => Oval(0, -92, 13 + i % 2 * 6).At(0, 0, turn: 30 + i * 60))).Scaled(1, Foreshortening);
        // Drawn twice: the dark copy shows above and to the left of the light one, like the shaded
        // wall of the standing corn.
        Art Trodden(Colour colour) => Line(rings, 11, colour) + Fill(discs, colour);
        return Trodden("#94882c").At(-1.5, -3.5) + Trodden("#f6eca4");
    }

    /// <summary>A blanket in lozenges, laid with a plate and a pretzel.</summary>
    public static Art Picnic(Colour colour, double turn)
    {
        Shape cloth = Box(-42, -35, 84, 70, 5);
        // Seven columns and seven rows of lozenges that touch at their tips: i = 10 is column 3,
        // row 1, at (0, -28). The grid is larger than the cloth, and Clip cuts off the rest.
        Shape lozenges = Many(49, i => Poly((-9, 0), (0, -7), (9, 0), (0, 7)).At(i % 7 * 18 - 54, i / 7 * 14 - 42));
        Art blanket = [Fill(cloth, Palette.TreeInk, 0.3).At(2, 5), Fill(cloth, Palette.White), Clip(cloth, Fill(lozenges, colour))];
        Shape pretzel = "M-7,6Q10,-4 8,-8Q14,-8 13,0Q10,9 0,9Q-10,9 -13,0Q-14,-8 -8,-8Q-10,-4 7,6";
        Art plate = [Fill(Oval(1, 3, 21, 16), Palette.Navy, 0.3), Fill(Oval(0, 0, 21, 16), Palette.White), Line(pretzel, 4.2, "#b8682c")];
        // The cloth is turned first and flattened second. The plate is drawn as an oval already,
        // so it is neither turned nor flattened; turn only sets how far to the side it lies.
        return blanket.Turned(turn).Scaled(1, Foreshortening) + plate.At(turn, 0, 0.9);
    }

    /// <summary>A castle's garden: beds of roses in scrolls of clipped box, about a mosaic star.</summary>
    public static Art Parterre(Theme theme)
    {
        // The bed is the upper right quarter. It keeps 16 units from both axes, which leaves
        // gravel paths 32 wide between the four beds, and 18 from the garden's border.
        Shape garden = Box(-122, -250, 244, 500, 60), bed = "M16,-62Q54,-56 62,-16H104V-182Q104,-232 54,-232H16Z";
        Shape scroll = "M84,-36C92,-96 30,-84 36,-124C40,-150 76,-146 72,-122M36,-124C20,-200 92,-226 86,-178C82,-160 60,-166 62,-180";
        Art roses = Each<Point>([(58, -118), (70, -186), (40, -80), (88, -96), (88, -146), (32, -212), (74, -52)], at =>
            Each(3, i => Sward.Rose(at.X > 60 ? "#ff8cb4" : "#ee4460").At(at + Point.Polar(6.5, i * 120))));
        Art quarter =
        [
            Fill(bed, theme.Grass.Mix("#6cbc4c", 0.7)), Line(bed + scroll, 11, Boxwood.Shade(0.2)), Line(bed + scroll, 7, Boxwood), roses,
        ];
        Art half = quarter.Mirrored();
        Art star = [Fill(Oval(0, 0, 44), "#c4b890"), Fill(Star(0, 0, 40, 17, 8), "#74b4d8"), Fill(Star(0, 0, 22, 10, 8), Palette.White)];
        // The half is repeated upside down for the lower beds, and the star is laid over the
        // crossing of the paths.
        Art layout = [Line(garden, 14, theme.GrassDark, 0.6), Fill(garden, Gravel.Mix(theme.Grass, 0.2)), half, half.Scaled(1, -1), star];
        return layout.Scaled(1, Foreshortening);
    }

    /// <summary>A maze that is only cut into the turf.</summary>
    public static Art TurfMaze(Theme theme)
    {
        // An open ring of 60 short pieces. The opening takes 1000 / radius degrees on either side
        // of gap, which makes it about 35 units wide on every ring: 8.3 degrees a side at radius
        // 121, 29.4 at 34.
        static Shape Ring(double radius, double gap) =>
            Polyline(Enumerable.Range(0, 61)
                .Select(i => Point.Polar(radius, gap + double.Lerp(1000 / radius, 360 - 1000 / radius, i / 60.0))));
        static Shape Bar(double radius, double degrees) => Polyline(Point.Polar(radius, degrees), Point.Polar(radius + 29, degrees));
        // The rings lie 29 apart, the length of a Bar, so each bar closes the passage between two
        // rings. The bars meet the rings away from their openings; keep it so when moving either.
        Shape banks = (Ring(121, 90) + Ring(92, 220) + Ring(63, 340) + Ring(34, 130) + Bar(92, 55) + Bar(63, 180) + Bar(34, 20))
            .Scaled(1, Foreshortening);
        return
        [
            Fill(Oval(0, 0, 126, 126 * Foreshortening), Gravel.Mix(theme.GrassLight, 0.6)),
            Line(banks, 14, theme.GrassShade).At(0.6, 2.6), Line(banks, 13, Boxwood.Light(0.1)),
            Dashed(banks, 4, Boxwood.Light(0.4), 2, 9).At(-1, -2),
            Each(5, i => Sward.Rose("#ee4460").At(Point.Polar(8, i * 72))),
        ];
    }

    /// <summary>The footings of a razed fortress: a star of old stones in a dry moat.</summary>
    public static Art StarFort(Theme theme)
    {
        Point[] bastion = [(-38, -100), (-58, -126), (0, -186), (58, -126), (38, -100)];
        // Five points make one arm, and five turns of 72 degrees make 25 points in one outline; a
        // straight wall joins the end of each arm to the start of the next. The yard is flattened
        // by the same 0.6 to match.
        Shape walls = Poly(Enumerable.Range(0, 5).SelectMany(i => bastion.Select(at => at.Turned(i * 72)))).Scaled(1, 0.6);
        Shape yard = Oval(0, 0, 62, 62 * 0.6);
        Art Footing(Shape line, double width) =>
        [
            Line(line, width + 2, theme.Rock.Shade(0.4)).At(0.5, 3.5), Line(line, width, theme.Rock.Shade(0.15)),
            Dashed(line, width - 3, theme.Rock.Light(0.45), 8, width + 1),
        ];
        // The wide lines are centred on the walls, and filling the walls hides their inner halves.
        // What remains outside is a dark moat 18 wide with a lighter bank of 7 beyond it.
        return
        [
            Line(walls, 50, theme.GrassLight, 0.6), Line(walls, 36, theme.GrassDark.Shade(0.05)),
            Fill(walls, theme.Grass.Mix(theme.GrassLight, 0.4)), Fill(yard, Gravel, 0.6), Footing(walls, 11), Footing(yard, 7),
        ];
    }
}
