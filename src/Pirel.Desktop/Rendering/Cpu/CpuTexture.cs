using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pirel.Desktop;

/// <summary>Pixels inside a clear border, so that filtering needs no test for the edges and smooths them for free.</summary>
internal sealed unsafe class CpuTexture : Texture
{
    /// <summary>Filtering may read one pixel before a row or column, and two after it.</summary>
    private const int Border = 3;

    private const int BlockSide = 8;

    private readonly bool[] isClearAround;
    private readonly int blocksAcross;
    private readonly int blocksDown;

    public CpuTexture(SKBitmap bitmap) : base(new(bitmap.Width, bitmap.Height))
    {
        Pixels = (uint*)NativeMemory.AllocZeroed((nuint)(Stride * (Size.Height + Border) + PixelMath.Lanes), sizeof(uint));
        var source = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        for (int y = 0; y < Size.Height; y++)
            source.Slice(y * Size.Width, Size.Width).CopyTo(new Span<uint>(At(0, y), Size.Width));

        (blocksAcross, blocksDown) = ((Stride + BlockSide - 1) / BlockSide, (Size.Height + Border + BlockSide - 1) / BlockSide);
        isClearAround = ClearAround();
    }

    /// <summary>The upper left corner of the border.</summary>
    public uint* Pixels { get; }

    public int Stride => Size.Width + Border;

    public uint* At(int x, int y) => Pixels + (y + 1) * Stride + x + 1;

    /// <summary>
    /// Whether every pixel within a block's side of this one, counted from the border's corner, is clear. Eight points that
    /// lie less than a pixel apart from there on are then clear, and so is whatever filtering reads around them.
    /// </summary>
    public bool IsClearAround(int x, int y) => isClearAround[y / BlockSide * blocksAcross + x / BlockSide];

    public override void Dispose() => NativeMemory.Free(Pixels);

    private bool[] ClearAround()
    {
        var isClear = new bool[blocksAcross * blocksDown];
        for (int block = 0; block < isClear.Length; block++)
        {
            int left = block % blocksAcross * BlockSide, top = block / blocksAcross * BlockSide;
            int width = Math.Min(BlockSide, Stride - left);
            isClear[block] = true;
            for (int y = top; y < Math.Min(top + BlockSide, Size.Height + Border) && isClear[block]; y++)
                isClear[block] = !new Span<uint>(Pixels + y * Stride + left, width).ContainsAnyExcept(0u);
        }

        var isClearAround = new bool[isClear.Length];
        for (int by = 0; by < blocksDown; by++)
        {
            for (int bx = 0; bx < blocksAcross; bx++)
                isClearAround[by * blocksAcross + bx] = IsClearWithNeighbours(bx, by);
        }

        return isClearAround;

        bool IsClearWithNeighbours(int bx, int by)
        {
            for (int y = Math.Max(0, by - 1); y <= Math.Min(blocksDown - 1, by + 1); y++)
            {
                for (int x = Math.Max(0, bx - 1); x <= Math.Min(blocksAcross - 1, bx + 1); x++)
                {
                    if (!isClear[y * blocksAcross + x])
                        return false;
                }
            }

            return true;
        }
    }
}
