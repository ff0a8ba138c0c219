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

    /// <summary>Null where there is no device, and the game is then silent: <paramref name="lack"/> then says why.</summary>
    public static Speaker? TryOpen(out string lack)
    {
        QuietAlsa();
        lack = "";
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            lack = SDL_GetError() ?? "";
            return null;
        }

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
            lack = SDL_GetError() ?? "";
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

    /// <summary>
    /// Linux's sound library prints its own complaints, such as that there is no sound card, straight to the terminal unless
    /// it is handed a handler of its messages. The one handed here drops them. Where that library is missing, nothing speaks.
    /// </summary>
    private static void QuietAlsa()
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            return;

        // The library stays loaded for the rest of the run, as the handler must.
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>, int>)setHandler)(
            &DropAlsaMessage);
    }

    /// <summary>
    /// PipeWire's library prints its warnings to the terminal, such as that it has no configuration where no sound server
    /// runs. Its log level is read from the environment, which is set here for this process unless the user set it. Setting
    /// the environment is safe only while no other thread may read it, so this comes before any thread of SDL or of ours.
    /// </summary>
    public static void QuietPipeWire()
    {
        if (OperatingSystem.IsLinux())
            SDL_setenv_unsafe("PIPEWIRE_DEBUG", "0", 0);
    }

    /// <summary>The library's handler takes more arguments after the format; they go unread.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void DropAlsaMessage(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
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
