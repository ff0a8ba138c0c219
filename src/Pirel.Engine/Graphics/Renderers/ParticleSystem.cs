namespace Pirel.Engine;

/// <summary>
/// A burst or a stream of sprites in its node's space. A particle has no state: where it is follows from its number and its
/// age, so a system costs nothing until it is drawn and never allocates.
/// </summary>
public sealed class ParticleSystem(string sprite) : Renderer
{
    private readonly Sprite sprite = Sprite.Named(sprite);
    private double startedAt = double.NegativeInfinity;
    private double stoppedAt = double.NegativeInfinity;
    private uint seed;

    /// <summary>How many particles are born in one play, evenly over <see cref="Duration"/>.</summary>
    public int Count { get; set; } = 8;

    /// <summary>Seconds that one play emits for; 0 is a burst.</summary>
    public float Duration { get; set; }

    public float Delay { get; set; }
    public bool Loops { get; set; }
    public bool PlayOnEnable { get; set; } = true;
    public Spread Life { get; set; } = 0.5f;

    /// <summary>The size of the box that particles are born in.</summary>
    public Vector2 Area { get; set; }

    /// <summary>How far along its heading a particle is born.</summary>
    public Spread Radius { get; set; }

    public Spread Heading { get; set; } = (0, 360);
    public Spread Speed { get; set; }

    /// <summary>The rate, per second, at which the starting speed dies away.</summary>
    public float Drag { get; set; }

    /// <summary>Downward acceleration.</summary>
    public float Gravity { get; set; }

    /// <summary>The scale of the sprite at birth.</summary>
    public Spread Size { get; set; } = 1;

    /// <summary>Its scale at death, as a multiple of that at birth.</summary>
    public float EndSize { get; set; } = 1;

    public Spread Angle { get; set; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; set; }

    /// <summary>Whether the sprite's x axis starts out along the heading.</summary>
    public bool FacesHeading { get; set; }

    /// <summary>The fractions of its life that a particle takes to appear and to vanish.</summary>
    public (float In, float Out) Fade { get; set; } = (0, 0.4f);

    /// <summary>Colours to pick from, besides the tint of the whole system.</summary>
    public Color[] Palette { get; set; } = [Color.White];

    /// <summary>Whether any particle is alive or still to be born.</summary>
    public bool IsPlaying => Time.Now < stoppedAt + Life.Max;

    public void Play()
    {
        seed = (uint)Rand.Cosmetic.Range(0, int.MaxValue);
        startedAt = Time.Now + Delay;
        stoppedAt = Loops && Duration > 0 ? double.PositiveInfinity : startedAt + Duration;
    }

    /// <summary>Stops emitting; the particles under way live on.</summary>
    public void Stop() => stoppedAt = Time.Now > startedAt ? Math.Min(stoppedAt, Time.Now) : double.NegativeInfinity;

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => stoppedAt = double.NegativeInfinity;

    protected internal override void Draw(in Brush brush)
    {
        if (!IsPlaying)
            return;

        double elapsed = Time.Now - startedAt;
        double interval = (double)Duration / Count;
        long first = interval > 0 ? (long)Math.Max(0, (elapsed - Life.Max) / interval) : 0;
        long last = interval > 0 ? (long)(Math.Min(elapsed, stoppedAt - startedAt - interval / 2) / interval) : Count - 1;
        for (long number = first; number <= last; number++)
            DrawParticle(brush, (uint)number, (float)(elapsed - number * interval));
    }

    private void DrawParticle(in Brush brush, uint number, float age)
    {
        uint dice = seed + number * 0x9E3779B9;
        float t = age / Life.At(Roll(ref dice));
        if (t is < 0 or >= 1)
            return;

        // A burst shares the headings out evenly, so that it never comes out lopsided.
        float heading = Heading.At(Duration > 0 ? Roll(ref dice) : (number + Roll(ref dice)) / Count);
        float travel = Speed.At(Roll(ref dice)) * (Drag > 0 ? (1 - MathF.Exp(-Drag * age)) / Drag : age);
        var position = Area * new Vector2(Roll(ref dice) - 0.5f, Roll(ref dice) - 0.5f)
            + Vector2.FromAngle(heading) * (Radius.At(Roll(ref dice)) + travel)
            - new Vector2(0, Gravity * age * age / 2);
        float angle = (FacesHeading ? heading : 0) + Angle.At(Roll(ref dice)) + Spin.At(Roll(ref dice)) * age;
        float size = Size.At(Roll(ref dice)) * float.Lerp(1, EndSize, t);
        float opacity = Math.Min(t < Fade.In ? t / Fade.In : 1, 1 - t < Fade.Out ? (1 - t) / Fade.Out : 1);
        var tint = Color * Palette[(int)(Roll(ref dice) * Palette.Length)];
        brush.At(position, angle, new(size)).Draw(sprite, sprite.Bounds, tint.Faded(opacity));
    }

    /// <summary>The next number in [0, 1) of a particle's own stream.</summary>
    private static float Roll(ref uint state)
    {
        state = state * 747796405 + 2891336453;
        uint mixed = (state >> (int)((state >> 28) + 4) ^ state) * 277803737;
        return ((mixed >> 22 ^ mixed) >> 8) / (float)(1 << 24);
    }
}
