namespace ZestyRoamer.Tests;

/// <summary>How loud a recording sounds, in decibels of weighted power summed over both ears.</summary>
static class Loudness
{
    // The ear adds up a short sound's energy over about a fifth of a second.
    const int Window = Mixer.SampleRate / 5;
    const int Hop = Mixer.SampleRate / 100;

    /// <summary>The loudest fifth of a second, as an effect is heard.</summary>
    public static float Loudest(SoundClip clip)
    {
        var power = Weighted(clip);
        var summed = new double[power.Length + 1];
        for (int frame = 0; frame < power.Length; frame++)
            summed[frame + 1] = summed[frame] + power[frame];
        double loudest = 0;
        for (int start = 0; start + Window <= power.Length; start += Hop)
            loudest = Math.Max(loudest, summed[start + Window] - summed[start]);
        return Decibels(loudest / Window);
    }

    /// <summary>The whole recording, as a track that plays on is heard.</summary>
    public static float Average(SoundClip clip) => Decibels(Weighted(clip).Average());

    static float Decibels(double power) => 10 * MathF.Log10((float)power);

    // Bass counts for less and the presence band for more, as in broadcast loudness meters.
    static double[] Weighted(SoundClip clip)
    {
        var (left, right) = (Biquad.Weighting(), Biquad.Weighting());
        var power = new double[Math.Max(clip.DecodedFrames, Window)];
        for (int frame = 0; frame < clip.DecodedFrames; frame++)
        {
            float l = left.Next(clip[frame].X),
                r = right.Next(clip[frame].Y);
            power[frame] = l * l + r * r;
        }
        return power;
    }

    sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        double x1,
            x2,
            y1,
            y2;
        Biquad? next;

        /// <summary>A lift of the presence band, then a cut of the deep bass.</summary>
        public static Biquad Weighting() =>
            HighShelf(1681.97, gainDb: 4, q: 0.7072).Then(HighPass(38.14, q: 0.5003));

        public static Biquad HighShelf(double frequency, double gainDb, double q)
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
            return new(
                (1 + cos) / 2 / a0,
                -(1 + cos) / a0,
                (1 + cos) / 2 / a0,
                -2 * cos / a0,
                (1 - alpha) / a0
            );
        }

        Biquad Then(Biquad after)
        {
            next = after;
            return this;
        }

        public float Next(float x)
        {
            double y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            (x2, x1, y2, y1) = (x1, x, y1, y);
            return next?.Next((float)y) ?? (float)y;
        }
    }
}
