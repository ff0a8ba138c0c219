using static SDL.SDL3;

namespace Pirel.Desktop;

internal static unsafe class Sdl
{
    /// <summary>Turns SDL's way of failing, a null, into an exception.</summary>
    public static T* Check<T>(T* made) where T : unmanaged =>
        made is null ? throw new PlatformException($"The game cannot draw here: {SDL_GetError()}") : made;
}
