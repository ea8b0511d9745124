/*
 * Checks the objects on a map: those scattered by the seed, those a test places and buys, and the
 * stamps in the map's layers that are cleared or built over. A test first fills the arena with
 * definitions, costs and layers and only then reads Session, as the session is made from them at
 * that point and a bad mask throws there. After that it acts through the session and compares
 * coins, events and lists of objects.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Map;
using Tolvane.Core.Session;
using static Tolvane.Core.Session.SimEventType;

namespace Tolvane.Tests.Core.Session;

public class MapObjectTests
{
    /// <summary>The middle of the wooded square that <see cref="PlantStamps"/> adds above the land.</summary>
    public static readonly Vector2 Wood = new(11, 11);

    readonly Arena arena = new();

    LevelSession Session => arena.Session;

    [Fact]
    public void Scattered_objects_keep_clear_of_sea_road_and_each_other_and_follow_the_seed()
    {
        arena.Objects.Add(new MapObjectDef { id = "boom", spacing = 3, variants = 4 });
        // With a footprint of radius 30 the giant finds no room. It is listed first, so the 12 to
        // 14 trees also show that giving it up does not end the scattering.
        arena.Objects.Add(new MapObjectDef { id = "reus", footprintRadius = 30 });
        arena.Level.mapObjects = [new() { id = "reus", min = 1, max = 1 }, new() { id = "boom", min = 12, max = 14 }];
        var counts = new HashSet<int>();

        for (arena.Seed = 0; arena.Seed < 20; arena.Seed++)
        {
            var trees = arena.NewSession().MapObjects;
            counts.Add(trees.Count);
            Assert.Equal(trees.Select(Describe), arena.NewSession().MapObjects.Select(Describe));
            Assert.Equal(Enumerable.Range(1, trees.Count), trees.Select(tree => tree.Id));
            Assert.All(trees, tree => Assert.True(tree.Position.Y is >= -5.5f and <= -1.3f or >= 1.3f and <= 9.5f));
            // The tree itself, at distance 0, is the one match; a second would be a neighbour
            // closer than the spacing of 3.
            Assert.All(trees, tree => Assert.Single(trees, other => Vector2.Distance(other.Position, tree.Position) < 3));
        }

        Assert.Equal([12, 13, 14], counts.Order());
    }

    [Fact]
    public void A_bought_object_pays_whole_coins_once_the_waves_run()
    {
        arena.Objects.Add(new MapObjectDef { id = "molen", buyCost = 100, income = 1.5f });
        var mill = Session.PlaceMapObject("molen", new Vector2(5, 5));

        Assert.False(Session.ClearMapObject(mill));
        Assert.True(Session.BuyMapObject(mill));
        Assert.False(Session.BuyMapObject(mill));
        arena.Run(10);
        Session.StartNextWave();
        arena.Run(10);

        // The start of 1000, less 100 for the mill, plus 10 seconds at 1.5, is 915, with an event
        // for each coin. The ten seconds before the wave earned nothing, or the mill would stand
        // at 30, and the refused second purchase took nothing.
        Assert.Equal((915, 15, 15), (Session.Coins, mill.Earned, arena.Events(ObjectIncome).Length));
    }

    /// <summary>
    /// What comes in by itself, for the level and for a bought mill, pays a coin in the step in which it comes to a whole coin,
    /// not in the one after.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Income_that_comes_to_exactly_a_whole_coin_pays_it_in_that_step(bool fromMill)
    {
        // A rate whose share of one step is the whole coin to the bit.
        float rate = LevelSession.WholeCoin / LevelSession.Step;
        // The division above rounds, so the product can miss the coin by a bit: this loop climbs
        // one float at a time until it is not below, the next comes down until it is not above.
        while (rate * LevelSession.Step < LevelSession.WholeCoin)
            rate = MathF.BitIncrement(rate);
        while (rate * LevelSession.Step > LevelSession.WholeCoin)
            rate = MathF.BitDecrement(rate);
        // The steps can pass over the coin when no float fits; the test would then go on with a
        // share that is not exact.
        Assert.Equal(LevelSession.WholeCoin, rate * LevelSession.Step);
        if (fromMill)
            arena.Objects.Add(new MapObjectDef { id = "molen", buyCost = 100, income = rate });
        else
            arena.Economy.coinsPerSecond = rate;
        if (fromMill)
            Assert.True(Session.BuyMapObject(Session.PlaceMapObject("molen", new Vector2(5, 5))));
        Session.StartNextWave();
        int before = Session.Coins;

        arena.Run();

        Assert.Equal(before + 1, Session.Coins);
    }

    [Fact]
    public void A_stamp_costs_what_it_holds_and_a_tap_finds_it_by_its_picture()
    {
        PlantStamps(arena);

        // The rock holds all sixteen quarter units: 4 x 8, times 1.5 for being a rock.
        Assert.Equal(
            [(1, 0, "Rots", 48, true), (2, 2, "Stempel", 5, false)],
            Session.MapObjects.Select(stamp => (stamp.Id, stamp.Prop, stamp.Def.name, stamp.ClearCost, stamp.HoldsLand)));
        // The rock's foot is at (11, 11) and its picture, 2 high, stands above it: 1.7 up is a
        // hit, 0.3 down is none.
        Assert.Same(Session.Stamps[0], Session.MapObjectAt(Wood + new Vector2(0, 1.7f)));
        Assert.Null(Session.MapObjectAt(Wood - new Vector2(0, 0.3f)));
        // Gives the index of the prop, or -1. The mask runs from 10 to 12: its left edge is held,
        // its right edge is not.
        Assert.Equal((0, -1), (Session.StampHolding(new Vector2(10, 11)), Session.StampHolding(new Vector2(12, 11))));
    }

    [Fact]
    public void Clearing_a_stamp_frees_its_ground()
    {
        PlantStamps(arena);
        arena.AddThrower();
        var rock = Session.Stamps[0]!;
        Assert.False(Session.IsBuildable(Wood));
        Assert.Equal(48, Session.CheckPlacement("gooier", Wood).ClearCost);
        // At x = 11.9 the middle is still over the mask, which ends at 12, but the footprint
        // sticks out to where there is no land.
        Assert.Equal(PlacementError.NotOnLand, Session.CheckPlacement("gooier", Wood + new Vector2(0.9f, 0)).Error);

        Assert.True(Session.ClearMapObject(rock));
        Assert.False(Session.ClearMapObject(rock));

        Assert.Equal(new SimEvent(ObjectCleared, rock.Id, Wood, 48, "rock"), Session.Events.Single());
        Assert.True(Session.CheckPlacement("gooier", Wood) is { Ok: true, ClearCost: 0 });
    }

    [Fact]
    public void Building_clears_a_stamp_that_holds_no_ground_and_undo_brings_the_same_one_back()
    {
        PlantStamps(arena);
        arena.Build(arena.AddThrower(), 20.5f, y: 5);
        // 1000 less 50 for the thrower and 5 for the stamp it clears.
        Assert.Equal((true, 945), (Session.IsStampCleared(2), Session.Coins));

        Session.UndoLastBuild();

        Assert.False(Session.IsStampCleared(2));
        Assert.Equal([Session.Stamps[0]!, Session.Stamps[2]!], Session.MapObjects);
    }

    [Fact]
    public void A_clearable_mask_that_is_too_short_stops_the_level()
    {
        PlantStamps(arena);
        // The mask was made with 4 rows of 4 cells, so a fifth row has no cells behind it.
        arena.Map.layers!.clearable!.rows = 5;

        Assert.Equal("Het masker van de vrij te maken grond is te kort", Assert.Throws<ArgumentException>(() => Session).Message);
    }

    internal static void PlantStamps(Arena arena)
    {
        arena.Economy.stampClearPerArea = 8;
        arena.Map.layers = new MapLayersData
        {
            version = 1,
            sprites = [new() { kind = "rots", aspect = 1 }, new() { kind = "kabouter" }],
            props =
            [
                new() { x = Wood.X, y = Wood.Y, h = 2, clear = true },
                new() { x = 5, y = 5, h = 1 },
                new() { s = 1, x = 20, y = 5, h = 1, clear = true },
            ],
            clearable = Arena.Mask(4, 4, 10, 10, 12, 12, _ => true),
        };
    }

    static (int, Vector2, int) Describe(MapObject mapObject) => (mapObject.Id, mapObject.Position, mapObject.Variant);
}
