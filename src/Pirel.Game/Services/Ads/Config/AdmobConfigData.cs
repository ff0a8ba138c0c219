namespace Pirel.Game;

/// <summary>The record of the mobile advertising network. Every look-up draws afresh from the first list.</summary>
public sealed class AdmobConfigData
{
    public string? Version { get; set; }
    public bool IsEnableAd { get; set; } = true;
    public VEKAdmobAppInfo?[]? AndroidAppInfos { get; set; } = [new()];
    public VEKAdmobAppInfo?[]? IosAppInfos { get; set; } = [VEKAdmobAppInfo.IosTestUnits()];

    /// <summary>Asks for child-directed treatment.</summary>
    public bool ForChild { get; set; }

    public VEKAdmobAppInfo? GetAppInfo() => AndroidAppInfos.Draw();

    public string GetAppId() => GetAppInfo()?.AppId ?? "";

    public string GetBannerId() => GetAppInfo()?.BannerId ?? "";

    public string GetBannerMediumId() => GetAppInfo()?.BannerMediumId ?? "";

    public string GetInterstitialId() => GetAppInfo()?.InterstitialId ?? "";

    public string GetRewardId() => GetAppInfo()?.RewardId ?? "";

    public string GetNativeId() => GetAppInfo()?.NativeAdvancedId ?? "";
}
