namespace ZestyRoamer.Engine;

/// <summary>Turns the whole mix down at once when sounds pile up past full scale, and lets it back up slowly.</summary>
sealed class Limiter
{
    // About -1 dBFS, the most that any one recording reaches.
    const float Ceiling = 0.89f;

    // 12 dB a second: quick enough not to be heard as a dip, slow enough not to pump with every beat.
    static readonly float recovery = MathF.Pow(10, 12f / 20 / Mixer.SampleRate);

    float gain = 1;

    /// <summary>Scales an interleaved stereo buffer in place; both sides move together, so nothing drifts aside.</summary>
    public void Apply(Span<float> buffer)
    {
        for (int i = 0; i < buffer.Length; i += 2)
        {
            float loudest = MathF.Max(MathF.Abs(buffer[i]), MathF.Abs(buffer[i + 1]));
            gain = MathF.Min(gain * recovery, loudest > Ceiling ? Ceiling / loudest : 1);
            buffer[i] *= gain;
            buffer[i + 1] *= gain;
        }
    }
}
