namespace Pirel.Engine;

/// <summary>
/// The seeded random numbers of the rules. What is only seen or heard draws from <see cref="Cosmetic"/> instead.
/// </summary>
public static class Rand
{
    /// <summary>A number in [0, 1).</summary>
    public static float Value => Host.Current.Rules.NextSingle();

    /// <summary>An integer from <paramref name="min"/> up to but without <paramref name="max"/>; min if there is none.</summary>
    public static int Range(int min, int max) => max > min ? Host.Current.Rules.Next(min, max) : min;

    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    /// <summary>A stream of its own, so that a change to an effect or a sound never changes a game.</summary>
    public static class Cosmetic
    {
        public static float Value => Host.Current.Cosmetic.NextSingle();

        public static int Range(int min, int max) => max > min ? Host.Current.Cosmetic.Next(min, max) : min;

        public static float Range(float min, float max) => float.Lerp(min, max, Value);
    }
}
