/*
 * Tests what happens to trolls on the road: walking, knockback, tunnels, fences, summoning, stink
 * and drink. Each test gets its own arena, places trolls and towers at chosen distances, sometimes
 * sets a troll's state directly, and then advances the simulation. Results are read from the
 * trolls, the session and its events. Most expected values follow from a speed of 1, where a
 * second of free walking is a distance of 1.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Session;
using static Tolvane.Core.Session.SimEventType;

namespace Tolvane.Tests.Core.Session;

public class TrollTests
{
    /// <summary>
    /// A full dose takes 0.1 a second for 2 seconds, or 20 of 100 hit points. A dose while sick or
    /// within the 3 seconds of rest takes only the extra 0.05, or 5.
    /// </summary>
    static readonly StinkDef Stink = new() { sharePerSecond = 0.1f, duration = 2, extraShare = 0.05f, rest = 3 };

    readonly Arena arena = new();

    LevelSession Session => arena.Session;

    [Fact]
    public void Knockback_replaces_walking_and_ends_at_the_start()
    {
        Enemy far = arena.Troll(5, speed: 1), near = arena.Troll(0.3f, speed: 1);
        far.Knockback = near.Knockback = 1;

        arena.Run(0.2f);

        // The far troll moves the full 1 back with nothing added for walking, while the near one
        // has only 0.3 to give and is held at 0.
        Assert.Equal(4, far.Distance, 0.001f);
        Assert.Equal(0, near.Distance);
    }

    [Fact]
    public void Trolls_hurry_through_a_tunnel_unseen_unhurt_and_unslowed()
    {
        arena.Map.routes[0].tunnels = [10, 16];
        var troll = arena.Troll(9.5f, speed: 1);
        arena.RunUntil(() => troll.Underground);
        (troll.StunTimer, troll.StickySlow) = (1, 0.5f);

        // Far more than the troll's 100 hit points, so damage let through underground would kill
        // it.
        Session.HurtTroll(troll, 500);

        Assert.Equal((LevelSession.OutOfSight, 100, 1), (troll.Position, troll.Hp, Session.TrollsOnMap));
        // The tunnel is 6 long and takes 2 seconds, three times the normal pace, despite the stun
        // and the slowing set above.
        Assert.Equal(2, arena.RunUntil(() => !troll.Underground), 0.04f);
        Assert.Equal(10, arena.Events(EnemyUnderground).Single().Position.X, 0.02f);
    }

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(9, 1, 1.5f)]
    [InlineData(0, 2, 2)]
    public void Climbing_takes_longer_wet_and_wears_the_fence(float wet, float clumsiness, float seconds)
    {
        var fence = arena.Build(arena.AddFence(), 5);
        var troll = arena.Troll(new EnemyDef { hp = 1, speed = 1, climbMultiplier = clumsiness, fenceWear = 3 }, 4.5f);
        troll.WetTimer = wet;
        arena.RunUntil(() => troll.IsClimbing);

        // A dry climb takes one second. Being wet multiplies that by 1.5, and clumsiness
        // multiplies it by its own factor.
        Assert.Equal(seconds, arena.RunUntil(() => !troll.IsClimbing), 0.02f);
        // The troll lands at 5.01, just past the fence at 5, so it does not meet the same fence
        // again. One climb wears off its fenceWear of 3.
        Assert.Equal((5.01f, 7), (troll.Distance, fence.Durability));
        Assert.Equal(wet > 0 ? [Combos.SlipperyFence] : [], arena.Events(ComboTriggered).Select(combo => combo.Text));
    }

    [Fact]
    public void A_climber_slips_three_times_at_most()
    {
        var def = arena.AddFence();
        def.levels[0].slipChance = 1;
        arena.Build(def, 5);
        var troll = arena.Troll(4.99f, speed: 1);

        // With a certain slip on each try, four seconds are three lost climbs of a second and a
        // fourth that the limit lets succeed.
        Assert.Equal(4, arena.RunUntil(() => troll.Distance > 5), 0.1f);
    }

    [Fact]
    public void A_worn_out_fence_breaks_once_and_drops_its_other_climbers()
    {
        arena.Build(arena.AddFence(durability: 1), 5);
        // The first starts climbing after 0.1 seconds and is over at about 1.1. The second arrives
        // at 0.5, so it is halfway up when the fence breaks.
        Enemy first = arena.Troll(4.9f, speed: 1), second = arena.Troll(4.5f, speed: 1);

        arena.RunUntil(() => first.Distance > 5);

        Assert.False(second.IsClimbing);
        // The interrupted climber is put just past the fence instead of being left in front of it.
        Assert.InRange(second.Distance, 5.01f, 5.03f);
        Assert.Empty(Session.Towers);
        Assert.Single(arena.Events(FenceBroken));
    }

    [Fact]
    public void Only_trolls_on_its_own_road_meet_a_fence_and_smashers_walk_straight_through()
    {
        var king = arena.AddKing(def => def.smashesFences = true);
        arena.Build(arena.AddFence(), 5);
        Enemy[] trolls = [arena.Troll(4.9f, Arena.Lane, speed: 1), arena.Troll(4.9f, Arena.River, speed: 1), arena.Troll(king, 4.5f)];
        // Drops the events from setting up, so that the list compared below holds only what the
        // walk caused.
        Session.ClearEvents();

        arena.Run(1);

        Assert.Equal([5.9f, 5.9f, 5.5f], trolls.Select(troll => MathF.Round(troll.Distance, 2)));
        Assert.Equal([FenceBroken, KingSmashedFence], arena.EventTypes());
    }

    [Fact]
    public void A_troll_with_a_limit_on_hold_ups_keeps_that_share_of_its_pace()
    {
        var troll = arena.Troll(new EnemyDef { hp = 1, speed = 1, maxSlow = 0.75f }, 5);
        (troll.StunTimer, troll.Knockback) = (1, 10);

        arena.Run(2);

        // A maxSlow of 0.75 leaves a quarter of the pace: 2 seconds at 0.25 add 0.5. Neither the
        // stun nor the knockback of 10 can push it below that.
        Assert.Equal(5.5f, troll.Distance, 0.001f);
        Assert.Equal(troll.Distance, troll.Position.X, 0.001f);
    }

    [Fact]
    public void Summons_appear_behind_their_summoner_and_wait_a_step()
    {
        arena.Troll(new EnemyDef { hp = 1, summonId = "trol", summonCount = 3, summonInterval = 2 }, 0.5f);
        // This summoner is due after one second but names an unknown troll. The count still rises
        // only at 2 seconds, so an unknown id brings nobody.
        arena.Troll(new EnemyDef { hp = 1, summonId = "niemand", summonCount = 3, summonInterval = 1 }, 9);

        Assert.Equal(2, arena.RunUntil(() => Session.Enemies.Count > 2), 0.02f);
        // The first newcomer stands 0.3 behind its summoner at 0.5; the others would fall before
        // the start of the road and are held at 0.
        Assert.Equal([0.2f, 0, 0], Session.Enemies.Skip(2).Select(troll => MathF.Round(troll.Distance, 4)));
    }

    [Theory]
    [InlineData("wave")]
    [InlineData("summoner")]
    [InlineData("king")]
    public void However_content_swarms_a_level_holds_so_many_trolls_at_most_and_says_so_once(string swarm)
    {
        var troll = arena.Trolls[0];
        switch (swarm)
        {
            case "wave":
                arena.Waves.waves[0] = Arena.Wave(1_000_000);
                Session.StartNextWave();
                break;
            case "summoner":
                (troll.summonId, troll.summonCount, troll.summonInterval) = (troll.id, 2, LevelSession.Step);
                // The troll summons two of its own kind in each step and the newcomers do the
                // same, so the number grows by leaps until the limit.
                arena.Troll(troll, 5);
                break;
            case "king":
                var king = arena.AddKing(def =>
                    (def.roarSummonId, def.roarSummonCount, def.roarEvery, def.roarTime) = (troll.id, 1_000_000, 0, 0));
                arena.Troll(king, 5);
                break;
        }

        arena.Run(1);

        Assert.Equal(LevelSession.MaxTrollsAlive, Session.Enemies.Count);
        // The swarm keeps pressing against the limit for the rest of the second, but Single allows
        // one report only.
        Assert.Equal(LevelSession.MaxTrollsAlive, Assert.Single(arena.Events(TrollLimitReached)).Value);
    }

    [Theory]
    [InlineData(1, 25)] // Still sick: a small extra.
    [InlineData(4, 25)] // Resting: likewise.
    [InlineData(6, 40)] // Rested: a full dose again.
    public void A_second_dose_of_stink_counts_fully_only_after_a_rest(float after, float lost)
    {
        var troll = arena.Troll(5);

        Session.Sicken(troll, Stink, from: null);
        arena.Run(after);
        Session.Sicken(troll, Stink, from: null);
        // Longer than the 2 seconds a dose lasts, so the second one has done all its damage before
        // the check.
        arena.Run(5);

        Assert.Equal(100 - lost, troll.Hp, 0.01f);
    }

    [Fact]
    public void The_stink_cap_holds_for_a_whole_life()
    {
        var king = arena.Troll(arena.AddKing(def => (def.speed, def.stinkResist) = (0, 0.5f)), 5);
        var capped = new StinkDef { sharePerSecond = 0.1f, duration = 2, cap = 0.15f };

        for (int dose = 0; dose < 4; dose++)
        {
            Session.Sicken(king, capped, from: null);
            arena.Run(3);
            // Resistance halves the first dose from 20 to 10 percent, leaving 900 of 1000. The cap
            // of 0.15 allows 50 more in total, so later doses stop at 850.
            Assert.Equal(dose == 0 ? 900 : 850, king.Hp, 0.05f);
        }

        Assert.True(king.StinkImmune);
        Assert.Single(arena.Events(KingStinkImmune));
    }

    [Fact]
    public void A_drunk_troll_staggers_back_knocks_out_the_first_it_meets_and_never_drinks_again()
    {
        // An interval of 99 seconds means a single glass, and a range of 2 around 10 leaves out
        // the two trolls near 7.
        arena.Build(arena.AddThrower(level => (level.drunkShare, level.range, level.interval) = (0.25f, 2, 99)), 10);
        // The nearer troll is added last and has 9999 hit points, so neither its place in the list
        // nor its health decides who is knocked out.
        Enemy drinker = arena.Troll(10, speed: 1), furthest = arena.Troll(7), nearest = arena.Troll(7.001f, hp: 9999);

        arena.Run(1);
        Assert.Equal((true, 75, new Vector2(-1, 0)), (drinker.Drunk, drinker.Hp, drinker.Direction));

        arena.RunUntil(() => !drinker.Drunk);
        Assert.Equal((true, true, false), (drinker.Alive, furthest.Alive, nearest.Alive));
        Assert.False(drinker.CanGetDrunk);
        Assert.Equal((drinker.Id, nearest.Id), arena.Events(DrunkBrawl).Select(brawl => (brawl.Id, brawl.Value)).Single());
    }

    [Theory]
    [InlineData(null, SizeClass.S, 0)] // Alone.
    [InlineData(3f, SizeClass.XL, 1.7f)] // It picks on a boss.
    [InlineData(9f, SizeClass.S, 5)] // It staggers all the way home.
    public void A_drunk_troll_without_a_fair_fight_passes_out(float? otherAt, SizeClass otherSize, float seconds)
    {
        var drunk = arena.Troll(5, speed: 1);
        // Set directly, so no glass takes hit points or adds a throwing delay to the measured
        // time.
        drunk.Drunk = true;
        if (otherAt is not null)
            arena.Troll(otherAt.Value, size: otherSize);

        // Staggering back from 5 at speed 1, the troll meets the boss at 3 after 1.7 seconds, 0.3
        // short of it. A troll at 9 is ahead and never met, so the way home takes the full 5
        // seconds.
        Assert.Equal(seconds, arena.RunUntil(() => !drunk.Alive), 0.05f);
        // Passing out counts as a kill.
        Assert.Equal(1, Session.Kills);
    }
}
