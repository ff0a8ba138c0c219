using System.Buffers.Binary;
using System.Text;

/// <summary>
/// Writes the Windows program's resources as a compiled resource file (.res), which the compiler puts into the program as it
/// stands: the icon, the version information that Explorer shows and the manifest. The compiler's own version information
/// would name the program by its managed file, Pirel.Desktop.dll.
/// </summary>
internal static class WindowsResources
{
    private const ushort IconKind = 3, IconGroupKind = 14, VersionKind = 16, ManifestKind = 24;

    /// <summary>The name that Windows gives the icon it shows for a program, and the only one it looks for there.</summary>
    private const ushort IconGroupName = 32512;

    private const ushort LanguageNeutral = 0, UnicodeCodePage = 1200;

    public static void Write(Stream file, IReadOnlyList<(int Side, byte[] Png)> icons, ProgramVersion version, byte[] manifest)
    {
        // A resource file begins with an empty entry, by which a reader knows it from an older form.
        WriteEntry(file, 0, 0, []);
        for (int i = 0; i < icons.Count; i++)
            WriteEntry(file, IconKind, (ushort)(i + 1), icons[i].Png);

        WriteEntry(file, IconGroupKind, IconGroupName, IconGroup(icons));
        WriteEntry(file, VersionKind, 1, VersionBlock(version));
        WriteEntry(file, ManifestKind, 1, manifest);
    }

    /// <summary>A header of fixed size, as both kind and name are numbers, and the data, each padded to four bytes.</summary>
    private static void WriteEntry(Stream file, ushort kind, ushort name, byte[] data)
    {
        const int HeaderSize = 32, NumberMark = 0xFFFF;
        Span<byte> header = stackalloc byte[HeaderSize];
        header.Clear();
        BinaryPrimitives.WriteInt32LittleEndian(header, data.Length);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], HeaderSize);
        BinaryPrimitives.WriteUInt16LittleEndian(header[8..], NumberMark);
        BinaryPrimitives.WriteUInt16LittleEndian(header[10..], kind);
        BinaryPrimitives.WriteUInt16LittleEndian(header[12..], NumberMark);
        BinaryPrimitives.WriteUInt16LittleEndian(header[14..], name);
        BinaryPrimitives.WriteUInt16LittleEndian(header[22..], LanguageNeutral);
        file.Write(header);
        file.Write(data);
        file.Write(new byte[Padding(data.Length)]);
    }

    /// <summary>The icon file's directory, with each picture's place in the file replaced by its resource's name.</summary>
    private static byte[] IconGroup(IReadOnlyList<(int Side, byte[] Png)> icons)
    {
        const int HeaderSize = 6, EntrySize = 14, IconType = 1, Planes = 1, BitsPerPixel = 32;
        var group = new byte[HeaderSize + EntrySize * icons.Count];
        BinaryPrimitives.WriteUInt16LittleEndian(group.AsSpan(2), IconType);
        BinaryPrimitives.WriteUInt16LittleEndian(group.AsSpan(4), (ushort)icons.Count);
        for (int i = 0; i < icons.Count; i++)
        {
            var entry = group.AsSpan(HeaderSize + EntrySize * i, EntrySize);
            entry[0] = entry[1] = (byte)icons[i].Side;
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], Planes);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], BitsPerPixel);
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], icons[i].Png.Length);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[12..], (ushort)(i + 1));
        }

        return group;
    }

    /// <summary>
    /// The fixed numbers, the strings in the neutral language, and the one translation that they are: blocks of a length, a value's
    /// length, a kind, a key and a value, each padded to four bytes, holding their children.
    /// </summary>
    private static byte[] VersionBlock(ProgramVersion version)
    {
        var strings = version.Strings.Select(pair => Block(pair.Key, Text(pair.Value), isText: true, (ushort)(pair.Value.Length + 1)));
        var table = Block($"{LanguageNeutral:x4}{UnicodeCodePage:x4}", [], isText: true, 0, [.. strings]);
        var translation = new byte[4];
        BinaryPrimitives.WriteUInt16LittleEndian(translation, LanguageNeutral);
        BinaryPrimitives.WriteUInt16LittleEndian(translation.AsSpan(2), UnicodeCodePage);

        var fixedInfo = FixedInfo(version.Number);
        return Block("VS_VERSION_INFO", fixedInfo, isText: false, (ushort)fixedInfo.Length,
            Block("StringFileInfo", [], isText: true, 0, table),
            Block("VarFileInfo", [], isText: true, 0, Block("Translation", translation, isText: false, (ushort)translation.Length)));
    }

    private static byte[] FixedInfo(Version number)
    {
        const uint Signature = 0xFEEF04BD, StructureVersion = 0x00010000, FlagsMask = 0x3F, WindowsNt = 0x00040004, Application = 1;
        uint high = (uint)(number.Major << 16 | number.Minor), low = (uint)(Math.Max(number.Build, 0) << 16 | Math.Max(number.Revision, 0));
        uint[] words = [Signature, StructureVersion, high, low, high, low, FlagsMask, 0, WindowsNt, Application, 0, 0, 0];
        var info = new byte[words.Length * sizeof(uint)];
        for (int i = 0; i < words.Length; i++)
            BinaryPrimitives.WriteUInt32LittleEndian(info.AsSpan(i * sizeof(uint)), words[i]);

        return info;
    }

    private static byte[] Block(string key, byte[] value, bool isText, ushort valueLength, params byte[][] children)
    {
        using var block = new MemoryStream();
        block.Write(new byte[4]);
        block.Write(BitConverter.GetBytes((ushort)(isText ? 1 : 0)));
        block.Write(Text(key));
        block.Write(new byte[Padding((int)block.Length)]);
        block.Write(value);
        foreach (var child in children)
        {
            block.Write(new byte[Padding((int)block.Length)]);
            block.Write(child);
        }

        var bytes = block.ToArray();
        BinaryPrimitives.WriteUInt16LittleEndian(bytes, (ushort)bytes.Length);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(2), valueLength);
        return bytes;
    }

    private static byte[] Text(string text) => Encoding.Unicode.GetBytes(text + '\0');

    private static int Padding(int length) => -length & 3;
}

/// <summary>The program's version, and the strings of its version information by their keys.</summary>
internal sealed record ProgramVersion(Version Number, IReadOnlyDictionary<string, string> Strings);
