namespace Pirel.Game;

/// <summary>A loaded bundle with its entry in the configuration.</summary>
public sealed record VEKAssetBundleData(VEKBundleInfo bundleInfo, AssetBundle assetBundle);
