namespace Pirel.Engine;

/// <summary>Curves over a time that runs from 0 to 1, for tweens and animator poses.</summary>
public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>
    /// The "in" curve of each family, in the order of <see cref="Ease"/>; "out" and "in-out" are its reflections.
    /// </summary>
    private static readonly Func<float, float>[] Families =
    [
        t => 1 - float.CosPi(t / 2),
        t => t * t,
        t => t * t * t,
        t => t * t * t * t,
        t => float.Exp2(10 * (t - 1)),
        t => 1 - MathF.Sqrt(1 - t * t),
        t => t * t * ((Overshoot + 1) * t - Overshoot),
        t => float.Exp2(10 * (t - 1)) * float.CosPi((t - 1) / 0.15f),
        t => 1 - Bounce(1 - t),
    ];

    /// <summary>The curve's value, exactly 0 up to time 0 and exactly 1 from time 1.</summary>
    public static float At(this Ease ease, float t)
    {
        if (t <= 0 || t >= 1 || ease == Ease.Linear)
            return Math.Clamp(t, 0, 1);

        var (family, form) = Math.DivRem(ease - Ease.InSine, 3);
        var curve = Families[family];
        return form switch
        {
            0 => curve(t),
            1 => 1 - curve(1 - t),
            _ => t < 0.5f ? curve(2 * t) / 2 : 1 - curve(2 - 2 * t) / 2,
        };
    }

    /// <summary>How far <paramref name="t"/> has come from one moment to another, held at 0 before and at 1 after.</summary>
    public static float Phase(float t, float from, float to) => Math.Clamp((t - from) / (to - from), 0, 1);

    /// <summary>Rises from 0 to 1 and falls back.</summary>
    public static float Arch(float t) => float.SinPi(Math.Clamp(t, 0, 1));

    /// <summary>Swings between 1 and -1 that many times, starting and ending at 0.</summary>
    public static float Wave(float t, float cycles = 1) => float.SinPi(2 * t * cycles);

    /// <summary>Swings that many times and dies away.</summary>
    public static float Spring(float t, float swings) => Wave(t, swings) * (1 - t) * (1 - t);

    private static float Bounce(float t)
    {
        var (centre, floor) = (t * 2.75f) switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        float offset = t * 2.75f - centre;
        return floor + offset * offset;
    }
}
