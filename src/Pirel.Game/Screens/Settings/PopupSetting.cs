/*
 * Shows the stored sound flags and turns each press into a call on the manager that does the work.
 * The opener calls SetPopup after opening, which fills in the labels and picks the way out that
 * fits the place. Enabling the pop-up refreshes the toggles and subscribes it to the account
 * events, and disabling it unsubscribes.
 */
namespace Pirel.Game;

/// <summary>The sound switches, the player's account, the leaderboard, and the way out of the level or the game.</summary>
public sealed partial class PopupSetting : Popup
{
    /// <summary>On means muted.</summary>
    public required Toggle ToggleSoundBGMButton { get; init; }

    /// <inheritdoc cref="ToggleSoundBGMButton"/>
    public required Toggle ToggleSoundEffectButton { get; init; }

    public required Node buttonHome { get; init; }
    public required Node buttonQuit { get; init; }
    public required Label DebugBuildVersion { get; init; }
    public required Label deviceID { get; init; }

    public void SetPopup(OptionMenuType type)
    {
        deviceID.Text = PlayerDataManager.GetDeviceID();
        DebugBuildVersion.Text = $"Ver : {GlobalSetting.ConfigData.AppVersion}";
        // Exactly one of the two shows: home in the lobby, quit in a level.
        buttonHome.IsActive = type == OptionMenuType.Lobby;
        buttonQuit.IsActive = type == OptionMenuType.Game;
    }

    public void OnToggleSoundBGMButton(bool changed)
    {
        SoundSFX.Play(SFXIndex.ButtonClick);
        // The toggle means muted and the stored flag means audible, hence the inversion here and
        // in OnEnable.
        PlayerDataManager.Instance.IsOnSoundBGM = !changed;
        PlayerDataManager.Instance.SaveOptionSound();
    }

    public void OnToggleSoundEffectButton(bool changed)
    {
        // The flag changes before any sound is made, so that the click after unmuting already
        // meets the new setting. Muting cuts off effects that still play and makes no click.
        PlayerDataManager.Instance.IsOnSoundEffect = !changed;
        PlayerDataManager.Instance.SaveOptionSound();
        if (changed)
            Sound.StopEffects();
        else
            SoundSFX.Play(SFXIndex.ButtonClick);
    }

    public void OnPressGPGSRanking() => Click(() => LeaderBoardManager.Instance?.SetActive(true));

    public void OnPressRateUs() => Click(SocialManager.Instance.OpenRateGame);

    public void OnPressHelpShiftFAQ() => Click(SocialManager.Instance.OpenLinkFacebookPage);

    public void OnPressTitle() => Click(() => App.Quit("Exit Game in the settings"));

    public void OnPressGameQuit() => Click(() =>
    {
        // Leaving needs a level that is the current scene and has finished its first board
        // setting; otherwise the press only clicks.
        if (SceneControlManager.Instance.CurrentSceneType == SceneType.Game
            && GameMain.main is { isFirstBoardSetting: false } game)
            game.OnPressButtonExit();
    });

    protected override void OnEnable()
    {
        base.OnEnable();
        ToggleSoundBGMButton.SetSilently(!PlayerDataManager.Instance.IsOnSoundBGM);
        ToggleSoundEffectButton.SetSilently(!PlayerDataManager.Instance.IsOnSoundEffect);
        SocialManager.OnGetInfoFacebookUserCompleted += ShowUser;
        SocialManager.OnGetPictureFacebook += ShowAvatar;
    }

    protected override void OnDisable()
    {
        // The events are static and would go on holding and calling a closed pop-up if its
        // handlers stayed subscribed.
        SocialManager.OnGetInfoFacebookUserCompleted -= ShowUser;
        SocialManager.OnGetPictureFacebook -= ShowAvatar;
    }

    private static void Click(Action action)
    {
        SoundSFX.Play(SFXIndex.ButtonClick);
        action();
    }
}
