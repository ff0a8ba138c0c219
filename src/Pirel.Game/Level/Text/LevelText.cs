using System.Globalization;

namespace Pirel.Game;

/// <summary>
/// What all level text has in common: lists of items, lenient numbers, and skipping an item that makes no sense.
/// </summary>
/// <param name="source">Names the level or board in the log.</param>
internal sealed class LevelText(string source)
{
    /// <summary>Weights are unrolled into lists before play, so they have to stay modest.</summary>
    internal const int MaxWeight = 100_000;

    /// <summary>A damaged text can hold any number of bad items; past these, the log only counts them.</summary>
    private const int MostSkipsLogged = 10;

    private int skipped;

    /// <summary>The items of a field; none when it is empty or "NULL". The last of <paramref name="most"/> holds the rest.</summary>
    public static string[] Items(string? field, char separator = ',', int most = int.MaxValue) =>
        field is null or "" or "NULL" ? [] : field.Split(separator, most);

    /// <summary>How many items <see cref="Items"/> would give, without making them.</summary>
    public static int Count(string? field, char separator = ',') =>
        field is null or "" or "NULL" ? 0 : field.AsSpan().Count(separator) + 1;

    /// <summary>The text's value, or 0 when it is not a number.</summary>
    public static int Number(ReadOnlySpan<char> text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out int value) ? value : 0;

    public static int Digit(char character) => char.IsAsciiDigit(character) ? character - '0' : 0;

    public static bool IsWeight(int weight) => weight is >= 0 and <= MaxWeight;

    /// <summary>Sets as many weights as there are items, or none of them when one is out of range.</summary>
    public static bool ReadWeights(string[] items, int[] weights)
    {
        int[] values = [.. items.Take(weights.Length).Select(item => Number(item))];
        if (!Array.TrueForAll(values, IsWeight))
            return false;

        values.CopyTo(weights, 0);
        return true;
    }

    /// <summary>Hands each item of a field to a reader, and logs those that it refuses.</summary>
    public void ReadItems(string? field, Func<string, bool> read, char separator = ',')
    {
        foreach (string item in Items(field, separator))
        {
            if (item != "" && !read(item))
                Skip(item);
        }
    }

    public void Skip(string item)
    {
        if (++skipped <= MostSkipsLogged)
            Log.Warning($"{source}: skipped \"{Log.Quote(item)}\"");
    }

    /// <summary>Logs, in one line, how many items were skipped beyond those logged one by one.</summary>
    public void Finish()
    {
        if (skipped > MostSkipsLogged)
            Log.Warning(FormattableString.Invariant($"{source}: skipped {skipped - MostSkipsLogged:N0} more items"));
    }

    /// <summary>Logs a change that lets the game play what the text meant.</summary>
    public void Repair(string what) => Log.Warning($"{source}: {what}");
}
