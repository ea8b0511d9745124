/*
 * Checks how towers of the Blocker kind push trolls back and send out runners that carry them to
 * the start. The constructor registers one such tower before the session exists; the tests place
 * it among still or moving trolls, step the arena and read distances, hp and events. The tests of
 * runners need a blocker from BuildTop, because the runner values are set on the top level alone.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Session;
using static Tolvane.Core.Session.SimEventType;

namespace Tolvane.Tests.Core.Session;

public class BlockerTests
{
    readonly Arena arena = new();
    readonly TowerDef parade;

    public BlockerTests()
    {
        parade = arena.AddTower("optocht", BehaviourKind.Blocker, level => (level.pushes, level.knockback) = (2, 2));
        // The change given to AddTower reaches all four levels, so the runner values are set on
        // the last one afterwards. The long interval keeps a second runner out of these short
        // runs.
        var top = parade.levels[^1];
        (top.special, top.specialInterval, top.runnerSpeed, top.runnerPushSpeed, top.runnerBowl) = (TowerSpecials.Runners, 99, 5, 4, 0.2f);
    }

    LevelSession Session => arena.Session;

    [Fact]
    public void Each_blocker_pushes_a_troll_back_a_few_times_and_then_lets_it_pass()
    {
        Tower second = arena.Build(parade, 15), first = arena.Build(parade, 10);
        var troll = arena.Troll(9, speed: 2, size: SizeClass.L);

        arena.RunUntil(() => troll.Knockback > 0);
        // The blocker at 10 has a footprint radius of 0.5, so the troll is stopped at 9.5.
        Assert.Equal((9.5f, 1), (troll.Distance, troll.Knockback));

        arena.RunUntil(() => troll.Distance > 16);
        Assert.Equal([first.Id, first.Id, second.Id, second.Id], arena.Events(TrollPushed).Select(push => push.Id));
    }

    [Theory]
    [InlineData(8, 10, true)]
    [InlineData(10, 8, false)]
    public void Of_a_fence_and_a_blocker_in_one_stride_the_nearer_stops_the_troll(float fenceAt, float blockerAt, bool climbs)
    {
        arena.Build(arena.AddFence(), fenceAt);
        arena.Build(parade, blockerAt);
        var troll = arena.Troll(5, speed: 600);

        arena.Run();

        // A fence holds the troll at its centre, 8, but a blocker stops it at its edge, 8 - 0.5 =
        // 7.5.
        Assert.Equal((climbs, climbs ? 8 : 7.5f), (troll.IsClimbing, troll.Distance));
    }

    [Fact]
    public void A_runner_carries_its_troll_to_the_start_bowling_others_over_even_if_the_blocker_is_sold()
    {
        var blocker = BuildTop();
        Enemy past = arena.Troll(21), boss = arena.Troll(18, size: SizeClass.XL), carried = arena.Troll(15), plain = arena.Troll(10);
        var sturdy = arena.Troll(new EnemyDef { hp = 100, runnerBowlMax = 0.05f }, 5);

        arena.RunUntil(() => carried.Carried);
        Session.Sell(blocker);

        // The troll is picked up at 15 and pushed to 0 at a speed of 4, which takes 3.75 seconds.
        Assert.Equal(15f / 4, arena.RunUntil(() => Session.Runners.Count == 0), 0.05f);
        Assert.Equal((0, null), (carried.Distance, carried.ChasedBy));
        // The troll past the blocker, the XL one and the carried one lose nothing. The plain one
        // loses 0.2 of its 100 hp, and runnerBowlMax limits the loss of the sturdy one to 0.05, so
        // 5.
        Assert.Equal([100, 100, 100, 80, 95], new[] { past, boss, carried, plain, sturdy }.Select(troll => troll.Hp));
        Assert.Single(arena.Events(RunnerDone));
    }

    [Fact]
    public void A_runner_whose_troll_dies_takes_the_next_or_else_runs_home()
    {
        BuildTop();
        Enemy first = arena.Troll(10), second = arena.Troll(2);
        // In one second at speed 5 the runner gets from 20 to about 15, so it is still on its way
        // when its target at 10 dies.
        arena.Run(1);
        var runner = Session.Runners.Single();

        Session.HurtTroll(first, 100);
        arena.Run();
        Assert.Equal((second, runner), (runner.Target, second.ChasedBy));

        arena.KillAll();
        arena.Run();
        Assert.Equal((true, new Vector2(1, 0)), (runner.Returning, runner.Direction));
        arena.RunUntil(() => !runner.Alive);
        Assert.Equal(20, runner.Distance, 0.1f);
    }

    [Fact]
    public void Blockers_have_their_runners_made_when_they_reach_that_level_so_that_sending_them_makes_no_garbage()
    {
        Tower near = BuildTop(), far = arena.Build(parade, 25);
        Session.UpgradeMax(far);
        arena.Troll(10);
        arena.Troll(12);
        // Building told of itself in more events than the step will, so the list of them has room enough.
        Session.ClearEvents();

        // The counter is kept per thread, so work on other threads does not disturb it. The
        // difference is taken before the asserts, whose queries allocate.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Session.Tick();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(new[] { near.Id, far.Id }.Order(), Session.Runners.Select(runner => runner.Source.Id).Order());
        Assert.Equal(0, bytes);
    }

    Tower BuildTop()
    {
        var blocker = arena.Build(parade, 20);
        Session.UpgradeMax(blocker);
        return blocker;
    }
}
