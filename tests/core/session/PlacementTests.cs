/*
 * Holds the rules for where a tower may stand to their limits, and tests the searches that look
 * for a spot nearby. The constructor gives each test the same five kinds of tower and a monument,
 * before the session is first read. CheckPlacement tells why a spot is refused and Build must
 * agree with it; the searches work on the same ground, a road along y = 0 with land on both sides.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Session;
using static Tolvane.Core.Session.PlacementError;

namespace Tolvane.Tests.Core.Session;

public class PlacementTests
{
    readonly Arena arena = new();

    public PlacementTests()
    {
        arena.AddThrower();
        arena.AddFence().footprintRadius = 0.3f;
        // A share of the road's length: half of it falls between the cases at 19.9, refused, and
        // 20.1, allowed.
        arena.AddTower("optocht", BehaviourKind.Blocker).roadFrom = 0.5f;
        arena.AddTower("molen", BehaviourKind.Wind).placement = PlacementRule.LandOrWater;
        arena.AddTower("wagen", BehaviourKind.Projectile).placement = PlacementRule.BesideRoad;
        arena.Objects.Add(new MapObjectDef { id = "monument" });
    }

    LevelSession Session => arena.Session;

    /// <summary>
    /// Many cases come in pairs just either side of a limit: next to the tower at x = 10, a thrower
    /// at 10.9 overlaps and one at 11 does not. Places without end or not a number must be refused
    /// like any other bad spot, not throw.
    /// </summary>
    [Theory]
    [InlineData("gooier", 5, 0.96f, None)]
    [InlineData("gooier", 5, 0.94f, OnRoute)]
    [InlineData("gooier", 5, 4, None)]
    [InlineData("gooier", 5, 9.65f, None)]
    [InlineData("gooier", 5, 9.75f, NotOnLand)]
    [InlineData("gooier", 5, -10, NotOnLand)]
    [InlineData("gooier", 10.9f, 3, Overlaps)]
    [InlineData("gooier", 11, 3, None)]
    [InlineData("gooier", 30, 5.9f, OnObject)]
    [InlineData("molen", 5, -10, None)]
    [InlineData("molen", 5, 3, None)]
    [InlineData("molen", 5, -7.5f, OnRoute)]
    [InlineData("molen", 5, -11.9f, NotOnLand)]
    [InlineData("wagen", 5, 1.25f, None)]
    [InlineData("wagen", 5, 1.35f, NotBesideRoad)]
    [InlineData("wagen", 5, 0.5f, OnRoute)]
    [InlineData("hek", 1, 0.9f, None)]
    [InlineData("hek", 5, 1.1f, NotOnRoad)]
    [InlineData("hek", 5, -7, NotOnRoad)]
    [InlineData("hek", 0.99f, 0, TooCloseToRouteEnd)]
    [InlineData("hek", 39.1f, 0, TooCloseToRouteEnd)]
    [InlineData("hek", 10.85f, 0, TooCloseToFence)]
    [InlineData("hek", 10.95f, 0, None)]
    [InlineData("optocht", 19.9f, 0, TooEarlyOnRoad)]
    [InlineData("optocht", 20.1f, 0, None)]
    [InlineData("niets", 5, 3, UnknownTower)]
    [InlineData(null, 5, 3, UnknownTower)]
    [InlineData("gooier", float.NaN, 3, NotOnLand)]
    [InlineData("molen", 5, float.NegativeInfinity, NotOnLand)]
    [InlineData("hek", float.NaN, 0, NotOnRoad)]
    [InlineData("hek", 1e30f, 1e30f, NotOnRoad)]
    public void A_tower_is_built_only_where_its_rule_allows(string? towerId, float x, float y, PlacementError error)
    {
        Session.Build("gooier", new Vector2(10, 3));
        Session.Build("hek", new Vector2(10, 0));
        Session.PlaceMapObject("monument", new Vector2(30, 5));

        // Asked before building, since a tower built there would itself take the spot.
        Assert.Equal(error, Session.CheckPlacement(towerId, new Vector2(x, y)).Error);
        Assert.Equal(error == None, Session.Build(towerId, new Vector2(x, y)) is not null);
        // Each tower here costs 50, so the two above leave 900 of 1000 and a third leaves 850; a
        // refusal costs nothing.
        Assert.Equal(error == None ? 850 : 900, Session.Coins);
    }

    [Fact]
    public void The_level_has_its_say_too()
    {
        arena.Level.maxFences = 1;
        Session.Build("hek", new Vector2(10, 0));
        Assert.Equal(TooManyFences, Session.CheckPlacement("hek", new Vector2(25, 0)).Error);

        Session.Coins = 49;
        // With one coin less than the price of 50, the place is still reported as good, apart from
        // the error.
        Assert.True(Session.CheckPlacement("optocht", new Vector2(25, 0)) is { Error: NotEnoughCoins, LocationOk: true });

        var bare = new LevelSession(arena.Content, arena.Level, Session.Map, seed: 1, PlayMode.Normal, TimeProvider.System);
        Assert.Equal(NotAvailable, bare.CheckPlacement("gooier", new Vector2(5, 3)).Error);
        bare.MakeAvailable("gooier");
        Assert.True(bare.CheckPlacement("gooier", new Vector2(5, 3)).Ok);

        arena.Win();
        // The kind is unknown too, so this also shows that the end of the game is looked at first.
        Assert.Equal(GameOver, Session.CheckPlacement("niets", default).Error);
    }

    [Fact]
    public void A_fence_snaps_onto_the_road_and_lies_across_it()
    {
        var fence = Session.Build("hek", new Vector2(10, 0.8f))!;

        Assert.Equal((new Vector2(10, 0), 10, MathF.PI / 2), (fence.Position, fence.RouteDistance, fence.Angle));
        Assert.Same(fence, Session.TowerAt(new Vector2(10.45f, 0)));
        Assert.Null(Session.TowerAt(new Vector2(10.55f, 0)));
    }

    [Fact]
    public void Snapping_finds_the_nearest_spot_also_without_the_coins()
    {
        Session.Coins = 0;
        var onRoad = new Vector2(10, 0.3f);

        // By the cases above, free ground starts at about y = 0.95. That is 0.65 away from y = 0.3
        // and so out of reach here.
        Assert.False(Session.TryFindNearestSpot("gooier", onRoad, 0.6f, out _));
        Assert.True(Session.TryFindNearestSpot("gooier", onRoad, 2, out var nearest));
        Assert.True(Session.TryFindNearestSpot("gooier", onRoad, 2, out var other, avoid: nearest.Position, apart: 1.5f));

        Assert.Equal(0.72f, Vector2.Distance(onRoad, nearest.Position), 0.001f);
        Assert.True(Vector2.Distance(other.Position, nearest.Position) >= 1.5f);
    }

    [Fact]
    public void The_roadside_search_takes_the_left_first_and_free_ground_before_ground_to_clear()
    {
        arena.Objects.Add(new MapObjectDef { id = "bos", clearCost = 5, footprintRadius = 9 });
        Assert.True(Session.TryFindSpotNear("gooier", Arena.Road, 10, 12, out var spot));
        Assert.Equal(new Vector2(10, 1.2f), spot);

        // Covers y from 0 to 18 at x = 10, so the left now needs clearing and the free spot on the
        // right wins.
        Session.PlaceMapObject("bos", new Vector2(10, 9));
        Assert.True(Session.TryFindSpotNear("gooier", Arena.Road, 10, 12, out spot));
        Assert.Equal(new Vector2(10, -1.2f), spot);

        // This one reaches up to y = 3, so both sides need clearing and the left comes first
        // again.
        Session.PlaceMapObject("bos", new Vector2(10, -6));
        Assert.True(Session.TryFindSpotNear("gooier", Arena.Road, 10, 12, out spot));
        Assert.Equal(new Vector2(10, 1.2f), spot);
        Assert.False(Session.TryFindSpotNear("gooier", "nergens", 10, 12, out _));
    }
}
