using SDL;
using static SDL.SDL3;

namespace Pirel.Desktop;

/// <summary>Draws straight into a window's own pixels.</summary>
internal sealed unsafe class WindowCompositor : Compositor
{
    private const int MostThreads = 4;

    private readonly SDL_Window* window;

    public WindowCompositor(SDL_Window* window) : base(Math.Min(MostThreads, Environment.ProcessorCount))
    {
        this.window = window;

        // Left to itself, SDL would show the surface through the very OpenGL emulation that this class is there to avoid.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    protected override SDL_Surface* Surface => Sdl.Check(SDL_GetWindowSurface(window));

    public override void Present(Color background, List<Quad> quads)
    {
        base.Present(background, quads);
        SDL_UpdateWindowSurface(window);
    }
}
