using Tolvane.Core.Content;
using Tolvane.Core.Map;
using Tolvane.Tests.Core.Session;

namespace Tolvane.Tests.Core.Map;

public class GeometryTests
{
    /// <summary>Three to the right, then four up, with a tunnel from 1 to 2 and a stray third value.</summary>
    static readonly PathRoute Bend =
        new("bocht", MoveKind.Ground, 1, MapShape.ToPoints([0, 0, 0, 0, 1, 0, 2, 0, 3, 0, 3, 4, 9]), [1, 2, 5]);

    [Theory]
    [InlineData(-1, 0, 0, 1, 0)]
    [InlineData(1.5f, 1.5f, 0, 1, 0)]
    [InlineData(3, 3, 0, 1, 0)]
    [InlineData(4, 3, 1, 0, 1)]
    [InlineData(99, 3, 4, 0, 1)]
    public void Sampling_gives_the_point_and_heading_whatever_the_hint(float distance, float x, float y, float headingX, float headingY)
    {
        var expected = (new Vector2(x, y), new Vector2(headingX, headingY));
        Assert.Equal(expected, (Bend.Sample(distance, out var heading), heading));

        foreach (int stale in Enumerable.Range(0, 7))
        {
            int hint = stale;
            Assert.Equal(expected, (Bend.Sample(distance, ref hint, out heading), heading));
        }
    }

    [Theory]
    [InlineData(5, 2, 5, 2)]
    [InlineData(-3, -4, 0, 5)]
    [InlineData(1.5f, 0, 1, 0.5f)] // Above the tunnel: the first of its two mouths.
    public void Projecting_finds_the_nearest_point_above_ground(float x, float y, float distance, float offset) =>
        Assert.Equal((distance, offset), (Bend.Project(new Vector2(x, y), out float found), found));

    [Theory]
    [InlineData(0, false, 0.5f)]
    [InlineData(1, false, 0)]
    [InlineData(1.5f, true, 0)]
    [InlineData(2.5f, false, 0.25f)]
    [InlineData(6, false, 1)]
    public void Trolls_fade_towards_a_tunnel(float distance, bool underground, float visibility) =>
        Assert.Equal((underground, visibility), (Bend.Underground(distance), Bend.Visibility(distance, fade: 2)));

    [Theory]
    [InlineData(0, 0, true)]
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

    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(3, 3, false)]
    [InlineData(8, 8, false)]
    public void Holes_cut_out_of_polygons(float x, float y, bool inside)
    {
        var triangle = new PolygonData { outer = [0, 0, 10, 0, 0, 10], holes = [new RingData { points = [2, 2, 4, 2, 4, 4, 2, 4] }] };

        Assert.Equal(inside, new MapShape([new PolygonData(), triangle]).IsLand(new Vector2(x, y)));
    }

    [Fact]
    public void Bad_map_data_is_refused_with_the_reason()
    {
        static string Refusal(MapData data) => Assert.Throws<ArgumentException>(() => new GameMap(data)).Message;

        var shortMask = new MapData { water = new MaskData { columns = 3, rows = 3, data = "AA==" } };
        var dot = new MapData { routes = [Arena.Line("stip", "air", y: 0, length: 0)] };

        Assert.Equal("Het bouwgrondmasker is te kort", Refusal(shortMask));
        Assert.Equal("Route stip heeft minstens 2 verschillende punten nodig", Refusal(dot));
        Assert.Equal("Onbekende route: weg", Assert.Throws<KeyNotFoundException>(() => new GameMap(new MapData()).Route("weg")).Message);
    }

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
