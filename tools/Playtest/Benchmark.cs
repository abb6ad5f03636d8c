/*
 * Measures what each frame of the real game costs in a real window, against the cost of showing
 * one still picture there. Run opens the window and times the bare picture first, then plays the
 * routes. Through Adapt, each game hands its frame logic to PlayFrame, which runs, shows and times
 * it. Stop turns the frames of one stay into a table row, and isMeasuring keeps the frames between
 * stops out.
 */
using System.Diagnostics;
using SkiaSharp;
using ZestyRoamer.Desktop;

namespace ZestyRoamer.Playtest;

/// <summary>Plays the routes in the real window, without vsync, and prints a table row for each stop.</summary>
sealed class Benchmark(GameWindow window) : Tour
{
    /// <summary>
    /// Clear keeps this capacity, so the list need not regrow during a stop of up to 100,000
    /// frames.
    /// </summary>
    readonly List<(double Frame, double Logic, long Bytes)> samples = new(capacity: 100_000);
    readonly double bareFrame = MeasureBareWindow(window);
    bool isMeasuring;

    public static int Run(string filter)
    {
        GameWindow.ConnectToDisplay();
        StartupProbe.Report();
        using var window = new GameWindow(vsync: false);
        var benchmark = new Benchmark(window);
        Console.WriteLine($"Bare window: {benchmark.bareFrame:F2} ms a frame\n");
        Console.WriteLine(
            "| Screen | Median ms | 99th ms | × bare | Logic ms | Bytes a frame |\n|---|---|---|---|---|---|"
        );
        benchmark.PlayRoutes(filter);
        Console.WriteLine(
            $"\nPeak memory over all routes: {Process.GetCurrentProcess().PeakWorkingSet64 >> 20} MB"
        );
        return 0;
    }

    public override void Stop(string name, float seconds = 2)
    {
        samples.Clear();
        isMeasuring = true;
        // Wait counts game time: at the default 60 frames a second, 2 s gives 120 samples, however
        // long they take to draw.
        Game.Wait(seconds);
        isMeasuring = false;
        if (samples.Count == 0)
            return;
        double median = Percentile(samples.Select(sample => sample.Frame), 0.5);
        double slowest = Percentile(samples.Select(sample => sample.Frame), 0.99);
        double logic = Percentile(samples.Select(sample => sample.Logic), 0.5);
        Console.WriteLine(
            $"| {name} | {median:F2} | {slowest:F2} | {median / bareFrame:F1} | {logic:F3} | {samples.Average(sample => sample.Bytes):F0} |"
        );
    }

    protected override TestSetup Adapt(TestSetup setup) => setup with { Presenter = PlayFrame };

    /// <summary>
    /// Takes the nearest rank without interpolating: for 120 values, a share of 0.99 gives rank
    /// 119, index 118, the second largest. An empty sequence would give index -1, hence the early
    /// return in Stop.
    /// </summary>
    static double Percentile(IEnumerable<double> values, double share)
    {
        var sorted = values.Order().ToList();
        return sorted[(int)Math.Ceiling(share * sorted.Count) - 1];
    }

    static double MeasureBareWindow(GameWindow window)
    {
        using var surface = SKSurface.Create(
            new SKImageInfo(1280, 720, SKColorType.Rgba8888, SKAlphaType.Premul)
        );
        surface.Canvas.Clear(Theme.Dusk.ToSkia());
        using var picture = surface.Snapshot();
        // The query is lazy: the 400 frames are shown only when Percentile sorts them, while the
        // picture still exists.
        var times = Enumerable
            .Range(0, 400)
            .Select(_ =>
            {
                long start = Stopwatch.GetTimestamp();
                window.Present(canvas =>
                    canvas.DrawImage(picture, 0, 0, new SKSamplingOptions(SKFilterMode.Linear))
                );
                return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            });
        return Percentile(times, 0.5);
    }

    /// <summary>
    /// Must call logic once, since the game steps only through it. Logic time includes pumping
    /// events, and the bytes are this thread's alone.
    /// </summary>
    void PlayFrame(Action logic)
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        window.PumpEvents();
        logic();
        double logicTime = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        window.Present();
        if (isMeasuring)
            samples.Add(
                (
                    Stopwatch.GetElapsedTime(start).TotalMilliseconds,
                    logicTime,
                    GC.GetAllocatedBytesForCurrentThread() - allocated
                )
            );
    }
}
