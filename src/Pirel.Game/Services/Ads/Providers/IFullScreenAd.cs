namespace Pirel.Game;

/// <summary>An interstitial or a rewarded ad. It can be shown once, which ends in its closing or its failure to show.</summary>
public interface IFullScreenAd : IAd
{
    event Action? Opening;

    event Action<string>? FailedToShow;

    /// <summary>The player has watched a rewarded ad out. It comes before the closing.</summary>
    event Action? RewardEarned;

    event Action? Closed;
}
