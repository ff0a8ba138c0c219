using System.Buffers.Binary;
using Pirel.Desktop;
using SkiaSharp;

// Draws the game's icon, from the pictures that its build recorded, into a macOS icon file (.icns), or into the Windows
// program's resources (.res), beside its version information and its manifest: one PNG picture for each size that the system asks for.
if (args.Length is not (2 or 4) || args.Length == 4 != args[1].EndsWith(".res", StringComparison.Ordinal))
{
    Console.Error.WriteLine("usage: Pirel.IconBuilder PICTURE_PACK OUTPUT_FILE.icns");
    Console.Error.WriteLine("       Pirel.IconBuilder PICTURE_PACK OUTPUT_FILE.res PRODUCT VERSION");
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

var icon = PicturePack.Open(args[0]).Picture("app/icon");
using var file = File.Create(args[1]);
if (args is [_, _, var product, var version])
    WriteWindowsResources(product, Version.Parse(version));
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

// Explorer names the program by its description, and finds it under its own file name.
void WriteWindowsResources(string product, Version version)
{
    var strings = new Dictionary<string, string>
    {
        ["CompanyName"] = product,
        ["FileDescription"] = product,
        ["FileVersion"] = version.ToString(),
        ["InternalName"] = product,
        ["OriginalFilename"] = product + ".exe",
        ["ProductName"] = product,
        ["ProductVersion"] = version.ToString(),
    };
    var pictures = windowsSides.Select(side => (side, Draw(icon, side))).ToList();
    WindowsResources.Write(file, pictures, new(version, strings), Manifest(product, version));
}

// What Windows reads of the program before it starts it: its name, that it asks for no more rights than its user has, and
// the system's current controls, without which a box is drawn by the window library itself and may cut its lines short.
static byte[] Manifest(string product, Version version) => System.Text.Encoding.UTF8.GetBytes($"""
    <?xml version="1.0" encoding="UTF-8" standalone="yes"?>
    <assembly xmlns="urn:schemas-microsoft-com:asm.v1" manifestVersion="1.0">
      <assemblyIdentity type="win32" name="{product}" version="{version.Major}.{version.Minor}.{Math.Max(version.Build, 0)}.{Math.Max(version.Revision, 0)}"/>
      <trustInfo xmlns="urn:schemas-microsoft-com:asm.v3">
        <security>
          <requestedPrivileges>
            <requestedExecutionLevel level="asInvoker" uiAccess="false"/>
          </requestedPrivileges>
        </security>
      </trustInfo>
      <dependency>
        <dependentAssembly>
          <assemblyIdentity type="win32" name="Microsoft.Windows.Common-Controls" version="6.0.0.0"
                            processorArchitecture="*" publicKeyToken="6595b64144ccf1df" language="*"/>
        </dependentAssembly>
      </dependency>
    </assembly>
    """);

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
