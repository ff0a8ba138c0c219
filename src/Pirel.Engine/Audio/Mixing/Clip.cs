using System.Runtime.CompilerServices;

namespace Pirel.Engine;

/// <summary>
/// A recipe's samples, which a worker hands over to the audio thread once they are made. A clip longer than a stretch of the
/// synthesiser is only measured, and each playing of it is synthesised as it is heard (<see cref="ClipStream"/>), at its own
/// pitch.
/// </summary>
internal sealed class Clip(Recipe recipe)
{
    private volatile short[]? samples;
    private volatile StrongBox<float>? gain;

    public Recipe Recipe => recipe;

    public bool IsStreamed => recipe.Length > Synthesiser.LongestStretch;

    public short[]? Samples => samples;

    /// <summary>Known once a streamed clip has been measured.</summary>
    public float? Gain => gain?.Value;

    public void Render(Synthesiser synthesiser)
    {
        if (IsStreamed)
            gain = new(synthesiser.Measure(recipe));
        else
            samples = synthesiser.Render(recipe);
    }
}
