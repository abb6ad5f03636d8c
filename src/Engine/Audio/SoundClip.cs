using System.Collections.Concurrent;
using NVorbis;

namespace ZestyRoamer.Engine;

/// <summary>
/// An Ogg recording at the mixer's rate. A short one is decoded once, on a worker, and can play while that runs;
/// a long one is played from its file, each playing decoding a little ahead of where it is heard.
/// </summary>
public sealed class SoundClip
{
    // Past this size a recording would decode to megabytes, each kept for as long as the game runs: it streams.
    const long StreamedFromBytes = 256 * 1024;

    static readonly ConcurrentDictionary<string, SoundClip> opened = new();

    readonly string path;
    readonly Lazy<Task> decoding;
    short[] samples = [];
    int channels = 1;
    volatile int decodedFrames;

    SoundClip(string path, bool streamed)
    {
        this.path = path;
        IsStreamed = streamed;
        decoding = new(() => Task.Run(streamed ? ReadHeader : Decode));
    }

    /// <summary>Played from its file as it goes, so it has no decoded frames of its own: see <see cref="Decoded"/>.</summary>
    public bool IsStreamed { get; }

    public int DecodedFrames => decodedFrames;

    internal bool IsComplete => decoding.Value.IsCompleted;

    /// <summary>Begins decoding, unless that has been done; a streamed recording only has its format checked.</summary>
    public Task Load() => decoding.Value;

    /// <summary>The left and the right sample of a decoded frame, each from -1 to 1.</summary>
    public Vector2 this[int frame] =>
        new Vector2(samples[frame * channels], samples[frame * channels + channels - 1]) / short.MaxValue;

    /// <summary>
    /// The whole recording decoded, for measuring it sample by sample: this clip once decoded, or for a streamed
    /// one a copy of its own that nothing else keeps.
    /// </summary>
    public SoundClip Decoded()
    {
        var whole = IsStreamed ? new SoundClip(path, streamed: false) : this;
        whole.Load().GetAwaiter().GetResult();
        return whole;
    }

    internal static SoundClip Open(string contentFolder, string name)
    {
        string path = Path.Combine(contentFolder, "sound", name + ".ogg");
        var file = new FileInfo(path);
        return file.Exists
            ? opened.GetOrAdd(path, path => new SoundClip(path, file.Length > StreamedFromBytes))
            : throw new ContentException($"sound/{name}.ogg", "", "the file is missing");
    }

    internal SoundStream Stream(bool loops, GameLog log) => new(path, loops, log);

    /// <summary>A reader at the start of the recording, which it has checked is one the mixer can play.</summary>
    internal static VorbisReader Read(string path)
    {
        var reader = new VorbisReader(path);
        if (reader.SampleRate != Mixer.SampleRate || reader.Channels > 2)
        {
            reader.Dispose();
            throw new ContentException(path, "", $"sound must be mono or stereo at {Mixer.SampleRate} Hz");
        }
        return reader;
    }

    /// <summary>A decoded sample as the clip keeps it; a little past full scale is held there, not wrapped round.</summary>
    internal static short Quantised(float sample) => (short)(Math.Clamp(sample, -1, 1) * short.MaxValue);

    void ReadHeader() => Read(path).Dispose();

    void Decode()
    {
        using var reader = Read(path);
        channels = reader.Channels;
        samples = new short[reader.TotalSamples * channels];
        var block = new float[8192];
        int filled = 0;
        while (
            Math.Min(reader.ReadSamples(block, 0, block.Length), samples.Length - filled) is var count and > 0
        )
        {
            for (int i = 0; i < count; i++)
                samples[filled++] = Quantised(block[i]);
            decodedFrames = filled / channels;
        }
    }
}
