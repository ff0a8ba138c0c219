/*
 * Draws a frame's quads through an SDL renderer, which it creates for a window and destroys with
 * itself. TryCreate is the way in and gives null unless SDL offers something better than its
 * software renderer. Present clears the output, then takes the quads in list order, since later
 * ones blend over earlier ones, and sends each to a textured or a plain draw. Colours are
 * premultiplied throughout, in the tints as in the blend modes.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pirel.Desktop;

/// <summary>Draws with an accelerated SDL renderer.</summary>
internal sealed unsafe class GpuDevice : IRenderDevice
{
    private readonly SDL_Renderer* renderer;

    private GpuDevice(SDL_Renderer* renderer) => this.renderer = renderer;

    public string Name => SDL_GetRendererName(renderer) ?? "";

    public PixelSize OutputSize
    {
        get
        {
            int width, height;
            SDL_GetRenderOutputSize(renderer, &width, &height);
            return new(width, height);
        }
    }

    /// <summary>
    /// Linux offers OpenGL even without a graphics device, through an emulation that is slower and far larger than our own
    /// compositor. Naming a driver in SDL_RENDER_DRIVER overrules the test.
    /// </summary>
    private static bool IsWorthTrying =>
        !OperatingSystem.IsLinux() || SDL_GetHint(SDL_HINT_RENDER_DRIVER) is not null
        || Directory.Exists("/dev/dri") || File.Exists("/dev/nvidiactl") || File.Exists("/dev/dxg");

    /// <summary>Null where there is no GPU.</summary>
    public static GpuDevice? TryCreate(SDL_Window* window)
    {
        // The default name leaves the choice of driver to SDL, which may settle on its software
        // renderer, so success here does not yet mean a GPU.
        var renderer = IsWorthTrying ? SDL_CreateRenderer(window, (Utf8String)default) : null;
        if (renderer is null)
            return null;
        if (SDL_GetRendererName(renderer) != "software")
            return new(renderer);

        // Nothing else holds this renderer, so it must be destroyed here, or it would leak and
        // stay attached to the window.
        SDL_DestroyRenderer(renderer);
        return null;
    }

    /// <summary>
    /// SDL expects a renderer and its textures to be used on one thread, so a worker may make the
    /// pixels but not upload them.
    /// </summary>
    public bool UploadsOnAnyThread => false;

    public Texture Upload(SKBitmap bitmap) => new GpuTexture(renderer, bitmap);

    public void Present(Color background, List<Quad> quads)
    {
        // SDL keeps the clip between frames, so the last quad's clip would otherwise still cut
        // this frame's first ones.
        SDL_SetRenderClipRect(renderer, null);
        SDL_SetRenderDrawColorFloat(renderer, background.R, background.G, background.B, 1);
        SDL_RenderClear(renderer);
        PixelRect clip = default;
        foreach (var quad in quads)
        {
            if (quad.Clip != clip)
            {
                clip = quad.Clip;
                var area = new SDL_Rect { x = clip.Left, y = clip.Top, w = clip.Width, h = clip.Height };
                SDL_SetRenderClipRect(renderer, &area);
            }

            var blend = ModeOf(quad.Blend);
            if (quad.Texture is GpuTexture texture)
                Draw(texture, quad, blend);
            else
                Fill(quad, blend);
        }

        SDL_RenderPresent(renderer);
    }

    public void Dispose() => SDL_DestroyRenderer(renderer);

    private static SDL_BlendMode ModeOf(Blend blend) =>
        (SDL_BlendMode)(blend == Blend.Additive ? SDL_BLENDMODE_ADD_PREMULTIPLIED : SDL_BLENDMODE_BLEND_PREMULTIPLIED);

    private void Draw(GpuTexture texture, in Quad quad, SDL_BlendMode blend)
    {
        SDL_SetTextureBlendMode(texture.Handle, blend);
        // FrameRenderer has already multiplied the tint's colour by its alpha: white at half alpha
        // arrives as 0.5 in all four channels, which scales a premultiplied texel evenly. The
        // texture keeps these settings, so each draw sets them anew.
        SDL_SetTextureColorModFloat(texture.Handle, quad.Tint.R, quad.Tint.G, quad.Tint.B);
        SDL_SetTextureAlphaModFloat(texture.Handle, quad.Tint.A);
        var origin = quad.Placement.Translation;
        // SDL wants where the texture's top right and bottom left corners land. With a width of
        // 100, a scale of 2 and an origin of (10, 20), the right corner is (210, 20).
        var right = Vector2.Transform(new(texture.Size.Width, 0), quad.Placement);
        var down = Vector2.Transform(new(0, texture.Size.Height), quad.Placement);
        SDL_RenderTextureAffine(renderer, texture.Handle, null, (SDL_FPoint*)&origin, (SDL_FPoint*)&right, (SDL_FPoint*)&down);
    }

    private void Fill(in Quad quad, SDL_BlendMode blend)
    {
        var area = new SDL_FRect { x = quad.Bounds.Left, y = quad.Bounds.Top, w = quad.Bounds.Width, h = quad.Bounds.Height };
        SDL_SetRenderDrawBlendMode(renderer, blend);
        SDL_SetRenderDrawColorFloat(renderer, quad.Tint.R, quad.Tint.G, quad.Tint.B, quad.Tint.A);
        SDL_RenderFillRect(renderer, &area);
    }
}
