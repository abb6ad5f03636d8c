/*
 * Jobs queued from any thread are run by one to three background threads, by urgency and then by
 * age. The lock on jobs guards the queue and its counter. The semaphore counts queued jobs, so it
 * is released only after the enqueue, or a woken thread could find nothing.
 */
namespace ZestyRoamer.Engine;

/// <summary>
/// Declaration order is the priority: the smallest value leaves the queue first, and RasterCache
/// compares values too.
/// </summary>
enum Urgency
{
    OnScreen,
    Soon,
    Someday,
}

/// <summary>The background threads that parse and rasterise drawings, most urgent first.</summary>
static class ArtWorkers
{
    static readonly PriorityQueue<Action, (Urgency, long)> jobs = new();
    static readonly SemaphoreSlim waiting = new(0);
    static long queued;

    static ArtWorkers()
    {
        for (int i = 0; i < Math.Clamp(Environment.ProcessorCount / 2, 1, 3); i++)
            new Thread(Work)
            {
                IsBackground = true,
                Name = "Art",
                Priority = ThreadPriority.BelowNormal,
            }.Start();
    }

    public static void Enqueue(Urgency urgency, Action job)
    {
        lock (jobs)
            jobs.Enqueue(job, (urgency, queued++));
        waiting.Release();
    }

    static void Work()
    {
        while (true)
        {
            waiting.Wait();
            Action job;
            lock (jobs)
                job = jobs.Dequeue();
            job();
        }
    }
}
