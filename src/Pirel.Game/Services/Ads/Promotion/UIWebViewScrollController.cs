namespace Pirel.Game;

/// <summary>The list of promoted apps. Every third time it is closed, the list is loaded afresh.</summary>
public sealed class UIWebViewScrollController : Component
{
    private const int ClosesPerReload = 3;

    private int countClickBtnClose;

    public required Func<UIRowAppController> rowAppTemplate { get; init; }
    public required RectNode rectContent { get; init; }
    public required Button btnClose { get; init; }

    /// <summary>Opens the list with a row for each app that has an icon. Without any apps it stays shut.</summary>
    public bool ShowWebViewScroll(IReadOnlyList<WebViewRowData> rows)
    {
        if (rows.Count == 0)
            return false;

        Node.IsActive = true;
        DespawnAllRowApp();

        float height = 0;
        foreach (var row in rows.Where(row => row.IsCorrectData))
        {
            var view = SpawnRowApp();
            height += ((RectNode)view.Node).Pin(Anchors.Top, y: -height).Size.Y;
            view.SetupRowApp(row);
        }

        rectContent.Size = rectContent.Size with { Y = height };
        return true;
    }

    public void HideWebViewScroll() => Node.IsActive = false;

    public UIRowAppController CreateRowAppController() => Scene.Load(rowAppTemplate);

    public void HandleBtnClose_Click()
    {
        if (++countClickBtnClose % ClosesPerReload == 0)
            AdsManager.Instance.LoadFileDataWebView();
        HideWebViewScroll();
    }

    protected override void Wake() => btnClose.Clicked += HandleBtnClose_Click;

    private UIRowAppController SpawnRowApp()
    {
        var view = CreateRowAppController();
        view.Node.SetParent(rectContent, keepWorldPosition: false);
        view.OnDownload += HandleBtnClose_Click;
        return view;
    }

    private void DespawnAllRowApp()
    {
        foreach (var row in rectContent.Children.ToArray())
            row.DestroyNow();
    }
}
