using SkiaSharp;

namespace Pirel.Desktop.Tests;

/// <summary>Alone, as the count of bytes held would take in other tests' slicing.</summary>
[Collection(nameof(NineSliceTests))]
[CollectionDefinition(nameof(NineSliceTests), DisableParallelization = true)]
public sealed class NineSliceTests : IDisposable
{
    private const int Border = 60;

    private readonly HeadlessHost host = new();
    private readonly Sprite panel = Sprite.Named("ui/panel");

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_stretched_panel_keeps_its_corners_pixel_for_pixel_and_stretches_the_rest_smoothly()
    {
        using var whole = Rasteriser.Render(new(panel), new(240, 240));
        Slice(whole);
        using var stretched = Rasteriser.Render(new(panel, null, new(560, 700)), new(560, 700));

        for (int y = 0; y < Border; y += 7)
        {
            for (int x = 0; x < Border; x += 7)
            {
                Assert.Equal(whole.GetPixel(x, y), stretched.GetPixel(x, y));
                Assert.Equal(whole.GetPixel(239 - x, 239 - y), stretched.GetPixel(559 - x, 699 - y));
            }
        }

        // The middle of the top edge, the middle of the left edge and the very middle come from the source's middles.
        foreach (var (at, from) in new[] { ((280, 20), (120, 20)), ((20, 350), (20, 120)), ((280, 350), (120, 120)) })
            AssertNear(whole.GetPixel(from.Item1, from.Item2), stretched.GetPixel(at.Item1, at.Item2));
    }

    [Fact]
    public void A_panel_too_small_for_its_borders_shrinks_them_until_its_corners_meet()
    {
        using var whole = Rasteriser.Render(new(panel), new(100, 100));
        Slice(whole);
        using var small = Rasteriser.Render(new(panel, null, new(100, 100)), new(50, 50));

        for (int y = 0; y < 25; y += 3)
        {
            for (int x = 0; x < 25; x += 3)
            {
                Assert.Equal(whole.GetPixel(x, y), small.GetPixel(x, y));
                Assert.Equal(whole.GetPixel(99 - x, 99 - y), small.GetPixel(49 - x, 49 - y));
            }
        }
    }

    [Fact]
    public void A_panel_sliced_at_300_sizes_keeps_no_more_pictures_than_its_budget()
    {
        for (int step = 0; step < 300; step++)
        {
            var size = new Vector2(200, 250);
            using var sliced = NineSlice.Render(panel, size, PixelSize.Covering(size * (1 + step / 100f)));
            Assert.InRange(NineSlice.Sources.BytesHeld, 1, NineSlice.SourceBudget);
        }
    }

    [Fact]
    public void A_picture_evicted_while_a_slicer_reads_it_is_freed_only_once_it_is_let_go()
    {
        var sources = new SliceSources(budget: 3 * 100 * 100 * 4);
        var read = sources.Hold(panel, new(100, 100), () => new SKBitmap(100, 100));
        var bitmap = read.Bitmap;
        for (int width = 101; width <= 105; width++)
        {
            var other = sources.Hold(panel, new(width, 100), () => new SKBitmap(width, 100));
            _ = other.Bitmap;
            sources.Release(other);
        }

        Assert.NotEqual(IntPtr.Zero, bitmap.Handle);
        Assert.Equal((100 + 104 + 105) * 100 * 4, sources.BytesHeld);

        sources.Release(read);
        Assert.Equal(IntPtr.Zero, bitmap.Handle);
        Assert.Equal((104 + 105) * 100 * 4, sources.BytesHeld);
    }

    /// <summary>
    /// Has the panel sliced from this picture of it. Another test may have left a larger one, which a small panel is shrunk
    /// from, and that is near the panel but not the same to the pixel.
    /// </summary>
    private void Slice(SKBitmap whole) => NineSlice.Remember(panel, whole);

    private static void AssertNear(SKColor expected, SKColor actual)
    {
        const int Tolerance = 6;
        Assert.True(
            Math.Abs(expected.Red - actual.Red) <= Tolerance && Math.Abs(expected.Green - actual.Green) <= Tolerance
            && Math.Abs(expected.Blue - actual.Blue) <= Tolerance && Math.Abs(expected.Alpha - actual.Alpha) <= Tolerance,
            $"{actual} is not near {expected}");
    }
}
