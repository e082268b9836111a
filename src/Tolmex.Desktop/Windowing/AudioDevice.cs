using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Tolmex.Engine.Audio;
using static SDL.SDL3;

namespace Tolmex.Desktop.Windowing;

/// <summary>The system's default speakers, which pull the mix on a thread of their own.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int BlockLength = 2048;

    private readonly SDL_AudioStream* _stream;
    private GCHandle<AudioMixer> _mixer;

    /// <summary>Starts playing, or stays silent when there is nothing to play on.</summary>
    public AudioDevice(AudioMixer mixer)
    {
        _mixer = new(mixer);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return;

        // Without a sound card ALSA still offers a default device, and fills the terminal with errors when it is opened.
        if (SDL_GetCurrentAudioDriver() == "alsa" && !Directory.Exists("/dev/snd"))
            return;

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = AudioMixer.Channels, freq = AudioMixer.SampleRate };
        _stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Pull, GCHandle<AudioMixer>.ToIntPtr(_mixer));
        if (_stream is not null)
            SDL_ResumeAudioStreamDevice(_stream);
    }

    public void Dispose()
    {
        if (_stream is not null)
            SDL_DestroyAudioStream(_stream);
        _mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pull(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        float* block = stackalloc float[BlockLength];
        for (; bytesWanted > 0; bytesWanted -= BlockLength * sizeof(float))
        {
            GCHandle<AudioMixer>.FromIntPtr(mixer).Target.Fill(new Span<float>(block, BlockLength));
            SDL_PutAudioStreamData(stream, (nint)block, BlockLength * sizeof(float));
        }
    }
}
