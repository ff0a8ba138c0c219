namespace Pirel.Game;

/// <summary>Where a lobby row's drawer stands.</summary>
public enum EpisodeItemTweenState
{
    Opening,
    Closing,
    Open,
    Close,
}
