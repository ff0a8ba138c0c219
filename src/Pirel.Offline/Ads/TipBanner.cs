namespace Pirel.Offline;

/// <summary>A tip in a banner's place. Each showing brings the next one.</summary>
internal sealed class TipBanner(TipScreen screen, EAdBannerSize size, EAdPosition position) : TipAd(screen), IBannerAd
{
    private Node? view;

    public override void Show() => view ??= Scene.Load(() => TipTemplates.Banner(Screen.NextTip(), size, position));

    public void Hide()
    {
        view?.DestroyNow();
        view = null;
    }

    public override void Destroy()
    {
        base.Destroy();
        Hide();
    }
}
