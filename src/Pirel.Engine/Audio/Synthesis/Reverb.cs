namespace Pirel.Engine;

/// <summary>The cave: eight delay lines that feed each other and lose their treble as they ring.</summary>
internal sealed class Reverb
{
    private const float Diffusion = 0.6f;
    private const float Brightness = 0.55f;

    /// <summary>Keeps a dying tail out of the denormal range, where arithmetic crawls.</summary>
    private const float Floor = 1e-15f;

    private readonly Delay[] diffusers = [new(113), new(241), new(379), new(557)];
    private readonly Delay[] lines = [new(1123), new(1361), new(1607), new(1871), new(2203), new(2539), new(2903), new(3391)];
    private readonly float[] echoes;
    private readonly float[] losses;

    /// <param name="decay">Seconds in which the tail falls by 60 dB.</param>
    public Reverb(float decay)
    {
        echoes = new float[lines.Length];
        losses = [.. lines.Select(line => Decibels.ToGain(-60 * line.Length / (decay * Mixer.SampleRate)))];
    }

    /// <summary>Takes one frame and gives the left and right of the room's answer.</summary>
    public Vector2 Process(Vector2 frame)
    {
        var input = Diffuse((frame.X + frame.Y) / 2 + Floor);
        var sum = 0f;
        for (var i = 0; i < lines.Length; i++)
            sum += echoes[i] += Brightness * (lines[i].Oldest * losses[i] - echoes[i]);

        var reflection = 2 * sum / lines.Length;
        for (var i = 0; i < lines.Length; i++)
            lines[i].Push(input + echoes[i] - reflection);

        return new Vector2(echoes[0] - echoes[3] + echoes[4] - echoes[7], echoes[1] - echoes[2] + echoes[5] - echoes[6]) / 2;
    }

    /// <summary>Silences the room, as a new one is.</summary>
    public void Clear()
    {
        foreach (var diffuser in diffusers)
            diffuser.Clear();
        foreach (var line in lines)
            line.Clear();
        Array.Clear(echoes);
    }

    /// <summary>Leaves the other room ringing as this one does; both are of the same decay.</summary>
    public void CopyTo(Reverb other)
    {
        for (var i = 0; i < diffusers.Length; i++)
            diffusers[i].CopyTo(other.diffusers[i]);
        for (var i = 0; i < lines.Length; i++)
            lines[i].CopyTo(other.lines[i]);
        echoes.CopyTo(other.echoes, 0);
    }

    private float Diffuse(float sample)
    {
        foreach (var diffuser in diffusers)
        {
            var fed = sample + Diffusion * diffuser.Oldest;
            sample = diffuser.Oldest - Diffusion * fed;
            diffuser.Push(fed);
        }

        return sample;
    }

    private sealed class Delay(int length)
    {
        private readonly float[] ring = new float[length];
        private int at;

        public int Length => ring.Length;
        public float Oldest => ring[at];

        public void Clear()
        {
            Array.Clear(ring);
            at = 0;
        }

        public void CopyTo(Delay other)
        {
            ring.CopyTo(other.ring, 0);
            other.at = at;
        }

        public void Push(float sample)
        {
            ring[at] = sample;
            if (++at == ring.Length)
                at = 0;
        }
    }
}
