/*
 * Pictures a canvas without a window and checks the pixels, either against known colours and
 * places or against a second picture of the same scene. The canvas is never passed on: a
 * photographer is given only the host and still shows what the canvas holds. The tests of reuse
 * keep one photographer over many frames and compare its picture with that of a new one, which has
 * no earlier frame to draw on. Boxes are placed by their centres on a screen of 640 by 1138, with
 * y upwards from the middle.
 */
using SkiaSharp;

namespace Pirel.Desktop.Tests;

public sealed class PictureTests : IDisposable
{
    private readonly HeadlessHost host = new(configure: options => options with { Typeface = SkiaTypeface.Shared });
    private readonly Canvas canvas = new("Canvas", SortingLayer.Panel);

    public void Dispose() => host.Dispose();

    [Fact]
    public void Every_sprite_draws_something()
    {
        var image = canvas.Box("Image", 0, 0, 400, 400).Add(new Image { KeepsAspect = true });
        // Added after the image, the backdrop would cover the sprite unless it became the first
        // sibling.
        canvas.Fill("Backdrop").Add(new Image { Color = new(1, 0, 1) }).Node.SiblingIndex = 0;
        using var photographer = new Photographer(new(64, 114));
        Assert.All(ArtLibrary.BuiltIn.Names, name =>
        {
            image.Sprite = Sprite.Named(name);
            using var picture = photographer.Take(host);
            // The slice is rows 30 to 83 of 114 at full width. The centred box of 400 units is
            // about 40 pixels high at this size, so it lies within.
            Assert.Contains(picture.Pixels[(64 * 30)..(64 * 84)], pixel => pixel != SKColors.Magenta);
        });
    }

    [Theory]
    [InlineData("goals/N0H")]
    [InlineData("goals/N0V")]
    [InlineData("goals/N0B")]
    public void A_goal_of_any_colour_shows_every_colour(string goal)
    {
        // The gems' hues, from red round to purple.
        float[] hues = [349, 30, 51, 138, 206, 275];
        canvas.Box("Goal", 0, 0, 600, 600).Add(new Image { Sprite = Sprite.Named(goal), KeepsAspect = true });
        using var picture = Take(new(640, 1138));

        // A pixel counts for one hue at most: the nearest two, 30 and 51, are 21 degrees apart,
        // and a window reaches less than 10 either way.
        int[] shown = Array.ConvertAll(hues, hue => picture.Pixels.Count(pixel =>
        {
            pixel.ToHsv(out float h, out float saturation, out float value);
            // Skia gives saturation and value from 0 to 100. The hue difference is taken the
            // shorter way round the circle: for h = 5 and hue = 349, 196 % 360 - 180 is 16, not
            // -344.
            return saturation > 50 && value > 50 && Math.Abs((h - hue + 540) % 360 - 180) < 10;
        }));
        Assert.All(shown, count => Assert.True(count > 500, $"{goal}: {string.Join(", ", shown)}"));
    }

    [Fact]
    public void A_wide_window_is_letterboxed_and_its_pixels_map_back_to_the_screen()
    {
        // It is larger than the screen on all sides, so blue would spill into the bars if it were
        // not clipped.
        canvas.Box("Overflowing", 0, 0, 5000, 5000).Add(new Image { Color = new(0, 0, 1) });
        canvas.Box("Corner", 270, 519, 100, 100).Add(new Image { Color = new(1, 0, 0) });
        using var picture = Take(new(1000, 569));

        // The scale is 569 / 1138 = 0.5, so the screen is 320 pixels wide and starts at column
        // (1000 - 320) / 2 = 340. The corner box covers columns 610 to 660 and rows 0 to 50;
        // column 330, checked below, is in the left bar.
        Assert.Equal(SKColors.Red, picture.GetPixel(650, 10));
        Assert.Equal(SKColors.Blue, picture.GetPixel(350, 560));
        Assert.NotEqual(SKColors.Blue, picture.GetPixel(330, 300));
        // Back again, x = (650 - 340) / 0.5 - 320 = 300 and y = 569 - 10 / 0.5 = 549.
        Assert.Equal(new(300, 549), new Letterbox(Screen.Size, new(1000, 569)).ToScreen(new(650, 10)));
    }

    /// <summary>
    /// The last two arguments point from the centre to the tip: down at rest, right after a quarter
    /// turn, up when mirrored.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, -1)]
    [InlineData(90, 1, 1, 0)]
    [InlineData(0, -1, 0, 1)]
    public void Sprites_turn_anticlockwise_and_mirror(float degrees, float yScale, float towardX, float towardY)
    {
        // A heart is pointed at the bottom and notched at the top.
        var heart = canvas.Picture("pieces/gem.red").Node;
        (heart.LocalRotation, heart.Scale) = (degrees, new Vector2(1, yScale) * 8);
        using var picture = Take(new(640, 1138));

        Assert.True(RedAt(190) > 100, "the tip");
        Assert.True(RedAt(-190) < 100, "the notch");

        // Picture rows run downwards while y runs upwards, hence the minus: the tip at rest is at
        // (320, 569 + 190).
        byte RedAt(float reach) => picture.GetPixel(320 + (int)(towardX * reach), 569 - (int)(towardY * reach)).Red;
    }

    [Fact]
    public void Text_has_its_fill_its_tagged_colour_and_its_outline()
    {
        var style = new TextStyle(120, Color.White) { Outline = new(0, 0, 1), OutlineWidth = 8 };
        canvas.Box("Text", 0, 0, 600, 200).Add(new Label("H<color=#FF0000>H</color>", style));
        using var picture = Take(new(640, 1138));
        Assert.Superset(new HashSet<SKColor> { SKColors.White, SKColors.Red, SKColors.Blue }, picture.Pixels.ToHashSet());
    }

    [Fact]
    public void A_frame_drawn_over_what_the_last_one_kept_is_the_frame_drawn_afresh()
    {
        var backdrop = canvas.Fill("Backdrop").Add(new Image { Color = new(0, 0, 1) });
        var mover = canvas.Picture("pieces/gem.red").Node;
        var veil = canvas.Box("Veil", 0, 100, 400, 400).Add(new Image { Color = new Color(0, 1, 0).Faded(0.5f) }).Node;
        var lid = canvas.Box("Lid", -100, 0, 300, 300).Add(new Image { Color = new(1, 1, 1) }).Node;
        var light = canvas.Box("Light", 0, 400, 300, 200).Add(new Image { Color = new(0.2f, 0, 0), Blend = Blend.Additive }).Node;
        var size = new PixelSize(64, 114);
        using var photographer = new Photographer(size);
        // The steps build on one another. The mover's centre starts under the veil and the lid,
        // leaves the lid past its right edge at x = 50, then drops below the veil's lower edge at
        // y = -100. In the empty steps the mover's turn is the only change.
        Action[] changes =
        [
            () => { },
            () => { },
            () => mover.LocalRotation = 30,
            () => mover.LocalRotation = 31,
            () => mover.LocalPosition += new Vector3(150, 10, 0),
            () => mover.LocalPosition += new Vector3(0, -300, 0),
            () => backdrop.Color = new(1, 1, 0),
            () => veil.IsActive = false,
            () => lid.LocalPosition += new Vector3(0, 100, 0),
            () => light.IsActive = false,
            () => { },
            () => veil.IsActive = true,
        ];
        Assert.All(changes, change =>
        {
            change();
            mover.LocalRotation += 1;
            using var kept = photographer.Take(host);
            using var fresh = Take(size);
            Assert.Equal(fresh.Pixels, kept.Pixels);
        });
    }

    [Fact]
    public void Nodes_that_swap_places_while_two_others_appear_are_drawn_again()
    {
        canvas.Fill("Backdrop").Add(new Image { Color = new(0, 0, 1) });

        // The two that appear lie beside the two that swap, in the same rows.
        var first = canvas.Box("First", 100, 0, 200, 200).Add(new Image { Color = new Color(1, 0, 0).Faded(0.4f) });
        // It overlaps the first and both are translucent, so their order shows in the pixels.
        var second = canvas.Box("Second", 150, 50, 200, 200).Add(new Image { Color = new Color(0, 1, 0).Faded(0.5f) }).Node;
        var below = canvas.Box("Below", -250, 0, 60, 60).Add(new Image { Color = new(1, 1, 1) }).Node;
        var above = canvas.Box("Above", -180, 20, 60, 60).Add(new Image { Color = new(1, 1, 0) }).Node;
        (below.IsActive, above.IsActive) = (false, false);
        var size = new PixelSize(320, 569);
        using var photographer = new Photographer(size);
        photographer.Take(host).Dispose();
        first.Color = new Color(1, 0, 0).Faded(0.5f);
        photographer.Take(host).Dispose();

        (below.IsActive, above.IsActive) = (true, true);
        // The order was Backdrop, First, Second, Below, Above. This moves First to index 2, which
        // the next line must read only afterwards to put Second there, giving Backdrop, Below,
        // Second, First, Above.
        below.SiblingIndex = 1;
        second.SiblingIndex = first.Node.SiblingIndex;
        using var kept = photographer.Take(host);
        using var fresh = Take(size);
        Assert.Equal(fresh.Pixels, kept.Pixels);
    }

    [Fact]
    public void Frames_whose_first_change_comes_and_goes_are_the_frames_drawn_afresh()
    {
        // Rays that turn every third frame, over a pulse and under a lid, beside a lamp drawn after them, under a cap that
        // moves now and then.
        var pulse = canvas.Box("Pulse", -200, 0, 400, 1400).Add(new Image { Color = new(0, 0, 1) });
        var rays = canvas.Picture("ui/rays", -150, 0).Node;
        canvas.Box("Lid", -150, 0, 200, 200).Add(new Image { Color = new(1, 1, 1) });
        var lamp = canvas.Picture("pieces/gem.red", 300, 0, 2).Node;
        var cap = canvas.Box("Cap", -300, 100, 150, 150).Add(new Image { Color = new(1, 0, 0) }).Node;
        var size = new PixelSize(96, 171);
        using var photographer = new Photographer(size);
        (bool Pulses, bool Blinks)[] phases = [(false, true), (false, false), (true, false), (true, true), (false, true)];
        Assert.All(Enumerable.Range(0, phases.Length * 9), frame =>
        {
            // A phase lasts nine frames. The lowest node that changes varies with it: in frame 10
            // nothing does, in frame 12 it is the rays, in frame 19 the pulse.
            var (pulses, blinks) = phases[frame / 9];
            if (frame % 3 == 0)
                rays.LocalRotation += 5;
            if (pulses)
                pulse.Color = new(0, frame % 2, 1);
            if (blinks)
                lamp.LocalRotation += 1;
            if (frame % 9 == 7)
                cap.LocalPosition += new Vector3(0, 60, 0);

            using var kept = photographer.Take(host);
            using var fresh = Take(size);
            Assert.Equal(fresh.Pixels, kept.Pixels);
        });
    }

    [Fact]
    public void Frames_laid_from_layers_between_what_moves_are_the_frames_drawn_afresh()
    {
        // Over a backdrop, a spark that moves for ten frames and rests for ten, a lamp that blinks, rays that settle under a
        // lid and later turn once, and a button on top that grows in every other frame; at last the lid moves away.
        var backdrop = canvas.Fill("Backdrop").Add(new Image { Color = new(0, 0, 1) });
        var spark = canvas.Box("Spark", -100, 0, 150, 1400).Add(new Image { Color = new(0.2f, 0.1f, 0), Blend = Blend.Additive });
        var lamp = canvas.Picture("pieces/gem.red", 300, 200, 2).Node;
        var rays = canvas.Picture("ui/rays", -150, 0).Node;
        var lid = canvas.Box("Lid", -150, 0, 200, 200).Add(new Image { Color = new(1, 1, 1) }).Node;
        var button = canvas.Box("Button", 0, -300, 400, 120).Add(new Image { Color = new(1, 0, 0) }).Node;
        var size = new PixelSize(96, 171);
        using var photographer = new Photographer(size);
        Assert.All(Enumerable.Range(0, 100), frame =>
        {
            // The spark steps x from -100 to 60 in frames 0 to 9, rests at 60 until frame 20, and
            // so on.
            if (frame / 10 % 2 == 0)
                spark.Node.LocalPosition = new(-100 + frame % 5 * 40, 0, 0);
            if (frame % 2 == 0)
                button.Scale = new(1 + frame % 8 * 0.05f);
            if (frame % 6 == 0)
                lamp.IsActive = !lamp.IsActive;
            if (frame == 50)
                rays.LocalRotation = 20;
            if (frame == 70)
                backdrop.Color = new(0, 1, 1);
            // Nothing else changes in frame 95. The rays turned in frame 50 with their middle
            // under the lid, so a layer kept from before that turn would show now.
            if (frame == 95)
                lid.LocalPosition += new Vector3(200, 0, 0);

            using var kept = photographer.Take(host);
            using var fresh = Take(size);
            Assert.Equal(fresh.Pixels, kept.Pixels);
        });
    }

    private SKBitmap Take(PixelSize size)
    {
        // The photographer is disposed before the caller reads the pixels, so the picture must
        // outlive it. The caller disposes the picture.
        using var photographer = new Photographer(size);
        return photographer.Take(host);
    }
}
