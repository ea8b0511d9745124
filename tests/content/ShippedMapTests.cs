using System.Text.Json;
using SkiaSharp;
using Tolvane.Core.Content;
using Tolvane.Core.Map;
using Tolvane.Engine.Graphics;
using Tolvane.Game.Views;
using Tolvane.Game.Views.Map;
using Tolvane.Tests.Game;

namespace Tolvane.Tests.Content;

/// <summary>Holds each baked map's picture against its data, as the game loads them.</summary>
public sealed class ShippedMapTests
{
    [Theory, MemberData(nameof(Shipped.Levels), MemberType = typeof(Shipped))]
    public void The_picture_shows_what_the_data_says(string id)
    {
        var map = Load(id);
        string bands = Path.Combine(Repository.Assets, "Kaarten", id, "picture");
        int count = Directory.GetFiles(bands, "*.webp").Length;
        using var picture = SKBitmap.FromImage(ImageCodec.Decode([.. Enumerable.Range(0, count).Select(band => Path.Combine(bands, $"{band}.webp"))]));
        var size = new Vector2(map.Data.image!.width, map.Data.image.height);
        SKColor At(Vector2 place) =>
            picture.GetPixel((int)((0.5f + place.X / size.X) * picture.Width), (int)((0.5f - place.Y / size.Y) * picture.Height));

        foreach (var road in map.Routes.Where(route => route.Kind == MoveKind.Ground))
        {
            // Sand, planks and cobbles are never greener than they are red; a few samples hit a blade of grass.
            var walked = Along(road, margin: 1.5f, spread: 0.3f * road.Width).Select(At).ToList();
            Assert.InRange(walked.Count(color => color.Alpha == 255 && color.Red > color.Green), walked.Count * 0.96, walked.Count);

            // A drone's dotted lane breaks off at the road's edge: along the road it would pass for the way that trolls walk.
            var dotted = walked.Count(IsLaneLilac);
            Assert.True(dotted == 0, $"{road.Id} has {dotted} of {walked.Count} samples in a drone lane's lilac.");
            Assert.True(At(road.Start + new Vector2(0, 0.46f)) is { Green: > 170, Red: < 130 }, $"{road.Id} starts in no green circle.");
        }

        foreach (var route in map.Routes.Where(route => route.Kind != MoveKind.Air))
            Assert.True(At(route.Sample(route.Length - 1)) is { Red: > 190, Green: < 100 }, $"{route.Id} ends in no red arrow.");

        // Nor is a lane marked over water, where its dots would read as litter afloat; over land each shows somewhere.
        foreach (var lane in map.Routes.Where(route => route.Kind == MoveKind.Air))
        {
            var marked = Dense(lane).Where(place => map.Data.bounds.ToRect().Contains(place) && IsLaneLilac(At(place))).ToList();
            var afloat = marked.Where(map.IsWater).ToList();
            Assert.True(afloat.Count == 0, $"{lane.Id} is marked over water at {string.Join(", ", afloat.Take(3))}.");
            Assert.True(marked.Count > 0, $"{lane.Id} is marked nowhere.");
        }

        // Wherever the picture lets anything through, there must be water under it and no ground to build on.
        var water = map.Data.layers?.waterCells is { } cells ? new MapShape(cells) : null;
        Assert.All(Grid(map.Data.bounds).Where(place => At(place).Alpha < 250), place =>
            Assert.True(water?.IsLand(place) == true && !map.Land.IsLand(place), $"The picture has a hole at {place}."));
    }

    [Theory, MemberData(nameof(Shipped.Levels), MemberType = typeof(Shipped))]
    public void Rafts_stay_on_water_and_pass_under_every_bridge(string id)
    {
        var map = Load(id);
        foreach (var river in map.Routes.Where(route => route.Kind == MoveKind.Water))
            Assert.All(Along(river, margin: 0, spread: 0.3f * river.Width), place =>
                Assert.True(map.IsWater(place), $"Aground at {place}."));

        Assert.All(map.Data.crossings, bridge =>
            Assert.True(map.Route(bridge.routeB).DistanceTo(new(bridge.x, bridge.y)) > map.Route(bridge.routeA).Width / 2));
    }

    [Theory, MemberData(nameof(Shipped.Levels), MemberType = typeof(Shipped))]
    public void Every_bridge_has_a_deck_that_syrup_keeps_to(string id)
    {
        var map = Load(id);
        var decks = new BridgeDecks(map, painted: true);

        Assert.Equal(map.Data.crossings.Length, decks.Count);
        Assert.All(map.Data.crossings, bridge =>
            Assert.True(decks.Fit(new(bridge.x, bridge.y), new(1.25f, 0.75f), out _, out _), $"No deck at {bridge.x}, {bridge.y}."));
    }

    [Theory, MemberData(nameof(Shipped.Levels), MemberType = typeof(Shipped))]
    public void All_clearable_ground_has_a_stamp_to_clear_and_no_live_prop_leaves_the_picture(string id)
    {
        using var game = new TestGame();
        game.Game.StartLevel(id);
        var data = game.Session.Map.Data;
        if (data.layers is not { } layers)
            return;

        var clearable = new MapShape(layers.clearable!);
        var held = Grid(data.bounds).Where(clearable.IsLand).ToList();
        Assert.NotEmpty(held);
        Assert.All(held, place => Assert.True(game.Session.StampHolding(place) >= 0, $"Nothing holds {place}."));
        Assert.All(layers.props, prop => Assert.True(Math.Abs(prop.x) < data.bounds.maxX && Math.Abs(prop.y) < data.bounds.maxY));
    }

    /// <summary>A map without one of these is drawn in part from its vectors or a grey square, which no test of the views would see.</summary>
    [Theory, MemberData(nameof(Shipped.Levels), MemberType = typeof(Shipped))]
    public void Every_picture_that_the_map_names_is_there(string id)
    {
        using var game = new TestGame();
        var database = game.Database;
        var (visual, art, layers) = (database.MapVisual(id), database.LoadMapArt(id), database.Map(id)?.layers);

        Assert.NotNull(visual?.thumbnail);
        Assert.NotNull(visual.backdrop);
        Assert.NotNull(art?.image);
        Assert.NotEmpty(art.life?.animals ?? []);
        Assert.All(art.lifeAtlases, Assert.NotNull);
        Assert.All(art.lifeSounds, Assert.NotNull);
        if (layers is null)
            return;
        Assert.NotNull(art.shore);
        Assert.Equal(layers.sprites.Length, art.props.Length);
        Assert.All(art.props, Assert.NotNull);
        Assert.Equal(layers.sprites.Select(sprite => sprite.part is not null), art.propParts.Select(part => part is not null));

        // Seen whole, the props are drawn from their pages' copies at a quarter of the size, on the towers' page.
        Assert.All(art.props.Concat(art.propParts).OfType<Sprite>(), prop => Assert.NotNull(prop.Texture.DistantCopy));
    }

    internal static GameMap Load(string id)
    {
        using var json = File.OpenRead(Path.Combine(Repository.Assets, "Kaarten", id, "map.json"));
        return new GameMap(JsonSerializer.Deserialize<MapData>(json, new JsonSerializerOptions { IncludeFields = true })!);
    }

    /// <summary>The purple of a drone lane's dots, which neither water, road, grass nor any crop has.</summary>
    static bool IsLaneLilac(SKColor color) => color is { Red: > 170 } && color.Blue > color.Green + 40 && color.Blue > color.Red + 15;

    /// <summary>Points along a route close enough together that none of a lane's dots, which lie on its middle, falls between.</summary>
    static IEnumerable<Vector2> Dense(PathRoute route)
    {
        for (float distance = 0; distance < route.Length; distance += 0.03f)
            yield return route.Sample(distance);
    }

    /// <summary>The middle and both sides of a route, wherever it is in the open.</summary>
    static IEnumerable<Vector2> Along(PathRoute route, float margin, float spread)
    {
        for (float distance = margin; distance < route.Length - margin; distance += 0.2f)
        {
            var middle = route.Sample(distance, out var heading);
            if (route.Underground(distance))
                continue;
            for (int side = -1; side <= 1; side++)
                yield return middle + new Vector2(-heading.Y, heading.X) * side * spread;
        }
    }

    static IEnumerable<Vector2> Grid(BoundsData bounds)
    {
        const float Step = 0.23f;
        for (float y = bounds.minY + Step; y < bounds.maxY; y += Step)
        {
            for (float x = bounds.minX + Step; x < bounds.maxX; x += Step)
                yield return new Vector2(x, y);
        }
    }
}
