using System.Collections.Concurrent;

namespace ZestyRoamer.Engine;

/// <summary>Brings every await back to the frame loop.</summary>
sealed class LoopContext : SynchronizationContext
{
    readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();

    public override void Post(SendOrPostCallback callback, object? state) =>
        posted.Enqueue((callback, state));

    public override SynchronizationContext CreateCopy() => this;

    public void RunPosted()
    {
        // What is posted meanwhile waits a frame, so a loop that yields cannot hang this one.
        for (int left = posted.Count; left > 0 && posted.TryDequeue(out var work); left--)
            App.Guard(work, static work => work.Callback(work.State));
    }
}
