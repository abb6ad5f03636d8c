/*
 * Plays the mixer through an SDL stream that calls Refill whenever it wants more samples. A
 * GCHandle carries the mixer through native code as a plain pointer, and must live as long as the
 * stream does.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace ZestyRoamer.Desktop;

/// <summary>Feeds the mixer to the speakers. Without any, the game simply runs mute.</summary>
public sealed unsafe class SoundDevice : IDisposable
{
    /// <summary>
    /// Counts floats, not stereo pairs: 1024 make 512 pairs, or 4096 bytes.
    /// </summary>
    const int BlockSamples = 1024;

    readonly SDL_AudioStream* stream;
    /// <summary>
    /// Not readonly, or Dispose would act on a copy of the struct.
    /// </summary>
    GCHandle<Mixer> source;

    public SoundDevice(Mixer mixer, bool isPresent)
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = 2,
            freq = Mixer.SampleRate,
        };
        source = new GCHandle<Mixer>(mixer);
        if (isPresent)
            stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
                &format,
                &Refill,
                GCHandle<Mixer>.ToIntPtr(source)
            );
        // Null both when no device was present and when opening one failed.
        if (stream == null)
            Log.Warn("There is no sound device; the game runs mute");
        else
            SDL_ResumeAudioStreamDevice(stream);
    }

    public static bool IsPresent() => SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);

    public void Dispose()
    {
        // The stream goes first, since Refill reads the handle.
        if (stream != null)
            SDL_DestroyAudioStream(stream);
        source.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Refill(nint mixer, SDL_AudioStream* stream, int bytesWanted, int _)
    {
        float* block = stackalloc float[BlockSamples];
        // Rounds up to whole blocks: 5000 bytes wanted give two blocks, 8192 bytes, and the stream
        // queues the surplus.
        for (; bytesWanted > 0; bytesWanted -= BlockSamples * sizeof(float))
        {
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockSamples * sizeof(float));
        }
    }
}
