using static Pirel.Game.AppEventManager;

namespace Pirel.Game;

/// <summary>A reward that a pop-up offers for a video. It reports each step that the player takes towards it.</summary>
public sealed record VideoOffer(AdRewardType Reward, int Count, AdAccessedBy AccessedBy)
{
    public void ReportOpened()
    {
        m_TempBox.PurchaseFunnelStepElapsedTime = Clock.Now;
        Report(AdCompletedStepReached.Popup_Opened);
    }

    public void ReportClicked() => Report(AdCompletedStepReached.Clicked_ADWatching_Button);

    /// <summary>Call it before the reward is paid: the event carries the balance before.</summary>
    public void ReportCompleted() => Report(AdCompletedStepReached.Completed);

    private void Report(AdCompletedStepReached step)
    {
        int secondsOpen = (int)(Clock.Now - m_TempBox.PurchaseFunnelStepElapsedTime).TotalSeconds;
        AppEventManager.Instance.SendAppEventAdWatchingFunnel(
            step, secondsOpen, PlayerDataManager.Instance.Coin, Reward, Count, AccessedBy);
    }
}
