/*
 * Stages advertisements and the promotion list over the lobby. ServiceShot waits for the lobby and
 * then until the full banner is enabled, so the banner is part of the scene before anything else
 * is asked for. The optional step then opens the advertisement or list, and the game runs on
 * before the picture.
 */
namespace Pirel.Playtest;

public static partial class Shots
{
    private static IEnumerable<Shot> Services =>
    [
        ServiceShot("ad-banner", show: null),
        // Straight from the network: a break's request waits its turn, and the first is never it.
        ServiceShot("ad-interstitial", () => AdsManager.Instance.ShowInterstitialAd(EInterstitialAdNetwork.AdMob)),
        ServiceShot("ad-rewarded", () => AdNetworkManager.Instance.ShowRewardAVIAd()),
        ServiceShot("ad-rewarded-done", () => AdNetworkManager.Instance.ShowRewardAVIAd(), seconds: 6),
        ServiceShot("promotion-list", ShowPromotionList),
    ];

    private static void ShowPromotionList()
    {
        AdsManager.Instance.webViewScrollController!.ShowWebViewScroll(
        [
            Promoted("Moon Garden", "Grow flowers by night.", "lobby/package-1"),
            Promoted("The House of Two Hundred Rooms", "Sort the marbles, mend the clocks and find the way out.", "app/icon"),
        ]);

        static WebViewRowData Promoted(string name, string description, string icon) =>
            new(id: null, name, image: null, description, linkPreview: null, link: null) { Icon = Sprite.Named(icon) };
    }

    /// <summary>
    /// A null step leaves the banner alone on screen. The two rewarded shots differ only in time: 2
    /// seconds against 6.
    /// </summary>
    private static Shot ServiceShot(string name, Action? show, float seconds = 2) => new(name, game =>
    {
        game.AwaitLobby();
        game.RunUntil(AdNetworkManager.Instance.IsEnableFullAVIBanner);
        show?.Invoke();
        game.Run(seconds);
    }, new GameSetup { ShowsAds = true });
}
