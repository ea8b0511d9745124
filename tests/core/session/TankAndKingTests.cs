/*
 * Runs tanks and the king through a simulated level and checks positions, hit points, times and
 * events. xUnit makes a new instance for each test, so the arena, the tank definition and the
 * wagon start fresh. A test adjusts these definitions, usually puts down a tank with BuildTank,
 * lets time pass with arena.Run or RunUntil, and then reads the session. RunUntil returns the
 * seconds it took, which several tests compare with a simple sum such as hit points divided by
 * damage per second.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Session;
using static Tolvane.Core.Session.SimEventType;

namespace Tolvane.Tests.Core.Session;

public class TankAndKingTests
{
    readonly Arena arena = new();
    readonly TankDef tankDef = new() { hp = 100, dps = 50, speed = 2, repairTime = 10, bottleTargets = TargetMask.None };
    readonly TowerDef wagon;

    public TankAndKingTests()
    {
        // Without a reach it keeps its beer to itself; the tests that want beer give it one.
        wagon = arena.AddThrower(level => (level.range, level.damage) = (0.001f, 0));
        wagon.placement = PlacementRule.BesideRoad;
        // Only the last level carries the tank, so a wagon must be fully upgraded to get one. The
        // definition is shared by reference, which lets a test change it even after building.
        wagon.levels[^1].tank = tankDef;
    }

    LevelSession Session => arena.Session;

    [Fact]
    public void A_road_has_room_for_one_tank()
    {
        Tower first = BuildTank(TankOrder.Home), second = arena.Build(wagon, 20);

        // The second wagon stops at level 2 for 100 coins, since the next level would bring a
        // second tank onto the road.
        Assert.Equal((2, 100), (Session.MaxUpgradeLevel(second, out int cost), cost));
        Assert.Equal(2, Session.UpgradeMax(second));
        Assert.False(Session.CanUpgradeHere(second));

        Session.Sell(first);
        Assert.True(Session.Upgrade(second) && second.IsTank);
    }

    [Fact]
    public void A_patrol_turns_short_of_the_road_end_and_only_at_home_is_the_tank_repaired()
    {
        var tower = BuildTank(TankOrder.Patrol);
        var tank = tower.Tank!;
        tank.Hp = 50;

        Assert.Equal(0.6f, arena.RunUntil(() => tank.OnRoad >= 1), 0.02f);
        arena.RunUntil(() => tank.Way > 0);
        // The patrol turns at 0.3, before the start of the road at 0, and the hit points are still
        // 50 after the drive.
        Assert.Equal((0.3f, 50), (tank.Distance, tank.Hp));

        Session.SetPatrol(tower, false);
        arena.RunUntil(() => tank.OnRoad <= 0);
        arena.Run(2);
        Assert.Equal((tower.Home, false), (tower.Position, tank.Driving));
        // Repair gives 100 hit points in 10 seconds, so two seconds at home bring 50 up to 70.
        Assert.Equal(70, tank.Hp, 0.3f);
    }

    [Fact]
    public void A_hunting_tank_goes_for_the_front_troll_and_crushes_those_on_the_way_by_their_size()
    {
        var tank = BuildTank(TankOrder.Hunt).Tank!;
        // The tank starts at 10, so the troll at 5 is behind it and stays unhurt. On the way to 20
        // the others lose 20, 14 and 10 for sizes S, M and L.
        Enemy[] trolls = [arena.Troll(5), arena.Troll(12), arena.Troll(14, size: SizeClass.M), arena.Troll(20, size: SizeClass.L)];

        arena.Run(10);

        Assert.Equal((trolls[3], 20), (tank.Prey, tank.Distance));
        Assert.Equal([100, 80, 86, 90], trolls.Select(troll => troll.Hp));
    }

    [Fact]
    public void A_tank_without_prey_does_not_stop_in_a_tunnel()
    {
        arena.Map.routes[0].tunnels = [12, 18];
        var tank = BuildTank(TankOrder.Hunt).Tank!;
        arena.Troll(30);
        arena.RunUntil(() => tank.Underground);

        arena.KillAll();
        // Five seconds at speed 2 would cover 10, more than the whole tunnel, so ending at 18
        // shows that the tank stopped at the exit and not for lack of time.
        arena.Run(5);

        Assert.InRange(tank.Distance, 18, 18.11f);
    }

    [Fact]
    public void The_cannon_scatters_the_biggest_group_once_and_they_find_their_way_back()
    {
        wagon.levels[^1].range = 5;
        tankDef.scatterTime = 12;
        BuildTank(TankOrder.Home);
        var loner = arena.Troll(6);
        // Eight trolls stand between 12 and 12.7 while the loner stands at 6. All are within 5 of
        // the tower at 10, so group size decides the shot and not reach.
        var group = Enumerable.Range(0, 8).Select(i => arena.Troll(12 + i * 0.1f, speed: 1)).ToArray();

        arena.Run(2);
        Assert.Equal(8, arena.Events(BeerSplash).Single().Value);
        Assert.False(loner.CannonImmune);
        Assert.All(group, troll => Assert.Equal(Vector2.Zero, troll.Wander));

        float furthest = 0;
        // The condition doubles as a check at each evaluation: no troll may stand in water, and
        // the greatest distance strayed is recorded on the way.
        arena.RunUntil(() =>
        {
            Assert.All(group, troll => Assert.False(Session.Map.IsWater(troll.Position)));
            furthest = Math.Max(furthest, group[0].Wander.Length());
            return !group[0].Wandering;
        });
        Assert.True(furthest > 3);
        Assert.Equal((Vector2.Zero, false), (group[0].Wander, group[0].CanBeSplashed));
        // The troll is back at 12 although its speed is 1, so wandering brings it no progress
        // along the road.
        Assert.Equal(12, group[0].Distance, 0.02f);
    }

    [Fact]
    public void A_tank_throws_bottles_at_what_it_may_hit_and_glasses_at_who_can_get_drunk()
    {
        (wagon.levels[^1].range, wagon.levels[^1].drunkShare, wagon.levels[^1].roofTargets) = (9, 0.5f, TargetMask.All);
        (tankDef.bottleTargets, tankDef.bottleDamage) = (TargetMask.Water, 7);
        BuildTank(TankOrder.Home);
        Enemy raft = arena.Troll(12, Arena.River), drone = arena.Troll(10, Arena.Lane);

        arena.Run();

        // The raft loses 7 to a bottle and stays sober. The drone is no bottle target under the
        // Water mask, but a glass takes half its 100 and makes it drunk.
        Assert.Equal((93, false, 50, true), (raft.Hp, raft.Drunk, drone.Hp, drone.Drunk));
    }

    [Fact]
    public void A_tank_that_outlasts_a_boss_drives_on()
    {
        var tank = BuildTank(TankOrder.Patrol).Tank!;
        var boss = arena.Troll(5, hp: 200, size: SizeClass.XL);

        arena.RunUntil(() => boss.Fighting);
        // The boss has 200 hit points and the tank deals 50 a second, hence four seconds.
        Assert.Equal(4, arena.RunUntil(() => !boss.Alive), 0.04f);
        arena.Run();

        // The boss hits back each second for its 200 hit points times bossHit, so the tank loses
        // four seconds' worth.
        Assert.Equal(100 - 4 * 200 * tankDef.bossHit, tank.Hp, 0.2f);
        Assert.Equal((null, true), (tank.Foe, tank.Driving));
    }

    [Fact]
    public void The_king_wrecks_a_tank_in_his_way_and_walks_on()
    {
        var def = arena.AddKing(king => king.tankDamage = 25);
        tankDef.speed = 100;
        var tower = BuildTank(TankOrder.Hunt);
        arena.Run(1);
        // The high speed gets the tank onto the road within the second; at zero it then stays put
        // for the king to run into.
        tankDef.speed = 0;
        var king = arena.Troll(def, 8);

        arena.RunUntil(() => king.Fighting);
        Session.ClearEvents();
        // A tank of 100 hit points lasts four seconds against 25 a second, and its tower goes with
        // it. In that time it deals the king 4 times 50, the 200 checked below.
        Assert.Equal(4, arena.RunUntil(() => Session.Towers.Count == 0), 0.04f);

        Assert.Equal([TankDestroyed, KingBrokeTank], arena.EventTypes());
        Assert.Equal(200, king.DamageBy![tower.Def.id], 2f);
        arena.Run(1);
        Assert.Equal(10.4f, king.Distance, 0.02f);
    }

    [Fact]
    public void There_is_one_king_at_a_time_and_he_takes_the_longest_road()
    {
        arena.AddKing();
        // The air road is the longest at 99, but the king must end up on the ground road of 50.
        arena.Map.routes = [Arena.Line("ver", "Air", 6, length: 99), .. arena.Map.routes, Arena.Line("lang", "Ground", 8, length: 50)];
        arena.Waves.waves = [Arena.Wave(2, "koning")];
        arena.Waves.waves[0].groups[0].hp = 3;

        Session.StartNextWave();
        arena.Run();
        // The wave asks for two kings, yet Single demands that just one is there.
        Assert.Equal("lang", Session.Enemies.Single().Route.Id);
        Assert.Null(Session.SummonKing());

        Session.HurtTroll(Session.King!, 3000);
        // The wave's hit point factor of 3 carries over to a summoned king, which also has 3000.
        Assert.Equal(3000, Session.SummonKing()!.MaxHp);
        Assert.Equal(75, arena.Events(KingDefeated).Single().Value);
    }

    [Fact]
    public void The_king_stops_to_roar_up_riders_and_announces_his_wounds_and_his_approach()
    {
        var king = arena.Troll(arena.AddKing(def => (def.roarSummonId, def.roarSummonCount, def.roarEvery) = ("trol", 3, 8)), 20);
        king.StunTimer = 1;

        // The stun of one second holds up the roar timer, so the roar due after 8 seconds comes
        // after 9.
        Assert.Equal(9, arena.RunUntil(() => king.Roaring), 0.05f);
        Assert.Equal([-1.8f, -0.3f, 1.2f], Session.Enemies.Skip(1).Select(rider => MathF.Round(rider.Distance - king.Distance, 3)));
        Assert.Equal(2.8f, arena.RunUntil(() => king.Distance > 28.05f), 0.1f);

        foreach (float blow in new[] { 600, 10, 200 })
            Session.HurtTroll(king, blow);
        arena.RunUntil(() => Session.IsOver);
        // Three blows give just two events and the first already carries 2, so a heavy blow can
        // pass over a stage without announcing it.
        Assert.Equal([2, 3], arena.Events(KingHurt).Select(wound => wound.Value));
        Assert.Equal(34, arena.Events(KingNearEnd).Single().Position.X, 0.04f);
        Assert.True(Session.LostToKing);
    }

    [Fact]
    public void In_endless_waves_the_king_grows_by_stages()
    {
        var def = arena.AddKing(king => (king.roarSummonCount, king.tankDamage) = (3, 100));

        // Spawning with a wave number 19 past the regular waves gives stage 2 at once, without
        // playing through them. Summons then go from 3 to 13 and tank damage from 100 to 120.
        var king = Session.Spawn(def, Session.LongestRoad(), wave: Session.WaveCount + 19, distance: 0);

        Assert.Equal((2, 13), (Session.KingStage(king), Session.RoarSummons(king)));
        Assert.Equal(120, Session.TankDamageOf(king, tankDef), 0.001f);
    }

    /// <summary>
    /// Builds at 10 and upgrades to the last level before giving the order, because there is no
    /// tank to command until then.
    /// </summary>
    Tower BuildTank(TankOrder order)
    {
        var tower = arena.Build(wagon, 10);
        Session.UpgradeMax(tower);
        Session.SetTankOrder(tower, order);
        return tower;
    }
}
