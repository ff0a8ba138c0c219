using System.Buffers.Binary;
using Pirel.Desktop;
using SkiaSharp;

// Draws the game's icon, from the pictures that its build recorded, into a macOS icon file (.icns) or a Windows one (.ico):
// one PNG picture for each size that the system asks for.
if (args is not [var picturePack, var output])
{
    Console.Error.WriteLine("usage: Pirel.IconBuilder PICTURE_PACK OUTPUT_FILE.icns|OUTPUT_FILE.ico");
    return 1;
}

// The system's icons leave a margin round their tile, which the game's window icon does not.
const float ShareOfTile = 0.84f;
(string Kind, int Side)[] macPictures =
[
    ("icp4", 16), ("ic11", 32), ("icp5", 32), ("ic12", 64), ("ic07", 128),
    ("ic13", 256), ("ic08", 256), ("ic14", 512), ("ic09", 512), ("ic10", 1024),
];
int[] windowsSides = [16, 20, 24, 32, 40, 48, 64, 256];

var icon = PicturePack.Open(picturePack).Picture("app/icon");
using var file = File.Create(output);
if (Path.GetExtension(output) == ".ico")
    WriteWindowsIcon();
else
    WriteMacIcon();

return 0;

void WriteMacIcon()
{
    var entries = macPictures.Select(picture => (picture.Kind, Png: Draw(icon, picture.Side))).ToList();
    WriteMacHeader("icns", 8 + entries.Sum(entry => 8 + entry.Png.Length));
    foreach (var (kind, png) in entries)
    {
        WriteMacHeader(kind, 8 + png.Length);
        file.Write(png);
    }
}

void WriteMacHeader(string kind, int length)
{
    Span<byte> header = stackalloc byte[8];
    System.Text.Encoding.ASCII.GetBytes(kind, header);
    BinaryPrimitives.WriteInt32BigEndian(header[4..], length);
    file.Write(header);
}

// A directory of the pictures, then the pictures. A side of 256 is written as 0, for the field holds one byte.
void WriteWindowsIcon()
{
    const int HeaderSize = 6, EntrySize = 16, IconType = 1, Planes = 1, BitsPerPixel = 32;
    var pngs = windowsSides.Select(side => Draw(icon, side)).ToList();
    Span<byte> header = stackalloc byte[HeaderSize];
    BinaryPrimitives.WriteUInt16LittleEndian(header[2..], IconType);
    BinaryPrimitives.WriteUInt16LittleEndian(header[4..], (ushort)pngs.Count);
    file.Write(header);

    int offset = HeaderSize + EntrySize * pngs.Count;
    Span<byte> entry = stackalloc byte[EntrySize];
    for (int i = 0; i < pngs.Count; i++)
    {
        entry.Clear();
        entry[0] = entry[1] = (byte)windowsSides[i];
        BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], Planes);
        BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], BitsPerPixel);
        BinaryPrimitives.WriteInt32LittleEndian(entry[8..], pngs[i].Length);
        BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
        file.Write(entry);
        offset += pngs[i].Length;
    }

    foreach (var png in pngs)
        file.Write(png);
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
