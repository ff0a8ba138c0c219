namespace Pirel.Game;

/// <summary>Shows one promoted app, with a button that opens its link.</summary>
public sealed class UIRowAppController : Component
{
    private WebViewRowData? data;

    public event Action? OnDownload;

    public required Image iconApp { get; init; }
    public required Label textNameApp { get; init; }
    public required Label textDescriptionApp { get; init; }
    public required Button btnDownload { get; init; }

    public void SetupRowApp(WebViewRowData row)
    {
        data = row;
        iconApp.Sprite = row.Icon ?? iconApp.Sprite;
        textNameApp.Text = row.offname ?? "";
        textDescriptionApp.Text = row.description ?? "";
    }

    public void HandleBtnDownload_Click()
    {
        VEKMobileUtils.OpenURL(data?.link);
        OnDownload?.Invoke();
    }

    protected override void Wake() => btnDownload.Clicked += HandleBtnDownload_Click;
}
