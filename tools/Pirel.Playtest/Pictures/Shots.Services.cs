namespace Pirel.Playtest;

public static partial class Shots
{
    private static IEnumerable<Shot> Services =>
    [
        ServiceShot("ad-banner", show: null),
        ServiceShot("ad-interstitial", () => AdNetworkManager.Instance.ShowInterstitalAd()),
        ServiceShot("ad-rewarded", () => AdNetworkManager.Instance.ShowRewardAVIAd()),
        ServiceShot("ad-rewarded-done", () => AdNetworkManager.Instance.ShowRewardAVIAd(), seconds: 6),
    ];

    private static Shot ServiceShot(string name, Action? show, float seconds = 2) => new(name, game =>
    {
        game.AwaitLobby();
        game.RunUntil(AdNetworkManager.Instance.IsEnableFullAVIBanner);
        show?.Invoke();
        game.Run(seconds);
    }, new GameSetup { ShowsAds = true });
}
