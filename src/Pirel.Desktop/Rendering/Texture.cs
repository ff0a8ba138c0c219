using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pirel.Desktop;

/// <summary>Pixels handed over to an SDL renderer.</summary>
internal sealed unsafe class Texture : IDisposable
{
    private const uint SmallestOpaquePixel = 0xFF000000;

    public Texture(SDL_Renderer* renderer, SKBitmap bitmap)
    {
        Size = new(bitmap.Width, bitmap.Height);
        IsOpaque = !MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()).ContainsAnyExceptInRange(SmallestOpaquePixel, uint.MaxValue);
        var format = IsOpaque ? SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 : SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        Handle = Sdl.Check(SDL_CreateTexture(renderer, format, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, Size.Width, Size.Height));
        SDL_UpdateTexture(Handle, null, bitmap.GetPixels(), bitmap.RowBytes);
    }

    public SDL_Texture* Handle { get; }
    public PixelSize Size { get; }
    public bool IsOpaque { get; }
    public int LastUsed { get; set; }

    public void Dispose() => SDL_DestroyTexture(Handle);
}
