namespace Pirel.Engine;

/// <summary>A timbre: sine overtones and a band of noise around the note, under one envelope. Times are seconds.</summary>
public sealed record Instrument
{
    /// <summary>Each overtone's frequency as a multiple of the note's, and its strength.</summary>
    public IReadOnlyList<(float Ratio, float Strength)> Overtones { get; init; } = [];

    public float Noise { get; init; }

    /// <summary>How narrow the band of noise is: 1 is a breath, 20 nearly a whistle.</summary>
    public float Focus { get; init; } = 1;

    public float Attack { get; init; } = 0.003f;

    /// <summary>The time the fundamental takes to fall by 60 dB.</summary>
    public float Decay { get; init; } = 1;

    /// <summary>How much sooner high overtones die: 0 with the fundamental, 1 in proportion to their frequency.</summary>
    public float Damping { get; init; }

    /// <summary>The fade once the note is let go. Without one the note rings out, however short it is written.</summary>
    public float Release { get; init; }

    /// <summary>Semitones away from its pitch at which a note starts; it arrives after <see cref="Glide"/>.</summary>
    public float Bend { get; init; }

    public float Glide { get; init; } = 0.1f;

    /// <summary>Depth in semitones.</summary>
    public float Vibrato { get; init; }

    /// <summary>How long a note that is held for <paramref name="hold"/> can be heard.</summary>
    public float RingTime(float hold) => Release > 0 ? Math.Min(Attack + Decay, hold + Release) : Attack + Decay;
}
