namespace Pirel.Engine;

/// <summary>Time as the frames count it, in seconds. "Real" values ignore <see cref="Scale"/>.</summary>
public static class Time
{
    public static float Delta => Host.Current.Time.Delta;
    public static float RealDelta => Host.Current.Time.RealDelta;
    public static double Now => Host.Current.Time.Now;
    public static double RealNow => Host.Current.Time.RealNow;
    public static int Frame => Host.Current.Time.Frame;

    public static float Scale
    {
        get => Host.Current.Time.Scale;
        set => Host.Current.Time.Scale = value;
    }
}
