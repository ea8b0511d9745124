/*
 * Builds a MapView in a headless app from a small made-up island, then checks either the named
 * nodes on show or the pixels of a captured frame. Each test changes the shared data first and
 * calls Build after that, since Build wraps data in a new GameMap. Seen draws a frame in which no
 * time passes and reads one pixel from it, so tests that compare colours first take away the
 * clouds, whose shadows would tint it.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Map;
using Tolvane.Core.Session;
using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Game.Host.Catalogue;
using Tolvane.Game.Views.Map;

namespace Tolvane.Tests.Game.Views;

public sealed class MapViewTests : IDisposable
{
    readonly HeadlessHost host = new(new AppSetup { AssetsFolder = Repository.Assets, ScreenSize = (320, 160) });

    /// <summary>An island of 16 by 8 with a neighbour to the east, crossed by a road, a river and a drone lane.</summary>
    readonly MapData data = new()
    {
        bounds = new() { minX = -10, minY = -5, maxX = 10, maxY = 5 },
        land = [Box(-8, 8)],
        neighbors = [new() { polygons = [Box(8, 12)] }],
        routes =
        [
            new() { id = "loop", kind = "Ground", width = 1, points = [-8, 0, 8, 0] },
            new() { id = "vlot", kind = "Water", width = 1, points = [0, -4, 0, 4] },
            new() { id = "drone", kind = "Air", width = 1, points = [-8, 3, 8, 3] },
        ],
        crossings = [new() { routeA = "loop", routeB = "vlot" }, new() { routeA = "vlot", routeB = "loop" }],
        image = new() { width = 20, height = 10 },
        layers = new()
        {
            version = 1,
            water = new() { deep = "#f00", shallow = "#f00", wave = "#f00" },
            sprites = [new() { anchor = [0.3f, 1], shadow = [1, 0.5f], sway = 1 }],
        },
    };

    readonly MapArt art = new() { image = ViewScene.Picture("kaart"), props = [ViewScene.Picture("boom")] };

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Painted art takes the place of sea, land, road and trees. With version 0 it gets neither
    /// caves nor stamps, and routeEnds set to "painted" leaves out just the caves.
    /// </summary>
    [Theory]
    [InlineData(false, 1, "", "Zee Land Weg Droneroute Trollengrot Boom")]
    [InlineData(true, 0, "", "Kaart Droneroute")]
    [InlineData(true, 1, "", "Kaart Droneroute Trollengrot Stempel")]
    [InlineData(true, 1, "painted", "Kaart Droneroute Stempel")]
    public void The_art_and_the_layers_decide_what_is_drawn(bool painted, int version, string routeEnds, string expected)
    {
        (data.layers!.version, data.layers.routeEnds, data.layers.props) = (version, routeEnds, [new() { h = 1 }, new() { s = 7, h = 1 }]);

        var kinds = Build(painted).Children.Select(node => node.Name.Split(' ')[0]);

        // Intersect drops duplicates and keeps the order of the fixed list, so this checks which
        // kinds exist, not how many or in what order they are drawn.
        Assert.Equal(expected.Split(' '), "Zee Land Weg Kaart Droneroute Trollengrot Boom Stempel".Split(' ').Intersect(kinds));
    }

    [Fact]
    public void The_coast_is_a_border_where_it_meets_a_neighbour_and_a_bridge_has_two_rails()
    {
        var map = Build(painted: false);

        Assert.Equal([new(8, -4), new(8, 4)], map.Shown<LineNode>("Grens").Single().Points.ToArray());
        Assert.Equal([new(8, 4), new(-8, 4), new(-8, -4), new(8, -4)], map.Shown<LineNode>("Strand").Single().Points.ToArray());
        // The crossing of loop and vlot is listed twice, once each way round, yet makes one bridge
        // with two railings, not four.
        Assert.Equal([new(-0.75f, -0.55f), new(-0.75f, 0.55f)], map.Shown<LineNode>("Brugleuning").Select(rail => rail.Points[0]));
        Assert.Equal((3, 1), (map.Shown<Node>("Trollengrot").Count, map.Shown<Node>("Uitgang").Count));
    }

    [Fact]
    public void Decorations_are_the_same_every_time_keep_off_the_routes_and_make_way_for_towers()
    {
        var map = Build(painted: false);
        var trees = map.Shown<Node>("Boom");
        Assert.Equal(trees.Select(tree => tree.Position), Build(painted: false).Shown<Node>("Boom").Select(tree => tree.Position));
        Assert.All(trees, tree => Assert.True(Vector2.Abs(tree.Position) is { X: >= 0.95f and <= 8, Y: >= 0.95f and <= 4 }));

        // A footprint of 0.5 clears trees to some 0.15 beyond its edge. The second step also shows
        // that a hidden tree comes back once no tower is near enough.
        foreach (var (distance, shown) in new[] { (0.64f, false), (0.66f, true) })
        {
            var home = trees[0].Position + new Vector2(distance, 0);
            map.UpdateDecorations([new Tower { Def = new TowerDef { footprintRadius = 0.5f }, Home = home }]);
            Assert.Equal(shown, trees[0].Active);
        }
    }

    [Fact]
    public void Water_shows_in_the_cells_that_are_set_and_a_short_mask_means_land()
    {
        // Cells are 2 by 4 units, read from the highest bit with the bottom row first: columns 0,
        // 1 and 7 are water, so x = -7, -5 and 7 show red and -3 does not. Two rows of eight need
        // two bytes; the missing one leaves the top row land.
        string bits = Convert.ToBase64String([0b1100_0001]);
        data.layers!.waterCells = new() { columns = 8, rows = 2, minX = -8, minY = -4, maxX = 8, maxY = 4, data = bits };
        // The mask gives no water at y = 2, so red there comes from a river. The second has three
        // points but two widths and is not drawn, which leaves x = 4 dry.
        data.layers.rivers = [new() { points = [-8, 2, 0, 2], widths = [1, 1] }, new() { points = [0, 2, 4, 2, 8, 2], widths = [1, 1] }];
        var map = Build();
        map.SetClouds(0, 0, 1, default);
        foreach (var picture in map.Shown<SpriteNode>("Kaart").Concat(map.Shown<SpriteNode>("Kaartoverzicht")))
            picture.Active = false;

        var red = new Color32(255, 0, 0);
        Assert.Equal([true, true, false, true], new[] { -7f, -5, -3, 7 }.Select(x => Seen(x, -2) == red));
        Assert.Equal([true, false], new[] { -4f, 4 }.Select(x => Seen(x, 2) == red));
    }

    [Fact]
    public void The_painted_map_is_drawn_from_its_overview_where_the_gpu_would_read_no_finer_level()
    {
        var map = Build();
        float texel = data.image!.width / art.image!.PixelSize.X;

        // log2(1 / 0.72) is about 0.47 and log2(1 / 0.70) about 0.51, either side of half a mip
        // level. The third case checks that the full picture comes back.
        foreach (var (screenPixelsPerTexel, close) in new[] { (0.72f, true), (0.70f, false), (3f, true), (0.2f, false) })
        {
            host.App.Camera.Size = texel / screenPixelsPerTexel * host.App.Screen.Height / 2;
            host.Frame(0);
            Assert.Equal((close, !close), (map.Shown<SpriteNode>("Kaart").Count == 1, map.Shown<SpriteNode>("Kaartoverzicht").Count == 1));
        }
    }

    [Fact]
    public void The_sea_and_the_river_move()
    {
        Build(painted: false).SetClouds(0, 0, 1, default);
        (host.App.Camera.Position, host.App.Camera.Size) = (new Vector2(0, 4), 2);
        // The view is 8 by 4 units at 40 pixels a unit, with the coast on row 80. Rows 110 to 147
        // lie in the sea above it; column 160 below it follows the river at x = 0.
        Color32[] Line(Picture frame, Func<int, Vector2> at) => [.. Enumerable.Range(0, 150).Select(i => frame.At(at(i)))];

        var before = host.App.CaptureFrame();
        host.Frame(3);
        var after = host.App.CaptureFrame();

        Assert.NotEqual(Line(before, i => new(2 * i, 110 + i / 4)), Line(after, i => new(2 * i, 110 + i / 4)));
        Assert.NotEqual(Line(before, i => new(160, i / 2)), Line(after, i => new(160, i / 2)));
        Assert.Empty(host.Lines);
    }

    [Fact]
    public void Shadows_of_stamps_do_not_add_up_and_clearing_one_leaves_the_other()
    {
        data.layers!.props = [new() { x = 4, y = -2, h = 2, clear = true }, new() { x = 4, y = -2, h = 2, clear = true, flip = true }];
        var map = Build();
        map.SetClouds(0, 0, 1, default);
        // The anchor lies 0.3 across a picture 2 wide, so the middle is 0.2 * 2 = 0.4 to the right
        // of x = 4, or to the left when flipped.
        Assert.Equal([4.4f, 3.6f], map.Shown<Node>("boom").Select(picture => picture.WorldPosition.X));
        var both = Seen(4.3f, -2.3f);
        // One shadow takes white to about 135; the same shadow laid over it again would give some
        // 71.
        Assert.InRange(both.R, 125, 145);

        map.SetPropCleared(0, true);
        map.UpdateDecorations([]);
        Assert.Equal(both, Seen(4.3f, -2.3f));

        map.SetPropCleared(1, true);
        Assert.Equal(Color32.White, Seen(4.3f, -2.3f));
        Assert.Empty(map.Shown<Node>("boom"));
    }

    [Fact]
    public void A_change_of_wind_does_not_make_the_props_jerk()
    {
        data.layers!.props = [new() { h = 1 }];
        var map = Build();
        var tree = map.Shown<Node>("Stempel boom").Single();
        host.Frame(100);
        Assert.Equal(2.6f * MathF.Sin(130), tree.Rotation, 0.01f);

        map.SetWind(1, 2, 0);
        host.Frame(0.01f);

        // The doubled rate adds 0.01 * 2.6 to the phase already reached. Time multiplied by the
        // new rate would give 260.026 instead, and the prop would jump.
        Assert.Equal(2.6f * MathF.Sin(130.026f), tree.Rotation, 0.01f);
    }

    [Fact]
    public void Clouds_start_over_the_map_and_come_round_again()
    {
        var map = Build();
        Assert.Equal(5, map.Shown<Node>("Wolkschaduw").Count);

        map.SetClouds(14, 0.3f, 1, new Vector2(100, 0));
        Assert.All(map.Shown<Node>("Wolkschaduw"), cloud => Assert.True(Vector2.Abs(cloud.Position) is { X: <= 10, Y: <= 5 }));
        host.Frame(1);

        // One second of this wind carries each cloud past the right edge, and all come back at the
        // same x, 8 units left of the map's edge at -10, however far they overshot.
        Assert.Equal(Enumerable.Repeat(-18f, 14), map.Shown<Node>("Wolkschaduw").Select(cloud => cloud.Position.X));
    }

    static PolygonData Box(float left, float right)
    {
        float[] corners = [left, -4, right, -4, right, 4, left, 4];
        return new PolygonData { outer = corners, vertices = corners, triangles = [0, 1, 2, 0, 2, 3] };
    }

    MapView Build(bool painted = true)
    {
        // Each call adds another view to the same scene. The art is handed over either way; only
        // the null MapVisual makes the map unpainted.
        var map = new MapView(host.App.Scene);
        map.Build(new GameMap(data), MapMaterials.Load(host.App.Assets), painted ? new MapVisual() : null, art);
        return map;
    }

    Color32 Seen(float x, float y)
    {
        host.Frame(0);
        return host.App.CaptureFrame().At(host.App.Camera.WorldToScreen(new Vector2(x, y)));
    }
}
