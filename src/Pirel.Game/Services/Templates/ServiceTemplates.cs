namespace Pirel.Game;

/// <summary>The service objects, which live for the whole run.</summary>
public static class ServiceTemplates
{
    private const int NoticeOrder = 20;

    /// <summary>Load it with the first scene: a service that starts later misses the core configuration.</summary>
    public static Node Create()
    {
        var addresses = GameSettings.Current.Addresses;
        var root = new Node("Services");
        root.Child("Build").Add<BuildManager>();
        AddCore(root.Child("Core"), addresses);
        AddAds(root.Child("Ads"), addresses);
        root.Child("Social").Add(new SocialManager
        {
            urlConfigSocial = addresses.SocialConfig,
            textConfigDefault = Resources.Text("services/social"),
        });
        root.Child("Cloud").Add<FirebaseManager>();
        root.Child("LogReport").Add<LogReporterToParse>();
        root.Child("CloudSave").Add(
            new SaveLoadDataManager { DataController = root.Child("SavedGame").Add<PirelDataController>() });
        root.Child("Leaderboard").Add(new LeaderBoardManager { Template = LeaderboardTemplates.Panel });
        root.Child("Bundles").Add(new K2VAssetBundleManager { UrlFileConfigBundle = addresses.BundleConfig });
        return root;
    }

    private static void AddCore(Node node, AddressSettings addresses)
    {
        var canvas = new Canvas("Notices", SortingLayer.Overlay, NoticeOrder, node) { IgnoresPointer = true };
        var toast = canvas.Plate("ui/panel-small", 0, -380, 580, 130).Node.Hidden();
        var version = canvas.Text("", TextStyles.Outlined(18), width: 120);
        ((RectNode)version.Node).Pin(Anchors.BottomRight).Hidden();
        node.Add(new K2VCoreManager
        {
            urlConfig = addresses.CoreConfig,
            textConfigDefault = Resources.Text("services/core"),
            versionText = version,
            toastPopup = toast,
            toastText = toast.Text("", TextStyles.Body(24, Color.White) with { HasTags = false }, width: 520, height: 90),
        });
    }

    private static void AddAds(Node node, AddressSettings addresses)
    {
        node.Add(new AdsManager
        {
            urlFileDataSetting = addresses.AdsConfig,
            fileAdConfigDefault = Resources.Text("services/ads"),
            urlWebViewConfig = addresses.PromotionConfig,
            webViewScrollController = PromotionTemplates.List(node),
            bannerWebViewTF = PromotionTemplates.BannerHolder(node),
            scaleBannerWebView = PromotionTemplates.BannerScale,
        });
        node.Add<AdNetworkManager>();
    }
}
