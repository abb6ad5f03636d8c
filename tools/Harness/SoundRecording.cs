namespace ZestyRoamer.Harness;

/// <summary>Interleaved stereo at the mixer's rate, as the game played it: mixed frame by frame, or read from a file.</summary>
public sealed class SoundRecording
{
    float[] samples = new float[2 * Mixer.SampleRate];
    int length;

    public int Frames => length / 2;
    public double Seconds => (double)Frames / Mixer.SampleRate;

    /// <summary>Both sides of the frames from a time on, up to a span.</summary>
    public ReadOnlySpan<float> Between(double from, double to)
    {
        int start = Math.Clamp((int)(from * Mixer.SampleRate), 0, Frames);
        int end = Math.Clamp((int)(to * Mixer.SampleRate), start, Frames);
        return samples.AsSpan(2 * start, 2 * (end - start));
    }

    public void Listen(Mixer mixer, int frames)
    {
        MakeRoom(2 * frames);
        mixer.WaitForStreams(frames);
        mixer.Mix(samples.AsSpan(length, 2 * frames));
        length += 2 * frames;
    }

    /// <summary>Raw 32-bit floats, two channels, as a sound device writes them to a file.</summary>
    public static SoundRecording Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var recording = new SoundRecording();
        recording.MakeRoom(bytes.Length / sizeof(float));
        Buffer.BlockCopy(bytes, 0, recording.samples, 0, bytes.Length / 8 * 8);
        recording.length = bytes.Length / 8 * 2;
        return recording;
    }

    void MakeRoom(int more)
    {
        if (length + more > samples.Length)
            Array.Resize(ref samples, Math.Max(2 * samples.Length, length + more));
    }
}
