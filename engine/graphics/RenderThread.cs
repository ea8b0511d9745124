using System.Runtime.ExceptionServices;

namespace Tolvane.Engine.Graphics;

/// <summary>Where the GPU's context may be used. Here, on the calling thread, which draws as well.</summary>
class GpuAccess
{
    public static readonly GpuAccess Here = new();

    private protected GpuAccess()
    {
    }

    /// <summary>Does work that uses the GPU's context where that may be, and waits for it.</summary>
    public virtual void Run(Action work) => work();

    public T Run<T>(Func<T> work)
    {
        T result = default!;
        Run(() => { result = work(); });
        return result;
    }
}

/// <summary>
/// Plays the frames that the main thread records on a thread of its own, the only one that then uses the GPU's context: the main
/// thread goes on with the next frame while this one draws the last, at most one frame behind. Other work for the context waits
/// until the thread is free, and is done there while the main thread waits. A fault in playing a frame ends the thread, and
/// comes out of the main thread's next call.
/// </summary>
sealed class RenderThread : GpuAccess, IDisposable
{
    readonly object gate = new();
    readonly Action<FramePacket> play;
    readonly Action end;
    readonly Thread thread;
    FramePacket? due;
    Action? work;
    ExceptionDispatchInfo? workFault;
    Exception? fault;
    bool busy;
    bool stopping;
    bool ended;

    /// <param name="play">Draws a frame, on the thread.</param>
    /// <param name="begin">On the thread, before all else: takes up the context; false if it cannot, and then the thread ends.</param>
    /// <param name="end">On the thread, after all else, also after a fault: lets go of the context.</param>
    RenderThread(Action<FramePacket> play, Func<bool> begin, Action end, out bool begun)
    {
        (this.play, this.end) = (play, end);
        bool? started = null;
        thread = new Thread(() => Run(begin, value =>
        {
            lock (gate)
            {
                started = value;
                Monitor.PulseAll(gate);
            }
        }))
        {
            IsBackground = true,
            Name = "Tekenen",
        };
        thread.Start();
        lock (gate)
        {
            while (started is null)
                Monitor.Wait(gate);
        }

        begun = started.Value;
        if (!begun)
            thread.Join();
    }

    public bool IsCurrent => Thread.CurrentThread == thread;

    /// <summary>Starts a thread that has taken up the context; none where it could not.</summary>
    public static RenderThread? Start(Action<FramePacket> play, Func<bool> begin, Action end)
    {
        var started = new RenderThread(play, begin, end, out bool begun);
        return begun ? started : null;
    }

    /// <summary>Hands a recorded frame over, once the last one is drawn.</summary>
    public void Submit(FramePacket packet)
    {
        lock (gate)
        {
            WaitUntilFree();
            packet.HandOver();
            due = packet;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Waits until every frame handed over is drawn.</summary>
    public void WaitUntilFree()
    {
        lock (gate)
        {
            while ((due is not null || work is not null || busy) && !ended)
                Monitor.Wait(gate);
            if (fault is not null)
                throw new InvalidOperationException("Drawing a frame failed.", fault);
            if (ended)
                throw new ObjectDisposedException(nameof(RenderThread));
        }
    }

    public override void Run(Action work)
    {
        if (IsCurrent)
        {
            work();
            return;
        }

        lock (gate)
        {
            WaitUntilFree();
            this.work = work;
            Monitor.PulseAll(gate);
            WaitUntilFree();
            var failed = workFault;
            workFault = null;
            failed?.Throw();
        }
    }

    /// <summary>Lets the frame in flight be drawn, and ends the thread, which lets go of the context.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
        thread.Join();
    }

    void Run(Func<bool> begin, Action<bool> started)
    {
        Exception? failed = null;
        try
        {
            bool begun;
            try
            {
                begun = begin();
            }
            catch (Exception error)
            {
                (begun, failed) = (false, error);
            }

            started(begun);
            if (begun)
                failed = Loop();
        }
        finally
        {
            // The fault is told once the context is let go of: whoever hears of it may then take the context up.
            end();
            lock (gate)
            {
                (ended, busy, fault) = (true, false, failed);
                Monitor.PulseAll(gate);
            }
        }
    }

    /// <summary>Plays frames and does work until told to stop; gives the fault that ended it, if one did.</summary>
    Exception? Loop()
    {
        while (true)
        {
            FramePacket? packet;
            Action? job;
            lock (gate)
            {
                while (due is null && work is null && !stopping)
                    Monitor.Wait(gate);
                if (due is null && work is null)
                    return null;
                (packet, job, busy) = (due, work, true);
            }

            if (packet is not null)
            {
                try
                {
                    play(packet);
                }
                catch (Exception error)
                {
                    return error;
                }
                finally
                {
                    packet.Played();
                }
            }
            else
            {
                try
                {
                    job!();
                }
                catch (Exception error)
                {
                    workFault = ExceptionDispatchInfo.Capture(error);
                }
            }

            lock (gate)
            {
                (due, work, busy) = (null, null, false);
                Monitor.PulseAll(gate);
            }
        }
    }
}
