/*
 * Components enter through Enlist when they start running, get their first-frame callback once,
 * and only then receive the fixed, frame and late ones. RunDestruction empties the queued
 * removals, then drops whatever has stopped running.
 */
namespace ZestyRoamer.Engine;

/// <summary>Hands out the per-frame callbacks, in the order in which components were enabled.</summary>
sealed class ComponentLoop
{
    readonly List<Component> running = [];
    readonly Queue<Component> newcomers = [];
    readonly Queue<Action> destructions = [];

    public void Enlist(Component component)
    {
        if (!component.HadFirstFrame)
            newcomers.Enqueue(component);
        // Switched off and on again before the list is pruned, a component keeps its place and is
        // not called twice.
        if (!component.IsListed)
            running.Add(component);
        component.IsListed = true;
    }

    public void AtEndOfFrame(Action destruction) => destructions.Enqueue(destruction);

    public void RunFirstFrames()
    {
        while (newcomers.TryDequeue(out var component))
            if (component is { IsRunning: true, HadFirstFrame: false })
                component.NotifyFirstFrame();
    }

    public void RunFixedStep() => Run(static component => component.OnFixedStep());

    public void RunFrame() => Run(static component => component.OnFrame());

    public void RunLateFrame() => Run(static component => component.OnLateFrame());

    public void RunDestruction()
    {
        while (destructions.TryDequeue(out var destroy))
            destroy();
        // The predicate also clears IsListed on each dropped entry, so that a later Enlist adds it
        // again.
        running.RemoveAll(static component => !(component.IsListed = component.IsRunning));
    }

    void Run(Action<Component> callback)
    {
        // Indexed because a callback may enable components and grow the list, which would make a
        // foreach throw.
        for (int i = 0; i < running.Count; i++)
            if (running[i] is { IsRunning: true, HadFirstFrame: true } component)
                App.Guard(component, callback);
    }
}
