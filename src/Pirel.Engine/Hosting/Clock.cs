namespace Pirel.Engine;

/// <summary>The calendar, as the host tells it.</summary>
public static class Clock
{
    public static DateTime Now => Host.Current.Options.Clock.GetLocalNow().DateTime;
    public static DateTime UtcNow => Host.Current.Options.Clock.GetUtcNow().UtcDateTime;
    public static TimeZoneInfo Zone => Host.Current.Options.Clock.LocalTimeZone;
}
