/*
 * Corrupt damages raw bytes, whatever they hold, while Mistype swaps single numbers, values or
 * words in text through ReplaceOne. Both draw every choice from the dice passed in, so the same
 * seed and input give the same damage.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Pirel.Playtest;

/// <summary>Damages a file as a bad disk would, or a careless hand that leaves the JSON standing.</summary>
internal sealed partial class Vandal(Random dice)
{
    /// <summary>
    /// Must stay above Values, which spreads it: static fields are initialised in textual order,
    /// and this one would still be null.
    /// </summary>
    private static readonly string[] Numbers =
        ["0", "-1", "1", "2", "5", "9", "10", "99", "100000", "2147483647", "-2147483648", "1e99"];
    private static readonly string[] Values = ["null", "\"\"", "\"x\"", "[]", "{}", "[null]", "true", .. Numbers];
    private static readonly string[] Splinters = ["", ",", ":", ".", "-", "=", "|", "\"", "\\", "{", "]", "\0", "\\ud800", "é"];

    [GeneratedRegex(@"-?\d+")]
    private static partial Regex Number { get; }

    /// <summary>A member's value, unless it is an array or an object.</summary>
    [GeneratedRegex(@"(?<="": ?)(""(\\.|[^""\\])*""|-?\d+|null)")]
    private static partial Regex Value { get; }

    [GeneratedRegex(@"[\w.]+")]
    private static partial Regex Word { get; }

    public byte[] Corrupt(byte[] file)
    {
        // The stretch from at up to, but not including, end is 1 to 63 bytes long and stops at the
        // end of the file. With 10 bytes, at 8 and a draw of 5, end is 10, not 13.
        int at = dice.Next(file.Length), end = Math.Min(file.Length, at + dice.Next(1, 64));
        // With at 2 and end 5, case 2 drops bytes 2 to 4, case 3 has them twice in a row and case
        // 4 zeroes them. The last case flips one bit of byte 2.
        return dice.Next(7) switch
        {
            0 => [],
            1 => file[..at],
            2 => [.. file[..at], .. file[end..]],
            3 => [.. file[..end], .. file[at..]],
            4 => [.. file[..at], .. new byte[end - at], .. file[end..]],
            5 => [.. file[..at], .. Encoding.UTF8.GetBytes(Pick(Splinters)), .. file[at..]],
            _ => [.. file[..at], (byte)(file[at] ^ (1 << dice.Next(8))), .. file[(at + 1)..]],
        };
    }

    public string Mistype(string text)
    {
        // One to three slips, each made on the result of the one before.
        for (int slips = dice.Next(1, 4); slips > 0; slips--)
        {
            text = dice.Next(7) switch
            {
                < 3 => ReplaceOne(text, Number, _ => Pick(Numbers)),
                < 5 => ReplaceOne(text, Value, _ => Pick(Values)),
                < 6 => ReplaceOne(text, Word, _ => Pick(Splinters)),
                _ => ReplaceOne(text, Word, words => Pick(words).Value),
            };
        }

        return text;
    }

    private T Pick<T>(IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];

    private string ReplaceOne(string text, Regex pattern, Func<IReadOnlyList<Match>, string> replacement)
    {
        // Text without a match comes back unchanged, so a slip may do nothing.
        if (pattern.Matches(text) is not { Count: > 0 } matches)
            return text;

        var match = Pick(matches);
        return text[..match.Index] + replacement(matches) + text[(match.Index + match.Length)..];
    }
}
