/*
 * Turns a DrawList into SDL render calls. Draw fits the list's screen to the output through a
 * Letterbox, has the cache begin its frame and make the textures it lacks, then clears the output
 * and walks the commands in order: those with neither sprite nor text are filled, the others
 * copied from a texture. The missing textures come first because copying takes what the cache
 * holds at that moment. ReadPixels belongs between Draw and Present.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pirel.Desktop;

/// <summary>Draws a <see cref="DrawList"/> with an SDL renderer, which it owns: a window's, or the software one on a bare surface.</summary>
internal sealed unsafe class SdlRenderer : IDisposable
{
    private static readonly Color Bars = Color.Hex(0x0b041c);

    private readonly SDL_Renderer* renderer;
    private readonly TextureCache textures;
    /// <summary>
    /// Kept between frames to spare an allocation. As a set, it asks once for a subject drawn
    /// several times at one size.
    /// </summary>
    private readonly HashSet<(Subject, PixelSize)> missing = [];

    /// <summary>Filtering on a GPU needs premultiplied alpha to keep edges clean; the software blitters are fast only without.</summary>
    private readonly bool premultiplied;

    public SdlRenderer(SDL_Renderer* renderer)
    {
        this.renderer = Sdl.Check(renderer);
        Name = SDL_GetRendererName(renderer) ?? "";
        // This one choice sets the alpha type of the textures, the colour modulation in Copy and
        // the arms of BlendMode; the three must agree, or translucent edges come out too dark or
        // too bright.
        premultiplied = Name != "software";
        textures = new(renderer, premultiplied ? SKAlphaType.Premul : SKAlphaType.Unpremul);
    }

    public string Name { get; }

    /// <summary>Whether a frame waits for textures of the exact size, as a still picture should.</summary>
    public bool WaitsForSharpness { get; init; }

    public PixelSize OutputSize
    {
        get
        {
            int width, height;
            SDL_GetRenderOutputSize(renderer, &width, &height);
            return new(width, height);
        }
    }

    public Task WarmUp(Vector2 screen) => textures.WarmUp(ArtLibrary.BuiltIn.Names, new Letterbox(screen, OutputSize).Density);

    public void Draw(DrawList list)
    {
        var view = new Letterbox(list.ScreenSize, OutputSize);
        textures.BeginFrame();
        MakeMissingTextures(list, view);

        // The previous frame's last command leaves its clip on the renderer; the loop below starts
        // from none.
        SDL_SetRenderClipRect(renderer, null);
        SDL_SetRenderDrawColorFloat(renderer, Bars.R, Bars.G, Bars.B, 1);
        SDL_RenderClear(renderer);
        Rect clip = default;
        foreach (ref readonly var command in list.Commands)
        {
            // SDL is told of a clip only when it changes, so a run of commands that share one
            // costs a single call.
            if (command.Clip != clip)
            {
                var pixels = Snapped((clip = command.Clip).Transform(view.ToPixels));
                SDL_SetRenderClipRect(renderer, &pixels);
            }

            if (command is { Sprite: null, Text: null })
                Fill(command, view);
            else
                Copy(command, new Placement(command, view));
        }
    }

    public void Present() => SDL_RenderPresent(renderer);

    /// <summary>What has been drawn and not yet presented.</summary>
    public SKBitmap ReadPixels()
    {
        SDL_SetRenderClipRect(renderer, null);
        var surface = Sdl.Check(SDL_RenderReadPixels(renderer, null));
        // A packed ARGB8888 value lies in little-endian memory as B, G, R, A, which is Skia's
        // Bgra8888.
        var bitmap = new SKBitmap(new SKImageInfo(surface->w, surface->h, SKColorType.Bgra8888, SKAlphaType.Opaque));
        SDL_ConvertPixels(surface->w, surface->h, surface->format, surface->pixels, surface->pitch,
            SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_DestroySurface(surface);
        return bitmap;
    }

    public void Dispose()
    {
        // Textures go first, as destroying the renderer frees those that belong to it and would
        // leave the cache with dead handles.
        textures.Dispose();
        SDL_DestroyRenderer(renderer);
    }

    private void MakeMissingTextures(DrawList list, Letterbox view)
    {
        missing.Clear();
        foreach (ref readonly var command in list.Commands)
        {
            if (command is { Sprite: null, Text: null })
                continue;

            var subject = Subject.Of(command);
            // A waiting frame needs the command's own size in pixels. Otherwise any texture will
            // do, and only a subject without one is made, at the screen's density and regardless
            // of the command's transform: 10 by 20 at density 1.5 asks for 15 by 30.
            var size = WaitsForSharpness ? new Placement(command, view).Pixels : PixelSize.Covering(subject.Size * view.Density);
            if (!(WaitsForSharpness ? textures.Has(subject, size) : textures.Has(subject)))
                missing.Add((subject, size));
        }

        if (missing.Count > 0)
            textures.MakeNow(missing);
    }

    private void Fill(in DrawCommand command, Letterbox view)
    {
        var box = Snapped(command.Area.Transform(command.Transform * view.ToPixels));
        var area = new SDL_FRect { x = box.x, y = box.y, w = box.w, h = box.h };
        // Fills use the straight-alpha modes on every renderer, because the tint is passed on
        // without being multiplied by its alpha.
        SDL_SetRenderDrawBlendMode(renderer, command.Blend == Blend.Additive ? SDL_BlendMode.SDL_BLENDMODE_ADD : SDL_BlendMode.SDL_BLENDMODE_BLEND);
        SDL_SetRenderDrawColorFloat(renderer, command.Tint.R, command.Tint.G, command.Tint.B, command.Tint.A);
        SDL_RenderFillRect(renderer, &area);
    }

    private void Copy(in DrawCommand command, in Placement place)
    {
        var texture = textures.Get(Subject.Of(command), place.Pixels);
        var (r, g, b, a) = command.Tint;
        // Premultiplied colour must fade along with alpha: a red of 1 at alpha 0.5 is sent as 0.5,
        // but as 1 to the software renderer, whose blending multiplies by alpha itself.
        float light = premultiplied ? a : 1;
        SDL_SetTextureColorModFloat(texture.Handle, r * light, g * light, b * light);
        SDL_SetTextureAlphaModFloat(texture.Handle, a);
        SDL_SetTextureBlendMode(texture.Handle, BlendMode(command.Blend, covers: texture.IsOpaque && a >= 1 && place.Degrees == 0));

        // A texture of the wanted size goes on whole pixels, so a corner at 40.3 moves to 40 and
        // nothing is resampled while it is upright. A stretched one keeps its fractional place and
        // size.
        bool exact = texture.Size == place.Pixels;
        var size = exact ? texture.Size.ToVector() : place.Size;
        var corner = exact ? Vector2.Round(place.Centre - size / 2) : place.Centre - size / 2;
        var area = new SDL_FRect { x = corner.X, y = corner.Y, w = size.X, h = size.Y };
        // One flip is enough, as any mirror image is a vertical flip plus a turn: left to right is
        // that flip turned by 180 degrees.
        var flip = place.IsMirrored ? SDL_FlipMode.SDL_FLIP_VERTICAL : SDL_FlipMode.SDL_FLIP_NONE;
        SDL_RenderTextureRotated(renderer, texture.Handle, null, &area, place.Degrees, null, flip);
    }

    /// <summary>
    /// The additive arms come first, so an opaque texture that adds light is still added. For the
    /// rest, covering gives the same result as blending without reading the target.
    /// </summary>
    private SDL_BlendMode BlendMode(Blend blend, bool covers) => (blend, premultiplied) switch
    {
        (Blend.Additive, true) => SDL_BlendMode.SDL_BLENDMODE_ADD_PREMULTIPLIED,
        (Blend.Additive, false) => SDL_BlendMode.SDL_BLENDMODE_ADD,
        _ when covers => SDL_BlendMode.SDL_BLENDMODE_NONE,
        (_, true) => SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED,
        (_, false) => SDL_BlendMode.SDL_BLENDMODE_BLEND,
    };

    private static SDL_Rect Snapped(Rect pixels)
    {
        // Rounds the edges rather than the width, so boxes that share an edge neither gap nor
        // overlap: 10.4 to 20.6 becomes 10 to 21, and a neighbour that begins at 20.6 begins at
        // 21.
        var (min, max) = (Vector2.Round(pixels.Min), Vector2.Round(pixels.Max));
        return new() { x = (int)min.X, y = (int)min.Y, w = (int)(max.X - min.X), h = (int)(max.Y - min.Y) };
    }
}
