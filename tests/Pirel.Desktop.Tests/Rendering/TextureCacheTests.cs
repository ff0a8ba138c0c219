using SkiaSharp;

namespace Pirel.Desktop.Tests;

public sealed class TextureCacheTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Device device = new();
    private readonly DrawList list = new();
    private readonly RectNode panel = new Canvas("Canvas", SortingLayer.Panel).Box("Panel", 0, 0, 600, 600);

    public TextureCacheTests() => panel.Add(new Image("ui/editor-panel"));

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_panel_that_grows_in_every_frame_stays_near_the_budget_and_leaves_nothing_behind()
    {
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

    [Fact]
    public void What_first_shows_small_is_made_small_at_once_and_at_its_full_size_in_the_background()
    {
        using var renderer = new FrameRenderer(device);
        panel.Scale = new(0.1f);

        Show(renderer);
        Assert.Equal(new PixelSize(120, 120), Assert.Single(device.Textures).Size);

        var full = new PixelSize(1200, 1200);
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                Show(renderer);
                return device.Textures.Any(texture => texture.Size == full);
            },
            TimeSpan.FromMinutes(1)));
    }

    [Fact]
    public void No_texture_is_larger_than_a_graphics_device_can_hold()
    {
        using var renderer = new FrameRenderer(device);
        panel.Size = new(100, 30_000);

        Show(renderer);

        Assert.Equal(TextureCache.LargestSide, Assert.Single(device.Textures).Size.Height);
    }

    private void Show(FrameRenderer renderer)
    {
        host.Draw(list);
        renderer.Show(list);
    }

    private sealed class Device : IRenderDevice
    {
        public HashSet<Texture> Textures { get; } = [];

        public string Name => "nothing";
        public PixelSize OutputSize => new(1280, 2276);

        public Texture Upload(SKBitmap bitmap)
        {
            var texture = new Counted(new(bitmap.Width, bitmap.Height), Textures);
            Textures.Add(texture);
            return texture;
        }

        public void Present(Color background, List<Quad> quads) =>
            Assert.All(quads, quad => Assert.Contains(quad.Texture!, Textures));

        public void Dispose()
        {
        }
    }

    private sealed class Counted(PixelSize size, HashSet<Texture> living) : Texture(size)
    {
        public override void Dispose() => Assert.True(living.Remove(this), "It was disposed twice.");
    }
}
