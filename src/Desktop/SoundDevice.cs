using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace ZestyRoamer.Desktop;

/// <summary>Feeds the mixer to the speakers. Without any, the game simply runs mute.</summary>
sealed unsafe class SoundDevice : IDisposable
{
    const int BlockSamples = 1024;

    readonly SDL_AudioStream* stream;
    GCHandle<Mixer> source;

    public SoundDevice()
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = 2,
            freq = Mixer.SampleRate,
        };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
    }

    public bool IsOpen => stream != null;

    public void Play(Mixer mixer)
    {
        if (!IsOpen)
        {
            Log.Warn("There is no sound device; the game runs mute");
            return;
        }
        source = new GCHandle<Mixer>(mixer);
        SDL_SetAudioStreamGetCallback(stream, &Refill, GCHandle<Mixer>.ToIntPtr(source));
        SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        if (IsOpen)
            SDL_DestroyAudioStream(stream);
        source.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Refill(nint mixer, SDL_AudioStream* stream, int bytesWanted, int _)
    {
        float* block = stackalloc float[BlockSamples];
        for (; bytesWanted > 0; bytesWanted -= BlockSamples * sizeof(float))
        {
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockSamples * sizeof(float));
        }
    }
}
