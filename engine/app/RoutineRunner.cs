/*
 * Runs each routine's first stretch on Start, then resumes the due ones in starting order on each
 * Step.
 */
using Tolvane.Engine.Scene;

namespace Tolvane.Engine.App;

sealed class RoutineRunner
{
    readonly List<Routine> routines = [];

    public Routine Start(Node owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        routines.Add(routine);
        routine.Resume();
        return routine;
    }

    public void Step(bool endOfFrame)
    {
        // The count is fixed beforehand, so a routine started during this pass waits for a later
        // one.
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].ResumeIfDue(endOfFrame);
        routines.RemoveAll(static routine => routine.IsDone);
    }

    public void StopAll()
    {
        for (int i = 0; i < routines.Count; i++)
            routines[i].Stop();
        routines.Clear();
    }
}
