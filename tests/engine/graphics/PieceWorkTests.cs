/*
 * Checks the loop of PieceWork, which calls back once for every index below a count. The tests
 * cover the return only after all pieces, a failing piece that surfaces as an AggregateException,
 * and the cost in garbage once warmed up. Each makes one PieceWork and loops on it repeatedly,
 * because being usable again is part of what is checked.
 */
using Tolvane.Engine.Graphics;

namespace Tolvane.Tests.Engine.Graphics;

public sealed class PieceWorkTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(200)]
    public void Every_piece_runs_once_before_the_loop_returns_and_the_loop_can_run_again(int pieces)
    {
        var work = new PieceWork();
        for (int round = 1; round <= 3; round++)
        {
            var runs = new int[pieces];
            work.For(pieces, piece =>
            {
                // The short spin keeps pieces busy, so a loop that returned early would leave
                // zeros in runs.
                Thread.SpinWait(100);
                Interlocked.Increment(ref runs[piece]);
            });
            Assert.All(runs, count => Assert.Equal(1, count));
        }
    }

    [Fact]
    public void A_piece_that_fails_is_said_by_the_loop_and_the_next_loop_runs_whole()
    {
        var work = new PieceWork();
        var failure = Assert.Throws<AggregateException>(() => work.For(64, piece =>
        {
            if (piece == 40)
                throw new InvalidOperationException("stuk 40");
        }));
        Assert.Equal("stuk 40", failure.InnerException!.Message);

        int ran = 0;
        work.For(64, _ => Interlocked.Increment(ref ran));
        Assert.Equal(64, ran);
    }

    [Fact]
    public void A_loop_after_warm_up_makes_no_garbage()
    {
        var work = new PieceWork();
        long sum = 0;
        Action<int> add = piece => Interlocked.Add(ref sum, piece);
        for (int i = 0; i < 50; i++)
            work.For(16, add);

        // The fewest bytes of up to five attempts count, so one stray allocation does not fail the
        // test. Only the calling thread is measured.
        long fewest = long.MaxValue;
        for (int attempt = 0; attempt < 5 && fewest > 0; attempt++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 100; i++)
                work.For(16, add);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, fewest);
    }
}
