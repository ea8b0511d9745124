/*
 * Checks that CollectorHold keeps the garbage collector from running while much is allocated, and
 * that the process has left the no-collection mode afterwards, however the hold came to its end.
 * Each test begins a hold, disturbs it or fills it, ends it and reads the runtime's latency mode.
 */
using System.Runtime;
using Tolvane.Engine.Window;

namespace Tolvane.Tests.Engine.Window;

/// <summary>The hold is process-wide, and other tests collect: these run alone.</summary>
[CollectionDefinition(nameof(CollectorHoldTests), DisableParallelization = true)]
public sealed class CollectorHoldAlone;

[Collection(nameof(CollectorHoldTests))]
public sealed class CollectorHoldTests
{
    /// <summary>About what the menu's start allocates before its first frame, most of it in pictures of a megabyte or so.</summary>
    const int StartMegabytes = 48;

    [Fact]
    public void Nothing_is_collected_while_a_start_allocates_and_the_collector_runs_again_after()
    {
        CollectorHold.Begin();
        // Counted after Begin, so that a collection made by starting the hold does not matter.
        int collections = GC.CollectionCount(0);
        var pictures = Enumerable.Range(0, StartMegabytes).Select(_ => new byte[1 << 20]).ToList();

        Assert.Equal(collections, GC.CollectionCount(0));
        CollectorHold.End();
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        GC.KeepAlive(pictures);
    }

    /// <summary>
    /// The first case allocates 192 MB against an allowance of 16 MB; the last makes three calls of
    /// End in all.
    /// </summary>
    public static TheoryData<string, Action> Ends => new()
    {
        { "ran out", () => Allocate(4 * StartMegabytes) },
        { "collected meanwhile", GC.Collect },
        { "ended twice", CollectorHold.End },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void Letting_go_is_safe_however_the_hold_ended(string _, Action meanwhile)
    {
        CollectorHold.Begin(allowance: 16 << 20);
        meanwhile();
        CollectorHold.End();
        CollectorHold.End();

        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
    }

    static void Allocate(int megabytes)
    {
        for (int i = 0; i < megabytes; i++)
            GC.KeepAlive(new byte[1 << 20]);
    }
}
