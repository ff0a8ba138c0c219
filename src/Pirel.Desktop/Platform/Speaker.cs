using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Pirel.Desktop;

/// <summary>The default sound device, fed from a <see cref="Engine.Mixer"/> on SDL's audio thread.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const int ChunkSamples = 1024;

    private readonly GCHandle<Speaker> self;
    private SDL_AudioStream* stream;
    private Mixer? mixer;

    private Speaker() => self = new(this);

    public Mixer Mixer => mixer!;

    /// <summary>Null where there is no device, and the game is then silent.</summary>
    public static Speaker? TryOpen()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return null;

        var speaker = new Speaker();
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = Mixer.Channels,
            freq = Mixer.SampleRate,
        };
        speaker.stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Speaker>.ToIntPtr(speaker.self));
        if (speaker.stream is null)
        {
            speaker.Dispose();
            return null;
        }

        // A stream opens paused, so nothing asks for the mixer before it exists.
        speaker.mixer = new Mixer();
        speaker.SetPaused(false);
        return speaker;
    }

    public void SetPaused(bool paused) => _ = paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        self.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(IntPtr speaker, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var mixer = GCHandle<Speaker>.FromIntPtr(speaker).Target.Mixer;
        float* chunk = stackalloc float[ChunkSamples];
        for (; bytesWanted > 0; bytesWanted -= ChunkSamples * sizeof(float))
        {
            mixer.Read(new Span<float>(chunk, ChunkSamples));
            SDL_PutAudioStreamData(stream, (IntPtr)chunk, ChunkSamples * sizeof(float));
        }
    }
}
