/*
 * Paints the toy map of Europe that lies under the menu's backdrop. The lands are loaded in screen
 * units through Place; the constructor drops the far southern ones and melts the rest into one
 * landmass with one coast. Draw then stacks sea, land, the highlighted countries and the scenery,
 * so each layer covers the one before. All of them scatter from the same seeded chance, so a
 * change in an early layer also moves what later ones place.
 */
using NetTopologySuite.Geometries;
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Scenery;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using Point = Tolvane.Bake.Drawing.Point;

namespace Tolvane.Bake.Menu;

/// <summary>
/// The backdrop's toy map: sea, land, and the six countries at war with their landmarks. Units are those of a 1920 x 1080 screen.
/// </summary>
sealed class EuropePainting
{
    static readonly Colour Meadow = "#9cc86a", Cliff = "#b07c4e", Foam = "#f2ffff";

    static readonly (string Name, Colour Colour)[] Battlegrounds =
    [
        ("Germany", "#ffd84e"), ("Spain", "#f7b84a"), ("Ireland", "#4ecb56"), ("Netherlands", "#ff9a2e"), ("Belgium", "#f0645c"),
        ("Luxembourg", "#8fdcff"),
    ];

    /// <summary>What stands where: a prop, its longitude and latitude, and its scale.</summary>
    static readonly (string Prop, double East, double North, double Size)[] Sights =
    [
        ("molen", 5.8, 52.15, 0.36), ("sprookjeskasteel", 10.8, 48.5, 0.27), ("vakwerkhuis", 9.6, 52.3, 0.26),
        ("stadspoort", 13.2, 52.2, 0.24), ("belfort", 4.1, 50.55, 0.17), ("ronde-toren", -8.4, 52.4, 0.25), ("cottage", -7.3, 53.2, 0.28),
        ("molen-es", -2.8, 39.2, 0.38), ("basiliek", 0.9, 41.3, 0.18), ("wit-dorp", -5.6, 40.9, 0.24), ("berg-sneeuw", 7, 45.2, 0.2),
        ("berg-sneeuw", 8.3, 46, 0.25), ("berg-sneeuw", 10, 46.3, 0.22), ("berg-sneeuw", 11.7, 46.6, 0.25),
        ("berg-sneeuw", 13.6, 46.9, 0.2), ("berg-rots", 6.4, 44.2, 0.17), ("berg-rots", -0.8, 42.6, 0.17), ("berg-sneeuw", 0.7, 42.7, 0.16),
        ("berg-groen", -5.8, 42.7, 0.18), ("berg-groen", -4.2, 56.7, 0.2), ("berg-groen", 13.2, 42.4, 0.17),
        ("kasteelruine", -1.6, 52.6, 0.2), ("wijngaard", 0.4, 44.8, 0.3), ("hooiberg", 2.6, 48.4, 0.3), ("kerk-be", 1.4, 47, 0.2),
    ];

    readonly Chance chance = new(5);
    readonly SortedDictionary<string, Geometry> lands = WorldAtlas.Lands(
        (east, north) => new Coordinate(Place(east, north).X, Place(east, north).Y), new Envelope(780, 2100, -120, 1200), tolerance: 2.6);

    readonly Shape coast;
    readonly Geometry allLand;

    public EuropePainting()
    {
        // The two camps stand where the far shore of the Mediterranean would be.
        foreach (string beyond in lands.Where(land => land.Value.Centroid.Y > Place(0, 37).Y).Select(land => land.Key).ToList())
            lands.Remove(beyond);
        // Growing each land by 1.5 closes gaps of up to 3 units between neighbours, so that no
        // inner borders are left in the coast.
        allLand = new GeometryCollection([.. lands.Values]).Buffer(1.5);
        coast = Outline(allLand);
    }

    public Art Draw() => [Sea(), Land(), Each(Battlegrounds, Country), Scenery()];

    /// <summary>
    /// A plain grid of 35 units a degree east and 43 a degree north, from 0 east and 36 north at
    /// (1306, 905). The mill at 5.8, 52.15 lands at about (1509, 211).
    /// </summary>
    static Point Place(double east, double north) => new(1306 + east * 35, 905 - (north - 36) * 43);

    static Shape Outline(Geometry land) => Many(WorldAtlas.Rings(land), ring => Poly(ring));

    /// <summary>
    /// Asks for a whole disc of this radius on land, roughly an octagon, and not just for the
    /// point.
    /// </summary>
    bool IsInland(Point at, double margin) => allLand.Contains(new NetTopologySuite.Geometries.Point(at.X, at.Y).Buffer(margin, 2));

    Point Anywhere(double fromX) => (chance.Between(fromX, 2000), chance.Between(-50, 1130));

    Art Sea()
    {
        Shape Ripple(int _)
        {
            double width = chance.Between(8, 15);
            return $"M{Anywhere(-80)}q{width / 2},6 {width},0q{width / 2},6 {width},0";
        }

        Colour deep = "#2a86d4", shallow = "#8fe8f2";
        // Strokes lie half on either side of the coast, and the land painted later hides the inner
        // half. Three widths over each other make the water lighter towards the shore.
        Art shallows = [Line(coast, 84, shallow, 0.18), Line(coast, 48, shallow, 0.34), Line(coast, 20, Foam, 0.9)];
        return
        [
            Gradient(Box(-100, -100, 2200, 1300, 0), deep, deep.Mix(Water, 0.7), deep), Glow(1200, 480, 1000, 720, shallow, 0.5),
            Line(Many(520, Ripple), 2.6, Foam, 0.3), shallows.At(0, 7),
        ];
    }

    Art Land()
    {
        Art patches = Each(300, i =>
            Fill(Blob(0, 0, chance.Between(16, 54), chance.Between(10, 24), chance), i % 2 == 0 ? Meadow.Light(0.3) : "#74b258", 0.45)
                .At(Anywhere(860)));
        Art tufts = Line(Many(900, _ => $"M{Anywhere(860)}l2,4l2,-5"), 1.5, "#5a9a4c", 0.6);
        // Each land's outline includes its seashore. Clipping to the landmass shrunk by 4 drops
        // those dashes and keeps the borders between lands.
        Art borders = Dashed(Many(lands.Values, Outline), 1.6, "#557f4a", 5, 5);
        return
        [
            Each(3, step => Line(coast, 6).At(0, 12 - step * 4)),
            Each(4, step => Fill(coast, Cliff.Shade(0.3 - step * 0.1)).At(0, 12 - step * 3)),
            Line(coast, 5), Fill(coast, Meadow),
            Clip(coast, [patches, tufts, Clip(Outline(allLand.Buffer(-4)), borders), Line(coast, 4, Meadow.Light(), 0.8).At(2, 2)]),
        ];
    }

    Art Country((string Name, Colour Colour) country)
    {
        Shape shape = Outline(lands[country.Name]);
        var box = shape.Bounds;
        Shape Patch() => Blob(
            chance.Between(box.Left, box.Right), chance.Between(box.Top, box.Bottom),
            chance.Between(12, 34), chance.Between(7, 15), chance);
        // One patch for every 1800 square units of the bounding box, so a very small country gets
        // none. The ink is thinned likewise: 30 wide gives 2.5, and from 84 on it stays at 7.
        Art patches = Each((int)(box.Width * box.Height / 1800), _ => Fill(Patch(), country.Colour.Light(), 0.4));
        return Cel(shape, country.Colour, Math.Min(7, box.Width / 12), patches, 3.6);
    }

    Art Scenery()
    {
        List<(Point At, Art Art)> things =
            [.. Sights.Select((sight, i) => (Place(sight.East, sight.North), Sized(Props.Get(sight.Prop, i), sight.Size)))];
        // Copied before any tree is added, so trees keep clear of sights but not of each other.
        // The extra place has no prop and is merely kept open.
        Point[] sights = [.. things.Select(thing => thing.At), Place(6, 49.8)];
        for (int wood = 0; wood < 170; wood++)
        {
            Point middle = Anywhere(900);
            // South of about 42.6 degrees (y 620) comes first and wins. Otherwise spruces stand
            // east of about 7.3 degrees or north of about 55. The three trees of a wood share
            // their kind.
            string kind = middle.Y > 620 ? chance.Pick("olijfboom", "cipres") : middle.X > 1560 || middle.Y < 90 ? "spar" : "loofboom";
            for (int tree = 0; tree < 3; tree++)
            {
                Point at = middle + new Point(chance.Spread(20), chance.Spread(11));
                // The distance is measured from 16 above a sight's foot. A tree straight below
                // must therefore be over 40 away, and one straight above over 72, where the sight
                // would cover it.
                if (IsInland(at - new Point(0, 8), 17) && sights.All(sight => (sight - new Point(0, 16) - at).Length > 56))
                    things.Add((at, Sized(Props.Get(kind, chance.Below(8)), 0.22)));
            }
        }

        // Sorted by foot, so that whatever stands lower on the map is painted over what is behind
        // it.
        return Each(things.OrderBy(thing => thing.At.Y), thing => thing.Art.At(thing.At));

        // The ink is set to 0.5 / size before scaling, so 0.25 gets a weight of 2 and ends at
        // half, like the other sizes.
        static Art Sized(Prop prop, double size) => (prop.Ground + prop.Still.InkWeight(0.5 / size)).Scaled(size);
    }
}
