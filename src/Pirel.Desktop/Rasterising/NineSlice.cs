using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pirel.Desktop;

/// <summary>
/// Stretches a sliced sprite to a size: its corners stay as they are, its edges stretch along them and its middle both ways.
/// It is filtered by the compositor's own arithmetic, which is many times quicker than the rasteriser's, and the sprite is
/// rasterised only once for every size of its borders. Safe to use from any thread.
/// </summary>
internal static unsafe class NineSlice
{
    /// <summary>
    /// Room for every sliced sprite's first picture and for the larger ones of a screen or two. It is counted in bytes, as a
    /// window dragged through many sizes wants a picture of every panel at each of them, and the largest are megabytes each.
    /// </summary>
    public const long SourceBudget = 16 << 20;

    private const int ShrinkableFrom = 2;

    /// <param name="size">In game units.</param>
    public static SKBitmap Render(Sprite sprite, Vector2 size, PixelSize pixels)
    {
        var slice = sprite.Slice;
        var borders = new Vector2(slice.Left + slice.Right, slice.Top + slice.Bottom);

        // A sprite without borders on an axis is scaled whole to fit it, so a pill stays round at any height.
        var fit = size / sprite.Size;
        float natural = borders switch { { Y: 0 } => fit.Y, { X: 0 } => fit.X, _ => 1 };
        var room = size / borders;
        float borderScale = Math.Min(natural, Math.Min(room.X, room.Y));

        var sourceSize = PixelSize.Covering(sprite.Size * (pixels.ToVector() / size) * borderScale);
        var toSource = sourceSize.ToVector() / sprite.Size;
        var (left, top) = ((int)(slice.Left * toSource.X), (int)(slice.Top * toSource.Y));
        int[] columns = [0, left, Math.Max(left + 1, sourceSize.Width - (int)(slice.Right * toSource.X)), sourceSize.Width];
        int[] rows = [0, top, Math.Max(top + 1, sourceSize.Height - (int)(slice.Bottom * toSource.Y)), sourceSize.Height];

        using var source = SourceOf(sprite, sourceSize);
        return Compose(source, sourceSize, pixels, columns, rows);
    }

    /// <summary>The pictures that sprites are sliced from, which every thread shares.</summary>
    internal static SliceSources Sources { get; } = new(SourceBudget);

    /// <summary>Keeps a copy of a sprite that was rasterised whole, to be sliced later.</summary>
    public static void Remember(Sprite sprite, SKBitmap bitmap)
    {
        var source = Sources.Hold(sprite, new(bitmap.Width, bitmap.Height), bitmap.Copy);
        try
        {
            _ = source.Bitmap;
        }
        finally
        {
            Sources.Release(source);
        }
    }

    /// <summary>Lays each of the nine cells of the source over its cell of the target, edge on edge.</summary>
    /// <param name="sourceSize">What the source's cells are measured in, which a larger source is shrunk from.</param>
    private static SKBitmap Compose(CpuTexture source, PixelSize sourceSize, PixelSize pixels, int[] columns, int[] rows)
    {
        var (targetColumns, targetRows) = (Cells(columns, pixels.Width), Cells(rows, pixels.Height));
        var shrink = source.Size.ToVector() / sourceSize.ToVector();

        // The compositor may touch the pixels just past a row, which past the last row lie outside the picture.
        var start = (uint*)NativeMemory.AllocZeroed((nuint)(pixels.Area + PixelMath.Lanes), sizeof(uint));
        var strip = new Strip(start, pixels.Width, new(0, 0, pixels.Width, pixels.Height));
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                var cell = new PixelRect(targetColumns[column], targetRows[row], targetColumns[column + 1], targetRows[row + 1]);
                var (width, height) = (columns[column + 1] - columns[column], rows[row + 1] - rows[row]);
                if (cell.IsEmpty || width == 0 || height == 0)
                    continue;

                var (across, down) = ((float)cell.Width / width / shrink.X, (float)cell.Height / height / shrink.Y);
                var placement = new Matrix3x2(
                    across, 0, 0, down, cell.Left - columns[column] * shrink.X * across, cell.Top - rows[row] * shrink.Y * down);
                strip.Draw(new(source, placement, Color.White, Blend.Normal, cell, cell));
            }
        }

        var bitmap = new SKBitmap();
        var info = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        bitmap.InstallPixels(info, (IntPtr)start, info.RowBytes, static (address, _) => NativeMemory.Free((void*)address));
        return bitmap;
    }

    /// <summary>The target's edges for the source's: the first and last cells keep their length, the middle the rest.</summary>
    private static int[] Cells(int[] source, int length)
    {
        int end = Math.Max(source[1], length - (source[3] - source[2]));
        return [0, Math.Min(source[1], length), Math.Min(end, length), length];
    }

    /// <summary>The source at that size, or one at twice the size or more, as good enough for a picture that small.</summary>
    private static CpuTexture SourceOf(Sprite sprite, PixelSize size)
    {
        var chosen = Sources.Larger(sprite, size, ShrinkableFrom) ?? size;
        var source = Sources.Hold(sprite, chosen, () => Rasteriser.Render(new(sprite), chosen));
        try
        {
            return new CpuTexture(source.Bitmap);
        }
        finally
        {
            Sources.Release(source);
        }
    }
}
