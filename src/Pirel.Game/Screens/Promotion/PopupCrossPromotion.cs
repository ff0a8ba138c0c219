namespace Pirel.Game;

/// <summary>Shows the banner of the promoted game. With none to show it removes itself.</summary>
public sealed class PopupCrossPromotion : PopupCombination
{
    // The reports are keyed by this spelling.
    private const string AccessedBy = "Corsspromotion Icon";

    private bool isPressDownloadButton;

    public required Image ImageBanner { get; init; }

    public override void OnEventOK()
    {
        isPressDownloadButton = true;
        AppEventManager.Instance.SendAppEventCrossPromotionConversionRate(isClose: false, AccessedBy);
        base.OnEventOK();
        SocialManager.Instance.OpenRateGame();
    }

    public override void OnEventClose()
    {
        if (!isPressDownloadButton)
            AppEventManager.Instance.SendAppEventCrossPromotionConversionRate(isClose: true, AccessedBy);

        base.OnEventClose();
    }

    protected override void Start()
    {
        ImageBanner.Sprite = CM_main.instance.ReadyBanner;
        if (ImageBanner.Sprite is null)
            Node.Destroy();
        else
            base.Start();
    }
}
