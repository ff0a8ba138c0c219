namespace Pirel.Offline;

/// <summary>A tip card as an interstitial or a rewarded ad. While another card is up, it does not count as loaded.</summary>
internal sealed class FullScreenTip(TipScreen screen, bool isRewarded) : TipAd(screen), IFullScreenAd
{
    public event Action? Opening;

    public event Action<string>? FailedToShow;

    public event Action? RewardEarned;

    public event Action? Closed;

    public override bool IsLoaded => HasContent && !Screen.IsBusy;

    public override void Show()
    {
        if (!IsLoaded)
        {
            App.Post(() => FailedToShow?.Invoke("The ad is not ready."));
            return;
        }

        HasContent = false;
        Screen.Show(isRewarded, opened: () => Opening?.Invoke(), closed: watchedOut =>
        {
            if (isRewarded && watchedOut)
                RewardEarned?.Invoke();
            Closed?.Invoke();
        });
    }
}
