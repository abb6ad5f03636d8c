using System.Collections.Concurrent;
using NVorbis;

namespace ZestyRoamer.Engine;

/// <summary>An Ogg recording at the mixer's rate. It is decoded once, on a worker, and can play while that runs.</summary>
public sealed class SoundClip
{
    static readonly ConcurrentDictionary<string, SoundClip> opened = new();

    readonly string path;
    readonly Lazy<Task> decoding;
    short[] samples = [];
    int channels = 1;
    volatile int decodedFrames;

    SoundClip(string path)
    {
        this.path = path;
        decoding = new(() => Task.Run(Decode));
    }

    public int DecodedFrames => decodedFrames;

    internal bool IsComplete => decoding.Value.IsCompleted;

    /// <summary>Begins decoding, unless that has been done.</summary>
    public Task Load() => decoding.Value;

    /// <summary>The left and the right sample of a decoded frame, each from -1 to 1.</summary>
    public Vector2 this[int frame] =>
        new Vector2(samples[frame * channels], samples[frame * channels + channels - 1]) / short.MaxValue;

    internal static SoundClip Open(string contentFolder, string name)
    {
        string path = Path.Combine(contentFolder, "sound", name + ".ogg");
        return File.Exists(path)
            ? opened.GetOrAdd(path, path => new SoundClip(path))
            : throw new ContentException($"sound/{name}.ogg", "", "the file is missing");
    }

    void Decode()
    {
        using var reader = new VorbisReader(path);
        if (reader.SampleRate != Mixer.SampleRate || reader.Channels > 2)
            throw new ContentException(path, "", $"sound must be mono or stereo at {Mixer.SampleRate} Hz");
        channels = reader.Channels;
        samples = new short[reader.TotalSamples * channels];
        var block = new float[8192];
        int filled = 0;
        while (
            Math.Min(reader.ReadSamples(block, 0, block.Length), samples.Length - filled) is var count and > 0
        )
        {
            for (int i = 0; i < count; i++)
                samples[filled++] = (short)(block[i] * short.MaxValue);
            decodedFrames = filled / channels;
        }
    }
}
