namespace Pirel.Game;

/// <summary>The remote core configuration: a few engine settings, and where each service finds its own configuration.</summary>
public sealed class K2VConfigData
{
    public bool IsDebug { get; set; }
    public int TargetFrameRate { get; set; } = 60;
    public bool IsShowTextVersion { get; set; }
    public bool IsNeverSleep { get; set; } = true;
    public string idOrNameApp { get; set; } = "";
    public string urlAssetBundle { get; set; } = "";
    public int versionAssetBundle { get; set; } = 1;
    public string urlConfigAds { get; set; } = "";
    public int versionAds { get; set; } = 1;
    public string urlConfigWebView { get; set; } = "";
    public int versionWebView { get; set; } = 1;
    public string urlSocial { get; set; } = "";
    public int versionSocial { get; set; } = 1;
    public string urlConfigSms { get; set; } = "";
}
