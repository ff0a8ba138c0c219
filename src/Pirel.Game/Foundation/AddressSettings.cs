namespace Pirel.Game;

/// <summary>
/// Every outside address. All ship empty, and an empty one means that nothing leaves the machine. Put a path under a host with
/// <see cref="WebAddress.Join"/>, which keeps an empty host empty.
/// </summary>
public sealed class AddressSettings
{
    public string GameServerDev { get; set; } = "";
    public string GameServerRelease { get; set; } = "";
    public string LevelServer { get; set; } = "";
    public string LevelSearchHost { get; set; } = "";
    public string BundleServerDev { get; set; } = "";
    public string BundleServerRelease { get; set; } = "";

    /// <summary>The core configuration file, which may name other addresses for the three files below.</summary>
    public string CoreConfig { get; set; } = "";
    public string AdsConfig { get; set; } = "";
    public string SocialConfig { get; set; } = "";
    public string BundleConfig { get; set; } = "";

    /// <summary>The cross-promotion's configuration file.</summary>
    public string PromotionConfig { get; set; } = "";

    /// <summary>The web address that marks a promoted app's link as a store page.</summary>
    public string PromotionStore { get; set; } = "";
    public string PromotionLookupHost { get; set; } = "";

    public string GeoIpHost { get; set; } = "";
    public string WorldClockHost { get; set; } = "";
    public string StoreHost { get; set; } = "";
    public string ShortMessageHost { get; set; } = "";
    public string SocialGraphHost { get; set; } = "";
    public string CrashReportHost { get; set; } = "";
}
