/*
 * Checks which textures the cache makes, keeps and frees, using a device that draws nothing and
 * records the textures still alive. Four tests have the host fill a draw list and a renderer show
 * it, which leads to uploads and to quads presented on the device; the other two call the cache
 * directly. Disposing a texture takes it out of the device's set, so the set shows what was left
 * behind. Since workers make some textures in the background, tests that wait for one show frames
 * until it appears.
 */
using SkiaSharp;

namespace Pirel.Desktop.Tests;

public sealed class TextureCacheTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Its flag for uploads on other threads stays false, so uploads happen on the thread that
    /// shows the frames, and the tests read its set without a lock.
    /// </summary>
    private readonly Device device = new();
    private readonly DrawList list = new();
    private readonly RectNode panel = new Canvas("Canvas", SortingLayer.Panel).Box("Panel", 0, 0, 600, 600);

    public TextureCacheTests() => panel.Add(new Image("ui/editor-panel"));

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_panel_that_grows_in_every_frame_stays_near_the_budget_and_leaves_nothing_behind()
    {
        // The renderer must be disposed before the last check, which looks at what it left on the
        // device.
        using (var renderer = new FrameRenderer(device))
        {
            for (int frame = 0; frame < 40; frame++)
            {
                panel.Size += Vector2.One;
                Show(renderer);
                Assert.InRange(device.Textures.Sum(texture => texture.Size.Area), 1, TextureCache.PixelBudget * 1.1);
            }
        }

        Assert.Empty(device.Textures);
    }

    /// <summary>
    /// The output is 1280 wide for a screen of 640, so the panel of 600 units is 1200 pixels a side
    /// at full size and 120 at a scale of 0.1. The full size has to follow in both cases, even
    /// where the panel is shown at a tenth.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 120 * 120)]
    [InlineData(1, TextureCache.LargestWarmArea)]
    public void What_first_shows_small_or_large_is_made_small_at_once_and_at_its_full_size_in_the_background(
        float scale, int mostPixelsAtOnce)
    {
        using var renderer = new FrameRenderer(device);
        panel.Scale = new(scale);

        Show(renderer);
        Assert.InRange(Assert.Single(device.Textures).Size.Area, 1, mostPixelsAtOnce);

        ShowUntil(renderer, texture => texture.Size == new PixelSize(1200, 1200));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void What_a_worker_makes_is_uploaded_there_if_the_device_allows_it(bool uploadsOnAnyThread)
    {
        var anywhere = new Device { UploadsOnAnyThread = uploadsOnAnyThread };
        using var renderer = new FrameRenderer(anywhere);
        panel.Scale = new(0.1f);

        Counted? full = null;
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                Show(renderer);
                // A worker may upload during the search, and a set that changes while it is
                // enumerated throws.
                lock (anywhere.Textures)
                    full = anywhere.Textures.OfType<Counted>().FirstOrDefault(texture => texture.Size.Width == 1200);

                return full is not null;
            },
            TimeSpan.FromMinutes(1)));

        // The test never leaves its thread, so another id means that a worker did the upload.
        Assert.Equal(uploadsOnAnyThread, full!.Thread != Environment.CurrentManagedThreadId);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(12)]
    public void A_batch_whose_making_fails_part_way_frees_the_textures_it_made(int jobs)
    {
        // The failing width falls inside the batch: 42 among the widths 40 to 43, or 46 among 40
        // to 51.
        var failing = new Device { UploadsOnAnyThread = true, FailsOn = new(40 + jobs / 2, 40) };
        var gem = new Subject(Sprite.Named("pieces/gem.red"));
        var batch = Enumerable.Range(40, jobs).Select(width => (gem, new PixelSize(width, 40))).ToList();
        using var cache = new TextureCache(failing);

        Assert.ThrowsAny<Exception>(() => cache.MakeNow(batch));
        // The cache is disposed only at the end of the method, so the failed call itself must have
        // freed the textures.
        Assert.Empty(failing.Textures);
    }

    [Fact]
    public void Once_the_output_keeps_a_new_size_what_was_made_for_the_old_one_goes()
    {
        var gem = new Subject(Sprite.Named("pieces/gem.red"));
        PixelSize large = new(200, 200), small = new(100, 100);
        using var cache = new TextureCache(device);

        cache.BeginFrame();
        cache.MakeNow([(gem, large)]);
        cache.Get(gem, large, isAslant: false);

        device.OutputSize = new(640, 1138);
        cache.BeginFrame();
        cache.MakeNow([(gem, small)]);
        // From here on only the small size is asked for, once a frame, while the large one goes
        // unused.
        for (int frame = 0; frame < 40; frame++)
        {
            cache.Get(gem, small, isAslant: false);
            cache.BeginFrame();
        }

        Assert.Equal(small, Assert.Single(device.Textures).Size);
    }

    [Fact]
    public void No_texture_is_larger_than_a_graphics_device_can_hold()
    {
        using var renderer = new FrameRenderer(device);
        panel.Size = new(100, 30_000);

        ShowUntil(renderer, texture => texture.Size.Height == TextureCache.LargestSide);
        Assert.All(device.Textures, texture => Assert.InRange(texture.Size.Height, 1, TextureCache.LargestSide));
    }

    private void Show(FrameRenderer renderer)
    {
        host.Draw(list);
        renderer.Show(list);
    }

    /// <summary>Shows frames until the workers have made a texture like that.</summary>
    private void ShowUntil(FrameRenderer renderer, Func<Texture, bool> made) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            Show(renderer);
            return device.Textures.Any(made);
        },
        TimeSpan.FromMinutes(1)));

    private sealed class Device : IRenderDevice
    {
        /// <summary>
        /// The set is also the lock that guards it, shared by Upload, Present and the disposal of
        /// its textures.
        /// </summary>
        public HashSet<Texture> Textures { get; } = [];

        public string Name => "nothing";
        public PixelSize OutputSize { get; set; } = new(1280, 2276);
        public bool UploadsOnAnyThread { get; init; }

        /// <summary>A size whose upload fails.</summary>
        public PixelSize FailsOn { get; init; }

        public Texture Upload(SKBitmap bitmap)
        {
            lock (Textures)
            {
                if (new PixelSize(bitmap.Width, bitmap.Height) == FailsOn)
                    throw new InvalidOperationException("The device is full.");

                var texture = new Counted(new(bitmap.Width, bitmap.Height), Textures);
                Textures.Add(texture);
                return texture;
            }
        }

        public void Present(Color background, List<Quad> quads)
        {
            // Fails if a quad has no texture or one already disposed.
            lock (Textures)
                Assert.All(quads, quad => Assert.Contains(quad.Texture!, Textures));
        }

        public void Dispose()
        {
        }
    }

    private sealed class Counted(PixelSize size, HashSet<Texture> living) : Texture(size)
    {
        /// <summary>Where it was uploaded.</summary>
        public int Thread { get; } = Environment.CurrentManagedThreadId;

        public override void Dispose()
        {
            lock (living)
                Assert.True(living.Remove(this), "It was disposed twice.");
        }
    }
}
