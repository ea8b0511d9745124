/*
 * Checks the geometry under a game map: routes that are sampled and projected by distance, land
 * given as bit masks or polygons, and the building of a GameMap from its data. Most route tests
 * use the shared Bend, whose above-ground parts, tunnel and corner lie at whole distances. The map
 * tests go through the GameMap constructor, which also refuses bad data.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Map;
using Tolvane.Tests.Core.Session;

namespace Tolvane.Tests.Core.Map;

public class GeometryTests
{
    /// <summary>Three to the right, then four up, with a tunnel from 1 to 2 and a stray third value.</summary>
    static readonly PathRoute Bend =
        new("bocht", MoveKind.Ground, 1, MapShape.ToPoints([0, 0, 0, 0, 1, 0, 2, 0, 3, 0, 3, 4, 9]), [1, 2, 5]);

    /// <summary>
    /// Distances are held to the route, which is 3 + 4 = 7 long: -1 gives the start and 99 the end.
    /// Exactly on the corner, at 3, the heading is still that of the leg that ends there. The
    /// doubled first point has no direction of its own and must not spoil the heading at the start.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0, 1, 0)]
    [InlineData(1.5f, 1.5f, 0, 1, 0)]
    [InlineData(3, 3, 0, 1, 0)]
    [InlineData(4, 3, 1, 0, 1)]
    [InlineData(99, 3, 4, 0, 1)]
    public void Sampling_gives_the_point_and_heading_whatever_the_hint(float distance, float x, float y, float headingX, float headingY)
    {
        var expected = (new Vector2(x, y), new Vector2(headingX, headingY));
        // Tuple elements are evaluated from left to right, so Sample has set the heading before it
        // is read.
        Assert.Equal(expected, (Bend.Sample(distance, out var heading), heading));

        // A hint may be too low, too high or past the last point, and must cost no more than a
        // search.
        foreach (int stale in Enumerable.Range(0, 7))
        {
            int hint = stale;
            Assert.Equal(expected, (Bend.Sample(distance, ref hint, out heading), heading));
        }
    }

    /// <summary>
    /// From (-3, -4) the start is nearest, at 5 by the 3-4-5 triangle. From (5, 2) it is (3, 2),
    /// which lies 3 + 2 = 5 along the route.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 5, 2)]
    [InlineData(-3, -4, 0, 5)]
    [InlineData(1.5f, 0, 1, 0.5f)] // Above the tunnel: the first of its two mouths.
    [InlineData(2.5f, 0.25f, 2.5f, 0.25f)]
    public void Projecting_finds_the_nearest_point_above_ground(float x, float y, float distance, float offset) =>
        Assert.Equal((distance, offset), (Bend.Project(new Vector2(x, y), out float found), found));

    /// <summary>
    /// Visibility is the distance to the nearest mouth divided by the fade, at most 1: at 0 the
    /// mouth at 1 gives 1 / 2 = 0.5. The mouth itself is invisible but not yet underground.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0.5f)]
    [InlineData(0.5f, false, 0.25f)]
    [InlineData(1, false, 0)]
    [InlineData(1.5f, true, 0)]
    [InlineData(2.5f, false, 0.25f)]
    [InlineData(6, false, 1)]
    public void Trolls_fade_towards_a_tunnel(float distance, bool underground, float visibility) =>
        Assert.Equal((underground, visibility), (Bend.Underground(distance), Bend.Visibility(distance, fade: 2)));

    [Fact]
    public void A_route_has_the_one_tunnel_of_two_numbers_and_none_of_none()
    {
        var tunnel = new PathRoute("tunnel", MoveKind.Ground, 1, [new(5, 5), new(5, 9)], [1, 2]);
        var open = new PathRoute("open", MoveKind.Ground, 1, [new(5, 5), new(5, 9)], tunnels: null);

        Assert.Equal((true, true, new Vector2(0, 1)), (tunnel.HasTunnels, tunnel.Underground(1.5f), Heading(tunnel, 0)));
        Assert.Equal([(1f, 2f)], tunnel.Tunnels);
        Assert.Equal([(1f, 2f)], Bend.Tunnels);
        // The distance 1.5 is underground on the other route; without a tunnel it is open ground
        // and can be found.
        Assert.Equal((false, false, 1.5f), (open.HasTunnels, open.Underground(1.5f), open.Project(new Vector2(5, 6.5f), out _)));

        static Vector2 Heading(PathRoute route, float distance)
        {
            route.Sample(distance, out var heading);
            return heading;
        }
    }

    /// <summary>
    /// The set bits are those of cells 0 and 8, bottom left and top right, as the bits run on from
    /// row to row without padding. The rows at -0.5 catch rounding towards zero, which would put
    /// them in cell 0. The far edge, at 3, is outside.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0.5f, -0.5f, false)]
    [InlineData(-0.5f, 0.5f, false)]
    [InlineData(1.5f, 0.5f, false)]
    [InlineData(2.5f, 2.5f, true)]
    [InlineData(0.5f, 2.5f, false)]
    [InlineData(3, 2.5f, false)]
    [InlineData(float.NaN, 0, false)]
    public void A_mask_counts_from_the_bottom_left_and_the_highest_bit(float x, float y, bool inside)
    {
        var mask = new MaskData { columns = 3, rows = 3, maxX = 3, maxY = 3, data = Convert.ToBase64String([0x80, 0x80]) };

        Assert.Equal(inside, new MapShape(mask).IsLand(new Vector2(x, y)));
    }

    /// <summary>Four columns and two rows from (10, -2) to (14, 0); only the bits of cells 1 and 7 are set, which fill the byte.</summary>
    [Fact]
    public void A_mask_of_a_whole_byte_finds_each_cell_at_its_centre_and_none_past_its_edges()
    {
        var grid = new MaskGrid(
            new MaskData { columns = 4, rows = 2, minX = 10, minY = -2, maxX = 14, maxY = 0, data = Convert.ToBase64String([0x41]) }, "kort");

        Assert.Equal((8, new Vector2(1, 1)), (grid.CellCount, grid.CellSize));
        Assert.Equal([new(10.5f, -1.5f), new(11.5f, -1.5f), new(13.5f, -0.5f)], new[] { 0, 1, 7 }.Select(grid.CentreOf));
        Assert.Equal([.. Enumerable.Range(0, 8)], Enumerable.Range(0, 8).Select(cell => grid.CellAt(grid.CentreOf(cell))));
        Assert.Equal([1, 7], Enumerable.Range(0, 8).Where(grid.IsSet));
        // The near edges belong to the grid and the far ones, x = 14 and y = 0, do not. A point
        // outside gives cell -1, which IsSet has to accept as not set.
        Vector2[] beyond = [new(9.9f, -1.5f), new(14, -0.5f), new(11.5f, -2.1f), new(13.5f, 0)];
        Assert.All(beyond, point => Assert.Equal((-1, false), (grid.CellAt(point), grid.IsSet(grid.CellAt(point)))));
    }

    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(3, 3, false)]
    [InlineData(8, 8, false)]
    [InlineData(21, 1, true)]
    [InlineData(28, 8, false)]
    public void Holes_cut_out_of_polygons(float x, float y, bool inside)
    {
        // The hypotenuse is x + y = 10, so (8, 8) is outside the triangle though inside its
        // bounding box, and (3, 3) falls in the hole.
        var triangle = new PolygonData { outer = [0, 0, 10, 0, 0, 10], holes = [new RingData { points = [2, 2, 4, 2, 4, 4, 2, 4] }] };
        var plain = new PolygonData { outer = [20, 0, 30, 0, 20, 10] };

        // The polygon without points comes first, to show that it neither fails nor hides the two
        // after it.
        Assert.Equal(inside, new MapShape([new PolygonData(), triangle, plain]).IsLand(new Vector2(x, y)));
    }

    [Fact]
    public void A_map_builds_on_its_mask_before_its_land_and_takes_missing_lists_as_empty()
    {
        var masked = new MapData
        {
            land = [new PolygonData { outer = [0, 0, 10, 0, 10, 10, 0, 10] }],
            mask = Arena.Mask(1, 1, 20, 0, 30, 10, _ => true),
        };

        // The point (5, 5) is in the polygon but not under the mask, so a mask replaces the land
        // instead of adding to it.
        Assert.Equal((false, true), (new GameMap(masked).Land.IsLand(new Vector2(5, 5)), new GameMap(masked).Land.IsLand(new Vector2(25, 5))));
        var bare = new GameMap(new MapData { land = null!, routes = null! });
        Assert.Equal((false, 0), (bare.Land.IsLand(new Vector2(5, 5)), bare.Routes.Count));
    }

    [Fact]
    public void Bad_map_data_is_refused_with_the_reason()
    {
        static string Refusal(MapData data) => Assert.Throws<ArgumentException>(() => new GameMap(data)).Message;

        // Nine cells need nine bits, so two bytes, and this mask holds one.
        var shortMask = new MapData { water = new MaskData { columns = 3, rows = 3, data = "AA==" } };
        var dot = new MapData { routes = [Arena.Line("stip", "air", y: 0, length: 0)] };

        Assert.Equal("Het bouwgrondmasker is te kort", Refusal(shortMask));
        Assert.Equal("Route stip heeft minstens 2 verschillende punten nodig", Refusal(dot));
        Assert.Equal("Onbekende route: weg", Assert.Throws<KeyNotFoundException>(() => new GameMap(new MapData()).Route("weg")).Message);
    }

    [Fact]
    public void A_place_on_the_globe_lies_east_and_north_of_the_projection_centre_in_map_units()
    {
        var map = new GameMap(new MapData { projection = new ProjectionData { lon0 = 5, lat0 = 52, cosLat0 = 0.5f, unitsPerDegree = 10 } });

        // Longitude is also scaled by the cosine: (6 - 5) * 0.5 * 10 = 5, while latitude gives (53
        // - 52) * 10 = 10.
        Assert.Equal([new(5, 10), new(-5, -20)], new[] { map.FromLonLat(6, 53), map.FromLonLat(4, 50) });
    }

    /// <summary>
    /// Plain enum parsing also takes numbers and lists joined by commas, so "1", "7" and "Ground,
    /// Water" guard against relying on it alone. A null here means that building the map must
    /// throw.
    /// </summary>
    [Theory]
    [InlineData("wATER", MoveKind.Water)]
    [InlineData("Air", MoveKind.Air)]
    [InlineData("lava", null)]
    [InlineData("1", null)]
    [InlineData("7", null)]
    [InlineData("Ground, Water", null)]
    public void A_route_kind_is_one_of_the_names_in_any_case(string kind, MoveKind? expected)
    {
        var data = new MapData { routes = [Arena.Line("pad", kind, y: 0)] };

        if (expected is { } known)
            Assert.Equal(known, new GameMap(data).Route("pad").Kind);
        else
            Assert.Throws<ArgumentException>(() => new GameMap(data));
    }
}
