using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pirel.Desktop;

/// <summary>Pixels inside a clear border, so that filtering needs no test for the edges and smooths them for free.</summary>
internal sealed unsafe class CpuTexture : Texture
{
    /// <summary>Filtering may read one pixel before a row or column, and two after it.</summary>
    private const int Border = 3;

    public CpuTexture(SKBitmap bitmap) : base(new(bitmap.Width, bitmap.Height))
    {
        Pixels = (uint*)NativeMemory.AllocZeroed((nuint)(Stride * (Size.Height + Border) + PixelMath.Lanes), sizeof(uint));
        var source = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        for (int y = 0; y < Size.Height; y++)
            source.Slice(y * Size.Width, Size.Width).CopyTo(new Span<uint>(At(0, y), Size.Width));
    }

    /// <summary>The upper left corner of the border.</summary>
    public uint* Pixels { get; }

    public int Stride => Size.Width + Border;

    public uint* At(int x, int y) => Pixels + (y + 1) * Stride + x + 1;

    public override void Dispose() => NativeMemory.Free(Pixels);
}
