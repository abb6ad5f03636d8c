using NVorbis;

namespace ZestyRoamer.Engine;

/// <summary>
/// One playing of a long recording, read from its file a little ahead of where it is heard. The sound device takes
/// from a ring of decoded frames; a worker of the thread pool decodes into the room that it leaves.
/// </summary>
sealed class SoundStream : IThreadPoolWorkItem, IDisposable
{
    // Two seconds ahead rides out a busy machine; the worker is called back once half of that has been heard.
    const int Ahead = 2 * Mixer.SampleRate;
    const int Block = 4096;

    readonly string path;
    readonly bool loops;
    readonly GameLog log;

    // Stereo, whatever the recording: frame n of the playing, counted on past the end of a loop, lies at n % Ahead.
    readonly short[] ring = new short[2 * Ahead];
    readonly float[] block = new float[2 * Block];
    readonly Lock decoding = new();
    VorbisReader? reader;
    long fileFrames,
        fileFrame;
    long written,
        taken;
    int asked;
    volatile bool ended,
        closed;

    public SoundStream(string path, bool loops, GameLog log)
    {
        (this.path, this.loops, this.log) = (path, loops, log);
        Ask();
    }

    /// <summary>How many frames of the playing have been decoded, from its start on.</summary>
    public long Written => Volatile.Read(ref written);

    /// <summary>A playing that does not loop has been decoded to its end, or its file could not be read.</summary>
    public bool Ended => ended;

    /// <summary>A decoded frame; only those from the last one taken up to <see cref="Written"/> are there.</summary>
    public Vector2 this[long frame]
    {
        get
        {
            int at = (int)(frame % Ahead) * 2;
            return new Vector2(ring[at], ring[at + 1]) / short.MaxValue;
        }
    }

    /// <summary>The device has gone this far, so the frames before it may be decoded over. Allocates nothing.</summary>
    public void Take(long frame)
    {
        Volatile.Write(ref taken, frame);
        if (Runs(low: true))
            Ask();
    }

    /// <summary>Waits until the frames after the last one taken have been decoded, or the playing has ended.</summary>
    public void WaitFor(int frames)
    {
        long wanted = Volatile.Read(ref taken) + Math.Min(frames, Ahead);
        if (Written >= wanted || ended)
            return;
        Ask();
        SpinWait.SpinUntil(() => Written >= wanted || ended || closed, TimeSpan.FromSeconds(10));
    }

    public void Dispose()
    {
        closed = true;
        lock (decoding)
        {
            reader?.Dispose();
            reader = null;
        }
    }

    void IThreadPoolWorkItem.Execute()
    {
        Fill();
        Volatile.Write(ref asked, 0);
        // The device may have taken more while the worker was finishing.
        if (Runs(low: true))
            Ask();
    }

    bool Runs(bool low) => !ended && !closed && (!low || Written - Volatile.Read(ref taken) < Ahead / 2);

    void Ask()
    {
        if (Interlocked.Exchange(ref asked, 1) == 0)
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    void Fill()
    {
        lock (decoding)
            try
            {
                // Behind the device, the worker decodes what was never heard, since music keeps time without it.
                while (Runs(low: false) && Volatile.Read(ref taken) + Ahead - written is var room and > 0)
                {
                    int frames = Decode((int)Math.Min(room, Block));
                    if (frames == 0)
                    {
                        ended = true;
                        return;
                    }
                    Volatile.Write(ref written, written + frames);
                }
            }
            catch (Exception error)
            {
                ended = true;
                log.Error($"Could not play {path}: {error.Message}");
            }
    }

    // Decodes up to that many frames into the ring after those written; at the end of a loop it begins again.
    int Decode(int frames)
    {
        if (reader == null || fileFrame == fileFrames && loops)
        {
            reader?.Dispose();
            reader = SoundClip.Read(path);
            (fileFrames, fileFrame) = (reader.TotalSamples, 0);
        }
        int channels = reader.Channels;
        int wanted = (int)Math.Min(frames, fileFrames - fileFrame);
        int read = wanted == 0 ? 0 : reader.ReadSamples(block, 0, wanted * channels) / channels;
        if (read == 0 && wanted > 0)
        {
            // The file holds less than its header says: it ends, or goes round, where its sound does.
            fileFrames = fileFrame;
            return fileFrame > 0 && loops ? Decode(frames) : 0;
        }
        for (int i = 0; i < read; i++)
        {
            int at = (int)((written + i) % Ahead) * 2;
            ring[at] = SoundClip.Quantised(block[i * channels]);
            ring[at + 1] = SoundClip.Quantised(block[i * channels + channels - 1]);
        }
        fileFrame += read;
        return read;
    }
}
