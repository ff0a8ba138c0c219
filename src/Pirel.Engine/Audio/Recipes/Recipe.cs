namespace Pirel.Engine;

/// <summary>All that is known of a clip before it is synthesised.</summary>
public sealed record Recipe(string Name, float Length, IReadOnlyList<Note> Notes)
{
    /// <summary>Whether what rings past the end wraps round to the start, so that the clip repeats without a seam.</summary>
    public bool IsLoop { get; init; }

    /// <summary>The loudness of the clip's loudest moment, in decibels below full scale.</summary>
    public float Level { get; init; }

    /// <summary>The share of reverberation.</summary>
    public float Room { get; init; }

    /// <summary>How many capped plays may sound together.</summary>
    public int Cap { get; init; }

    /// <summary>Semitones by which a play may stray from the pitch, so that a much-repeated clip does not tire the ear.</summary>
    public float Vary { get; init; }
}
