using System.Collections.Concurrent;

namespace ZestyRoamer.Playtest;

/// <summary>Lets a monkey loose on many seeded games, side by side, and reports what broke and what was never seen.</summary>
static class MonkeyRun
{
    public static int Run(int firstSeed, int seeds, int minutes)
    {
        var coverage = new Coverage();
        var failures = new ConcurrentBag<int>();
        var waiting = new ConcurrentQueue<int>(Enumerable.Range(firstSeed, seeds));
        // Threads of their own: a game keeps its thread, and its requests need the pool's.
        var players = Enumerable
            .Range(0, Environment.ProcessorCount)
            .Select(_ => new Thread(PlayWaitingSeeds))
            .ToList();
        players.ForEach(player => player.Start());
        players.ForEach(player => player.Join());

        Console.WriteLine(coverage);
        Console.WriteLine($"Monkey: {seeds - failures.Count} passed, {failures.Count} failed");
        return failures.IsEmpty ? 0 : 1;

        void PlayWaitingSeeds()
        {
            while (waiting.TryDequeue(out int seed))
            {
                var monkey = new Monkey(seed, coverage);
                try
                {
                    monkey.Play(minutes);
                }
                catch (Exception failure)
                {
                    failures.Add(seed);
                    Console.WriteLine(
                        $"Seed {seed} failed after {string.Join(", ", monkey.Trail.TakeLast(12))}\n{failure}\n"
                    );
                }
            }
        }
    }
}
