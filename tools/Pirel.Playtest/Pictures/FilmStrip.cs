using SkiaSharp;

namespace Pirel.Playtest;

/// <summary>Pictures side by side on one sheet, to judge motion or many screens at a glance.</summary>
public static class FilmStrip
{
    private const int SheetWidth = 1920;

    /// <summary>Films the board of a running level: it steps the game and takes a frame at each interval.</summary>
    public static void Record(HeadlessGame game, string path, int frames = 18, float interval = 0.08f)
    {
        const int Side = 320;
        var size = PixelSize.Covering(Screen.Size * Side / Screen.Width);
        using var photographer = new Photographer(size);
        int boardMiddle = size.Height / 2 - (int)(game.ScreenPoint(new(4, 4)).Y * Side / Screen.Width);
        int top = Math.Max(0, boardMiddle - Side / 2);
        Save(path, [.. Enumerable.Range(0, frames).Select(_ =>
        {
            using var whole = photographer.Take(game);
            using var board = new SKBitmap();
            whole.ExtractSubset(board, SKRectI.Create(0, top, Side, Side));
            game.Run(interval);
            return board.Copy();
        })]);
    }

    /// <summary>Lays pictures out in rows, each in room for the largest, and disposes them.</summary>
    public static void Save(string path, IReadOnlyList<SKBitmap> pictures)
    {
        var (width, height) = (pictures.Max(picture => picture.Width), pictures.Max(picture => picture.Height));
        int columns = Math.Clamp(SheetWidth / width, 1, pictures.Count);
        using var sheet = new SKBitmap(columns * width, (pictures.Count + columns - 1) / columns * height);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear();
        foreach (var (index, picture) in pictures.Index())
        {
            using (picture)
            using (var image = SKImage.FromBitmap(picture))
                canvas.DrawImage(image, index % columns * width, index / columns * height, SKSamplingOptions.Default);
        }

        File.WriteAllBytes(path, Photographer.Encode(sheet));
    }
}
