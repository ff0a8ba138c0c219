/*
 * Sets a text once, in the constructor: tags are stripped into plain text and a parallel list of
 * fills, then lines are broken and measured at ever smaller font sizes until they fit or a floor
 * is reached, and the block is aligned and cut into runs of one fill. The helpers measure at the
 * current FontSize, so lines hold only for the size they were broken at. Equality and hash rest on
 * the input alone.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Pirel.Engine;

/// <summary>
/// A text set in a box: its lines broken, shrunk to fit and aligned. Layouts of the same input are equal, so hosts can cache
/// their pictures.
/// </summary>
public sealed partial class TextLayout : IEquatable<TextLayout>
{
    private const float LineHeight = 1.25f;

    /// <summary>The depth of the baseline in a line, which puts capitals and digits in its middle.</summary>
    private const float Baseline = 0.98f;

    private const float ShrinkStep = 0.94f;
    /// <summary>
    /// With a step of 0.94 this allows at most 14 shrinks, down to about 0.42 of the style's size;
    /// a text that still does not fit overflows its box.
    /// </summary>
    private const float SmallestShrink = 0.4f;

    private readonly (string Text, TextStyle Style, Rect Box) input;
    private readonly int hash;
    private readonly ITypeface typeface = Host.Current.Options.Typeface;

    /// <param name="box">A side of no length sets no limit.</param>
    public TextLayout(string text, TextStyle style, Rect box)
    {
        input = (text, style, box);
        hash = input.GetHashCode();
        var (plain, fills) = ReadTags(text, style);
        List<Range> lines;
        for (FontSize = style.Size; ; FontSize *= ShrinkStep)
        {
            lines = BreakLines(plain, style.Wraps && box.Width > 0 ? box.Width : float.MaxValue);
            // The first line counts in full and each further one by LineSpacing: three lines at
            // size 20 and spacing 0.8 give 2.6 * 1.25 * 20 = 65.
            float height = (1 + (lines.Count - 1) * style.LineSpacing) * LineHeight * FontSize;
            Size = new(lines.Max(line => Width(plain.AsSpan(line))), height);
            // Height alone never shrinks a single line.
            bool fits = (box.Width <= 0 || Size.X <= box.Width) && (box.Height <= 0 || lines.Count == 1 || Size.Y <= box.Height);
            if (fits || FontSize * ShrinkStep < style.Size * SmallestShrink)
                break;
        }

        // Lays the block's own Align point on that of the box, so a box of no size acts as an
        // anchor.
        var block = Rect.Around(box.At(style.Align) + Size * (Anchors.Centre - style.Align), Size);
        Bounds = block.Grow(style.OutlineWidth + style.Shadow + FontSize / 8);
        Runs = [.. lines.SelectMany((line, row) => Split(plain, fills, line, block, row))];
    }

    public TextStyle Style => input.Style;

    /// <summary>The size it is set in, which is less than the style's if it had to shrink.</summary>
    public float FontSize { get; }

    /// <summary>The size of its lines.</summary>
    public Vector2 Size { get; }

    /// <summary>All that it may paint.</summary>
    public Rect Bounds { get; }

    public IReadOnlyList<TextRun> Runs { get; }

    public bool Equals(TextLayout? other) => ReferenceEquals(this, other) || (other is not null && input == other.input);

    public override bool Equals(object? obj) => Equals(obj as TextLayout);

    public override int GetHashCode() => hash;

    private float Width(ReadOnlySpan<char> text) => typeface.Measure(text, Style.Weight) * FontSize;

    private List<Range> BreakLines(string text, float width)
    {
        List<Range> lines = [];
        foreach (var paragraph in text.AsSpan().Split('\n'))
        {
            int start = paragraph.Start.Value, lastSpace = -1;
            for (int end = start; end <= paragraph.End.Value; end++)
            {
                // The paragraph's end is a place to measure too, and is tested first because
                // text[end] may lie past the string.
                if (end < paragraph.End.Value && text[end] != ' ')
                    continue;

                // Breaks at the space before the word that overflowed and drops that space. A
                // single word wider than the box stays whole, which leaves it to the shrinking.
                if (lastSpace > start && Width(text.AsSpan(start..end)) > width)
                {
                    lines.Add(start..lastSpace);
                    start = lastSpace + 1;
                }

                lastSpace = end;
            }

            // Added even when empty, so a blank line keeps its row and the constructor's Max has
            // something to measure.
            lines.Add(start..paragraph.End);
        }

        return lines;
    }

    private IEnumerable<TextRun> Split(string text, List<Color> fills, Range line, Rect block, int row)
    {
        float x = block.Left + (block.Width - Width(text.AsSpan(line))) * Style.Align.X;
        float y = block.Top - (row * Style.LineSpacing * LineHeight + Baseline) * FontSize;
        for (int start = line.Start.Value, end = start; start < line.End.Value; start = end)
        {
            while (end < line.End.Value && fills[end] == fills[start])
                end++;

            yield return new(text[start..end], new(x, y), fills[start]);
            x += Width(text.AsSpan(start..end));
        }
    }

    /// <summary>The text without its tags, and the fill of each letter.</summary>
    private static (string Plain, List<Color> Fills) ReadTags(string text, TextStyle style)
    {
        var plain = new StringBuilder();
        List<Color> fills = [];
        var fill = style.Fill;
        int read = 0;
        // Match.Empty counts as no success, so a text without tags is copied whole in one pass.
        for (var tag = style.HasTags && text.Contains('<') ? ColorTag().Match(text) : Match.Empty; ; tag = tag.NextMatch())
        {
            int length = (tag.Success ? tag.Index : text.Length) - read;
            plain.Append(text, read, length);
            fills.AddRange(Enumerable.Repeat(fill, length));
            if (!tag.Success)
                return (plain.ToString(), fills);

            read = tag.Index + tag.Length;
            // A closing tag returns to the style's fill, not to an enclosing colour. Two alpha
            // digits are matched but have no effect.
            fill = tag.Groups[1].Success ? Color.Hex(int.Parse(tag.Groups[1].ValueSpan, NumberStyles.HexNumber)) : style.Fill;
        }
    }

    [GeneratedRegex("<color=#([0-9a-fA-F]{6})(?:[0-9a-fA-F]{2})?>|</color>")]
    private static partial Regex ColorTag();
}
