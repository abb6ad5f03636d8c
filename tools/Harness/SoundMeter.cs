namespace ZestyRoamer.Harness;

/// <summary>
/// How loud sound is heard: K-weighted power summed over both ears, in LUFS, as broadcast meters measure it.
/// Integrated loudness gates out silence and the quiet tail, so an effect is judged by its body.
/// </summary>
public static class SoundMeter
{
    const int Block = Mixer.SampleRate * 2 / 5;
    const int Hop = Block / 4;

    /// <summary>The whole stretch, in gated 400 ms blocks.</summary>
    public static float Integrated(ReadOnlySpan<float> stereo)
    {
        var blocks = BlockPowers(stereo).Where(power => Lufs(power) > -70).ToList();
        if (blocks.Count == 0)
            return float.NegativeInfinity;
        double gate = blocks.Average() / 10;
        return Lufs(blocks.Where(power => power > gate).Average());
    }

    /// <summary>The loudest 400 ms.</summary>
    public static float Momentary(ReadOnlySpan<float> stereo) =>
        BlockPowers(stereo) is { Count: > 0 } blocks ? Lufs(blocks.Max()) : float.NegativeInfinity;

    /// <summary>The largest change from one sample to the next on either side, in dB of full scale: a click.</summary>
    public static float LargestStep(ReadOnlySpan<float> stereo)
    {
        float largest = 0;
        for (int i = 2; i < stereo.Length; i++)
            largest = MathF.Max(largest, MathF.Abs(stereo[i] - stereo[i - 2]));
        return 20 * MathF.Log10(largest);
    }

    /// <summary>
    /// The loudest edge of a silence, in dB of full scale: the step of a sound cut dead or begun at full level.
    /// A silence is 64 frames of digital silence, as the mixer gives when nothing sounds: the last whisper of a fade
    /// comes before it, but so does the whole of a sound that is cut.
    /// </summary>
    public static float StepAtSilence(ReadOnlySpan<float> stereo)
    {
        const int Quiet = 64;
        int frames = stereo.Length / 2,
            quietRun = 0;
        float largest = 0;
        for (int frame = 0; frame < frames; frame++)
        {
            float level = MathF.Max(MathF.Abs(stereo[2 * frame]), MathF.Abs(stereo[2 * frame + 1]));
            if (level < 1e-6f)
            {
                if (++quietRun == Quiet && frame >= Quiet)
                    largest = MathF.Max(largest, Level(stereo, frame - Quiet));
                continue;
            }
            if (quietRun >= Quiet)
                largest = MathF.Max(largest, level);
            quietRun = 0;
        }
        return 20 * MathF.Log10(largest);
    }

    /// <summary>The peak above 16 kHz, in dB of full scale. The recordings hold next to nothing there; a click does.</summary>
    public static float Crackle(ReadOnlySpan<float> stereo)
    {
        float peak = 0;
        for (int side = 0; side < 2; side++)
        {
            var filter = Biquad.HighPass(16000, q: 0.5412).Then(Biquad.HighPass(16000, q: 1.3066));
            for (int frame = 0; frame < stereo.Length / 2; frame++)
                peak = MathF.Max(peak, (float)Math.Abs(filter.Next(stereo[2 * frame + side])));
        }
        return 20 * MathF.Log10(peak);
    }

    static float Level(ReadOnlySpan<float> stereo, int frame) =>
        MathF.Max(MathF.Abs(stereo[2 * frame]), MathF.Abs(stereo[2 * frame + 1]));

    static float Lufs(double power) => (float)(-0.691 + 10 * Math.Log10(power));

    static List<double> BlockPowers(ReadOnlySpan<float> stereo)
    {
        var power = Weighted(stereo);
        var summed = new double[power.Length + 1];
        for (int frame = 0; frame < power.Length; frame++)
            summed[frame + 1] = summed[frame] + power[frame];
        var blocks = new List<double>();
        for (int start = 0; start + Block <= power.Length; start += Hop)
            blocks.Add((summed[start + Block] - summed[start]) / Block);
        return blocks;
    }

    static double[] Weighted(ReadOnlySpan<float> stereo)
    {
        var (left, right) = (Biquad.KWeighting(), Biquad.KWeighting());
        var power = new double[Math.Max(stereo.Length / 2, Block)];
        for (int frame = 0; frame < stereo.Length / 2; frame++)
        {
            double l = left.Next(stereo[2 * frame]),
                r = right.Next(stereo[2 * frame + 1]);
            power[frame] = l * l + r * r;
        }
        return power;
    }
}
