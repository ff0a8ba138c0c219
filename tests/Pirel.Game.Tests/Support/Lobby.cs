using Pirel.Playtest;

namespace Pirel.Game.Tests;

/// <summary>A game that stands in the lobby with no pop-up open.</summary>
internal sealed class Lobby : HeadlessGame
{
    public Lobby(bool withVideos = false, GameSetup? setup = null) : base((setup ?? new()) with { ShowsAds = withVideos })
    {
        AwaitLobby();
        if (withVideos)
            AwaitVideo();
    }

    public EpisodeList Episodes => Scene.Find<EpisodeList>()!;
    public Node CoinBar => UIManager.Instance.Node.FindNode("CoinBar")!;
    public bool IsDimmed => Popups.GetBackBlockingTransform().IsActive;

    /// <summary>Everything of one's own that a player can win: coins and boosters.</summary>
    public int Wealth => Player.Coin + Player.BoosterCount.Sum();

    public T Open<T>(string button) where T : Popup
    {
        Click(button);
        return AwaitPopup<T>();
    }

    public void ClickBeside() => Click(new Vector2(-305, -555));
}
