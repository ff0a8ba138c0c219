/*
 * Stages the lobby and the dialogs that open over it. InLobby does the common work: it waits for
 * the lobby and then for a video, runs the shot's own steps, and lets the game go on for a given
 * time before the picture. That time decides which moment of an animation is caught. Steps that
 * press a button inside a pop-up first wait for that pop-up. RefuseASave and SignIn leave the game
 * in a state that several shots build on.
 */
namespace Pirel.Playtest;

public static partial class Shots
{
    /// <summary>
    /// One setup object shared by the shots made through InLobby, so nothing should alter it for a
    /// single shot.
    /// </summary>
    private static readonly GameSetup WithAds = new() { ShowsAds = true };

    /// <summary>
    /// The default wait is replaced where the moment matters: "curtain" stops at 0.55 seconds,
    /// while "reward-three" gets 4.
    /// </summary>
    private static Shot[] Lobby =>
    [
        InLobby("lobby", game => { }),
        InLobby("lobby-advanced", game => game.ReloadLobby(currentLevel: 1234, maxLevel: 2000)),
        InLobby("lobby-packages", game =>
        {
            game.ReloadLobby(currentLevel: 52, maxLevel: 200);
            game.Click("Package.3");
            game.Run(1);
            // Looked up only after the click has had a second to work, because a list that is not
            // there yet would give null and fail here.
            Scene.Find<EpisodeList>()!.LevelBallScrollRect.Offset = Vector2.Zero;
        }),
        InLobby("curtain", game => game.Click("1"), seconds: 0.55f),
        InLobby("roulette", game => game.Click("Roulette")),
        InLobby("roulette-again", game =>
        {
            // Set before the roulette opens, so that the pop-up meets a bonus already taken.
            game.Player.SetDailyBonusReceived();
            game.Click("Roulette");
        }),
        InLobby("roulette-won", game =>
        {
            game.Click("Roulette");
            game.AwaitPopup<PopupDailySpinReward>();
            game.Click("Free Spin");
            // The wait ends as the prize pop-up arrives, and with zero seconds after it the
            // picture catches that very moment.
            game.AwaitPopup<PopupRewardItems>();
        }, seconds: 0),
        InLobby("reward", game => OpenReward(game).SetData([new(ServerItemIndex.Coin, 50)])),
        InLobby("reward-three", seconds: 4, arrange: game => OpenReward(game).SetData(
            [new(ServerItemIndex.BoosterHammer, 1), new(ServerItemIndex.Coin, 7), new(ServerItemIndex.BoosterVBomb, 2)])),
        InLobby("coin-shop", game => game.Click("icons/plus")),
        InLobby("settings", game => game.Click("icons/gear")),
        InLobby("settings-signed-in", SignIn),
        InLobby("settings-leaderboard", game =>
        {
            SignIn(game);
            game.Click("Leaderboard");
        }),
        InLobby("settings-quit-level", game =>
        {
            // A level has to be running before the settings open, since the button pressed below
            // quits one.
            game.StartLevel(new MapData(1));
            game.Click("icons/gear");
            game.AwaitPopup<PopupSetting>();
            game.Click("Quit Level");
        }),
    ];

    private static Shot[] Dialogs =>
    [
        Dialog("dialog-question", PopupType.PopupCommonYesNo, "Rating", "show your love by giving us 5 stars!"),
        Dialog("dialog-notice", PopupType.PopupCommonInfo, "Enjoy", "New Level Updated."),
        Dialog("dialog-error", PopupType.PopupCommonAlarm, "Error", "Sorry, Map board data is lost"),
        InLobby("dialog-offline", game => game.Popups.Open(PopupType.PopupConnectionLost)),
        InLobby("dialog-app-quit", game => game.Popups.Open(PopupType.PopupAppQuit)),
        InLobby("dialog-promotion", game =>
        {
            (CM_main.instance.isCrossPromotionSuceess, CM_main.instance.CM_LageBanner) = (true, Sprite.Named("tips/combine"));
            game.Popups.Open(PopupType.PopupLumewickCrossPromotion);
        }),
        InLobby("dialog-download", game =>
        {
            // Built straight from its template, without going through Popups.Open, so its parent
            // group has to be named here.
            var dialog = Scene.Load(() => NoticeTemplates.DownloadDialog(game.Popups.ParentPopupGroup));
            dialog.SetData(episodeNo: 2, "episode2", enableCloseButton: true);
            dialog.SetProgress(0.42f);
        }),
        InLobby("dialog-toast", _ => K2VCoreManager.Instance!.Toast("A short notice that goes by itself."), seconds: 0.5f),
        InLobby("dialog-update-banner", game => BannerManager.Instance.Open(BannerType.BannerUpdate)),
        InLobby("saving-notice", RefuseASave),
        InLobby("saving-notice-level", game =>
        {
            game.StartLevel(new MapData(37));
            RefuseASave(game);
        }),
        InLobby("dialog-not-saved", game =>
        {
            // The refused save comes first, so that the request to quit meets a change the disk
            // has not taken.
            RefuseASave(game);
            game.RequestQuit("the window was closed");
        }),
    ];

    /// <summary>The disk refuses the saves from here on, the next one among them.</summary>
    private static void RefuseASave(HeadlessGame game)
    {
        // Nothing disposes this, so the preferences folder is not put back. It relies on the
        // folder existing and its stores having been read, which is why callers reach this only
        // once the game is up.
        _ = new RefusedSaves(game.Options.DataFolder);
        // One more coin gives the player's data a change to save, and so a save to refuse.
        game.Player.IncreaseCoin(1);
    }

    /// <summary>
    /// The seconds count from the end of the arrange step, not from the arrival of the lobby.
    /// </summary>
    private static Shot InLobby(string name, Action<HeadlessGame> arrange, float seconds = 1.5f) => new(name, game =>
    {
        game.AwaitLobby();
        game.AwaitVideo();
        arrange(game);
        game.Run(seconds);
    }, WithAds);

    private static Shot Dialog(string name, PopupType type, string title, string message) =>
        InLobby(name, game => game.Popups.OpenCommonPopup(type, title, message));

    /// <summary>
    /// The pop-up comes back still without its rewards, so callers chain SetData onto it before the
    /// game runs on.
    /// </summary>
    private static PopupRewardItems OpenReward(HeadlessGame game) =>
        (PopupRewardItems)game.Popups.Open(PopupType.PopupRewardItems)!;

    /// <summary>
    /// The settings stay open afterwards, which lets "settings-leaderboard" press the next button
    /// without opening them again.
    /// </summary>
    private static void SignIn(HeadlessGame game)
    {
        game.Click("icons/gear");
        game.AwaitPopup<PopupSetting>();
        game.Click("Sign in");
        game.Run(1);
    }
}
