namespace Pirel.Game;

/// <summary>The names of the folders that content bundles are kept in.</summary>
public static class K2VAssetBundlesUtility
{
    public const string AssetBundlesOutputPath = "AssetBundles";

    /// <summary>Null for a platform that has no bundles.</summary>
    public static string? GetPlatformForAssetBundles(DevicePlatform platform) =>
        VEKMobileUtils.GetPlatformForAssetBundles(platform);

    public static string? GetPlatformName() => GetPlatformForAssetBundles(Device.Platform);
}
