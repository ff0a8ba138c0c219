/*
 * Checks CpuTexture.IsClearAround against a plain search of the bitmap's pixels, at points that
 * include a one-pixel border round it.
 */
using SkiaSharp;

namespace Pirel.Desktop.Tests;

public sealed class CpuTextureTests
{
    [Fact]
    public void What_it_calls_clear_around_a_point_is_clear_as_far_as_eight_close_points_and_their_filtering_reach()
    {
        const int Side = 50;
        using var bitmap = new SKBitmap(Side, Side, SKColorType.Bgra8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        foreach (var (x, y) in new[] { (0, 0), (20, 9), (49, 49), (8, 40) })
            bitmap.SetPixel(x, y, SKColors.Red);

        using var texture = new CpuTexture(bitmap);
        int clear = 0;
        for (int y = 0; y <= Side + 1; y++)
        {
            for (int x = 0; x <= Side + 1; x++)
            {
                if (!texture.IsClearAround(x, y))
                    continue;

                clear++;
                // Bitmap pixel 20, 9 lies at 21, 10 once the border is counted, so no x from 13 to
                // 28 with a y from 2 to 17 may be called clear.
                Assert.False(IsAnySetWithin(x - 7, y - 7, x + 8, y + 8), $"around {x}, {y}");
            }
        }

        // Some points must be clear and some not, or a constant answer would pass.
        Assert.InRange(clear, 1, (Side + 2) * (Side + 2) - 1);

        // From the corner of a one-pixel border.
        bool IsAnySetWithin(int left, int top, int right, int bottom)
        {
            for (int y = Math.Max(1, top); y <= Math.Min(Side, bottom); y++)
            {
                for (int x = Math.Max(1, left); x <= Math.Min(Side, right); x++)
                {
                    if (bitmap.GetPixel(x - 1, y - 1).Alpha != 0)
                        return true;
                }
            }

            return false;
        }
    }
}
