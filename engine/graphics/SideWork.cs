using System.Runtime.ExceptionServices;

namespace Tolvane.Engine.Graphics;

/// <summary>
/// One piece of work at a time on a thread of its own, begun by one thread and joined by the same: long-lived and woken by a signal,
/// so that handing work over makes no garbage.
/// </summary>
sealed class SideWork : IDisposable
{
    readonly SemaphoreSlim begun = new(0), done = new(0);
    Thread? thread;
    Action? work;
    ExceptionDispatchInfo? fault;
    bool stopping;

    /// <summary>Whether work is begun and not yet joined.</summary>
    public bool Busy { get; private set; }

    public void Begin(Action next)
    {
        if (Busy)
            throw new InvalidOperationException("Side work is begun before the last was joined.");
        thread ??= StartThread();
        (work, Busy) = (next, true);
        begun.Release();
    }

    /// <summary>Waits for the work, if any is begun. A fault in it is handed back, to be thrown where the work was wanted.</summary>
    public ExceptionDispatchInfo? Join()
    {
        if (!Busy)
            return null;
        done.Wait();
        var error = fault;
        (work, fault, Busy) = (null, null, false);
        return error;
    }

    public void Dispose()
    {
        Join();
        if (thread is not null)
        {
            stopping = true;
            begun.Release();
            thread.Join();
        }
        begun.Dispose();
        done.Dispose();
    }

    Thread StartThread()
    {
        var started = new Thread(Run) { IsBackground = true, Name = "Paneel ernaast" };
        started.Start();
        return started;
    }

    void Run()
    {
        while (true)
        {
            begun.Wait();
            if (stopping)
                return;
            try
            {
                work!();
            }
            catch (Exception error)
            {
                fault = ExceptionDispatchInfo.Capture(error);
            }
            done.Release();
        }
    }
}
