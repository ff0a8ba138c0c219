using System.Globalization;
using System.Numerics;

namespace Pirel.Game;

/// <summary>
/// Reads what the designer types into a number field: a whole number in the invariant culture, in the digits of any script,
/// with a sign and spaces around it. Whatever is taken in place of the text is said on the status line, and the field shows
/// the value taken once it loses the focus.
/// </summary>
public static class TypedNumber
{
    /// <summary>Long enough to show an overflow for what it is, short enough that a field stays cheap to edit.</summary>
    public const int LongestText = 24;

    /// <param name="name">The field as the designer knows it, such as "Star 1".</param>
    /// <returns>The number; or what is held, for an empty text, one that is no number, or one out of bounds.</returns>
    public static int Take(MapToolManager editor, string name, string text, int held, int least, int most)
    {
        string plain = Plain(text);
        if (plain == "")
            return held;

        if (!BigInteger.TryParse(plain, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
        {
            editor.SetMessageLog(Invariant($"{name} takes a whole number, such as 120: \"{Log.Quote(text)}\" leaves it at {held}."));
            return held;
        }

        if (number >= least && number <= most)
            return (int)number;

        editor.SetMessageLog(Invariant($"{name} takes {least:N0} to {most:N0}: {Log.Quote(text.Trim())} leaves it at {held}."));
        return held;
    }

    /// <summary>The text with its digits in ASCII, its signs plain, and no spaces around it.</summary>
    private static string Plain(string text) => string.Concat(text.Trim().Select(character => character switch
    {
        _ when char.IsDigit(character) => (char)('0' + (int)char.GetNumericValue(character)),
        '＋' or '﹢' => '+',
        '－' or '﹣' or '−' => '-',
        _ => character,
    }));

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
