/*
 * Keeps the started routines and resumes those that are due, in starting order. Start runs the
 * first step at once, Step and StepEndOfFrame the later ones.
 */
namespace ZestyRoamer.Engine;

sealed class RoutineRunner
{
    readonly List<Routine> routines = [];

    public Routine Start(Component owner, IEnumerable<Wait> steps)
    {
        if (!owner.Node.IsShown)
            throw new InvalidOperationException(
                $"{owner.GetType().Name} cannot run a routine while it is hidden."
            );
        var routine = new Routine(owner, steps.GetEnumerator());
        // Listed before its first step, so that a StopAll from within that step finds it.
        routines.Add(routine);
        App.Guard(routine, static routine => routine.Resume());
        return routine;
    }

    public void StopAll(Component owner)
    {
        for (int i = 0; i < routines.Count; i++)
            if (routines[i].Owner == owner && !routines[i].IsDone)
                App.Guard(routines[i], static routine => routine.Stop());
    }

    public void Step()
    {
        // By index, since a step may start another routine, and a list that grows would break a
        // foreach.
        for (int i = 0; i < routines.Count; i++)
            App.Guard(routines[i], static routine => routine.ResumeIfDue(atEndOfFrame: false));
    }

    public void StepEndOfFrame()
    {
        for (int i = 0; i < routines.Count; i++)
            App.Guard(routines[i], static routine => routine.ResumeIfDue(atEndOfFrame: true));
        // Removed only after the loop, which keeps its indexes valid.
        routines.RemoveAll(static routine => routine.IsDone);
    }
}
