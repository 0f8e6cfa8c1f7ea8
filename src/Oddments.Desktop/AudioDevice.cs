using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Oddments.Desktop;

/// <summary>The speakers, which pull samples from a mixer on a thread of their own.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int Chunk = 1024;

    private readonly SDL_AudioStream* stream;
    private GCHandle<Mixer> handle;

    public AudioDevice()
    {
        var mixer = new Mixer();
        handle = new GCHandle<Mixer>(mixer);
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = Mixer.Channels,
            freq = Mixer.SampleRate,
        };

        // With no sound card, ALSA complains at length on the console. Sound servers are still worth a try.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
                &format,
                &Feed,
                GCHandle<Mixer>.ToIntPtr(handle)
            );
        if (stream is not null && SDL_ResumeAudioStreamDevice(stream))
            Mixer = mixer;
    }

    /// <summary>None when there is no device.</summary>
    public Mixer? Mixer { get; }

    public void Dispose()
    {
        if (stream is not null)
            SDL_DestroyAudioStream(stream);
        handle.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int totalBytes)
    {
        var samples = stackalloc float[Chunk];
        for (; bytesWanted > 0; bytesWanted -= Chunk * sizeof(float))
        {
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Read(new Span<float>(samples, Chunk));
            SDL_PutAudioStreamData(stream, (nint)samples, Chunk * sizeof(float));
        }
    }
}
