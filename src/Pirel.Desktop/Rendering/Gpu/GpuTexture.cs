/*
 * Holds a bitmap's pixels as an SDL texture, which must be disposed of before its renderer is
 * destroyed.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pirel.Desktop;

internal sealed unsafe class GpuTexture : Texture
{
    public GpuTexture(SDL_Renderer* renderer, SKBitmap bitmap) : base(new(bitmap.Width, bitmap.Height))
    {
        Handle = Sdl.Check(SDL_CreateTexture(
            renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC,
            Size.Width, Size.Height));
        // The pixels go over unconverted, so the bitmap must already be laid out as ARGB8888.
        SDL_UpdateTexture(Handle, null, bitmap.GetPixels(), bitmap.RowBytes);
    }

    public SDL_Texture* Handle { get; }

    public override void Dispose() => SDL_DestroyTexture(Handle);
}
