/*
 * Builds the tree of service nodes under one root and gives the managers their addresses, built-in
 * configurations and looks. The core manager announces its configuration through an event, and a
 * service such as SocialManager subscribes to it in Start, so they are created together here.
 * Built-in texts pass through one helper, which checks that they can be read before they are
 * handed over.
 */
namespace Pirel.Game;

/// <summary>The service objects, which live for the whole run.</summary>
public static class ServiceTemplates
{
    /// <summary>
    /// The notices share the overlay layer with the tip cards, whose order of 100 puts them above
    /// these.
    /// </summary>
    private const int NoticeOrder = 20;

    /// <summary>The longest built-in configuration read: 2,600 times the largest that ships (391 bytes, the ads').</summary>
    public const long MostConfigBytes = 1 << 20;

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
            textConfigDefault = BuiltIn<K2VSocialSettingInfo>("services/social.json", "sign-in and sharing go on with their defaults"),
        });
        root.Child("Cloud").Add<FirebaseManager>();
        root.Child("LogReport").Add<LogReporterToParse>();
        // The data controller is made while the manager's initialiser runs, so it exists before
        // the manager is added. Its node is a sibling of CloudSave, not a child.
        root.Child("CloudSave").Add(
            new SaveLoadDataManager { DataController = root.Child("SavedGame").Add<PirelDataController>() });
        // Only the method is passed, so no leaderboard window is built here, unlike the
        // promotion's list, which AddAds builds at once.
        root.Child("Leaderboard").Add(new LeaderBoardManager { Template = LeaderboardTemplates.Panel });
        root.Child("Bundles").Add(new K2VAssetBundleManager { UrlFileConfigBundle = addresses.BundleConfig });
        return root;
    }

    /// <summary>
    /// The canvas ignores the pointer, so a notice never takes a click from what lies under it. The
    /// toast's text is a child of its plate, and is shown and hidden with it.
    /// </summary>
    private static void AddCore(Node node, AddressSettings addresses)
    {
        var canvas = new Canvas("Notices", SortingLayer.Overlay, NoticeOrder, node) { IgnoresPointer = true };
        var toast = canvas.Plate("ui/panel-small", 0, -380, 580, 130).Node.Hidden();
        var version = canvas.Text("", TextStyles.Outlined(18), width: 120);
        ((RectNode)version.Node).Pin(Anchors.BottomRight).Hidden();
        node.Add(new K2VCoreManager
        {
            urlConfig = addresses.CoreConfig,
            textConfigDefault = BuiltIn<K2VConfigData>("services/core.json", "the services go on with the core configuration's defaults"),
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
            fileAdConfigDefault = BuiltIn<AdConfigData>("services/ads.json", "the ads go on with their defaults"),
            urlWebViewConfig = addresses.PromotionConfig,
            webViewScrollController = PromotionTemplates.List(node),
            bannerWebViewTF = PromotionTemplates.BannerHolder(node),
            scaleBannerWebView = PromotionTemplates.BannerScale,
        });
        node.Add<AdNetworkManager>();
    }

    /// <summary>A service's built-in configuration; one that is missing or is not such a record is logged, with what is used instead.</summary>
    private static string? BuiltIn<T>(string name, string instead) where T : class
    {
        // The text after "instead" has to be a clause that can follow "so", as the warning below
        // ends with it.
        string? text = Resources.Text(name, MostConfigBytes, instead);
        // This check only warns: the text is returned as it is, even when it cannot be read as a
        // T.
        if (text is not null && ServiceJson.Read<T>(text) is null)
            Log.Warning($"The built-in {Path.Combine(Resources.Folder, name)} is not a configuration that the game reads, so {instead}.");

        return text;
    }
}
