/*
 * Sends an analytics event for each way out of the pop-up before the base class handles it; the OK
 * answer and the back button then go on to PromoteOrQuit, while the other two leave the game
 * running.
 */
namespace Pirel.Game;

/// <summary>Asks whether to leave the game, and reports each answer.</summary>
public sealed class PopupAppQuit : PopupCombination
{
    public override void OnEventClose()
    {
        Report("X button");
        base.OnEventClose();
    }

    public override void OnEventNegative()
    {
        Report("Keep Playing");
        base.OnEventNegative();
    }

    public override void OnEventOK()
    {
        Report("Quit");
        base.OnEventOK();
        PromoteOrQuit();
    }

    public void OnEventAppQuitByBackButton()
    {
        Report("Back Button");
        // Calls the base directly, since this class's own OnEventClose would also report an X
        // button press.
        base.OnEventClose();
        PromoteOrQuit();
    }

    protected override void Start()
    {
        AppEventManager.Instance.SendAppEventMISCTryToQuitByBackButton();
        base.Start();
    }

    private static void Report(string answer) => AppEventManager.Instance.SendAppEventMISCPlayerRespondToQuitPopup(answer);

    private static void PromoteOrQuit()
    {
        // With the promotion switched on and a banner ready, another pop-up opens instead of the
        // game quitting here.
        if (ServerDataTable.Instance.EnableAndroidAppQuitCrossPromotionPopup && CM_main.instance.ReadyBanner is not null)
            PopupManager.Instance.Open(PopupType.PopupAppQuitCrossPromotion);
        else
            App.Quit("the player chose to leave the game");
    }
}
