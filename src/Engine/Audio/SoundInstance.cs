namespace ZestyRoamer.Engine;

/// <summary>One playing, or stopped, occurrence of a sound event.</summary>
public sealed class SoundInstance(SoundEvent sound)
{
    float parameter = sound.volumeParameter == null ? 1 : 0;
    float wanted = sound.volumeParameter == null ? 1 : 0;
    float mixedGain = sound.volumeParameter == null ? sound.volume : 0;
    int frame;
    bool released;

    public SoundEvent Event => sound;
    public bool IsPlaying { get; private set; }

    /// <summary>Where the volume parameter stands now, on its way to the value last set.</summary>
    public float Level => parameter;

    public void Start()
    {
        if (released || IsPlaying)
            return;
        (IsPlaying, frame) = (true, 0);
        Sound.Add(this);
    }

    public void Stop() => IsPlaying = false;

    /// <summary>A released instance cannot be started again.</summary>
    public void Release() => released = true;

    public void SetParameter(string name, float value)
    {
        if (IsPlaying && name == sound.volumeParameter)
            wanted = value;
    }

    internal void Seek(float seconds) =>
        parameter += Math.Clamp(wanted - parameter, -sound.seekSpeed * seconds, sound.seekSpeed * seconds);

    /// <summary>Adds the next stretch to an interleaved stereo buffer. Runs on the sound device's thread.</summary>
    internal void MixInto(Span<float> buffer)
    {
        var clip = sound.clip;
        bool complete = clip.IsComplete;
        int available = clip.DecodedFrames;
        int frames = buffer.Length / 2;
        float gain = mixedGain;
        mixedGain = parameter * sound.volume;
        if (sound.loop && gain == 0 && mixedGain == 0)
        {
            // Silent music only keeps its place.
            frame += frames;
            if (complete && available > 0)
                frame %= available;
            return;
        }

        // The gain glides across the buffer; a step would click.
        float glide = (mixedGain - gain) / frames;
        for (int i = 0; i < frames; i++, gain += glide)
        {
            if (frame >= available)
            {
                if (!complete)
                {
                    // An effect waits for the decoder. Music keeps time, so tracks started together stay in step.
                    frame += sound.loop ? frames - i : 0;
                    return;
                }
                if (!sound.loop || available == 0)
                {
                    Stop();
                    return;
                }
                frame = 0;
            }
            var sample = clip[frame++] * gain;
            buffer[2 * i] += sample.X;
            buffer[2 * i + 1] += sample.Y;
        }
    }
}
