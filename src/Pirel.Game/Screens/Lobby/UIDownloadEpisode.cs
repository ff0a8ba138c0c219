namespace Pirel.Game;

/// <summary>
/// Downloads an episode's bundle and shows how far it has come. After a failure it stays, and offers another try. Nothing in the
/// game uses it.
/// </summary>
public sealed class UIDownloadEpisode : Component
{
    private const float DoneDelay = 1;
    private const float CloseDelay = 0.5f;

    /// <summary>The file under way; the bundle manager counts it up.</summary>
    public int currentDownloadBundleIndex;

    private string downloadBundleName = "";
    private int totalDependencyFileCount = 1;

    public required Label TextEpisodeNo { get; init; }
    public required Label TextProgress { get; init; }
    public required Label TextMessage { get; init; }
    public required Node ObjCloseButton { get; init; }
    public required Node ObjRetryButton { get; init; }

    /// <summary>Fills the episode's picture to a share of its height.</summary>
    public required Action<float> FillIcon { get; init; }

    public bool isCancel { get; private set; }
    public bool isDone { get; private set; }

    public void SetData(int episodeNo, string bundleName, bool enableCloseButton)
    {
        downloadBundleName = bundleName;
        TextEpisodeNo.Text = Phrase($"EPISODE_NAME_{episodeNo}", $"Episode {episodeNo}");
        totalDependencyFileCount = 1 + (BundleManager.Instance?.Manifest?.GetAllDependencies(bundleName).Count ?? 0);
        ObjCloseButton.IsActive = enableCloseButton;
        SetStateStart();
        StartRoutine(Download());
    }

    public void SetProgress(float value)
    {
        FillIcon(value);
        TextProgress.Text = $"{(int)(value * 100)} %";
        if (totalDependencyFileCount > 1)
        {
            // A try pressed again while the last one still loads leaves that load counting too, so the count stops at the total.
            int file = Math.Min(currentDownloadBundleIndex + 1, totalDependencyFileCount);
            TextProgress.Text += $"({file}/{totalDependencyFileCount})";
        }
    }

    public void SetStateStart()
    {
        ObjRetryButton.IsActive = false;
        SetProgress(0);
        TextMessage.Text = Phrase("Popup_ResoureceDown_Des1", "Downloading new levels...");
    }

    public void SetStateRetry()
    {
        ObjRetryButton.IsActive = true;
        TextMessage.Text = Phrase("Popup_ResoureceDown_Des2", "The download failed. Please try again.");
    }

    public void OnPressButtonCancel()
    {
        SoundSFX.Play(SFXIndex.ButtonClick);
        StopAllRoutines();
        isCancel = isDone = true;
        Node.Destroy();
    }

    public void OnPressButtonRetry()
    {
        SoundSFX.Play(SFXIndex.ButtonClick);
        StopAllRoutines();
        StartRoutine(Download());
    }

    protected override void OnDestroy() => Detach();

    private static string Phrase(string key, string fallback) =>
        ServerDataTable.Instance.GetLangValue(key) is { Length: > 0 } text ? text : fallback;

    private IEnumerator<Wait> Download()
    {
        currentDownloadBundleIndex = 0;
        if (BundleManager.Instance is { } bundles)
        {
            bundles.uiDownloadEpsiode = this;
            yield return StartRoutine(bundles.LoadBundle(downloadBundleName));
        }

        if (BundleManager.Instance?.IsBundleLoaded(downloadBundleName) != true)
        {
            SetStateRetry();
            yield break;
        }

        Detach();
        SetProgress(1);
        yield return Wait.Seconds(DoneDelay);
        isDone = true;
        Node.Destroy(CloseDelay);
    }

    private void Detach()
    {
        if (BundleManager.Instance is { } bundles && bundles.uiDownloadEpsiode == this)
            bundles.uiDownloadEpsiode = null;
    }
}
