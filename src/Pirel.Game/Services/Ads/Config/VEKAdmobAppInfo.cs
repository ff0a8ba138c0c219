namespace Pirel.Game;

/// <summary>One identifier set of the mobile advertising network. The defaults are its public test identifiers.</summary>
public sealed class VEKAdmobAppInfo
{
    private const string TestAccount = "ca-app-pub-3940256099942544";

    public string? AppName { get; set; } = "_appName";
    public string? AppId { get; set; } = TestAccount + "~3347511713";
    public string? BannerName { get; set; } = "_bannerName";
    public string? BannerId { get; set; } = TestAccount + "/6300978111";
    public string? BannerMediumName { get; set; } = "_bannerMediumName";
    public string? BannerMediumId { get; set; } = TestAccount + "/6300978111";
    public string? InterstitialName { get; set; } = "_interstitialName";
    public string? InterstitialId { get; set; } = TestAccount + "/1033173712";
    public string? InterstitialVideoName { get; set; } = "_interstitialVideoName";
    public string? InterstitialVideoId { get; set; } = TestAccount + "/8691691433";
    public string? RewardName { get; set; } = "_rewardName";
    public string? RewardId { get; set; } = TestAccount + "/5224354917";
    public string? NativeAdvancedName { get; set; } = "_nativeAdvancedName";
    public string? NativeAdvancedId { get; set; } = TestAccount + "/2247696110";
    public string? NativeAdvancedVideoName { get; set; } = "_nativeAdvancedVideoName";
    public string? NativeAdvancedVideoId { get; set; } = TestAccount + "/1044960115";

    internal static VEKAdmobAppInfo IosTestUnits() => new()
    {
        BannerId = TestAccount + "/2934735716",
        InterstitialId = TestAccount + "/4411468910",
        InterstitialVideoId = TestAccount + "/5135589807",
        RewardId = TestAccount + "/1712485313",
        NativeAdvancedId = TestAccount + "/3986624511",
        NativeAdvancedVideoId = TestAccount + "/2521693316",
    };
}
