namespace Pirel.Engine;

/// <summary>
/// One playing of a clip. The game's thread begins it, if the mixer takes it, and then only asks it to stop; all else belongs
/// to the audio thread.
/// </summary>
internal sealed class Voice(Clip clip, bool loop, float pitch, float fadeIn)
{
    /// <summary>The quickest change of gain, in seconds, that is not heard as a click.</summary>
    public const float QuickFade = 0.03f;

    private ClipStream? stream;
    private volatile float fadeOut;
    private double position;
    private float presence = fadeIn > 0 ? 0 : 1;
    private float? volume;

    public bool IsMusic { get; init; }

    /// <summary>A streamed clip's worker starts here, before the mixer hands the voice to the audio thread.</summary>
    public void Begin()
    {
        if (clip.IsStreamed)
            stream = new(clip, loop);
    }

    public void Stop(float fade = QuickFade)
    {
        fadeOut = Math.Max(fade, QuickFade);
        stream?.Stop(fadeOut);
    }

    /// <summary>Adds the next stretch to <paramref name="output"/>, and tells whether any more is to come.</summary>
    public bool MixInto(Span<float> output, float wantedVolume)
    {
        var stopping = fadeOut;
        var samples = clip.Samples;
        // A loop is worth waiting for, and so is the rest of a stream that has begun; any other sound would come too late to
        // mean anything.
        if (samples is null && stream?.HasFrames != true)
            return (loop || stream is { HasEnded: false }) && stopping == 0 || End();

        var frames = samples is null ? int.MaxValue : samples.Length / Mixer.Channels;
        var presenceStep = stopping > 0 ? -StepOf(stopping) : StepOf(Math.Max(fadeIn, QuickFade));
        var volumeStep = StepOf(QuickFade);
        var level = volume ?? wantedVolume;
        for (var at = 0; at + 1 < output.Length; at += Mixer.Channels)
        {
            presence = Math.Clamp(presence + presenceStep, 0, 1);
            if (presence == 0 || (position >= frames && !loop) || stream is { HasEnded: true })
                return End();
            if (position >= frames)
                position %= frames;

            level += Math.Clamp(wantedVolume - level, -volumeStep, volumeStep);
            Vector2 frame;
            if (samples is null)
            {
                // A worker that has fallen behind leaves a gap rather than keep the audio thread waiting.
                if (!stream!.TryTake(out frame))
                    break;
            }
            else
            {
                var index = (int)position;
                var next = index + 1 < frames ? index + 1 : loop ? 0 : index;
                frame = Vector2.Lerp(Frame(samples, index), Frame(samples, next), (float)(position - index));
                position += pitch;
            }

            frame *= presence * level / short.MaxValue;
            output[at] += frame.X;
            output[at + 1] += frame.Y;
        }

        volume = level;
        return true;
    }

    /// <summary>Lets a stream's worker go.</summary>
    private bool End()
    {
        stream?.Close();
        return false;
    }

    private static Vector2 Frame(short[] samples, int index) => new(samples[2 * index], samples[2 * index + 1]);

    private static float StepOf(float seconds) => 1 / (seconds * Mixer.SampleRate);
}
