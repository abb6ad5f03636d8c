namespace ZestyRoamer.Harness;

/// <summary>One filter of two poles and two zeros, or a chain of them, run sample by sample.</summary>
public sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
{
    double x1,
        x2,
        y1,
        y2;
    Biquad? next;

    /// <summary>A lift of the presence band, as the head gives it, then a cut of the deep bass.</summary>
    public static Biquad KWeighting() =>
        HighShelf(1681.97, gainDb: 4, q: 0.7072).Then(HighPass(38.14, q: 0.5003));

    static Biquad HighShelf(double frequency, double gainDb, double q)
    {
        double a = Math.Pow(10, gainDb / 40),
            w = 2 * Math.PI * frequency / Mixer.SampleRate;
        double cos = Math.Cos(w),
            lift = 2 * Math.Sqrt(a) * Math.Sin(w) / (2 * q);
        double a0 = a + 1 - (a - 1) * cos + lift;
        return new(
            a * (a + 1 + (a - 1) * cos + lift) / a0,
            -2 * a * (a - 1 + (a + 1) * cos) / a0,
            a * (a + 1 + (a - 1) * cos - lift) / a0,
            2 * (a - 1 - (a + 1) * cos) / a0,
            (a + 1 - (a - 1) * cos - lift) / a0
        );
    }

    public static Biquad HighPass(double frequency, double q)
    {
        double w = 2 * Math.PI * frequency / Mixer.SampleRate,
            cos = Math.Cos(w);
        double alpha = Math.Sin(w) / (2 * q),
            a0 = 1 + alpha;
        return new((1 + cos) / 2 / a0, -(1 + cos) / a0, (1 + cos) / 2 / a0, -2 * cos / a0, (1 - alpha) / a0);
    }

    public Biquad Then(Biquad after)
    {
        next = after;
        return this;
    }

    public double Next(double x)
    {
        double y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        (x2, x1, y2, y1) = (x1, x, y1, y);
        return next?.Next(y) ?? y;
    }
}
