/*
 * Runs nested iterators as one routine: the stack holds the steps in progress, innermost on top,
 * and only the top one moves. Resume runs until a step yields a wait without inner steps, which is
 * stored; ResumeIfDue tests that wait and calls Resume again. Stop disposes what is left,
 * innermost first.
 */
using Tolvane.Engine.Scene;

namespace Tolvane.Engine.App;

/// <summary>
/// Work spread over frames, on the main thread. An error is logged and ends the whole routine; the finally blocks of its
/// steps run then, as they do when it is stopped.
/// </summary>
public sealed class Routine
{
    readonly Node owner;
    readonly Stack<IEnumerator<Wait>> stack = new();
    Wait waiting;
    long waitingSince;
    double dueAt;
    bool stepping;

    internal Routine(Node owner, IEnumerator<Wait> steps)
    {
        this.owner = owner;
        stack.Push(steps);
    }

    public bool IsDone { get; private set; }

    public void Stop()
    {
        IsDone = true;
        // An iterator cannot be disposed while it runs, so a Stop from inside a step only sets
        // IsDone; Resume calls Stop again once the step has returned.
        while (!stepping && stack.TryPop(out var steps))
        {
            try
            {
                steps.Dispose();
            }
            catch (Exception error)
            {
                owner.App.Log.Fault(owner.Name, error);
            }
        }
    }

    internal void ResumeIfDue(bool endOfFrame)
    {
        if (owner.IsDestroyed)
            Stop();
        if (IsDone || waiting.AtEndOfFrame != endOfFrame)
            return;

        var time = owner.App.Time;
        // A wait of 2 seconds yielded in frame 7 at 10.0 resumes no earlier than frame 8 and 12.0;
        // having no other routine to wait for counts as met.
        if (endOfFrame || (time.Frame > waitingSince && time.RealExact >= dueAt && waiting.Other?.IsDone != false))
            Resume();
    }

    internal void Resume()
    {
        stepping = true;
        try
        {
            IsDone |= !RunToNextWait();
        }
        catch (Exception error)
        {
            owner.App.Log.Fault(owner.Name, error);
            IsDone = true;
        }

        stepping = false;
        if (IsDone)
            Stop();
    }

    bool RunToNextWait()
    {
        while (!IsDone && stack.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                stack.Pop().Dispose();
            }
            else if (steps.Current.Steps is { } inner)
            {
                stack.Push(inner);
            }
            else
            {
                waiting = steps.Current;
                (waitingSince, dueAt) = (owner.App.Time.Frame, owner.App.Time.RealExact + waiting.Delay);
                return true;
            }
        }

        return false;
    }
}
