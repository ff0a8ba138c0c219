namespace Pirel.Game;

public enum EpisodeItemTweenState
{
    Opening,
    Closing,
    Open,
    Close,
}
