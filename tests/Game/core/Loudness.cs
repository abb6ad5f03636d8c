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
        var (left, right) = (Biquad.KWeighting(), Biquad.KWeighting());
        var power = new double[Math.Max(clip.DecodedFrames, Window)];
        for (int frame = 0; frame < clip.DecodedFrames; frame++)
        {
            double l = left.Next(clip[frame].X),
                r = right.Next(clip[frame].Y);
            power[frame] = l * l + r * r;
        }
        return power;
    }
}
