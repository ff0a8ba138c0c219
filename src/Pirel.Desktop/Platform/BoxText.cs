namespace Pirel.Desktop;

/// <summary>
/// A message as a box shows it, which must stay on the screen whatever the message holds: the terminal and the log keep the
/// whole of it. A word longer than a line, such as a deep path, keeps both of its ends and loses its middle, and so does a
/// message longer than a box should be.
/// </summary>
internal static class BoxText
{
    /// <summary>In characters; the box that the window library draws grows as wide as its longest line.</summary>
    public const int LongestLine = 64;

    /// <summary>In characters, about a dozen lines.</summary>
    public const int MostShown = 12 * LongestLine;

    public const string Gap = "...";

    /// <summary>The box that the window library draws itself shows the characters up to this one, and any other as two.</summary>
    public const char LastDrawn = '\u00FF';

    private const char Undrawn = '?';

    /// <summary>
    /// Where the window library draws the box itself, the message is broken into lines between words, and a character that it
    /// cannot draw shows as a question mark. The system's own box on Windows and macOS breaks lines to fit, and breaks a
    /// shorter line again.
    /// </summary>
    public static string Of(string message)
    {
        var words = Ends(message.Split(' ').Select(Shortened).ToList());
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return string.Join(' ', words);

        var lines = new List<string>();
        foreach (string word in words)
        {
            if (lines.Count > 0 && lines[^1].Length + 1 + word.Length <= LongestLine)
                lines[^1] += " " + word;
            else
                lines.Add(word);
        }

        return new([.. string.Join('\n', lines).Select(letter => letter > LastDrawn ? Undrawn : letter)]);
    }

    private static string Shortened(string word)
    {
        if (word.Length <= LongestLine)
            return word;

        int kept = LongestLine - Gap.Length, head = kept / 2;
        return string.Concat(word.AsSpan(0, head), Gap, word.AsSpan(word.Length - (kept - head)));
    }

    /// <summary>The words from each end that fill half of what is shown, with a gap between where some are left out.</summary>
    private static List<string> Ends(List<string> words)
    {
        int head = Fill(words), tail = Fill(Enumerable.Reverse(words));
        return head + tail >= words.Count ? words : [.. words.Take(head), Gap, .. words.TakeLast(tail)];
    }

    private static int Fill(IEnumerable<string> words)
    {
        int count = 0, length = 0;
        foreach (string word in words)
        {
            length += word.Length + 1;
            if (length > MostShown / 2)
                break;
            count++;
        }

        return count;
    }
}
