using SkiaSharp;
using Svg.Skia;

namespace Pirel.Desktop;

/// <summary>Turns vector art and texts into premultiplied pixels of any size. Safe to use from any thread.</summary>
internal static class Rasteriser
{
    private const int LargestImageSide = 4096;
    private const int PicturesKept = 48;

    /// <summary>The latest pictures drawn, newest last. Keeping them all would cost twice what their textures do.</summary>
    private static readonly OrderedDictionary<Sprite, Lazy<SKPicture>> pictures = [];

    public static SKBitmap Render(Subject subject, PixelSize size)
    {
        if (subject is { Text: null, Sprite: { Encoded: null } sliced } && subject.Size != sliced.Size)
            return NineSlice.Render(sliced, subject.Size, size);

        var bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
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
        var picture = PictureOf(sprite);
        canvas.Scale(size.Width / picture.CullRect.Width, size.Height / picture.CullRect.Height);
        canvas.DrawPicture(picture);
    }

    /// <summary>A downloaded file that is damaged, or too large to be meant for a thumbnail, draws nothing.</summary>
    private static void DrawImage(SKCanvas canvas, byte[] file)
    {
        using var image = SKImage.FromEncodedData(file);
        if (image is { Width: <= LargestImageSide, Height: <= LargestImageSide })
            canvas.DrawImage(image, canvas.DeviceClipBounds, new SKSamplingOptions(SKCubicResampler.Mitchell));
    }

    private static void DrawText(SKCanvas canvas, TextLayout text, Vector2 scale)
    {
        var style = text.Style;
        canvas.Scale(scale.X, scale.Y);
        canvas.Translate(-text.Bounds.Left, text.Bounds.Top);
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        if (style.OutlineWidth > 0)
        {
            paint.Style = SKPaintStyle.StrokeAndFill;
            paint.StrokeWidth = 2 * style.OutlineWidth * text.FontSize / style.Size;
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

    private static SKPicture PictureOf(Sprite sprite)
    {
        Lazy<SKPicture>? picture;
        lock (pictures)
        {
            // An evicted picture is left to its finaliser: another thread may still be drawing it.
            if (!pictures.Remove(sprite, out picture) && pictures.Count == PicturesKept)
                pictures.RemoveAt(0);

            pictures.Add(sprite, picture ??= new(() => Parse(sprite)));
        }

        return picture.Value;
    }

    /// <summary>Keeps only the drawing commands: the parsed document is many times their size.</summary>
    private static SKPicture Parse(Sprite sprite)
    {
        using var svg = new SKSvg();
        var parsed = svg.FromSvg(ArtLibrary.BuiltIn.Svg(sprite))
            ?? throw new InvalidDataException($"The art \"{sprite}\" draws nothing.");
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
        return recorder.EndRecording();
    }
}
