/*
 * Draws a subject into a new bitmap, which the caller must dispose. Render passes a stretched
 * sprite to NineSlice and draws the rest itself on a canvas of its own: a text, an encoded image
 * or a recorded picture from PicturePack. Nothing here is kept between calls.
 */
using SkiaSharp;

namespace Pirel.Desktop;

/// <summary>Turns vector art and texts into premultiplied pixels of any size. Safe to use from any thread.</summary>
internal static class Rasteriser
{
    private const int LargestImageSide = 4096;

    public static SKBitmap Render(Subject subject, PixelSize size)
    {
        // NineSlice renders its source through this method with the sprite at its own size, which
        // fails this test and so ends the recursion.
        if (subject is { Text: null, Sprite: { Encoded: null } sliced } && subject.Size != sliced.Size)
            return NineSlice.Render(sliced, subject.Size, size);

        var bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            // Pixels per game unit: 200 pixels for 100 units give 2.
            var scale = size.ToVector() / subject.Size;
            if (subject.Text is { } text)
                DrawText(canvas, text, scale);
            else if (subject.Sprite!.Encoded is { } file)
                DrawImage(canvas, file);
            else
                DrawSprite(canvas, subject.Sprite, size);
        }

        return bitmap;
    }

    private static void DrawSprite(SKCanvas canvas, Sprite sprite, PixelSize size)
    {
        var picture = PicturePack.BuiltIn.Picture(sprite.Name);
        canvas.Scale(size.Width / picture.CullRect.Width, size.Height / picture.CullRect.Height);
        canvas.DrawPicture(picture);
    }

    /// <summary>A downloaded file that is damaged, or too large to be meant for a thumbnail, draws nothing.</summary>
    private static void DrawImage(SKCanvas canvas, byte[] file)
    {
        using var image = SKImage.FromEncodedData(file);
        // The clip is the whole bitmap, so the image is stretched to fill it, whatever its
        // proportions.
        if (image is { Width: <= LargestImageSide, Height: <= LargestImageSide })
            canvas.DrawImage(image, canvas.DeviceClipBounds, new SKSamplingOptions(SKCubicResampler.Mitchell));
    }

    private static void DrawText(SKCanvas canvas, TextLayout text, Vector2 scale)
    {
        var style = text.Style;
        canvas.Scale(scale.X, scale.Y);
        // Text coordinates grow upwards and the canvas's downwards: with Bounds.Top at 30, a
        // baseline at 0 lands 30 units below the bitmap's top.
        canvas.Translate(-text.Bounds.Left, text.Bounds.Top);
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        if (style.OutlineWidth > 0)
        {
            paint.Style = SKPaintStyle.StrokeAndFill;
            // Half of a stroke falls inside the letter, hence the doubling. A width of 3 for size
            // 24, set at 12, gives a stroke of 3, of which 1.5 shows.
            paint.StrokeWidth = 2 * style.OutlineWidth * text.FontSize / style.Size;
            // Later passes cover earlier ones, so the shadow comes first, then the outline, then
            // the fill.
            DrawRuns(style.Shadow, style.Outline);
            DrawRuns(0, style.Outline);
        }

        paint.Style = SKPaintStyle.Fill;
        DrawRuns(0, null);

        void DrawRuns(float drop, Color? colour)
        {
            foreach (var run in text.Runs)
            {
                var (r, g, b, a) = colour ?? run.Fill;
                paint.ColorF = new(r, g, b, a);
                var pen = new SKPoint(run.Start.X, drop - run.Start.Y);
                SkiaTypeface.Shared.Draw(canvas, run.Text, pen, style.Weight, text.FontSize, paint);
            }
        }
    }

}
