using System.Diagnostics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pirel.Desktop;

/// <summary>The native window: it feeds a host its input, runs its frames at the rate it asks for, and shows them.</summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    private const float ShareOfDisplay = 0.9f;
    private const float SmallestScale = 0.35f;
    private const int IconSize = 128;

    private readonly SDL_Window* window;
    private readonly FrameRenderer renderer;
    private readonly Speaker? speaker;
    private readonly string soundLack;
    private readonly EndSignals signals;
    private readonly uint signalEvent;

    /// <exception cref="PlatformException">There is no display.</exception>
    public GameWindow(string title, Vector2 screen)
    {
        Speaker.QuietPipeWire();
        NativeHeap.KeepSmall();
        SDL_SetAppMetadata(title, (Utf8String)default, (Utf8String)default);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // The game takes the system's requests to end itself, to ask its quit guards; SDL would take only some of them.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");

        // Through XInput2 a quick click arrives twice wherever the window manager catches clicks and passes them on.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        PassOverAbsentWayland();
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new PlatformException($"{title} needs a display, and found none.");

        var size = OpeningSize(screen);
        window = Sdl.Check(SDL_CreateWindow(title, size.Width, size.Height,
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY));
        SDL_SetWindowMinimumSize(window, (int)(screen.X * SmallestScale), (int)(screen.Y * SmallestScale));
        SDL_StartTextInput(window);
        renderer = new(GpuDevice.TryCreate(window) ?? (IRenderDevice)new WindowCompositor(window));
        WarmedUp = renderer.WarmUp(screen);
        speaker = Speaker.TryOpen(out soundLack);
        signalEvent = SDL_RegisterEvents(1);
        signals = new(WakeForSignal);
    }

    /// <summary>Completes once a first texture of all the art has been made in the background, which begins at once.</summary>
    public Task WarmedUp { get; }

    /// <summary>Null where there is no sound device.</summary>
    public Mixer? Mixer => speaker?.Mixer;

    /// <summary>What the last frame drew.</summary>
    public DrawList Picture { get; } = new();

    public string RendererName => renderer.Device.Name;

    /// <summary>How many pixels the processor drew or laid for the last frame; none where a GPU draws.</summary>
    public long PixelsDrawn => renderer.Device is Compositor compositor ? compositor.PixelsDrawn : 0;

    /// <summary>The user's language as a two-letter code.</summary>
    public static string SystemLanguage
    {
        get
        {
            var locales = SDL_GetPreferredLocales(null);
            string? language = locales is null || locales[0] is null ? null : PtrToStringUTF8(locales[0]->language);
            SDL_free(locales);
            return language ?? "en";
        }
    }

    /// <summary>
    /// SDL tries Wayland first, and Wayland's library complains on the terminal where the session has no runtime folder. So
    /// Wayland is tried only where a Wayland display is named. The user's own choice of drivers, SDL_VIDEO_DRIVER, goes before
    /// this hint.
    /// </summary>
    private static void PassOverAbsentWayland()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 })
            return;

        // The drivers that SDL would try of itself, in its order; the others it takes only when asked by name.
        string[] unasked = ["wayland", "offscreen", "dummy", "evdev"];
        var drivers = Enumerable.Range(0, SDL_GetNumVideoDrivers()).Select(SDL_GetVideoDriver).Where(name => !unasked.Contains(name));
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, string.Join(',', drivers));
    }

    /// <summary>
    /// Shows the message in a box and waits for its button. Where there is no display, or SDL's own library cannot be loaded,
    /// it shows nothing.
    /// </summary>
    public static void ShowError(string title, string message)
    {
        try
        {
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, BoxText.Of(message), null);
        }
        catch (DllNotFoundException)
        {
        }
    }

    public static void OpenLink(Uri link)
    {
        if (!SDL_OpenURL(link.AbsoluteUri))
            Log.Warning($"A link could not be opened: {SDL_GetError()}");
    }

    /// <summary>Plays until the window is closed or the game quits.</summary>
    public void Run(Host host)
    {
        SetIcon();
        LogFailure(host, WarmedUp);
        LogFailure(host, Mixer?.Ready);
        if (speaker is null)
            Log.Info($"There is no sound device, so the game runs silent ({soundLack.TrimEnd('.')}).");

        long lastFrame = Stopwatch.GetTimestamp();
        while (!host.IsQuitting)
        {
            var early = TimeSpan.FromSeconds(1.0 / host.TargetFrameRate) - Stopwatch.GetElapsedTime(lastFrame);
            if (host.IsPaused)
                SDL_WaitEvent(null);
            else if (early > TimeSpan.Zero)
                SDL_DelayNS((ulong)early.TotalNanoseconds);

            long now = Stopwatch.GetTimestamp();
            RunFrame(host, (float)Stopwatch.GetElapsedTime(lastFrame, now).TotalSeconds);
            lastFrame = now;
        }

        host.Quit();
    }

    /// <summary>Takes the input, then steps and draws the game, unless the window is minimised.</summary>
    public void RunFrame(Host host, float seconds)
    {
        PumpEvents(host);
        ShowForGuards(host);
        if (host.IsPaused)
            return;

        host.RunFrame(seconds);
        endAsked = false;
        host.Draw(Picture);
        Show(Picture);
    }

    public void Show(DrawList picture) => renderer.Show(picture);

    public void Dispose()
    {
        signals.Dispose();
        speaker?.Dispose();
        renderer.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private static void LogFailure(Host host, Task? work) =>
        work?.ContinueWith(failed => host.Post(() => Log.Exception(failed.Exception!)), TaskContinuationOptions.OnlyOnFaulted);

    /// <summary>The screen at the display's own scale, or smaller if that would not fit.</summary>
    private static PixelSize OpeningSize(Vector2 screen)
    {
        SDL_Rect usable;
        var display = SDL_GetPrimaryDisplay();
        float scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        if (SDL_GetDisplayUsableBounds(display, &usable))
            scale = Math.Min(scale, ShareOfDisplay * Math.Min(usable.w / screen.X, usable.h / screen.Y));

        return PixelSize.Covering(screen * scale);
    }

    private void SetIcon()
    {
        using var icon = Rasteriser.Render(new(Sprite.Named("app/icon")), new(IconSize, IconSize));
        using var pixels = icon.PeekPixels();
        var surface = Sdl.Check(SDL_CreateSurface(IconSize, IconSize, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888));
        pixels.ReadPixels(icon.Info.WithAlphaType(SKAlphaType.Unpremul), surface->pixels, surface->pitch);
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }
}
