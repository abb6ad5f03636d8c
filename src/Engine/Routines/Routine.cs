/*
 * Drives an iterator from one yielded wait to the next. ResumeIfDue tests the current wait, and
 * Resume runs on to the following yield or ends the routine.
 */
namespace ZestyRoamer.Engine;

/// <summary>Timed work that reads top to bottom. Start one with <see cref="Component.Run"/>.</summary>
public sealed class Routine
{
    readonly IEnumerator<Wait> steps;
    long lastFrame;
    bool isStepping;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        this.steps = steps;
    }

    public bool IsDone { get; private set; }

    internal Component Owner { get; }

    /// <summary>Ends the routine where it waits. Its finally blocks run.</summary>
    public void Stop()
    {
        IsDone = true;
        // During its own step the iterator is still running, so Resume disposes it once MoveNext
        // has returned.
        if (!isStepping)
            steps.Dispose();
    }

    internal void ResumeIfDue(bool atEndOfFrame)
    {
        var wait = steps.Current;
        // Bar end-of-frame waits, one begun in frame 10 is first tested in frame 11.
        if (
            !IsDone
            && wait.IsForEndOfFrame == atEndOfFrame
            && (atEndOfFrame || (lastFrame < Time.Frame && wait.IsOver))
        )
            Resume();
    }

    internal void Resume()
    {
        // Stays false if MoveNext throws, so that an exception ends the routine too.
        bool goesOn = false;
        lastFrame = Time.Frame;
        isStepping = true;
        try
        {
            goesOn = steps.MoveNext();
        }
        finally
        {
            isStepping = false;
            if (!goesOn || IsDone)
                Stop();
        }
    }
}
