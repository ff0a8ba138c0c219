using System.Security.Cryptography;
using System.Text;

namespace Pirel.Game;

/// <summary>Downloads the content bundles that a remote configuration names, one after another, and holds them by name.</summary>
public sealed partial class K2VAssetBundleManager : PersistentSingletonComponent<K2VAssetBundleManager>
{
    private readonly OrderedDictionary<string, VEKAssetBundleData> loaded = [];
    private VEKPlatformBundleInfo? platform;
    private bool isDownloading;
    private bool allSucceeded;

    public string UrlFileConfigBundle { get; set; } = "";
    public string? TextConfigLocal { get; init; }
    public VEKAssetBundleConfigInfo Config { get; set; } = new();
    public EDownloadAssetBundleMethod Method { get; init; } = EDownloadAssetBundleMethod.LoadFromCacheOrDownload;

    public string? GetVersion() => platform?.Version;

    /// <summary>Loads every bundle that is not loaded yet, after any download that is running.</summary>
    public void DownloadAssetBundle() => StartRoutine(DownloadAll());

    /// <summary>One asset of a loaded bundle; null when there is no such bundle or asset.</summary>
    public BundleAsset? GetAssetBundleRequest(string bundleName, string assetName) =>
        loaded.GetValueOrDefault(bundleName)?.assetBundle.LoadAsset(assetName);

    /// <summary>Hands over a bundle's assets a frame later. For a bundle that is not loaded it calls nothing.</summary>
    public IEnumerator<Wait> AsyncLoadAllAssetsByName(string bundleName, Action<BundleAsset[]> completed)
    {
        yield return Wait.Frame;
        if (loaded.TryGetValue(bundleName, out var data))
            completed([.. data.assetBundle.Assets]);
    }

    /// <summary>As <see cref="AsyncLoadAllAssetsByName"/>, but only the assets of one kind.</summary>
    public IEnumerator<Wait> AsyncLoadAllAssets(string bundleName, string kind, Action<BundleAsset[]> completed) =>
        AsyncLoadAllAssetsByName(bundleName, assets => completed([.. assets.Where(asset => asset.Kind == kind)]));

    /// <summary>
    /// Hands over the assets of every loaded bundle of a type, and of a sub-type if one is given, a frame later.
    /// </summary>
    public IEnumerator<Wait> AsyncLoadAllAssets(string type, Action<BundleAsset[]> completed, string? subType = null)
    {
        yield return Wait.Frame;
        var bundles =
            loaded.Values.Where(data => data.bundleInfo.Type == type && (subType is null || data.bundleInfo.SubType == subType));
        completed([.. bundles.SelectMany(data => data.assetBundle.Assets)]);
    }

    protected override void Initialization() => loaded.Clear();

    protected override void Start() => K2VCoreManager.OnDownloadK2VConfigCompleted += Configure;

    protected override void OnDestroy() => K2VCoreManager.OnDownloadK2VConfigCompleted -= Configure;

    private void Configure(K2VConfigData core, bool success)
    {
        if (core.urlAssetBundle.Length > 0)
            UrlFileConfigBundle = core.urlAssetBundle;

        StartRoutine(RemoteConfig.Fetch<VEKAssetBundleConfigInfo>(UrlFileConfigBundle, TextConfigLocal, (config, _) =>
        {
            Config = config ?? Config;
            string? platformName = K2VAssetBundlesUtility.GetPlatformName();
            platform = Config.ListPlatformBundleInfo?.FirstOrDefault(entry => entry?.PlatformName.Equals(platformName) == true);
            configured.Value?.Invoke();
            if (platform is { IsDownloadAssetWhenStart: true })
                DownloadAssetBundle();
        }));
    }

    private IEnumerator<Wait> DownloadAll()
    {
        while (isDownloading)
            yield return Wait.Frame;

        isDownloading = true;
        allSucceeded = false;
        if (platform is { Enable: true } entry)
        {
            allSucceeded = true;
            allStarted.Value?.Invoke();
            var bundles = Method == EDownloadAssetBundleMethod.LoadFromCacheOrDownload ? entry.BundleInfos : null;
            foreach (var bundle in (bundles ?? []).OfType<VEKBundleInfo>())
                yield return StartRoutine(Download(bundle, AddressOf(bundle, entry)));
        }

        yield return Wait.Frame;
        isDownloading = false;
        Log.Debug(allSucceeded ? "All bundles are loaded." : "Not all bundles could be loaded.");
        (allSucceeded ? allDone : allFailed).Value?.Invoke();
    }

    private static string AddressOf(VEKBundleInfo bundle, VEKPlatformBundleInfo entry)
    {
        if (WebAddress.TryParse(bundle.UrlDownload, out var address))
            return address.OriginalString;

        return string.IsNullOrEmpty(bundle.Name) ? "" : WebAddress.Join(entry.UrlServer, $"{entry.PlatformName}/{bundle.Name}");
    }

    /// <summary>A cache version of 128 bits, in hexadecimal.</summary>
    private static string VersionOf(string key) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(key))[..16]);

    private IEnumerator<Wait> Download(VEKBundleInfo bundle, string address)
    {
        string name = bundle.Name ?? "";
        if (loaded.ContainsKey(name))
            yield break;

        if (address.Length > 0)
            yield return StartRoutine(Fetch(bundle, name, address));

        bool succeeded = loaded.ContainsKey(name);
        allSucceeded &= succeeded;
        (succeeded ? done : failed).Value?.Invoke(name);
        yield return Wait.Frame;
    }

    private IEnumerator<Wait> Fetch(VEKBundleInfo bundle, string name, string address)
    {
        started.Value?.Invoke(name);

        // The name alone is the cache's key: a bundle that was downloaded once is never downloaded again.
        string key = name.Replace('/', '_').Replace('\\', '_');
        string version = VersionOf(key);
        if (!BundleRequest.IsCached(key, version))
        {
            for (int waits = 0; waits <= Config.TimeWaitConnect && !VEKMobileUtils.IsInternetAvailable(); waits++)
                yield return Wait.Seconds(1);
        }

        var request = BundleRequest.Start(address, key, version);
        while (!request.IsDone)
        {
            yield return Wait.Frame;
            Report(name, request.Progress);
        }

        if (request.Bundle is null)
        {
            Log.Warning($"The bundle {name} failed: {request.Error}");
            yield break;
        }

        loaded[name] = new VEKAssetBundleData(bundle, request.Bundle);
        Prefs.Encrypted.SetString(name + "_hash", version);
    }

    private void Report(string name, float progress)
    {
        if (Config.EnableLogProgress)
            Log.Debug($"The bundle {name} is at {progress:P0}.");
        progressed.Value?.Invoke(name, progress);
    }
}
