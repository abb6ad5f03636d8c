namespace ZestyRoamer.Engine;

/// <summary>One playing, or stopped, occurrence of a sound event.</summary>
public sealed class SoundInstance(SoundEvent sound)
{
    /// <summary>Too short to be heard as a fade, long enough that no sound starts or stops in one sample.</summary>
    public const float Ramp = 0.005f;

    float parameter = sound.volumeParameter == null ? 1 : 0;
    float wanted = sound.volumeParameter == null ? 1 : 0;
    float mixedGain = sound.volumeParameter == null ? sound.volume : 0;
    double frame;
    float rate = 1;

    // What starts and stops the sound, apart from its volume: it rises over a ramp and falls over a fade.
    float envelope;
    float envelopeTarget;

    // How far the envelope moves in a frame.
    float envelopeStep;
    volatile bool sounding;
    bool released;

    // A long recording plays from its own reading of the file; its frames count on round the loop.
    SoundStream? stream;

    public SoundEvent Event => sound;
    public bool IsPlaying { get; private set; }

    /// <summary>Still heard: playing, or on the fade after a stop.</summary>
    public bool IsSounding => sounding;

    /// <summary>Where the volume parameter stands now, on its way to the value last set.</summary>
    public float Level => parameter;

    /// <summary>How fast it plays, and so how much higher: 1 is as recorded.</summary>
    public float Rate => rate;

    public void Start()
    {
        if (released || IsPlaying)
            return;
        // A sound that comes again and again in a stream is played a little higher or lower each time.
        rate = sound.pitchVariation > 0 ? MathF.Pow(2, Rng.Range(-1, 1) * sound.pitchVariation / 12) : 1;
        Sound.Add(this);
    }

    /// <summary>
    /// Plays from the start, where a long recording is read from its file if there is a device to hear it.
    /// The mixer calls this under its gate, so that the device never mixes a new start from an old reading.
    /// </summary>
    internal void Begin(GameLog? streamsTo)
    {
        (frame, envelope) = (0, 0);
        MoveEnvelope(to: 1, Ramp);
        (IsPlaying, sounding) = (true, true);
        stream?.Dispose();
        stream = streamsTo != null && sound.clip.IsStreamed ? sound.clip.Stream(sound.loop, streamsTo) : null;
    }

    /// <summary>Stops it: it falls silent over the fade, a few milliseconds unless told.</summary>
    public void Stop(float fade = Ramp)
    {
        if (!sounding)
            return;
        IsPlaying = false;
        // A fade that is already quicker goes on.
        if (envelopeTarget > 0 || StepOver(fade) > envelopeStep)
            MoveEnvelope(to: 0, fade);
    }

    /// <summary>Turns it down to silence over that long, and lets it play on unheard until it is stopped.</summary>
    public void FadeOut(float seconds)
    {
        if (IsPlaying)
            MoveEnvelope(to: 0, seconds);
    }

    /// <summary>A released instance cannot be started again.</summary>
    public void Release() => released = true;

    public void SetParameter(string name, float value)
    {
        if (IsPlaying && name == sound.volumeParameter)
            wanted = value;
    }

    internal void Seek(float seconds) =>
        parameter += Math.Clamp(wanted - parameter, -sound.seekSpeed * seconds, sound.seekSpeed * seconds);

    /// <summary>Ends it at once, for a game that has no device to play its fade.</summary>
    internal void Silence() => (IsPlaying, sounding) = (false, false);

    /// <summary>
    /// Adds the next stretch to an interleaved stereo buffer, the music turned down from one share to another.
    /// Runs on the sound device's thread.
    /// </summary>
    internal void MixInto(Span<float> buffer, float duckFrom = 1, float duckTo = 1)
    {
        var stream = this.stream;
        MixFrames(buffer, duckFrom, duckTo, stream);
        stream?.Take((long)frame);
    }

    internal void Close()
    {
        stream?.Dispose();
        stream = null;
    }

    /// <summary>Waits for a streamed recording to be decoded that far ahead, as a device's pace would let it.</summary>
    internal void WaitForStream(int frames) => stream?.WaitFor(frames);

    void MixFrames(Span<float> buffer, float duckFrom, float duckTo, SoundStream? stream)
    {
        var clip = sound.clip;
        // A long recording that is not open, as before the mixer has it, has nothing decoded yet.
        var (available, complete) =
            stream != null ? (stream.Written, stream.Ended)
            : clip.IsStreamed ? (0, false)
            : (clip.DecodedFrames, clip.IsComplete);
        int frames = buffer.Length / 2;
        float gain = mixedGain * duckFrom;
        mixedGain = parameter * sound.volume;
        float endGain = mixedGain * duckTo;
        if (gain == 0 && endGain == 0 || envelope == 0 && envelopeTarget == 0)
        {
            KeepPlace(frames, complete, available, stream);
            return;
        }

        // The gain glides across the buffer; a step would click.
        float glide = (endGain - gain) / frames;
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
                if (stream != null || !sound.loop || available == 0)
                {
                    Silence();
                    return;
                }
                frame -= available;
            }
            var sample = SampleAt(clip, stream, available) * (gain * NextEnvelope());
            buffer[2 * i] += sample.X;
            buffer[2 * i + 1] += sample.Y;
            frame += rate;
            if (envelope == 0 && envelopeTarget == 0 && !IsPlaying)
            {
                sounding = false;
                return;
            }
        }
    }

    // Between two recorded frames when the pitch is moved; exactly the recorded one when it is not.
    Vector2 SampleAt(SoundClip clip, SoundStream? stream, long available)
    {
        long whole = (long)frame;
        float part = (float)(frame - whole);
        return part == 0 || whole + 1 >= available
            ? Recorded(whole)
            : Vector2.Lerp(Recorded(whole), Recorded(whole + 1), part);

        Vector2 Recorded(long at) => stream != null ? stream[at] : clip[(int)at];
    }

    void KeepPlace(int frames, bool complete, long available, SoundStream? stream)
    {
        if (!IsPlaying && envelopeTarget == 0)
        {
            sounding = false;
            return;
        }
        frame += frames * rate;
        if (complete && available > 0 && frame >= available)
        {
            if (sound.loop && stream == null)
                frame %= available;
            else
                Silence();
        }
    }

    // The direction comes from the target alone, so a change made meanwhile on the game's thread cannot jump it.
    float NextEnvelope()
    {
        float target = envelopeTarget;
        envelope =
            envelope < target
                ? MathF.Min(envelope + envelopeStep, target)
                : MathF.Max(envelope - envelopeStep, target);
        return envelope;
    }

    void MoveEnvelope(float to, float seconds)
    {
        envelopeStep = StepOver(seconds);
        envelopeTarget = to;
    }

    static float StepOver(float seconds) => 1 / MathF.Max(1, seconds * Mixer.SampleRate);
}
