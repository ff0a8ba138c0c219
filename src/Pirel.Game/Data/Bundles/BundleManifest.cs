namespace Pirel.Game;

/// <summary>The index of the downloadable bundles: the JSON asset "AssetBundleManifest" of the platform's own bundle.</summary>
public sealed class BundleManifest
{
    private const string AssetName = "AssetBundleManifest";

    /// <summary>Each bundle's content hash, by its name.</summary>
    public Dictionary<string, string> hashes = [];

    /// <summary>The bundles that a bundle needs directly.</summary>
    public Dictionary<string, string[]> dependencies = [];

    /// <summary>The names, as in "episode1.hd", of the bundles that are a variant.</summary>
    public string[] variants = [];

    /// <summary>
    /// The manifest in a bundle's bytes; null when there is none, or when a bundle would have to wait for itself.
    /// </summary>
    public static BundleManifest? Read(byte[] bytes) =>
        DataJson.TryRead<BundleManifest>(
            AssetBundle.Read(bytes)?.LoadAsset(AssetName)?.Text, "The bundle manifest", out var manifest)
        && !manifest.dependencies.Keys.Any(name => manifest.GetAllDependencies(name).Contains(name))
            ? manifest
            : null;

    public string GetAssetBundleHash(string bundleName) => hashes.GetValueOrDefault(bundleName) ?? "";

    /// <summary>Everything that the bundle needs, directly or not.</summary>
    public List<string> GetAllDependencies(string bundleName)
    {
        List<string> all = [.. DirectDependencies(bundleName).Distinct()];
        for (int i = 0; i < all.Count; i++)
            all.AddRange([.. DirectDependencies(all[i]).Except(all)]);

        return all;
    }

    private string[] DirectDependencies(string bundleName) => dependencies.GetValueOrDefault(bundleName) ?? [];
}
