using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Pirel.Desktop;

/// <summary>The game's typeface, which borrows any letter that it lacks from the system's fonts. Safe on any thread.</summary>
public sealed class SkiaTypeface : ITypeface
{
    private const float MeasuringSize = 256;

    /// <summary>The longest bundled font read: 32 times those that ship (131 KB each).</summary>
    public const long MostFontBytes = 4 << 20;

    private readonly SKTypeface[] faces = [.. Enum.GetValues<FontWeight>().Select(Load)];
    private readonly ConcurrentDictionary<(int Letter, FontWeight Weight), SKTypeface> faceOfLetter = [];

    private SkiaTypeface()
    {
    }

    public static SkiaTypeface Shared { get; } = new();

    public float Measure(ReadOnlySpan<char> text, FontWeight weight)
    {
        float width = 0;
        while (!text.IsEmpty)
        {
            using var font = TakeStretch(ref text, weight, MeasuringSize, out var stretch);
            width += font.MeasureText(stretch);
        }

        return width / MeasuringSize;
    }

    public bool CanSet(string text) => text.EnumerateRunes()
        .All(letter => Has(faceOfLetter.GetOrAdd((letter.Value, FontWeight.SemiBold), FindFace), letter.Value));

    /// <summary>Sets a line in each weight, which readies the font machinery and the commonest letters.</summary>
    internal void WarmUp()
    {
        const string Sample = "Level 0123456789 Aa";
        using var bitmap = new SKBitmap(new SKImageInfo(256, 64, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true };
        foreach (var weight in Enum.GetValues<FontWeight>())
            Draw(canvas, Sample, new(0, 48), weight, 40, paint);
    }

    internal void Draw(SKCanvas canvas, ReadOnlySpan<char> text, SKPoint pen, FontWeight weight, float size, SKPaint paint)
    {
        while (!text.IsEmpty)
        {
            using var font = TakeStretch(ref text, weight, size, out var stretch);
            canvas.DrawText(stretch.ToString(), pen, SKTextAlign.Left, font, paint);
            pen.X += font.MeasureText(stretch);
        }
    }

    /// <summary>Takes off the front of a text as much as one face can set, and returns that face at a size.</summary>
    private SKFont TakeStretch(ref ReadOnlySpan<char> text, FontWeight weight, float size, out ReadOnlySpan<char> stretch)
    {
        var face = faces[(int)weight];
        int length = Ascii.IsValid(text) ? text.Length : 0;
        foreach (var letter in text[length..].EnumerateRunes())
        {
            var wanted = faceOfLetter.GetOrAdd((letter.Value, weight), FindFace);
            if (length > 0 && wanted != face)
                break;

            face = wanted;
            length += letter.Utf16SequenceLength;
        }

        stretch = text[..length];
        text = text[length..];
        return new SKFont(face, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
    }

    private SKTypeface FindFace((int Letter, FontWeight Weight) key)
    {
        var own = faces[(int)key.Weight];
        return Has(own, key.Letter) ? own : Borrow(key.Letter) ?? own;
    }

    /// <summary>Some font managers cannot search by letter, so every family is tried after that.</summary>
    private static SKTypeface? Borrow(int letter)
    {
        var fonts = SKFontManager.Default;
        return fonts.MatchCharacter(letter)
            ?? fonts.FontFamilies.Select(fonts.MatchFamily).FirstOrDefault(face => face is not null && Has(face, letter));
    }

    private static bool Has(SKTypeface face, int letter)
    {
        using var font = new SKFont(face);
        return font.ContainsGlyph(letter);
    }

    /// <summary>A font cut short still opens: its table of contents, at its start, must not point past its end.</summary>
    private static bool IsWhole(byte[] font)
    {
        const int DirectoryStart = 12, EntrySize = 16;
        int tables = font.Length < DirectoryStart ? 0 : BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        if (tables == 0 || font.Length < DirectoryStart + tables * EntrySize)
            return false;

        return Enumerable.Range(0, tables).All(table =>
        {
            var entry = font.AsSpan(DirectoryStart + table * EntrySize);
            return (long)BinaryPrimitives.ReadUInt32BigEndian(entry[8..]) + BinaryPrimitives.ReadUInt32BigEndian(entry[12..]) <= font.Length;
        });
    }

    /// <summary>The font is read as every file of the install is, and handed over as bytes; the face keeps its own copy.</summary>
    private static SKTypeface Load(FontWeight weight)
    {
        return Resources.Open(Path.Combine(Resources.Folder, "fonts", $"OpenSans-{weight}.ttf"), static path =>
        {
            byte[] font = PlainFile.ReadAll(path, MostFontBytes);
            return IsWhole(font) && SKTypeface.FromData(SKData.CreateCopy(font)) is { GlyphCount: > 0 } face ? face
                : throw new InvalidDataException("it is cut short, or is no font");
        });
    }
}
