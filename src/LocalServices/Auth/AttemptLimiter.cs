namespace ZestyRoamer.LocalServices;

/// <summary>Counts failed sign-ins and sign-ups per account and per client address, over the last minute.</summary>
sealed class AttemptLimiter(TimeProvider clock)
{
    const int FailuresPerAccount = 5;
    const int FailuresPerAddress = 20;
    const int KeysBeforeSweep = 10_000;
    static readonly TimeSpan Window = TimeSpan.FromMinutes(1);

    readonly Lock gate = new();
    readonly Dictionary<string, Queue<DateTimeOffset>> failures = [];

    /// <summary>Refuses with a 429 while either has failed too often.</summary>
    public void Check(string account, string address)
    {
        var now = clock.GetUtcNow();
        lock (gate)
        {
            var wait = new[]
            {
                Wait("account:" + account, FailuresPerAccount, now),
                Wait("address:" + address, FailuresPerAddress, now),
            }.Max();
            if (wait > TimeSpan.Zero)
                throw new Refusal("Request rate limit reached", StatusCodes.Status429TooManyRequests)
                {
                    Reason = "over_request_rate_limit",
                    RetryAfter = (int)Math.Ceiling(wait.TotalSeconds),
                };
        }
    }

    public void Failed(string account, string address)
    {
        var now = clock.GetUtcNow();
        lock (gate)
        {
            Note("account:" + account, now);
            Note("address:" + address, now);
        }
    }

    TimeSpan Wait(string key, int most, DateTimeOffset now)
    {
        if (!failures.TryGetValue(key, out var times))
            return TimeSpan.Zero;
        while (times.Count > 0 && times.Peek() <= now - Window)
            times.Dequeue();
        if (times.Count == 0)
            failures.Remove(key);
        return times.Count >= most ? times.ElementAt(times.Count - most) + Window - now : TimeSpan.Zero;
    }

    void Note(string key, DateTimeOffset now)
    {
        // Guessers who spread out leave a key each behind; the old ones go in one sweep.
        if (failures.Count > KeysBeforeSweep)
            foreach (string old in failures.Keys.ToList())
                Wait(old, 1, now);
        Wait(key, 1, now);
        if (!failures.TryGetValue(key, out var times))
            failures[key] = times = new Queue<DateTimeOffset>();
        times.Enqueue(now);
    }
}
