namespace Pirel.Game;

/// <summary>Opens the notices that slide in at the top of the screen, and counts them.</summary>
public sealed class BannerManager : ManagerSingleton<BannerManager>
{
    private static readonly Dictionary<BannerType, Func<RectNode, Banner>> dicBannerList = new()
    {
        [BannerType.BannerUpdate] = NoticeTemplates.UpdateBanner,
    };

    public int OpenedBannerCount { get; private set; }

    /// <exception cref="KeyNotFoundException">The kind has no template.</exception>
    public Banner Open(BannerType type)
    {
        var banner = Scene.Load(() => dicBannerList[type](PopupManager.Instance.ParentPopupGroup));
        OpenedBannerCount++;
        return banner;
    }

    public void Close() => OpenedBannerCount--;
}
