namespace ZestyRoamer.LocalServices;

/// <summary>
/// Counts attempts per key over a window. An attempt takes its place when it starts, so a crowd that arrives at once
/// is let in only as far as there is room, however long each takes.
/// </summary>
sealed class AttemptLimiter(TimeProvider clock, TimeSpan window, AttemptsCounted counted)
{
    const int KeysBeforeSweep = 10_000;

    readonly Lock gate = new();
    readonly Dictionary<string, Tally> tallies = [];

    /// <summary>Runs the attempt once each key has room for it, or refuses with a 429.</summary>
    public async Task<T> Run<T>(IReadOnlyList<(string Key, int Most)> limits, Func<Task<T>> attempt)
    {
        Begin(limits);
        bool counts = false;
        try
        {
            var done = await attempt();
            counts = counted == AttemptsCounted.Succeeded;
            return done;
        }
        catch (Refusal)
        {
            counts = counted == AttemptsCounted.Refused;
            throw;
        }
        finally
        {
            End(limits, counts);
        }
    }

    void Begin(IReadOnlyList<(string Key, int Most)> limits)
    {
        var now = clock.GetUtcNow();
        lock (gate)
        {
            var wait = limits.Max(limit => Wait(limit.Key, limit.Most, now));
            if (wait > TimeSpan.Zero)
                throw new Refusal("Request rate limit reached", StatusCodes.Status429TooManyRequests)
                {
                    Reason = "over_request_rate_limit",
                    RetryAfter = (int)Math.Ceiling(wait.TotalSeconds),
                };
            // Those who spread out leave a key each behind; the old ones go in one sweep.
            if (tallies.Count > KeysBeforeSweep)
                foreach (string old in tallies.Keys.ToList())
                    Wait(old, int.MaxValue, now);
            foreach (var (key, _) in limits)
            {
                if (!tallies.TryGetValue(key, out var tally))
                    tallies[key] = tally = new Tally();
                tally.UnderWay++;
            }
        }
    }

    void End(IReadOnlyList<(string Key, int Most)> limits, bool counts)
    {
        var now = clock.GetUtcNow();
        lock (gate)
            foreach (var (key, _) in limits)
            {
                var tally = tallies[key];
                tally.UnderWay--;
                if (counts)
                    tally.Counted.Enqueue(now);
                Wait(key, int.MaxValue, now);
            }
    }

    // Zero while the key has room; forgets what is past the window, and the key once nothing is left of it.
    TimeSpan Wait(string key, int most, DateTimeOffset now)
    {
        var tally = tallies.GetValueOrDefault(key) ?? new Tally();
        var times = tally.Counted;
        while (times.Count > 0 && times.Peek() <= now - window)
            times.Dequeue();
        if (times.Count == 0 && tally.UnderWay == 0)
            tallies.Remove(key);
        if (times.Count + tally.UnderWay < most)
            return TimeSpan.Zero;
        if (most <= 0)
            return window;
        // While attempts under way hold the last places, one of them is soon done.
        return times.Count >= most
            ? times.ElementAt(times.Count - most) + window - now
            : TimeSpan.FromSeconds(1);
    }

    sealed class Tally
    {
        public Queue<DateTimeOffset> Counted { get; } = new();
        public int UnderWay { get; set; }
    }
}
