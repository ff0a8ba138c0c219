using Pirel.Offline;

namespace Pirel.Playtest;

public partial class HeadlessGame
{
    /// <summary>Shows the lobby afresh, as a player who has come that far in a game of that length would find it.</summary>
    public void ReloadLobby(int currentLevel, int maxLevel)
    {
        (Player.CurrentLevelNo, ServerDataTable.MAX_LEVEL) = (currentLevel, maxLevel);
        Scenes.RemoveCurrentScene();
        Scenes.LoadScene(SceneType.Lobby, SceneChangeEffect.None);
        AwaitLobby();
    }

    /// <summary>Signs in, and steps until the cloud's saved game has been compared with this one.</summary>
    public void SignIn()
    {
        RunUntil(SocialManager.Instance.IsInitFacebook);
        SocialManager.Instance.LoginFacebook();
        RunUntil(FirebaseManager.Instance.IsSignIn);
        Step(5);
    }

    /// <summary>Steps until a rewarded video can be shown, which takes a game set up with ads.</summary>
    public void AwaitVideo() => RunUntil(AdNetworkManager.Instance.IsEnableFullAVIBanner);

    /// <summary>Sits through the video that was just asked for, or breaks it off, and closes it.</summary>
    public void WatchVideo(bool toTheEnd = true)
    {
        var tips = App.Service<TipScreen>();
        RunUntil(() => tips.Card is { } card && (card.IsWatchedOut || !toTheEnd));
        PressKey(Key.Escape);
        RunUntil(() => !tips.IsBusy);
        Step(2);
    }

    /// <summary>Steps until no coins fly and the screens take input again.</summary>
    public void AwaitInput() => RunUntil(() => EventSystem.Current.Enabled);
}
