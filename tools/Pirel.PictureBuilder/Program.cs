using Pirel.Desktop;
using SkiaSharp;
using Svg.Skia;

// Records every sprite of an art folder as drawing commands, which the game draws without parsing any SVG.
if (args is not [var artFolder, var output])
{
    Console.Error.WriteLine("usage: Pirel.PictureBuilder ART_FOLDER OUTPUT_FILE");
    return 1;
}

// Small enough to check every sprite in a moment, large enough to show a wrong colour or shape.
const int CheckedSide = 96;

var art = new ArtLibrary(artFolder);
var pictures = art.Names.AsParallel().AsOrdered().Select(name => (Name: name, Picture: Parse(art, art.Find(name)!))).ToList();
Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(output))!);
using (var file = File.Create(output))
    PicturePack.Write(file, pictures);

// Some drawing commands do not survive being stored (a radial gradient whose first stop was past 0 was one), so the pack is read
// back and each picture drawn both ways.
var stored = PicturePack.Open(output);
var broken = pictures.AsParallel().Where(entry => !DrawsAlike(entry.Picture, stored.Picture(entry.Name)))
    .Select(entry => entry.Name).Order(StringComparer.Ordinal).ToList();
if (broken.Count > 0)
{
    File.Delete(output);
    Console.Error.WriteLine($"These sprites draw otherwise once stored: {string.Join(", ", broken)}.");
    return 1;
}

return 0;

// Records again what the parser drew, which keeps only the drawing commands and none of the document.
static SKPicture Parse(ArtLibrary art, Sprite sprite)
{
    using var svg = new SKSvg();
    var parsed = svg.FromSvg(art.Svg(sprite))
        ?? throw new InvalidDataException($"The art \"{sprite}\" draws nothing.");
    using var recorder = new SKPictureRecorder();
    recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
    return recorder.EndRecording();
}

static bool DrawsAlike(SKPicture made, SKPicture stored) =>
    made.CullRect == stored.CullRect && Draw(made).SequenceEqual(Draw(stored));

static byte[] Draw(SKPicture picture)
{
    float scale = CheckedSide / Math.Max(picture.CullRect.Width, picture.CullRect.Height);
    using var bitmap = new SKBitmap(CheckedSide, CheckedSide);
    using (var canvas = new SKCanvas(bitmap))
    {
        canvas.Clear();
        canvas.Scale(scale);
        canvas.DrawPicture(picture);
    }

    return bitmap.Bytes;
}
