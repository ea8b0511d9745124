namespace Tolvane.Engine.Graphics;

/// <summary>
/// Hands the pieces of one loop to the thread pool's cores and works on them itself too, as <c>Parallel.For</c> would, but
/// without garbage: the same work item is queued every time, and the loop's body is a delegate its owner made once. The
/// processor draws a frame this way, and a frame must make nothing for the collector.
/// </summary>
sealed class PieceWork : IThreadPoolWorkItem
{
    readonly int helpers = Math.Max(Environment.ProcessorCount - 1, 0);
    readonly ManualResetEventSlim done = new(false);
    Action<int>? body;
    int count;
    int next;
    int running;
    Exception? failure;

    /// <summary>Runs <paramref name="piece"/> for every number from 0 to <paramref name="pieces"/>, in any order, and returns when all are done.</summary>
    public void For(int pieces, Action<int> piece)
    {
        int queued = Math.Min(helpers, pieces - 1);
        if (queued <= 0)
        {
            for (int i = 0; i < pieces; i++)
                piece(i);
            return;
        }

        (body, count, next, running, failure) = (piece, pieces, -1, queued, null);
        done.Reset();
        for (int i = 0; i < queued; i++)
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        Take();
        // Every item that was queued must have run before the next loop may change what they read.
        done.Wait();
        body = null;
        if (failure is not null)
            throw new AggregateException(failure);
    }

    void IThreadPoolWorkItem.Execute()
    {
        Take();
        if (Interlocked.Decrement(ref running) == 0)
            done.Set();
    }

    /// <summary>Takes piece after piece until none is left; a piece that fails ends the taking, and the loop says so.</summary>
    void Take()
    {
        try
        {
            for (int i = Interlocked.Increment(ref next); i < count; i = Interlocked.Increment(ref next))
                body!(i);
        }
        catch (Exception exception)
        {
            Interlocked.CompareExchange(ref failure, exception, null);
        }
    }
}
