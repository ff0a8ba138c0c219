using System.Globalization;

namespace Pirel.Engine;

/// <summary>The <c>key=value</c> words of a recipe line. Each is taken once, so a misspelt key is left over.</summary>
internal sealed class RecipeSettings(IEnumerable<string> words)
{
    private readonly Dictionary<string, string> values =
        words.Select(word => word.Split('=', 2)).ToDictionary(pair => pair[0], pair => pair.ElementAtOrDefault(1) ?? "");

    public bool TakeFlag(string key) => values.Remove(key);

    public float Take(string key, float fallback) => values.Remove(key, out var text) ? Number(text) : fallback;

    public float[] TakeList(string key, float fallback) =>
        values.Remove(key, out var text) ? [.. text.Split(',').Select(Number)] : [fallback];

    /// <summary>Takes the keys that describe a timbre and lays them over <paramref name="basis"/>.</summary>
    public Instrument TakeInstrument(Instrument basis) => new()
    {
        Overtones = values.Remove("overtones", out var text) ? [.. text.Split(',').Select(Overtone)] : basis.Overtones,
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

    private static (float, float) Overtone(string text) => text.Split(':') is [var ratio, var strength]
        ? (Number(ratio), Number(strength))
        : throw new FormatException($"'{text}' is not ratio:strength.");

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
