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
    private volatile short[]? head;
    private volatile StrongBox<float>? gain;
    private Rendition? spare;

    public Recipe Recipe => recipe;

    public bool IsStreamed => recipe.Length > Synthesiser.LongestStretch;

    public short[]? Samples => samples;

    /// <summary>The first stretch of a streamed clip, kept so that a playing of it begins at once.</summary>
    public short[]? Head => head;

    /// <summary>Known once a streamed clip has been measured, and then its head is known too.</summary>
    public float? Gain => gain?.Value;

    /// <summary>A run from the start for a playing, on the working buffers an earlier playing left if there was one.</summary>
    public Rendition StartRendition()
    {
        if (Interlocked.Exchange(ref spare, null) is not { } rendition)
            return new(recipe);

        rendition.Restart();
        return rendition;
    }

    /// <summary>Keeps one run that a playing has done with, for the next.</summary>
    public void Keep(Rendition rendition) => Interlocked.CompareExchange(ref spare, rendition, null);

    public void Render(Synthesiser synthesiser)
    {
        if (!IsStreamed)
        {
            samples = synthesiser.Render(recipe);
            return;
        }

        var measured = synthesiser.Measure(recipe);
        head = synthesiser.RenderStart(recipe, measured, ClipStream.StretchSeconds);
        gain = new(measured);
    }
}
