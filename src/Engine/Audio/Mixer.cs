namespace ZestyRoamer.Engine;

/// <summary>Sums the playing sounds for the sound device.</summary>
public sealed class Mixer(bool audible)
{
    public const int SampleRate = 44100;

    readonly List<SoundInstance> instances = [];
    readonly Limiter limiter = new();
    readonly Lock gate = new();

    public IEnumerable<SoundInstance> Playing => instances.Where(instance => instance.IsPlaying);

    internal bool IsPaused { get; set; }

    public event Action<SoundEvent>? Started;

    public void PlayOnce(SoundEvent sound) => new SoundInstance(sound).Start();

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
        if (IsPaused)
            return;
        lock (gate)
            foreach (var instance in instances)
                if (instance.IsPlaying)
                    instance.MixInto(buffer);
        limiter.Apply(buffer);
    }

    internal void Add(SoundInstance instance)
    {
        Prepare(instance.Event);
        Started?.Invoke(instance.Event);
        lock (gate)
            if (!instances.Contains(instance))
                instances.Add(instance);
    }

    internal void Step(float seconds)
    {
        foreach (var instance in instances)
        {
            instance.Seek(seconds);
            // With no device nothing would ever play it to its end.
            if (!audible && !instance.Event.loop)
                instance.Stop();
        }
        lock (gate)
            instances.RemoveAll(static instance => !instance.IsPlaying);
    }
}
