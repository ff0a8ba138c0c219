namespace Pirel.Game;

/// <summary>Short ways to the host's <see cref="IDevice"/>.</summary>
public static class Device
{
    public static IDevice Current => App.Service<IDevice>();

    public static string UniqueId => Current.UniqueId;
    public static string Model => Current.Model;
    public static string OperatingSystem => Current.OperatingSystem;
    public static DevicePlatform Platform => Current.Platform;
    public static string PlatformName => Platform.ToString();

    /// <summary>The system's language, as a two-letter code.</summary>
    public static string Language => App.Language;
}
