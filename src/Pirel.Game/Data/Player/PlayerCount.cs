using System.Globalization;

namespace Pirel.Game;

/// <summary>
/// What the player earns is counted from 0 up to a bound of its own: a sum stops at the bound instead of wrapping, and a stored
/// count out of its range is brought into it, or refused, with one log line that names where it was read.
/// </summary>
public static class PlayerCount
{
    /// <summary>The count held between 0 and <paramref name="most"/>.</summary>
    public static int Bound(long count, int most) => (int)Math.Clamp(count, 0, most);

    /// <summary>The count after a gain, or a spending when <paramref name="change"/> is negative, held as by Bound.</summary>
    public static int Add(int count, long change, int most) => Bound(count + change, most);

    /// <summary>A stored count brought into its range. One that lay outside is logged with what it is taken as.</summary>
    /// <param name="source">The file that it was read from.</param>
    /// <param name="field">Its name there.</param>
    public static int Held(int count, int least, int most, string source, string field)
    {
        int held = Math.Clamp(count, least, most);
        if (held != count)
            Log.Warning(Line(source, field, count, least, most, FormattableString.Invariant($"it is taken as {held}")));

        return held;
    }

    /// <summary>Whether a stored count lies in its range. One that does not is logged with what becomes of it.</summary>
    /// <param name="outcome">What is done instead, such as that the record is refused.</param>
    public static bool IsWithin(int count, int least, int most, string source, string field, string outcome)
    {
        if (count >= least && count <= most)
            return true;

        Log.Warning(Line(source, field, count, least, most, outcome));
        return false;
    }

    private static string Line(string source, string field, int count, int least, int most, string outcome)
    {
        string beyond = count < least
            ? FormattableString.Invariant($"under its least of {least}")
            : FormattableString.Invariant($"over its most of {most}");
        return string.Create(CultureInfo.InvariantCulture, $"{source}: \"{field}\" is {count}, {beyond}: {outcome}.");
    }
}
