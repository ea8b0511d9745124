/*
 * Follows a level from the first wave call to victory, defeat or endless play, checking timing,
 * coins, score and the order of events. Unless a test sets its own, there are two waves of a
 * single troll. Definitions in the arena are changed first, then StartNextWave calls a wave and
 * arena.Run moves time in fixed steps. A further wave can be called only once the running one has
 * finished spawning, which is also when its countdown of 25 seconds begins.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Session;
using static Tolvane.Core.Session.SimEventType;

namespace Tolvane.Tests.Core.Session;

public class WaveTests
{
    readonly Arena arena = new();

    LevelSession Session => arena.Session;

    /// <summary>
    /// The first seed gives the stream xorshift makes from state 1: 1 ^ (1 &lt;&lt; 13) is 8193,
    /// and 8193 ^ (8193 &lt;&lt; 5) is 270369. A state of zero would yield nothing but zeros.
    /// </summary>
    [Theory]
    [InlineData(unchecked((int)0x9E3779B9), 270369u, 67634689u)]
    [InlineData(0, 1359758873u, 3761132862u)]
    public void The_random_stream_is_xorshift_and_never_stuck_at_zero(int seed, uint first, uint second)
    {
        var random = new DeterministicRandom(seed);

        Assert.Equal(first, random.NextUInt());
        // The float uses the top 24 bits of the next number divided by 2^24, so it is at least 0,
        // below 1 and exact in a float.
        Assert.Equal((second >> 8) / 16777216f, random.NextFloat());
    }

    /// <summary>
    /// A step is a sixtieth of a second. Half a step is dropped, so 2.5 steps give 2, and NaN
    /// counts as no time at all.
    /// </summary>
    [Theory]
    [InlineData(1, 60)]
    [InlineData(LevelSession.Step / 2, 0)]
    [InlineData(LevelSession.Step * 2.5f, 2)]
    [InlineData(float.NaN, 0)]
    public void Advancing_rounds_to_whole_steps(float seconds, int steps)
    {
        arena.Run(seconds);

        Assert.Equal(steps, Session.Time / LevelSession.Step, 0.01f);
    }

    [Fact]
    public void Nothing_happens_and_nothing_is_earned_before_the_first_wave_is_called()
    {
        arena.Economy.coinsPerSecond = 1;

        arena.Run(100);

        // A countdown of -1 means that none is running.
        Assert.Equal((SessionState.Building, 1000, -1), (Session.State, Session.Coins, Session.Countdown));
        Assert.Empty(Session.Events);

        Session.StartNextWave();
        arena.Run(10);
        // Ten seconds at one coin a second, with nothing for the hundred seconds before the call.
        Assert.Equal(1010, Session.Coins);
    }

    [Fact]
    public void A_wave_spawns_on_schedule_and_only_then_lets_the_next_one_count_down()
    {
        arena.Waves.hpGrowth = 0.5f;
        arena.Waves.waves = [Arena.Wave(3, interval: 1, delay: 2), Arena.Wave(5)];
        Session.StartNextWave();

        arena.Run(3.5f);
        // With a delay of 2 and an interval of 1 the trolls come at 2, 3 and 4 seconds, so two are
        // there at 3.5 and the next wave is still refused.
        Assert.Equal((2, -1), (Session.Enemies.Count, Session.Countdown));
        Assert.False(Session.StartNextWave());

        arena.RunUntil(() => Session.Enemies.Count == 3);
        Assert.Equal(25, Session.Countdown);
        Assert.Equal(25, arena.RunUntil(() => Session.WavesStarted == 2), 0.03f);
        // Growth of 0.5 gives the second wave 150 hit points instead of 100.
        Assert.Equal([100, 100, 100, 150, 150, 150, 150, 150], Session.Enemies.Select(troll => troll.MaxHp));
        Assert.Empty(arena.Events(EarlyCallBonus));
        // No third wave exists, so no new countdown starts.
        Assert.Equal(-1, Session.Countdown);
    }

    [Theory]
    [InlineData(0, 0, 100, 1)]
    [InlineData(-2, -1, 100, 1)]
    [InlineData(1.5f, 2, 150, 2)]
    public void A_group_factor_of_nought_or_less_counts_as_one(float hp, float speed, float maxHp, float speedFactor)
    {
        arena.Waves.waves[0].groups[0].hp = hp;
        arena.Waves.waves[0].groups[0].speed = speed;
        Session.StartNextWave();
        arena.Run();

        var troll = Session.Enemies.Single();
        Assert.Equal((maxHp, maxHp, speedFactor), (troll.MaxHp, troll.Hp, troll.SpeedFactor));
    }

    [Theory]
    [InlineData(12.3f, 12)]
    [InlineData(24.4f, 0)]
    public void Calling_early_pays_for_the_whole_seconds_left(float waited, int bonus)
    {
        Session.StartNextWave();
        arena.Run(waited);
        Session.ClearEvents();

        Session.StartNextWave();

        // After 12.3 of 25 seconds there are 12.7 left, which pays 12 coins. With 0.6 left the
        // bonus is 0 and no bonus event appears.
        Assert.Equal(1000 + bonus, Session.Coins);
        Assert.Equal(bonus > 0 ? [EarlyCallBonus, WaveStarted] : [WaveStarted], arena.EventTypes());
        // The checkpoint holds the coins from before the bonus.
        Assert.Equal(1000, Session.Checkpoint!.coins);
    }

    [Fact]
    public void A_purse_at_the_brim_takes_no_more_and_never_turns_into_debt()
    {
        // Only 10 coins fit below int.MaxValue, so any unguarded addition here would wrap round to
        // a negative number.
        arena.Level.startCoins = int.MaxValue - 10;
        arena.Trolls[0].coins = ContentLimits.MaxCoins;
        (arena.Economy.waveBonusPerWave, arena.Economy.earlyCallCoinsPerSecond) = (int.MaxValue, int.MaxValue);
        Session.StartNextWave();
        arena.Run(1);

        Session.StartNextWave();
        arena.Run();
        arena.KillAll();

        Assert.Equal((SessionState.Victory, int.MaxValue), (Session.State, Session.Coins));
        Assert.All(arena.Events(EarlyCallBonus).Concat(arena.Events(WaveCleared)), paid => Assert.Equal(int.MaxValue, paid.Value));
    }

    [Fact]
    public void Each_wave_pays_in_the_step_in_which_its_last_troll_goes()
    {
        Session.StartNextWave();
        arena.Run();
        Session.StartNextWave();
        arena.Run();
        Session.ClearEvents();

        // Kills the second wave's troll first, so wave 2 is cleared and paid before wave 1.
        Session.HurtTroll(Session.Enemies[1], 100);
        arena.Run();
        arena.KillAll();

        Assert.Equal([EnemyKilled, WaveCleared, EnemyKilled, WaveCleared, Victory], arena.EventTypes());
        Assert.Equal([(2, 30), (1, 25)], arena.Events(WaveCleared).Select(cleared => (cleared.Id, cleared.Value)));
        Assert.Equal((3, 3, 2), (Session.Stars, Session.WonStars, Session.Kills));
    }

    /// <summary>
    /// The limits are inclusive: 5 leaked still gives three stars and 20 still gives two.
    /// </summary>
    [Theory]
    [InlineData(5, 3)]
    [InlineData(6, 2)]
    [InlineData(20, 2)]
    [InlineData(21, 1)]
    public void Stars_follow_the_trolls_leaked(int leaked, int stars) => Assert.Equal(stars, LevelResult.Stars(new EconomyDef(), leaked));

    [Fact]
    public void Losing_the_last_life_to_the_last_troll_is_a_defeat_and_freezes_the_level()
    {
        arena.Waves.waves = [Arena.Wave(1)];
        // One troll carrying 30 takes all the lives at once. Lives stop at 0 while the leak is
        // counted in full.
        arena.Trolls[0].passengers = 30;
        Session.StartNextWave();

        arena.Run(60);

        Assert.Equal((SessionState.Defeat, 0, 30, 0), (Session.State, Session.Lives, Session.Leaked, Session.Stars));
        Assert.Equal((new Vector2(40, 0), 30), arena.Events(EnemyLeaked).Select(leak => (leak.Position, leak.Value)).Single());
        // The troll needs 40 seconds for the road, so the clock stands still for the remaining 20
        // of the run.
        Assert.Equal(40, Session.Time, 0.05f);
        Assert.False(Session.ContinueEndless() || Session.LostToKing);
    }

    [Fact]
    public void Test_mode_costs_no_lives_or_coins_and_rolls_on_into_endless_waves()
    {
        arena.Mode = PlayMode.Test;
        // The tower costs coins, yet the purse still shows TestCoins at the end.
        arena.Build(arena.AddThrower(), 5, y: 9);
        Session.StartNextWave();

        arena.RunUntil(() => Session.Endless);

        Assert.Equal((20, 2, LevelSession.TestCoins), (Session.Lives, Session.Leaked, Session.Coins));
        Assert.Equal((SessionState.Building, 25), (Session.State, Session.Countdown));
        Assert.Null(Session.Checkpoint);
        Assert.Empty(arena.Events(Victory));
    }

    [Fact]
    public void Endless_waves_cycle_through_the_last_ones_and_grow()
    {
        arena.AddKing();
        arena.Economy.endless = new EndlessDef { templateWaves = 2, kingEvery = 2, kingHp = 3000 };
        arena.Waves.waves = [Arena.Wave(99), Arena.Wave(4, interval: 0.1f, delay: 2.08f), Arena.Wave(8)];
        arena.Waves.waves[2].groups = [.. arena.Waves.waves[2].groups, .. Arena.Wave(1, "koning").groups];

        // Wave numbers count from 0, so 3 is the first endless wave after three regular ones. With
        // two templates it copies wave 1, and wave 6 copies wave 2.
        var first = Session.Wave(3).groups.Single();
        Assert.Equal((4, 1.02f), (first.count, first.speed));
        Assert.Equal(2, first.delay, 0.0001f);
        // The template has 4 trolls against 8 in the last wave, so its hit points are doubled to
        // match and then grow by a tenth.
        Assert.Equal(8f / 4 * 1.1f, first.hp, 0.0001f);

        var fourth = Session.Wave(6).groups;
        Assert.Equal((10, 1, 7), (fourth[0].count, fourth[1].count, fourth[1].hp));

        // Forty waves later is a whole number of turns through the two templates, so this is the
        // same template as wave 3, further grown.
        var late = Session.Wave(3 + 40).groups.Single();
        Assert.Equal((12, 0.08f, 1.6f), (late.count, late.interval, late.speed));
    }

    [Fact]
    public void Endless_waves_score_points_and_strengthen_the_towers()
    {
        arena.Win();
        Assert.True(Session.ContinueEndless());
        // The switch to endless play works only once for a level already won.
        Assert.False(Session.ContinueEndless());

        for (int wave = 1; wave <= 2; wave++)
        {
            Session.StartNextWave();
            arena.Run();
            var troll = Session.Enemies.Single();
            Session.HurtTroll(troll, 50);
            // Towers gain one percent per endless wave: a hit of 50 takes 50.5 in the first and 51
            // in the second.
            Assert.Equal(50 + 0.5f * wave, troll.MaxHp - troll.Hp, 0.001f);
            arena.KillAll();
        }

        Assert.Equal((100 + 3 + 200 + 6, 2), (Session.BonusPoints, Session.EndlessWavesCleared));
        // Endless play starts with no stars of its own, while the three already won are kept.
        Assert.Equal((SessionState.Running, 0, 3), (Session.State, Session.Stars, Session.WonStars));
        Assert.Equal(3, arena.Events(EndlessStarted).Single().Id);
    }
}
