using System.Text.Json.Nodes;

namespace Pirel.Game;

// The cross-promotion, which needs no advertising network: a server's list of apps, shown as a list or one at a time as a banner.
public sealed partial class AdsManager
{
    private const int BannerDraws = 6;

    private static readonly Vector2 IconSize = new(60);

    private bool isLoadWebViewCompleted;
    private UIRowAppController? rowAppControllerBanner;

    public string urlWebViewConfig { get; init; } = "";
    public string? webViewConfigAsset { get; init; }
    public string? textWebViewDataDefault { get; init; }
    public WebViewRequestData webViewRequestData { get; init; } = new();
    public UIWebViewScrollController? webViewScrollController { get; set; }
    public Node? bannerWebViewTF { get; set; }
    public float scaleBannerWebView { get; init; } = 0.75f;
    public IReadOnlyList<WebViewRowData> webViewRowDatas { get; private set; } = [];

    public void InitWebViewScroll()
    {
        webViewRequestData.DescribeThisDevice();
        webViewScrollController?.HideWebViewScroll();
        HideBannerWebView();
    }

    /// <summary>Loads the promotion's configuration and, if that turns it on, its list.</summary>
    public void LoadWebViewScroll()
    {
        isLoadWebViewCompleted = false;
        StartRoutine(AsynLoadFileConfigWebView());
    }

    public void LoadFileDataWebView()
    {
        isLoadWebViewCompleted = false;
        StartRoutine(AsynLoadFileDataWebView());
    }

    public bool ShowInterstitialWebView() =>
        isLoadWebViewCompleted && webViewScrollController?.ShowWebViewScroll(webViewRowDatas) == true;

    public bool IsBannerWebViewReady() => isLoadWebViewCompleted && webViewRequestData.webViewConfigData.activeAds;

    /// <summary>Shows a random app that has an icon, and another whenever its download button is pressed.</summary>
    public void ShowBannerWebView()
    {
        if (!IsBannerWebViewReady() || webViewRowDatas.Count == 0)
            return;

        var drawn = Rand.Pick(webViewRowDatas);
        for (int draws = 1; draws < BannerDraws && !drawn.IsCorrectData; draws++)
            drawn = Rand.Pick(webViewRowDatas);

        if (drawn.IsCorrectData)
        {
            rowAppControllerBanner ??= CreateBannerRow();
            rowAppControllerBanner?.SetupRowApp(drawn);
        }

        bannerWebViewTF?.IsActive = true;
    }

    public void HideBannerWebView() => bannerWebViewTF?.IsActive = false;

    /// <summary>Answers, in a later frame, whether the address holds a file that is not empty.</summary>
    public static void WebFileExists(string? address, Action<bool> answer) =>
        WebRequest.Head(address).Then(reply => answer(reply is { Succeeded: true, ContentLength: > 0 }));

    /// <summary>Finds where the row's icon is: at the row's own address, or where the store says. Null if nowhere.</summary>
    private static void LocateIcon(WebViewRowData row, Action<string?> found)
    {
        var addresses = GameSettings.Current.Addresses;
        if (addresses.PromotionStore.Length == 0 || row.linkPreview?.Contains(addresses.PromotionStore) != true)
        {
            WebFileExists(row.image, exists => found(exists ? row.image : null));
        }
        else if (row.StoreId is { } id)
        {
            string lookup = WebAddress.Join(addresses.PromotionLookupHost, "/lookup?id=" + Uri.EscapeDataString(id));
            WebRequest.Get(lookup).Then(reply => found(ArtworkAddress(ServiceJson.Read<JsonObject>(reply.Text))));
        }
        else
        {
            found(null);
        }
    }

    private static string? ArtworkAddress(JsonObject? lookup) =>
        lookup?["results"] is JsonArray and [JsonObject app, ..] ? app.Text("artworkUrl60") : null;

    private UIRowAppController? CreateBannerRow()
    {
        if (webViewScrollController?.CreateRowAppController() is not { } view)
            return null;

        view.Node.SetParent(bannerWebViewTF, keepWorldPosition: false);
        view.Node.Scale = new(scaleBannerWebView);
        view.OnDownload += ShowBannerWebView;
        return view;
    }

    private IEnumerator<Wait> AsynLoadFileConfigWebView()
    {
        yield return Wait.Frame;
        yield return StartRoutine(RemoteConfig.Fetch<WebViewConfigData>(urlWebViewConfig, webViewConfigAsset, (config, _) =>
        {
            webViewRequestData.webViewConfigData = config ?? webViewRequestData.webViewConfigData;
            if (webViewRequestData.webViewConfigData.activeAds)
                LoadFileDataWebView();
        }));
    }

    private IEnumerator<Wait> AsynLoadFileDataWebView() =>
        VEKMobileUtils.AsyncGetDataFromUrl(webViewRequestData.CreateRequestLink(), textWebViewDataDefault, text =>
        {
            // Without any text, as after an empty list, the earlier rows stay; a text that is no list ends the loading.
            if ((text.Length == 0 ? [] : ServiceJson.Read<WebViewRowData?[]>(text)) is not { } rows)
                return;

            if (rows.Length > 0)
                webViewRowDatas = [.. rows.OfType<WebViewRowData>()];
            StartRoutine(AsynLoadContentDataWebView());
        });

    private IEnumerator<Wait> AsynLoadContentDataWebView()
    {
        var rows = webViewRowDatas;
        foreach (var row in rows)
        {
            WebRequest? icon = null;
            LocateIcon(row, address =>
            {
                Log.Debug($"Load image at: {address}");
                icon = WebRequest.Get(address);
            });
            while (icon is not { IsDone: true })
                yield return Wait.Frame;

            row.Icon = Sprite.FromImage(icon.Bytes, IconSize);
        }

        isLoadWebViewCompleted = rows.Count > 0;
        Log.Debug(isLoadWebViewCompleted ? "AsynLoadContentWebView Completed!" : "AsynLoadContentWebView Failed!");
    }
}
