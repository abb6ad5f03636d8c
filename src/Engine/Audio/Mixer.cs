namespace ZestyRoamer.Engine;

/// <summary>Sums the playing sounds for the sound device.</summary>
public sealed class Mixer(bool audible) : IDisposable
{
    public const int SampleRate = 44100;

    // The music dips quickly under a big moment, and comes back up slowly after it.
    const float DuckDownSeconds = 0.08f;
    const float DuckUpSeconds = 0.6f;

    // How long a copy that makes room for a newer one of the same sound takes to fall silent.
    const float MakeRoomFade = 0.03f;

    readonly List<SoundInstance> instances = [];
    readonly Limiter limiter = new();
    readonly Lock gate = new();
    float duck = 1;
    float master = 1;
    long framesMixed;

    public IEnumerable<SoundInstance> Playing => instances.Where(instance => instance.IsPlaying);

    internal bool IsPaused { get; set; }

    /// <summary>How much the sound device has taken, paused stretches included: where its output stands.</summary>
    public long FramesMixed => Interlocked.Read(ref framesMixed);

    public event Action<SoundEvent>? Started;

    public SoundInstance PlayOnce(SoundEvent sound)
    {
        var instance = new SoundInstance(sound);
        instance.Start();
        return instance;
    }

    /// <summary>Decodes a sound ahead of its first playing.</summary>
    public void Prepare(SoundEvent sound)
    {
        if (audible && sound.clip.Load() is { IsCompleted: false } decoding)
            Forget(decoding);
    }

    /// <summary>Fills an interleaved stereo buffer. The sound device calls this from its own thread.</summary>
    public void Mix(Span<float> buffer)
    {
        buffer.Clear();
        Interlocked.Add(ref framesMixed, buffer.Length / 2);
        // A pause turns the whole mix down over a ramp, and only then holds every sound where it is.
        if (IsPaused && master == 0)
            return;
        lock (gate)
        {
            float duckFrom = duck;
            duck = NextDuck(buffer.Length / 2);
            foreach (var instance in instances)
                if (instance.IsSounding)
                {
                    if (instance.Event.loop)
                        instance.MixInto(buffer, duckFrom, duck);
                    else
                        instance.MixInto(buffer);
                }
        }
        limiter.Apply(buffer);
        FadeMaster(buffer);
    }

    internal void Add(SoundInstance instance)
    {
        Prepare(instance.Event);
        Started?.Invoke(instance.Event);
        MakeRoomFor(instance.Event);
        lock (gate)
        {
            instance.Begin(audible ? Log : null);
            if (!instances.Contains(instance))
                instances.Add(instance);
        }
    }

    /// <summary>
    /// Waits until what plays from its file has that many frames decoded ahead. A device's pace gives its decoder
    /// the time; a game run faster than real time, as it is measured, has to wait for it.
    /// </summary>
    public void WaitForStreams(int frames)
    {
        foreach (var instance in instances)
            if (instance.IsSounding)
                instance.WaitForStream(frames);
    }

    /// <summary>Closes the files of what still plays from them.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            foreach (var instance in instances)
                instance.Close();
            instances.Clear();
        }
    }

    internal void Step(float seconds)
    {
        foreach (var instance in instances)
        {
            instance.Seek(seconds);
            // With no device nothing would ever play it to its end, nor play out its fade.
            if (!audible && (!instance.Event.loop || !instance.IsPlaying))
                instance.Silence();
        }
        lock (gate)
            for (int i = instances.Count - 1; i >= 0; i--)
                if (!instances[i].IsSounding)
                {
                    instances[i].Close();
                    instances.RemoveAt(i);
                }
    }

    // The oldest copies of a sound give way, so that a stream of them does not pile up into a roar.
    void MakeRoomFor(SoundEvent sound)
    {
        if (sound.maxCopies <= 0)
            return;
        int copies = 0;
        for (int i = instances.Count - 1; i >= 0; i--)
            if (instances[i].Event == sound && instances[i].IsPlaying && ++copies >= sound.maxCopies)
                instances[i].Stop(MakeRoomFade);
    }

    // Runs under the gate, on the device's thread.
    float NextDuck(int frames)
    {
        float wanted = 1;
        foreach (var instance in instances)
            if (instance.IsPlaying && instance.Event.duckMusic > 0)
                wanted = MathF.Min(wanted, MathF.Pow(10, -instance.Event.duckMusic / 20));
        float seconds = (float)frames / SampleRate;
        return wanted < duck
            ? MathF.Max(wanted, duck - seconds / DuckDownSeconds)
            : MathF.Min(wanted, duck + seconds / DuckUpSeconds);
    }

    void FadeMaster(Span<float> buffer)
    {
        float target = IsPaused ? 0 : 1,
            step = 1 / (SoundInstance.Ramp * SampleRate);
        if (master == target)
            return;
        for (int i = 0; i < buffer.Length; i += 2)
        {
            master = master < target ? MathF.Min(master + step, target) : MathF.Max(master - step, target);
            buffer[i] *= master;
            buffer[i + 1] *= master;
        }
    }
}
