namespace Pirel.Game;

/// <summary>The advertising configuration. A network whose record is absent is off; all times are in seconds.</summary>
public sealed class AdConfigData
{
    public bool IsEnableAds { get; set; } = true;
    public string[] IdDeviceTests { get; set; } = ["id01", "id02"];

    public EAdPosition AdPosition { get; set; } = EAdPosition.Bottom;
    public EAdBannerSize AdBannerSize { get; set; } = EAdBannerSize.Adaptive;
    public EAdPosition AdBannerMediumPosition { get; set; } = EAdPosition.Bottom;
    public EAdBannerSize AdBannerMediumSize { get; set; } = EAdBannerSize.MediumRectangle;

    public ERewardedAdNetwork[] rewardAdOrder { get; set; } =
        [ERewardedAdNetwork.AdMob, ERewardedAdNetwork.EngineAds, ERewardedAdNetwork.Vungle];
    public EInterstitialAdNetwork[] interstitialAdsOrder { get; set; } =
        [EInterstitialAdNetwork.AdMob, EInterstitialAdNetwork.EngineAds];
    public EVideoAdNetwork[] videoAdsOrder { get; set; } = [EVideoAdNetwork.EngineAds];
    public EBannerAdNetwork[] bannerAdsOrder { get; set; } = [EBannerAdNetwork.AdMob];

    public VEKAdColonyConfigData? adColonyConfigData { get; set; }
    public AdmobConfigData? admobConfig { get; set; }
    public EngineAdConfigData? engineAdConfig { get; set; }
    public VungleConfigData? vungleConfig { get; set; }
    public FacebookAdConfigData? facebookAdConfig { get; set; }
    public VEKChartboostConfigData? chartboostConfigData { get; set; }
    public VEKMopubConfigComponent? mopubConfigComponent { get; set; }
    public VEKIronSourceComponent? ironSourceComp { get; set; }

    /// <summary>
    /// One ad that comes unasked, an interstitial or a level break's video, is shown for this many requests that pass the gate;
    /// any video starts the count again.
    /// </summary>
    public int counterIntervalShowInterstitial { get; set; } = 1;

    /// <summary>The least time from an ad that covered the screen, of either kind, to the next that comes unasked.</summary>
    public int timeIntervalInterstitial { get; set; } = 15;

    /// <summary>Shows the first banner that loads, unless the game has shown or hidden one itself.</summary>
    public bool isShowBannerAd { get; set; }

    public int timeDelayRequestAdReward { get; set; } = 10;
    public int timeDelayRequestAdBanner { get; set; } = 10;
    public int timeDelayRequestAdFull { get; set; } = 10;
}
