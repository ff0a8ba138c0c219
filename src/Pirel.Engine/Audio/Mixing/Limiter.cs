namespace Pirel.Engine;

/// <summary>Turns a pile-up of sounds down instead of letting it crackle, and leaves anything quieter untouched.</summary>
internal sealed class Limiter
{
    private const float Threshold = 0.7f;
    private const float Headroom = 0.28f;
    private const float AttackStep = 1 / (0.002f * Mixer.SampleRate);
    private const float RecoveryStep = 1 / (0.2f * Mixer.SampleRate);

    private float envelope = Threshold;

    public void Process(Span<float> samples)
    {
        for (var at = 0; at + 1 < samples.Length; at += Mixer.Channels)
        {
            var peak = Math.Max(Threshold, Math.Max(Math.Abs(samples[at]), Math.Abs(samples[at + 1])));
            envelope += (peak - envelope) * (peak > envelope ? AttackStep : RecoveryStep);
            var gain = Threshold / envelope;
            samples[at] = RoundOff(samples[at] * gain);
            samples[at + 1] = RoundOff(samples[at + 1] * gain);
        }
    }

    /// <summary>Catches what gets through before the gain has fallen.</summary>
    private static float RoundOff(float sample)
    {
        var excess = Math.Abs(sample) - Threshold;
        return excess <= 0 ? sample : MathF.CopySign(Threshold + Headroom * MathF.Tanh(excess / Headroom), sample);
    }
}
