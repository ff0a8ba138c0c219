using System.Buffers.Binary;
using Pirel.Desktop;
using SkiaSharp;

// Draws the game's icon, from the pictures that its build recorded, into a macOS icon file: one PNG picture for each size
// that the system asks for.
if (args is not [var picturePack, var output])
{
    Console.Error.WriteLine("usage: Pirel.IconBuilder PICTURE_PACK OUTPUT_FILE");
    return 1;
}

// The system's icons leave a margin round their tile, which the game's window icon does not.
const float ShareOfTile = 0.84f;
(string Kind, int Side)[] pictures =
[
    ("icp4", 16), ("ic11", 32), ("icp5", 32), ("ic12", 64), ("ic07", 128),
    ("ic13", 256), ("ic08", 256), ("ic14", 512), ("ic09", 512), ("ic10", 1024),
];

var icon = PicturePack.Open(picturePack).Picture("app/icon");
var entries = pictures.Select(picture => (picture.Kind, Png: Draw(icon, picture.Side))).ToList();

using var file = File.Create(output);
Write("icns", 8 + entries.Sum(entry => 8 + entry.Png.Length));
foreach (var (kind, png) in entries)
{
    Write(kind, 8 + png.Length);
    file.Write(png);
}

return 0;

void Write(string kind, int length)
{
    Span<byte> header = stackalloc byte[8];
    System.Text.Encoding.ASCII.GetBytes(kind, header);
    BinaryPrimitives.WriteInt32BigEndian(header[4..], length);
    file.Write(header);
}

static byte[] Draw(SKPicture icon, int side)
{
    using var bitmap = new SKBitmap(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul));
    using (var canvas = new SKCanvas(bitmap))
    {
        canvas.Clear();
        float scale = side * ShareOfTile / Math.Max(icon.CullRect.Width, icon.CullRect.Height);
        canvas.Translate(side / 2f, side / 2f);
        canvas.Scale(scale);
        canvas.Translate(-icon.CullRect.MidX, -icon.CullRect.MidY);
        canvas.DrawPicture(icon);
    }

    using var image = SKImage.FromBitmap(bitmap);
    return image.Encode(SKEncodedImageFormat.Png, 100).ToArray();
}
