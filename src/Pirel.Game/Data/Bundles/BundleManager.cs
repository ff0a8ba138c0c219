namespace Pirel.Game;

/// <summary>
/// Downloads, caches and loads bundles of extra content. Until <see cref="LoadManifest"/> has succeeded it loads nothing. Nothing
/// in the game uses it.
/// </summary>
public sealed class BundleManager : PersistentSingletonComponent<BundleManager>
{
    private const string LocalManifestFileName = "Manifest_V_5_5.dat";

    /// <summary>A list of bundles and their versions; a longer copy is damaged.</summary>
    private const long MostManifestBytes = 4 << 20;

    /// <summary>The dialog that shows the progress of a load, if one is attached.</summary>
    public UIDownloadEpisode? uiDownloadEpsiode;

    private readonly Dictionary<string, AssetBundle> bundles = [];
    private readonly Dictionary<string, string> bundleVariants = [];
    private string pathToBundles = "";

    public BundleManifest? Manifest { get; private set; }

    public bool isReady => Manifest is not null;

    public static string PlatformName => VEKMobileUtils.GetPlatformForAssetBundles(Device.Platform) + "_V_5_5";

    private static string ServerAddress
    {
        get
        {
            var addresses = GameSettings.Current.Addresses;
            if (NetworkManager.Instance.ConnectURL == URLList.Dev)
                return addresses.BundleServerDev;

            return ServerDataTable.Instance.m_dicTableOption.GetValueOrDefault("RESOURCE_HOST_M") is { Length: > 0 } host
                ? host
                : addresses.BundleServerRelease;
        }
    }

    public string GetBundleUrl() => pathToBundles;

    public bool IsBundleLoaded(string bundleName) => bundles.ContainsKey(LoadedName(bundleName));

    public BundleAsset? GetAssetFromBundle(string bundleName, string assetName) =>
        bundles.GetValueOrDefault(LoadedName(bundleName))?.LoadAsset(assetName);

    /// <summary>A bundle keeps the first variant registered for it.</summary>
    public void RegisterVariant(string bundleName, string variantName) => bundleVariants.TryAdd(bundleName, variantName);

    /// <summary>The name of the bundle's registered variant, when the manifest lists it; else the name as it is.</summary>
    public string RemapVariantName(string bundleName)
    {
        string stem = bundleName.Split('.')[0];
        return bundleVariants.TryGetValue(stem, out string? variant) && Manifest?.variants.Contains($"{stem}.{variant}") == true
            ? $"{stem}.{variant}"
            : bundleName;
    }

    /// <summary>Downloads the manifest and keeps a copy, which serves while the device is offline.</summary>
    public IEnumerator<Wait> LoadManifest()
    {
        pathToBundles = WebAddress.Append(ServerAddress, PlatformName + "/");
        bundles.Clear();
        bundleVariants.Clear();

        string copy = Path.Combine(App.DataFolder, LocalManifestFileName);
        if (NetStatusManager.Instance.CurrentNetStatus == NetStatus.Offline)
        {
            Manifest = SafeFile.Read(copy, BundleManifest.Read, MostManifestBytes) ?? Manifest;
            yield return Wait.Frame;
            yield break;
        }

        var request = WebRequest.Get(AddressOf(PlatformName));
        while (!request.IsDone)
            yield return Wait.Frame;

        if (!request.Succeeded || BundleManifest.Read(request.Bytes) is not { } manifest)
            yield break;

        Manifest = manifest;
        SafeFile.TryWrite(copy, request.Bytes, keepLastGood: false);
        yield return Wait.Frame;
    }

    /// <summary>
    /// Loads the bundle after all that it needs, from the cache or the server. It ends whether or not that worked.
    /// </summary>
    public IEnumerator<Wait> LoadBundle(string bundleName)
    {
        // The load is the manager's own routine, so it goes on when whoever waits for it is stopped.
        if (!IsBundleLoaded(bundleName))
            yield return StartRoutine(LoadBundleCoroutine(bundleName, counted: []));
    }

    /// <summary>Puts the bundle and all that it needs into the cache, without loading them.</summary>
    public void OnlyDownloadBundle(string bundleName) => StartRoutine(OnlyDownloadBundleCoroutine(bundleName));

    /// <summary>Unloads what a loaded bundle needs. The bundle itself stays.</summary>
    public void UnloadAssetBundle(string bundleName)
    {
        if (Manifest is not null && IsBundleLoaded(bundleName))
            Manifest.GetAllDependencies(bundleName).ForEach(dependency => bundles.Remove(LoadedName(dependency)));
    }

    protected override void Initialization() { }

    protected override void OnDisable() => bundles.Clear();

    /// <param name="counted">
    /// The dependencies that the dialog has counted in this load. The manifest lists them all, so a nested routine meets some of
    /// them again, and each counts once.
    /// </param>
    private IEnumerator<Wait> LoadBundleCoroutine(string bundleName, HashSet<string> counted)
    {
        if (Manifest is null || IsBundleLoaded(bundleName))
            yield break;

        foreach (string dependency in Manifest.GetAllDependencies(bundleName))
        {
            yield return StartRoutine(LoadBundleCoroutine(dependency, counted));
            if (counted.Add(dependency))
                uiDownloadEpsiode?.currentDownloadBundleIndex += 1;
        }

        string name = RemapVariantName(bundleName);
        var request = Fetch(Manifest, name);
        do
        {
            uiDownloadEpsiode?.SetProgress(request.Progress);
            yield return Wait.Frame;
        }
        while (!request.IsDone);

        if (request.Bundle is not null)
            bundles[name] = request.Bundle;
    }

    private IEnumerator<Wait> OnlyDownloadBundleCoroutine(string bundleName)
    {
        if (Manifest is null || BundleRequest.IsCached(bundleName, Manifest.GetAssetBundleHash(bundleName)))
            yield break;

        foreach (string dependency in Manifest.GetAllDependencies(bundleName))
            yield return StartRoutine(OnlyDownloadBundleCoroutine(dependency));

        var request = Fetch(Manifest, RemapVariantName(bundleName));
        while (!request.IsDone)
            yield return Wait.Frame;
    }

    /// <summary>A bundle is kept under the name of the variant that was loaded for it.</summary>
    private string LoadedName(string bundleName) => bundles.ContainsKey(bundleName) ? bundleName : RemapVariantName(bundleName);

    private string AddressOf(string name) => WebAddress.Join(pathToBundles, name);

    private BundleRequest Fetch(BundleManifest manifest, string name) =>
        BundleRequest.Start(AddressOf(name), name, manifest.GetAssetBundleHash(name));
}
