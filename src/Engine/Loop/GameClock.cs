namespace ZestyRoamer.Engine;

/// <summary>The one source of time: frame durations, the time scale and the date.</summary>
public sealed class GameClock(TimeProvider wallClock)
{
    public const float FixedDelta = 1f / 120;

    // A stall (a dragged window, a breakpoint) must not throw everything a second ahead.
    const double LongestStep = 0.1;

    double unsimulated;

    /// <summary>1 is normal speed; 0 stops everything that runs on game time.</summary>
    public float Scale { get; set; } = 1;
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }

    /// <summary>Seconds of game time since the start.</summary>
    public double Elapsed { get; private set; }
    public double UnscaledElapsed { get; private set; }
    public long Frame { get; private set; }

    /// <summary>How far this frame lies between the last fixed step and the next, from 0 to 1.</summary>
    public float FixedBlend => (float)(unsimulated / FixedDelta);
    public DateTime LocalNow => wallClock.GetLocalNow().DateTime;
    public DateTimeOffset UtcNow => wallClock.GetUtcNow();

    public DateTime ToLocal(DateTime utc) => TimeZoneInfo.ConvertTimeFromUtc(utc, wallClock.LocalTimeZone);

    internal void Advance(double realSeconds)
    {
        double step = Math.Min(realSeconds, LongestStep);
        Frame++;
        UnscaledDelta = (float)step;
        Delta = UnscaledDelta * Scale;
        UnscaledElapsed += step;
        Elapsed += step * Scale;
        unsimulated += Delta;
    }

    internal bool TakeFixedStep()
    {
        if (unsimulated < FixedDelta || Scale == 0)
            return false;
        unsimulated -= FixedDelta;
        return true;
    }
}
