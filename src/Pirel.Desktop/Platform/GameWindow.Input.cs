using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Pirel.Desktop;

public sealed unsafe partial class GameWindow
{
    private static readonly Dictionary<uint, Key> Keys = new()
    {
        [SDLK_ESCAPE] = Key.Escape,
        [SDLK_RETURN] = Key.Enter,
        [SDLK_KP_ENTER] = Key.Enter,
        [SDLK_TAB] = Key.Tab,
        [SDLK_BACKSPACE] = Key.Backspace,
        [SDLK_DELETE] = Key.Delete,
        [SDLK_LEFT] = Key.Left,
        [SDLK_RIGHT] = Key.Right,
        [SDLK_UP] = Key.Up,
        [SDLK_DOWN] = Key.Down,
        [SDLK_HOME] = Key.Home,
        [SDLK_END] = Key.End,
        [SDLK_LSHIFT] = Key.Shift,
        [SDLK_RSHIFT] = Key.Shift,
        [SDLK_LCTRL] = Key.Control,
        [SDLK_RCTRL] = Key.Control,
        [SDLK_LALT] = Key.Alt,
        [SDLK_RALT] = Key.Alt,
        [SDLK_1] = Key.Digit1,
        [SDLK_2] = Key.Digit2,
        [SDLK_3] = Key.Digit3,
        [SDLK_4] = Key.Digit4,
        [SDLK_5] = Key.Digit5,
    };

    private bool signalled;

    /// <summary>The game was asked to end, and has not yet run the frame in which its guards are asked.</summary>
    private bool endAsked;

    private void PumpEvents(Host host)
    {
        var events = host.Events;
        for (SDL_Event e; SDL_PollEvent(&e);)
        {
            switch (e.Type)
            {
                case SDL_EVENT_QUIT:
                    AskToEnd(host, "the window was closed");
                    break;
                case var type when (uint)type == signalEvent:
                    TakeSignals(host);
                    break;
                case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                    host.SetPaused(e.Type == SDL_EVENT_WINDOW_MINIMIZED);
                    speaker?.SetPaused(host.IsPaused);
                    renderer.Device.ForgetShown();
                    break;
                case SDL_EVENT_WINDOW_RESIZED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_EXPOSED
                    or SDL_EVENT_WINDOW_SHOWN or SDL_EVENT_WINDOW_DISPLAY_CHANGED or SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED
                    or SDL_EVENT_WINDOW_ENTER_FULLSCREEN or SDL_EVENT_WINDOW_LEAVE_FULLSCREEN:
                    // Each may come with a surface that SDL made anew, at the same size and even at the same address.
                    renderer.Device.ForgetShown();
                    break;
                case SDL_EVENT_MOUSE_MOTION:
                    events.Move(ToScreen(host, e.motion.x, e.motion.y));
                    break;
                case SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                    events.Press(ToScreen(host, e.button.x, e.button.y));
                    break;
                case SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                    events.Release(ToScreen(host, e.button.x, e.button.y));
                    break;
                case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_RIGHT:
                    events.Right(ToScreen(host, e.button.x, e.button.y), isDown: e.Type == SDL_EVENT_MOUSE_BUTTON_DOWN);
                    break;
                case SDL_EVENT_MOUSE_WHEEL:
                    events.Scroll(e.wheel.y);
                    break;
                case SDL_EVENT_KEY_DOWN when Keys.TryGetValue((uint)e.key.key, out var key):
                    KeyRepeat.KeyDown(events, key, e.key.repeat);
                    break;
                case SDL_EVENT_KEY_UP when Keys.TryGetValue((uint)e.key.key, out var key):
                    events.KeyUp(key);
                    break;
                case SDL_EVENT_TEXT_INPUT:
                    events.Type(e.text.GetText() ?? "");
                    break;
            }
        }
    }

    private void AskToEnd(Host host, string why)
    {
        host.RequestQuit(why);
        endAsked = host.HasQuitGuards;
    }

    /// <summary>
    /// A minimised window runs no frames, so it is shown again for the guards to ask and be answered, also where it was
    /// minimised just after the request.
    /// </summary>
    private void ShowForGuards(Host host)
    {
        if (endAsked && host.IsPaused)
            SDL_RestoreWindow(window);
    }

    /// <summary>The first signal is a request to end, as the window's close is; one after it ends the game at once.</summary>
    private void TakeSignals(Host host)
    {
        while (signals.TryTake(out var signal))
        {
            if (signalled)
                host.QuitAtOnce($"{signal} came again");
            else
                AskToEnd(host, $"the system asked it to end ({signal})");

            signalled = true;
        }
    }

    /// <summary>On the signal's thread: the event is only queued, and wakes a window that waits, minimised, for one.</summary>
    private void WakeForSignal()
    {
        SDL_Event wake = default;
        wake.type = signalEvent;
        SDL_PushEvent(&wake);
    }

    private Vector2 ToScreen(Host host, float x, float y)
    {
        var pixel = new Vector2(x, y) * SDL_GetWindowPixelDensity(window);
        return new Letterbox(host.ScreenSize, renderer.Device.OutputSize).ToScreen(pixel);
    }
}
