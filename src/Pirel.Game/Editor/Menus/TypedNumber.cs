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

    /// <summary>The typing under way in a field, if any: the value before it began, and whether it has just ended.</summary>
    private static readonly HostLocal<(int Before, bool HasEnded)?> typing = new();

    /// <summary>Whether what is taken is to be told: always but while the designer is still typing.</summary>
    public static bool Tells => typing.Value is not { HasEnded: false };

    /// <summary>
    /// Hands on a text as it is typed. Until the typing ends, a text that is not taken leaves the value as it was before it
    /// began, and nothing is said; once it ends, the status line says why.
    /// </summary>
    /// <param name="before">The value as it was when the typing began.</param>
    public static void Typing(int before, bool hasEnded, Action take)
    {
        typing.Value = (before, hasEnded);
        try
        {
            take();
        }
        finally
        {
            typing.Value = null;
        }
    }

    /// <param name="name">The field as the designer knows it, such as "Star 1".</param>
    /// <returns>
    /// The number; or else, for an empty text, one that is no number or one out of bounds, what was held before the typing.
    /// </returns>
    public static int Take(MapToolManager editor, string name, string text, int held, int least, int most)
    {
        held = typing.Value?.Before ?? held;
        string plain = Plain(text);
        if (plain == "")
            return held;

        if (!BigInteger.TryParse(plain, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            return Refuse(Invariant($"{name} takes a whole number, such as 120: \"{Log.Quote(text)}\" leaves it at {held}."));

        if (number >= least && number <= most)
            return (int)number;

        return Refuse(Invariant($"{name} takes {least:N0} to {most:N0}: {Log.Quote(text.Trim())} leaves it at {held}."));

        int Refuse(string why)
        {
            if (Tells)
                editor.SetMessageLog(why);
            return held;
        }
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
