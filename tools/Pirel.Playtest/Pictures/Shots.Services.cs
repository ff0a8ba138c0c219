namespace Pirel.Playtest;

public static partial class Shots
{
    private static IEnumerable<Shot> Services =>
    [
        ServiceShot("ad-banner", () => AdNetworkManager.Instance.ShowBanner()),
        ServiceShot("ad-interstitial", () => AdNetworkManager.Instance.ShowInterstitalAd()),
        ServiceShot("ad-rewarded", () => AdNetworkManager.Instance.ShowRewardAVIAd()),
        ServiceShot("ad-rewarded-done", () => AdNetworkManager.Instance.ShowRewardAVIAd(), seconds: 6),
        ServiceShot("leaderboard", () =>
        {
            LeaderBoardManager.SetBestScore(128_400);
            LeaderBoardManager.Instance!.Show();
        }),
    ];

    private static Shot ServiceShot(string name, Action show, float seconds = 2) => new(name, game =>
    {
        game.AwaitLobby();
        game.RunUntil(AdNetworkManager.Instance.IsEnableFullAVIBanner);
        show();
        game.Run(seconds);
    }, new GameSetup { ShowsAds = true });
}
