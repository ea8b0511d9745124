/*
 * Plays small battles between one tower and a few trolls and compares health, events and places
 * with numbers worked out by hand. A test changes the stats it needs while the arena makes the
 * tower, builds it at a distance along the road, puts trolls at distances of their own and lets
 * the session run. A troll given no speed stays where it was put, and one given no health starts
 * with 100, so reach and damage can be checked to the last decimal.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Session;
using static Tolvane.Core.Session.SimEventType;

namespace Tolvane.Tests.Core.Session;

public class WeaponTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no tower, troll or coin is
    /// carried over.
    /// </summary>
    readonly Arena arena = new();

    LevelSession Session => arena.Session;

    /// <summary>
    /// Follows the order in which the trolls were added, so expected lists must match the
    /// arena.Troll calls; a troll that has left Session.Enemies has no entry. Rounding hides the
    /// float error of damage dealt in small portions.
    /// </summary>
    float[] Hps => [.. Session.Enemies.Select(troll => MathF.Round(troll.Hp, 2))];

    [Theory]
    [InlineData(TargetMode.First, 2)]
    [InlineData(TargetMode.Strongest, 0)]
    [InlineData(TargetMode.Weakest, 4)]
    public void The_target_mode_chooses_among_those_in_reach_and_ties_go_to_the_earliest(TargetMode mode, int chosen)
    {
        arena.Build(arena.AddThrower(), 10).Mode = mode;
        // Each mode meets a tie: 12 for First, 300 for Strongest, 50 for Weakest. The trolls at 16
        // and 2 would win if reach were ignored.
        foreach (var (distance, hp) in new[] { (9, 300), (9, 300), (12, 100), (12, 100), (11, 50), (10, 50), (16, 20), (2, 900) })
            arena.Troll(distance, hp: hp);
        // Further along and weaker than those in reach, it would win First and Weakest if the
        // thrower also aimed at the lane.
        arena.Troll(12.5f, Arena.Lane, hp: 20);

        arena.Run();

        Assert.Same(Session.Enemies[chosen], Session.Enemies.Single(troll => troll.Hp < troll.MaxHp));
    }

    [Fact]
    public void Emitters_keep_their_exact_rate_and_do_not_save_up_shots()
    {
        arena.Build(arena.AddThrower(level => (level.emitters, level.interval) = (2, 0.33f)), 10);
        arena.Run(5);
        arena.Troll(10, hp: 1e6f);

        // Shots come at 0, 0.33 and so on to 99 × 0.33 = 32.67 seconds, and the next is due at 33,
        // so each of the two emitters fires 100 times. Rounding the interval up to 20 whole steps
        // would lose a volley; saving up shots in the five idle seconds would add some.
        arena.Run(33 - 0.1f);

        Assert.Equal(200, arena.Events(ProjectileFired).Length);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tower_has_its_shots_and_puddles_made_when_it_is_built_so_that_its_first_volleys_make_no_garbage(bool spills)
    {
        arena.Build(arena.AddThrower(level =>
        {
            (level.emitters, level.projectilesPerShot, level.interval, level.projectileSpeed, level.hits) = (2, 3, 0.1f, 10, 1);
            if (spills)
                (level.special, level.specialRadius, level.specialDuration) = (TowerSpecials.SyrupPuddle, 1, 0.3f);
        }), 10);
        arena.Troll(12, hp: 1e6f);
        // Room for the step's events and the volley's targets, as a battle's first moments leave them.
        for (int i = 0; i < 64; i++)
            Session.Emit(WaveStarted);
        Session.Tick();
        Session.ClearEvents();

        int mostInTheAir = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 30; i++)
        {
            Session.Tick();
            Session.ClearEvents();
            mostInTheAir = Math.Max(mostInTheAir, Session.Projectiles.Count);
        }
        // Read before the asserts, because building their messages allocates.
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // A shot flies 2 units at speed 10, about 0.2 seconds, while a volley leaves every 0.1.
        // More than six in the air shows that volleys overlapped, so the zero covers more than one
        // volley's worth of shots.
        Assert.True(mostInTheAir > 2 * 3, $"{mostInTheAir} in the air");
        Assert.True(!spills || Session.Puddles.Count > 2 * 3, $"{Session.Puddles.Count} puddles");
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void A_volley_spreads_over_the_trolls_and_its_last_shot_comes_from_the_roof()
    {
        arena.Build(arena.AddThrower(level =>
            (level.projectilesPerShot, level.roofTargets, level.projectileSpeed) = (4, TargetMask.Air, 1)), 10);
        // The foremost troll is added after the one behind it, so the expected order has to come
        // from distance.
        Enemy second = arena.Troll(9), first = arena.Troll(11), flyer = arena.Troll(10, Arena.Lane);

        arena.Run();
        Assert.Equal(
            [(first, false), (second, false), (first, false), (flyer, true)],
            Session.Projectiles.Select(shot => (shot.Target, shot.Roof)));

        // With both walkers dead, the next volley is the roof's shot alone. Skip(4) passes over
        // the first volley, still flying at speed 1.
        first.Alive = second.Alive = false;
        arena.Run(1.05f);
        Assert.Equal((flyer, true), Session.Projectiles.Skip(4).Select(shot => (shot.Target, shot.Roof)).Single());
    }

    [Fact]
    public void A_shot_whose_target_is_gone_still_splashes_where_it_last_saw_it()
    {
        // The single shot needs about a second to reach 12, so its target dies on the way. The
        // splash of 1 takes in the troll at 11, exactly on the rim, but not the one at 10.9.
        arena.Build(arena.AddThrower(level => (level.splashRadius, level.projectileSpeed, level.interval) = (1, 2, 99)), 10);
        var target = arena.Troll(12);
        arena.Troll(11);
        arena.Troll(10.9f);
        arena.Run();
        target.Alive = false;

        arena.Run(2);

        Assert.Equal([90, 100], Hps);
    }

    [Fact]
    public void Bricks_hit_climbers_harder_and_that_is_announced_once()
    {
        var thrower = arena.AddThrower(level => level.splashRadius = 2);
        thrower.tags = [TowerTags.Brick];
        arena.Build(arena.AddFence(), 10);
        arena.Build(thrower, 10);
        // These two reach the fence almost at once and climb, while the third stands at 9. One
        // splash strikes them all, for 10 × 1.5 = 15 on a climber and 10 on the other.
        arena.Troll(9.99f, speed: 1);
        arena.Troll(9.99f, speed: 1);
        arena.Troll(9);

        arena.Run();

        Assert.Equal([85, 85, 90], Hps);
        Assert.Equal(Combos.SittingDuck, arena.Events(ComboTriggered).Single().Text);
    }

    [Fact]
    public void Roof_tiles_rain_on_the_biggest_group_even_past_the_range()
    {
        arena.Build(arena.AddThrower(level =>
        {
            (level.damage, level.special) = (0, TowerSpecials.TileRain);
            (level.specialDamage, level.specialRadius, level.specialInterval) = (30, 1, 5);
        }), 10);
        // A circle of 1 around 14.5 also holds 15.2 and 15.4, against two trolls around 8. Shots
        // do 0 damage, so the loss of 30 is the rain's alone.
        foreach (float distance in new[] { 8, 8.5f, 14.5f, 15.2f, 15.4f })
            arena.Troll(distance);

        arena.Run(4.9f);

        Assert.Equal([100, 100, 70, 70, 70], Hps);
        Assert.Equal((new Vector2(14.5f, 0), 3), arena.Events(SpecialTriggered).Select(rain => (rain.Position, rain.Value)).Single());
    }

    [Fact]
    public void A_waffle_strikes_the_nearest_few_and_shoves_them_by_their_weight()
    {
        arena.Build(arena.AddThrower(level => (level.hits, level.splashRadius, level.knockback, level.aimAtGroup) = (3, 1, 2, true)), 10);
        // The blow lands on 10, with four trolls within 1, and takes three. Its knockback of 2
        // becomes 1 for size L, 1.4 for M and 2 × (1 - 0.75) = 0.5 for the resistant one.
        arena.Troll(10, size: SizeClass.L);
        arena.Troll(9);
        arena.Troll(11, size: SizeClass.M);
        arena.Troll(new EnemyDef { hp = 100, syrupResist = 0.75f }, 10.5f);
        arena.Troll(14);

        arena.Run();

        // Of the two that are equally near, the later one is struck.
        Assert.Equal([90, 100, 90, 90, 100], Hps);
        Assert.Equal([1, 0, 1.4f, 0.5f, 0], Session.Enemies.Select(troll => troll.Knockback));
    }

    [Fact]
    public void The_strongest_slow_counts_and_syrup_sticks_for_life()
    {
        var tower = arena.Build(arena.AddThrower(level =>
        {
            (level.hits, level.slow, level.slowDuration, level.special) = (1, 0.4f, 0.5f, TowerSpecials.SyrupPuddle);
            (level.specialRadius, level.specialDuration, level.specialSlow, level.stickySlow) = (3, 1, 0.3f, 0.1f);
        }), 10);
        var troll = arena.Troll(10, speed: 1);
        arena.Run();
        // Without new shots the slows run out in turn: the hit's 0.4 after 0.5 seconds, the
        // puddle's 0.3 after 1, and the sticky 0.1 stays. They are not added up, so the speed at
        // 0.4 seconds is 1 - 0.4.
        Session.Sell(tower);

        foreach (float expected in new[] { 0.6f, 0.7f, 0.9f, 0.9f })
        {
            arena.Run(0.4f);
            Assert.Equal(expected, Session.SpeedOf(troll), 0.0001f);
        }

        Assert.Empty(Session.Puddles);
    }

    [Fact]
    public void A_troll_exactly_at_a_puddles_rim_stands_in_it_and_the_puddle_knows_how_long_it_lasts()
    {
        var tower = arena.Build(arena.AddThrower(level =>
        {
            (level.hits, level.special) = (1, TowerSpecials.SyrupPuddle);
            (level.specialRadius, level.specialDuration, level.specialSlow) = (3, 5, 0.3f);
        }), 10);
        var troll = arena.Troll(10);
        arena.RunUntil(() => Session.Puddles.Count > 0);
        Session.Sell(tower);

        // Its distance rounds to the radius, while its squared distance lies just above the radius squared.
        var puddle = Session.Puddles[0];
        (puddle.Position, puddle.Radius) = (new Vector2(10 + 0.01f, 0.25f), 0.2501999f);
        arena.Run();

        // Time has passed since the spill, so Duration holds the whole length and not what is
        // left.
        Assert.Equal(5, puddle.Duration);
        Assert.Equal(0.3f, troll.SyrupSlow);
    }

    [Fact]
    public void Beams_hold_on_to_their_trolls_and_the_second_prefers_the_other_side()
    {
        var tower = arena.Build(arena.AddTower("spuit", BehaviourKind.Spray, level => (level.beams, level.damagePerSecond) = (2, 10)), 10);
        // The first beam takes the foremost, at 12; the second passes over 11 for 8, across the
        // tower at 10.
        Enemy left = arena.Troll(8), right = arena.Troll(11), front = arena.Troll(12);
        arena.Run();
        var newcomer = arena.Troll(13);

        // Together with the step already run this makes one second, worth 10 damage for each beam.
        arena.Run(1 - LevelSession.Step);
        Assert.Equal([front, left], tower.SprayTargets);
        Assert.Equal([90, 100, 90, 100], Hps);

        left.Distance = 1;
        arena.Run();
        Assert.Equal([front, newcomer], tower.SprayTargets);
        Assert.Equal(100, right.Hp);
    }

    [Fact]
    public void Spray_pushes_rafts_back_stuns_drones_now_and_then_and_wets_bystanders()
    {
        arena.Build(arena.AddTower("spuit", BehaviourKind.Spray, level =>
        {
            (level.range, level.targets, level.beams, level.splashRadius) = (7, TargetMask.All, 3, 1);
            (level.pushback, level.specialStun, level.wetDuration) = (0.5f, 1, 2);
        }), 10, y: -2);
        Enemy raft = arena.Troll(10, Arena.River), drone = arena.Troll(7, Arena.Lane, speed: 1);
        // From the tower at (10, -2) the walker is about 6.8 away, within the range of 7, and the
        // bystander about 7.5. Only the splash around the walker, 0.7 away, can wet the bystander.
        Enemy walker = arena.Troll(16.5f), bystander = arena.Troll(17.2f);

        arena.Run(4);

        Assert.Equal(8, raft.Distance, 0.01f);
        // Stunned for 1 second, free for 2 and stunned for 1 again, it gets from 7 to 9 in four
        // seconds.
        Assert.Equal(9, drone.Distance, 0.06f);
        Assert.Equal(16.5f, walker.Distance);
        Assert.True(bystander.IsWet);
    }

    [Fact]
    public void A_drone_under_a_spray_flies_two_seconds_free_after_each_stun_counted_from_its_start()
    {
        // A stun that ends half a step after one, so that the rest's end falls between two steps and a step's rounding shows.
        const float Stun = 1 + LevelSession.Step / 2;
        arena.Build(arena.AddTower("spuit", BehaviourKind.Spray, level =>
            (level.range, level.targets, level.specialStun) = (30, TargetMask.Air, Stun)), 20, y: 3);
        var drone = arena.Troll(10, Arena.Lane, speed: 1);
        var stunnedAt = new List<int>();
        bool stunned = false;
        for (int step = 0; step < 600; step++)
        {
            Session.Tick();
            if (drone.IsStunned && !stunned)
                stunnedAt.Add(step);
            stunned = drone.IsStunned;
        }

        // Stun and rest are 180.5 steps: the next stun comes on the 181st.
        Assert.Equal([0, 181, 362, 543], stunnedAt);
    }

    [Fact]
    public void Cages_take_what_fits_and_is_hurt_enough_and_pay_when_it_is_carried_off()
    {
        // A range of 0 reaches the whole map. Exactly half health already counts as hurt enough,
        // and as only one troll qualifies, one of the three possible cages is launched.
        arena.Build(arena.AddTower("kooi", BehaviourKind.GlobalCage, level =>
            (level.range, level.projectilesPerShot, level.maxSize, level.catchBelow) = (0, 3, SizeClass.M, 0.5f)), 1);
        Enemy big = arena.Troll(30, size: SizeClass.L), fresh = arena.Troll(31), hurt = arena.Troll(32, speed: 1, size: SizeClass.M);
        big.Hp = hurt.Hp = 50;

        Assert.Equal(0.6f, arena.RunUntil(() => hurt.Captured), 0.02f);
        // A captured troll leaves the count at once, but its 3 coins come only when it is carried
        // off.
        Assert.Equal((2, 950), (Session.TrollsOnMap, Session.Coins));
        Assert.Equal(1.5f, arena.RunUntil(() => !hurt.Alive), 0.02f);

        Assert.Equal(32.6f, hurt.Distance, 0.02f);
        Assert.Equal([big, fresh], Session.Enemies);
        Assert.Equal((953, 1), (Session.Coins, arena.Events(CageLaunched).Length));
    }

    [Fact]
    public void A_cage_on_a_boss_stuns_it_and_breaks_into_a_cloud_that_sickens_each_troll_once()
    {
        var def = arena.AddTower("kooi", BehaviourKind.GlobalCage, level => (level.bossHold, level.interval) = (2, 99));
        // A tenth of 100 health per second for 1 second costs 10, once, though the cloud hangs for
        // 4. The troll at 15 is 5 away, outside the radius.
        def.stink = new StinkDef { radius = 4.5f, time = 4, sharePerSecond = 0.1f, duration = 1 };
        arena.Build(def, 10);
        var boss = arena.Troll(10, size: SizeClass.XL);
        arena.Troll(11, size: SizeClass.L);
        arena.Troll(10, Arena.Lane);
        arena.Troll(15, size: SizeClass.L);

        arena.Run(1);
        Assert.True(boss.IsStunned);
        Assert.Single(Session.Stinks);

        arena.Run(4);
        Assert.Equal([90, 90, 100, 100], Hps);
        Assert.Empty(Session.Stinks);
    }

    [Fact]
    public void A_mill_blows_a_drone_back_once_and_strikes_it_on_its_second_try()
    {
        arena.Build(arena.AddTower("molen", BehaviourKind.Wind, level =>
        {
            (level.range, level.knockback, level.pushes) = (3, 4, 1);
            (level.special, level.specialDamage) = (TowerSpecials.Sails, 0.5f);
        }), 10, y: 2);
        Enemy drone = arena.Troll(7, Arena.Lane, speed: 2), walker = arena.Troll(7, speed: 2);

        // Waiting for the knockback to start and then to be used up measures the push by itself.
        arena.RunUntil(() => drone.Knockback > 0);
        float blownAt = drone.Distance;
        arena.RunUntil(() => drone.Knockback <= 0);
        Assert.Equal(blownAt - 4, drone.Distance, 0.001f);

        arena.Run(8);
        // The sails' 0.5 is a share of health: half of 100.
        Assert.Equal([50, 100], Hps);
        Assert.Equal(9.85f, arena.Events(BladeHit).Single().Position.X, 0.04f);
        Assert.Single(arena.Events(TrollBlown));
        Assert.Empty(walker.PushedBy);
    }
}
