namespace Pirel.Game;

/// <summary>Tells of a newer version in the store.</summary>
public sealed class BannerUpdateNotification : Banner
{
    public void PressGoToMarketButton() => SocialManager.Instance.OpenRateGame();
}
