using System.Globalization;

namespace Pirel.Engine;

/// <summary>
/// The <c>key=value</c> words of a recipe line. Each is taken once, so a misspelt key is left over, and each number is held to
/// the range of its key (<see cref="RecipeRanges"/>).
/// </summary>
internal sealed class RecipeSettings(IEnumerable<string> words)
{
    private readonly Dictionary<string, string> values =
        words.Select(word => word.Split('=', 2)).ToDictionary(pair => pair[0], pair => pair.ElementAtOrDefault(1) ?? "");

    public bool TakeFlag(string key) => values.Remove(key);

    public float Take(string key, float fallback) => values.Remove(key, out var text) ? Number(key, text) : fallback;

    /// <summary>A count, which must be whole.</summary>
    public int TakeWhole(string key, int fallback)
    {
        if (!values.Remove(key, out var text))
            return fallback;

        float number = Number(key, text);
        return number == MathF.Truncate(number)
            ? (int)number
            : throw new FormatException($"{key}={Log.Quote(text)} is not a whole number.");
    }

    public float[] TakeList(string key, float fallback) =>
        values.Remove(key, out var text) ? [.. text.Split(',').Select(number => Number(key, number))] : [fallback];

    /// <summary>Takes the keys that describe a timbre and lays them over <paramref name="basis"/>.</summary>
    public Instrument TakeInstrument(Instrument basis) => new()
    {
        Overtones = values.Remove("overtones", out var text) ? Overtones(text) : basis.Overtones,
        Noise = Take("noise", basis.Noise),
        Focus = Take("focus", basis.Focus),
        Attack = Take("attack", basis.Attack),
        Decay = Take("decay", basis.Decay),
        Damping = Take("damping", basis.Damping),
        Release = Take("release", basis.Release),
        Bend = Take("bend", basis.Bend),
        Glide = Take("glide", basis.Glide),
        Vibrato = Take("vibrato", basis.Vibrato),
    };

    public void RejectLeftovers()
    {
        if (values.Count > 0)
            throw new FormatException($"Unknown setting '{values.Keys.First()}'.");
    }

    private static (float, float)[] Overtones(string text)
    {
        string[] overtones = text.Split(',');
        if (overtones.Length > RecipeRanges.MostOvertones)
            throw new FormatException($"overtones has {overtones.Length} sines, more than {RecipeRanges.MostOvertones}.");

        return [.. overtones.Select(Overtone)];
    }

    private static (float, float) Overtone(string text) => text.Split(':') is [var ratio, var strength]
        ? (Number("ratio", ratio), Number("strength", strength))
        : throw new FormatException($"'{text}' is not ratio:strength.");

    /// <summary>A word, NaN or infinity fails as a number out of range does.</summary>
    private static float Number(string key, string text)
    {
        var (least, most) = RecipeRanges.Of[key];
        bool isNumber = float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number);
        return isNumber && number >= least && number <= most
            ? number
            : throw new FormatException(
                string.Create(CultureInfo.InvariantCulture, $"{key}={Log.Quote(text)} is not a number from {least} to {most}."));
    }
}
