using Tolvane.Core.Content;
using Tolvane.Core.Session;
using static Tolvane.Core.Session.SimEventType;

namespace Tolvane.Tests.Core.Session;

public class BuildingTests
{
    readonly Arena arena = new();
    readonly TowerDef thrower;

    public BuildingTests() => thrower = arena.AddThrower();

    LevelSession Session => arena.Session;

    [Fact]
    public void Selling_refunds_upgrades_too_and_only_once()
    {
        var tower = arena.Build(thrower, 5);
        Session.Upgrade(tower);

        Assert.Equal((70, 0, 0), (Session.Sell(tower), Session.Sell(tower), Session.UndoLastBuild()));
        Assert.False(Session.Upgrade(tower) || Session.Upgrade(null));
        Assert.Equal(970, Session.Coins);
    }

    [Fact]
    public void A_fence_keeps_its_wear_through_an_upgrade_sells_for_less_and_drops_its_climbers()
    {
        var def = arena.AddFence(durability: 3);
        def.levels[1].durability = 5;
        var fence = arena.Build(def, 5);
        fence.Durability = 1;
        var climber = arena.Troll(4.99f, speed: 1);
        arena.Run();

        Session.Upgrade(fence);

        Assert.Equal((3, 42), (fence.Durability, Session.Sell(fence)));
        Assert.Equal((false, 5.01f), (climber.IsClimbing, climber.Distance));
    }

    [Fact]
    public void Undo_returns_every_coin_and_whatever_was_cleared()
    {
        arena.Objects.Add(new MapObjectDef { id = "boom", clearCost = 12, variants = 3 });
        var tree = Session.PlaceMapObject("boom", new Vector2(5, 2), variant: 2);
        Session.Upgrade(arena.Build(thrower, 5));
        Assert.Empty(Session.MapObjects);

        Assert.Equal(112, Session.UndoLastBuild());

        var back = Session.MapObjects.Single();
        Assert.Equal((tree.Position, 2, 1000), (back.Position, back.Variant, Session.Coins));
        Assert.NotEqual(tree.Id, back.Id);
        Assert.Equal([ObjectCleared, TowerBuilt, TowerUpgraded, TowerUndone], arena.EventTypes());
    }

    [Theory]
    [InlineData(PlayMode.Hardcore, false)]
    [InlineData(PlayMode.Normal, true)]
    public void There_is_no_undo_in_hardcore_or_once_forgotten(PlayMode mode, bool forget)
    {
        arena.Mode = mode;
        arena.Build(thrower, 5);
        if (forget)
            Session.ForgetLastBuild();

        Assert.Equal((null, 0), (Session.LastBuilt, Session.UndoLastBuild()));
        Assert.Single(Session.Towers);
    }

    [Fact]
    public void Towers_that_upgrade_by_themselves_take_turns()
    {
        Tower[] towers = [arena.Build(thrower, 5), arena.Build(thrower, 10), arena.Build(thrower, 15)];
        Session.Coins = 0;
        Session.SetAutoUpgrade(towers[2], true);
        Session.SetAutoUpgrade(towers[0], true);

        Session.Coins = 170;
        arena.Run();

        Assert.Equal([2, 0, 1], towers.Select(tower => tower.Level));
        Assert.Equal(20, Session.Coins);
    }

    [Fact]
    public void New_emitters_start_staggered_and_old_ones_keep_reloading()
    {
        thrower.levels[1].emitters = 4;
        var tower = arena.Build(thrower, 5);
        tower.EmitterCooldowns[0] = 0.9f;

        Session.Upgrade(tower);

        Assert.Equal([0.9f, 0.25f, 0.5f, 0.75f], tower.EmitterCooldowns);
    }

    [Fact]
    public void A_crowd_fires_faster_for_as_long_as_it_has_a_neighbour()
    {
        thrower.tags = [TowerTags.Crowd];
        Tower[] towers = [arena.Build(thrower, 5), arena.Build(thrower, 7.5f), arena.Build(thrower, 10.1f)];
        Assert.Equal([1.1f, 1.1f, 1], towers.Select(tower => tower.FireRateMultiplier));
        Assert.Equal(Combos.BigCrowd, arena.Events(ComboTriggered).Single().Text);

        Session.Sell(towers[1]);

        Assert.Equal(1, towers[0].FireRateMultiplier);
    }

    [Fact]
    public void Once_the_level_is_over_no_command_changes_it()
    {
        arena.Objects.Add(new MapObjectDef { id = "molen", clearCost = 1, buyCost = 1 });
        var tower = arena.Build(thrower, 5);
        var mill = Session.PlaceMapObject("molen", new Vector2(20, 5));
        arena.Win();
        Session.ClearEvents();

        Session.SetAutoUpgrade(tower, true);
        Assert.Equal((0, 0, 0), (Session.UpgradeMax(tower), Session.Sell(tower), Session.UndoLastBuild()));
        Assert.False(Session.ClearMapObject(mill) || Session.BuyMapObject(mill) || Session.StartNextWave());
        Assert.Empty(Session.Events);
    }
}
