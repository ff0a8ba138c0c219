using CsCheck;

namespace Pirel.Game.Tests;

/// <summary>Damages text the way a bad edit or a bad disk would.</summary>
internal static class Mutations
{
    /// <summary>The text with a few stretches replaced by one of the fragments.</summary>
    public static Gen<string> Of(string text, params string[] fragments) =>
        Gen.Select(Gen.Double[0, 1], Gen.Int[0, 4], Gen.Int[0, fragments.Length - 1].Select(index => fragments[index]))
            .Array[1, 6].Select(edits => edits.Aggregate(text, Apply));

    private static string Apply(string text, (double Place, int Length, string Fragment) edit)
    {
        int start = (int)(edit.Place * text.Length);
        return text[..start] + edit.Fragment + text[Math.Min(text.Length, start + edit.Length)..];
    }
}
