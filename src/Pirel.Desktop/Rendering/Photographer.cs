/*
 * Renders a host's screen into a bitmap in memory, by way of the same FrameRenderer that serves
 * other devices. Take has the host fill the draw list, shows it on Film, a compositor whose
 * surface is the bitmap's own memory, and copies the result out. The renderer owns the film, so
 * disposing of it frees both.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pirel.Desktop;

/// <summary>Takes pictures of a host's screen. It needs no display.</summary>
public sealed class Photographer : IDisposable
{
    private readonly Film film;
    private readonly FrameRenderer renderer;
    private readonly DrawList list = new();

    public Photographer(PixelSize size) => renderer = new(film = new(size)) { WaitsForSharpness = true };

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
        renderer.Show(list);
        // The next picture is drawn into the same bitmap, so the caller gets a copy, and must
        // dispose of it.
        return film.Bitmap.Copy();
    }

    public void Dispose() => renderer.Dispose();

    private sealed unsafe class Film : Compositor
    {
        public Film(PixelSize size) : base(threads: 1)
        {
            Bitmap = new(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
            Surface = Sdl.Check(SDL_CreateSurfaceFrom(
                size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, Bitmap.GetPixels(), Bitmap.RowBytes));
        }

        public SKBitmap Bitmap { get; }

        protected override SDL_Surface* Surface { get; }

        public override void Dispose()
        {
            base.Dispose();
            // The surface only borrows the bitmap's pixels, so it goes before the bitmap that owns
            // them.
            SDL_DestroySurface(Surface);
            Bitmap.Dispose();
        }
    }
}
