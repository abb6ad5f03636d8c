using System.Diagnostics;
using static SDL.SDL3;

namespace ZestyRoamer.Desktop;

/// <summary>Holds the frame rate down where the display does not.</summary>
sealed class FramePacer
{
    const int Unlimited = 240;

    // A little under the full interval, so that a 60 Hz display's own wait, not this one, sets the beat.
    const double Share = 0.97;

    long lastFrame = Stopwatch.GetTimestamp();

    /// <summary>Waits until the next frame is due and gives the seconds since the last.</summary>
    public double NextFrame(int framesPerSecond)
    {
        double early =
            Share / (framesPerSecond > 0 ? framesPerSecond : Unlimited)
            - Stopwatch.GetElapsedTime(lastFrame).TotalSeconds;
        if (early > 0)
            SDL_DelayNS((ulong)(early * 1e9));
        long previous = lastFrame;
        lastFrame = Stopwatch.GetTimestamp();
        return Stopwatch.GetElapsedTime(previous, lastFrame).TotalSeconds;
    }
}
