using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pirel.Desktop;

/// <summary>Takes pictures of a host's screen with the software renderer, which needs no display.</summary>
public sealed unsafe class Photographer : IDisposable
{
    private readonly SDL_Surface* surface;
    private readonly SdlRenderer renderer;
    private readonly DrawList list = new();

    public Photographer(PixelSize size)
    {
        surface = Sdl.Check(SDL_CreateSurface(size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888));
        renderer = new(SDL_CreateSoftwareRenderer(surface)) { WaitsForSharpness = true };
    }

    /// <summary>One picture as a PNG file's bytes; at the screen's own size unless another is given.</summary>
    public static byte[] TakePng(Host host, PixelSize? size = null)
    {
        using var photographer = new Photographer(size ?? PixelSize.Covering(host.ScreenSize));
        using var picture = photographer.Take(host);
        return Encode(picture);
    }

    public static byte[] Encode(SKBitmap picture)
    {
        using var png = picture.Encode(SKEncodedImageFormat.Png, quality: 100);
        return png.ToArray();
    }

    public SKBitmap Take(Host host)
    {
        host.Draw(list);
        renderer.Draw(list);
        return renderer.ReadPixels();
    }

    public void Dispose()
    {
        renderer.Dispose();
        SDL_DestroySurface(surface);
    }
}
