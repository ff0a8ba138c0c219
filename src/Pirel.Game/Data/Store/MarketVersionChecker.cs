using System.Text.RegularExpressions;

namespace Pirel.Game;

/// <summary>Reads the game's version from its store page, and opens the update banner when that one is newer.</summary>
public sealed class MarketVersionChecker : Component
{
    private const string VersionPattern = "Current Version</div><span[^>]*?><div><span[^>]*?>(.*?)</span></div>";

    private string? storeVersion;

    public VersionState CurrentVersionState { get; private set; }

    public void Initialize() => StartRoutine(ProcessGettingStoreVersion());

    /// <summary>The store's version, once it has been read.</summary>
    public string? GetStoreVersion() => storeVersion;

    public void versionReady(string version)
    {
        storeVersion = version;
        UpdateVersionState();
    }

    /// <summary>Compares the two versions anew, and opens the banner if the store's is ahead.</summary>
    public void UpdateVersionState()
    {
        CurrentVersionState = Compare(GlobalSetting.ConfigData.AppVersion, storeVersion ?? "");
        if (CurrentVersionState == VersionState.OldVersion)
            BannerManager.Instance.Open(BannerType.BannerUpdate);
    }

    /// <summary>Compares the first three numbers of two versions. A part that is not a number counts as 0.</summary>
    public static VersionState Compare(string running, string store)
    {
        if (Numbers(running) is not { } ours || Numbers(store) is not { } theirs)
            return VersionState.None;

        return ours.CompareTo(theirs) switch
        {
            < 0 => VersionState.OldVersion,
            0 => VersionState.EqualMarketVersion,
            _ => VersionState.None,
        };

        static (int, int, int)? Numbers(string version) => version.Split('.') is [var major, var minor, var patch, ..]
            ? (LevelText.Number(major), LevelText.Number(minor), LevelText.Number(patch))
            : null;
    }

    private IEnumerator<Wait> ProcessGettingStoreVersion()
    {
        var request = WebRequest.Get(GameSettings.Current.StorePage());
        while (!request.IsDone)
            yield return Wait.Frame;

        // Whatever the outcome, the page is what came back, a refusal's page too.
        if (Regex.Match(request.AnyText, VersionPattern) is { Success: true } match)
            versionReady(match.Groups[1].Value.Replace(" ", ""));
    }
}
