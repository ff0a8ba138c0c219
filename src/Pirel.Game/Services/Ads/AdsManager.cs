/*
 * Holds the configuration and what the network adapters share: the remove-ads setting, the choice
 * by order, guarded calls and the freezing of the game. Wake registers the placement listener and
 * Start subscribes to the core configuration. When that arrives, Configure settles which ad
 * configuration applies and calls InitAds, which starts both adapters. They read adConfigData, so
 * it has to be in place before InitAds runs.
 */
namespace Pirel.Game;

/// <summary>
/// Serves each kind of ad from the first network, in the configured order, that can. It has nothing to serve until the core
/// configuration has come, and it tells every outcome through its static events.
/// </summary>
public sealed partial class AdsManager : SingletonComponent<AdsManager>, IAdsManager
{
    private const string RemoveAdsKey = "K2V_RemoveAds";
    /// <summary>
    /// Start copies a value found under this key to RemoveAdsKey, which IsRemoveAds reads.
    /// </summary>
    private const string OlderRemoveAdsKey = "RemoveAds";

    private static readonly (string Text, string Version) CacheKeys = ("AdsInfo.txt", "VERSION_ADS_CONFIG");

    /// <summary>
    /// The value 1 makes a thaw without an earlier freeze harmless.
    /// </summary>
    private float timeScaleBeforeAd = 1;

    public string urlFileDataSetting { get; set; } = "";
    public string? fileAdConfigDefault { get; init; }
    /// <summary>
    /// Starts as an object without network records, so the adapters find their networks off, not a
    /// null configuration, before the real one comes.
    /// </summary>
    public AdConfigData adConfigData { get; set; } = new();

    /// <summary>
    /// With the mobile network on, a repeated call replaces its ads and banners with newly
    /// requested ones.
    /// </summary>
    public void InitAds()
    {
        Log.Debug("AdsManager InitAds");
        InitializationAdmob();
        RequestEngineAds();
    }

    public bool IsEnalbleAds() => adConfigData.IsEnableAds;

    /// <summary>Whether the player is spared everything but the rewarded ads.</summary>
    public bool IsRemoveAds() => Prefs.Encrypted.GetBool(RemoveAdsKey);

    public void RemoveAds(bool removed) => SetRemoveAds(removed);

    public void SetRemoveAds(bool removed)
    {
        Prefs.Encrypted.SetBool(RemoveAdsKey, removed);
        // Only a removal touches the banners. Passing false stores the setting and tells the
        // listeners, but brings no banner back.
        if (removed)
        {
            DestroyBannerAds();
            BannerShape?.IsActive = false;
        }

        Log.Debug($"@LOG K2V SetRemoveAds isRemoveAd: {removed}");
        removalSet.Value?.Invoke(removed);
    }

    public void SetOrderInterstitialAds(EInterstitialAdNetwork[]? order) =>
        adConfigData.interstitialAdsOrder = Replacing(adConfigData.interstitialAdsOrder, order);

    public void SetOrderRewardAds(ERewardedAdNetwork[]? order) =>
        adConfigData.rewardAdOrder = Replacing(adConfigData.rewardAdOrder, order);

    public void SetOrderBannerAds(EBannerAdNetwork[]? order) =>
        adConfigData.bannerAdsOrder = Replacing(adConfigData.bannerAdsOrder, order);

    protected override void Wake() => StartEngineAds();

    protected override void Start()
    {
        // The event is static and outlives this object, so OnDestroy must unsubscribe, or the
        // event would go on calling a destroyed manager.
        K2VCoreManager.OnDownloadK2VConfigCompleted += Configure;
        if (Prefs.Encrypted.HasKey(OlderRemoveAdsKey))
            Prefs.Encrypted.SetBool(RemoveAdsKey, Prefs.Encrypted.GetBool(OlderRemoveAdsKey));
    }

    protected override void OnDestroy() => K2VCoreManager.OnDownloadK2VConfigCompleted -= Configure;

    /// <summary>
    /// Null or an empty array keeps the present order, so a missing setting cannot leave a kind of
    /// ad without networks. From [AdMob, EngineAds], a wanted [] changes nothing, while [EngineAds]
    /// replaces the whole order.
    /// </summary>
    private static T[] Replacing<T>(T[] order, T[]? wanted) => wanted is { Length: > 0 } ? wanted : order;

    /// <summary>The first network of the order that serves; null when none does.</summary>
    private static T? FirstThat<T>(T[] order, Func<T, bool> serves) where T : struct, Enum
    {
        // Stops at the first yes, which matters when serves itself shows an ad: with [AdMob,
        // EngineAds], EngineAds is asked only if AdMob says no.
        foreach (var network in order)
        {
            if (serves(network))
                return network;
        }

        return null;
    }

    /// <summary>Calls into a network, whose failure must not reach the game: it is logged, and counts as a no.</summary>
    private static bool Attempt(string step, Func<bool> call, bool isReported = false)
    {
        // Covers only what throws before call returns. Event handlers attached inside it run
        // later, outside this guard.
        try
        {
            return call();
        }
        catch (Exception error)
        {
            Log.Error(step + error.Message);
            if (isReported)
                Report(step + error.Message, []);
            return false;
        }
    }

    private static void Report(string name, Dictionary<string, string> parameters) =>
        EventsManager.Instance.LogEvent(name, parameters, isAddInfoCountry: true);

    private static Dictionary<string, string> From(Enum network) => new() { ["ads_network"] = network.ToString() };

    private void Configure(K2VConfigData core, bool success)
    {
        Log.Debug("AdsManager K2VCoreManager_OnDownloadK2VConfigCompleted");
        // An address in the core configuration overrides the one set on this object; an empty one
        // leaves it.
        if (core.urlConfigAds.Length > 0)
            urlFileDataSetting = core.urlConfigAds;

        // Without an online core configuration, the ads start at once with the configuration in
        // hand; otherwise InitAds waits for the fetch to answer.
        if (K2VCoreManager.Instance is not { IsGetConfigOnline: true })
        {
            InitAds();
            return;
        }

        StartRoutine(RemoteConfig.FetchCached<AdConfigData>(
            urlFileDataSetting, fileAdConfigDefault, core.versionAds, CacheKeys, config =>
            {
                // A fetch that yields nothing keeps the present configuration, and the ads start
                // all the same.
                adConfigData = config ?? adConfigData;
                InitAds();
            }));
    }

    /// <summary>
    /// The right side is read in full before either assignment, so a scale of 1.5 is saved as 1.5
    /// and then set to 0.
    /// </summary>
    private void FreezeGame() => (timeScaleBeforeAd, Time.Scale) = (Time.Scale, 0);

    /// <summary>
    /// A saved 1.5 is restored, but a saved 0, as after two freezes in a row, becomes 1, since
    /// restoring it would leave the game standing still.
    /// </summary>
    private void ThawGame() => Time.Scale = timeScaleBeforeAd > 0 ? timeScaleBeforeAd : 1;
}
