/*
 * Checks the rules for building, upgrading, selling and undoing, and how the coins add up. The
 * tests share an arena with one thrower whose four levels cost 50 coins each, and the purse holds
 * 1000 unless a test changes it. A test alters the records first, then gives commands through
 * Session and compares returned coins, tower state or events. Levels count from 0, so a full
 * upgrade ends at level 3.
 */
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

        // The tower and its upgrade cost 100, of which a sale returns 70, hence 1000 - 100 + 70 =
        // 970. Selling again or undoing the sold tower gives 0.
        Assert.Equal((70, 0, 0), (Session.Sell(tower), Session.Sell(tower), Session.UndoLastBuild()));
        Assert.False(Session.Upgrade(tower) || Session.Upgrade(null));
        Assert.Equal(970, Session.Coins);
    }

    [Fact]
    public void Only_a_fence_sells_for_less_by_its_wear()
    {
        // A thrower is no barrier, so a durability in its record must not touch the price: it
        // still sells for 70% of 50, which is 35.
        thrower.levels[0].durability = 5;
        var tower = arena.Build(thrower, 5);

        Assert.Equal(35, Session.Sell(tower));
    }

    [Fact]
    public void Selling_another_tower_keeps_the_undo_of_the_last_one()
    {
        var older = arena.Build(thrower, 5);
        var last = arena.Build(thrower, 10);

        Session.Sell(older);

        Assert.Same(last, Session.LastBuilt);
        // An undo pays back the full 50, where a sale would pay 35.
        Assert.Equal(50, Session.UndoLastBuild());
    }

    [Fact]
    public void The_last_coin_buys_a_tower_and_its_levels_and_one_short_buys_nothing()
    {
        arena.Level.startCoins = 49;
        Assert.Equal(PlacementError.NotEnoughCoins, Session.CheckPlacement(thrower.id, new Vector2(5, 1.2f)).Error);

        Session.Coins = 50;
        var tower = arena.Build(thrower, 5);
        Session.Coins = 149;
        // With 149 coins two levels are within reach and the third is not, so the cost given out
        // is 100, the price of those two.
        Assert.Equal((2, 100), (Session.MaxUpgradeLevel(tower, out int shortBy1), shortBy1));

        Session.Coins = 150;
        Assert.Equal((3, 150), (Session.MaxUpgradeLevel(tower, out int cost), cost));
        Assert.Equal((3, 0), (Session.UpgradeMax(tower), Session.Coins));
    }

    [Fact]
    public void A_fence_keeps_its_wear_through_an_upgrade_sells_for_less_and_drops_its_climbers()
    {
        var def = arena.AddFence(durability: 3);
        def.levels[1].durability = 5;
        var fence = arena.Build(def, 5);
        // One left of 3 means a wear of 2. The next level holds 5, so 5 - 2 = 3 remain after the
        // upgrade, and the sale pays 70 * 3 / 5 = 42.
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

        // The sum is 12 for the tree that the build cleared, 50 for the tower and 50 for its
        // upgrade.
        Assert.Equal(112, Session.UndoLastBuild());

        var back = Session.MapObjects.Single();
        Assert.Equal((tree.Position, 2, 1000), (back.Position, back.Variant, Session.Coins));
        // The tree returns as a new object with its own id, so an id remembered from before the
        // build no longer matches it.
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
        // An empty purse keeps the switches below from buying anything yet, so all the upgrades
        // fall in the one step that follows.
        Session.Coins = 0;
        Session.SetAutoUpgrade(towers[2], true);
        Session.SetAutoUpgrade(towers[0], true);

        Session.Coins = 170;
        arena.Run();

        // The 170 coins buy three levels and leave 20. The turns follow the order of building and
        // not that of switching on: the first tower, the third, then the first again.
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

        // The emitter that was there keeps its 0.9. The new ones start at their index divided by
        // the count, so 1/4, 2/4 and 3/4, and do not fire all at once.
        Assert.Equal([0.9f, 0.25f, 0.5f, 0.75f], tower.EmitterCooldowns);
    }

    [Fact]
    public void A_crowd_fires_faster_for_as_long_as_it_has_a_neighbour()
    {
        thrower.tags = [TowerTags.Crowd];
        // The gaps are 2.5 and 2.6, so the first two towers are neighbours and the third stands
        // just too far off.
        Tower[] towers = [arena.Build(thrower, 5), arena.Build(thrower, 7.5f), arena.Build(thrower, 10.1f)];
        Assert.Equal([1.1f, 1.1f, 1], towers.Select(tower => tower.FireRateMultiplier));
        Assert.Equal(Combos.BigCrowd, arena.Events(ComboTriggered).Single().Text);

        Session.Sell(towers[1]);

        Assert.Equal(1, towers[0].FireRateMultiplier);
    }

    [Fact]
    public void Once_the_level_is_over_no_command_changes_it()
    {
        // Prices of 1 make sure that a lack of coins is not the reason for a refusal.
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

    [Fact]
    public void Commands_on_unknown_or_gone_things_are_refused_and_change_nothing()
    {
        thrower.placement = PlacementRule.BesideRoad;
        thrower.levels[^1].tank = new TankDef { hp = 100 };
        arena.Objects.Add(new MapObjectDef { id = "molen", clearCost = 5, buyCost = 5 });
        var sold = arena.Build(thrower, 5);
        Session.UpgradeMax(sold);
        Session.Sell(sold);
        var kept = arena.Build(thrower, 10);
        Session.UpgradeMax(kept);
        var mill = Session.PlaceMapObject("molen", new Vector2(20, 5));
        Session.ClearMapObject(mill);
        // Without this, the undo among the commands would take back the kept tower, which was
        // built last.
        Session.ForgetLastBuild();
        Session.ClearEvents();
        string before = Describe(sold);

        // Most entries chain several calls. An || goes on to the next call only after a false, and
        // any refund lifts the sum above 0, so one command that wrongly succeeds shows in the
        // result.
        Func<object?>[] commands =
        [
            () => Session.Build("gooier", new Vector2(float.NaN, 1.2f)),
            () => Session.Build("gooier", new Vector2(1e30f, -1e30f)),
            () => Session.Build("niets", new Vector2(15, 1.2f)),
            () => Session.Build(null, new Vector2(15, 1.2f)),
            () => Session.Upgrade(sold) || Session.Upgrade(kept) || Session.Upgrade(null),
            () => Session.UpgradeMax(sold) + Session.Sell(sold) + Session.Sell(null) + Session.UndoLastBuild(),
            () => Session.SetTargetMode(sold, TargetMode.Weakest) || Session.SetTargetMode(kept, (TargetMode)9),
            () => Session.SetTankOrder(sold, TankOrder.Hunt) || Session.SetTankOrder(kept, (TankOrder)(-1)),
            () => Session.ClearMapObject(mill) || Session.BuyMapObject(mill) || Session.ClearMapObject(null),
            () => (object?)Session.MapObjectAt(new Vector2(float.NaN, float.NaN)) ?? Session.TowerAt(new Vector2(float.PositiveInfinity, 0)),
            () => Session.ContinueEndless(),
            () =>
            {
                // This command returns nothing, so the comparison of Describe is what tests it.
                Session.SetAutoUpgrade(sold, true);
                return null;
            },
        ];

        foreach (var command in commands)
        {
            Assert.Contains(command(), new object?[] { null, false, 0 });
            Assert.Equal(before, Describe(sold));
        }
    }

    /// <summary>
    /// The sold tower is appended because Session.Towers no longer holds it. The count of events is
    /// included, so a refused command may not raise one either.
    /// </summary>
    string Describe(Tower gone) => string.Join(
        "; ",
        Session.Towers.Append(gone)
            .Select(tower => $"{tower.Id} {tower.Level} {tower.Mode} {tower.AutoUpgrade} {tower.Tank?.Order} {tower.Invested}")
            .Prepend($"{Session.Coins} {Session.Lives} {Session.MapObjects.Count} {Session.LastBuilt?.Id} {Session.Events.Count}"));
}
