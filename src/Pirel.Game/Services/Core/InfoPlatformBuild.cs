namespace Pirel.Game;

/// <summary>What the build for one platform is called and numbered.</summary>
public sealed record InfoPlatformBuild(
    ETypePlatform TypePlatform,
    string ProductName,
    string CompanyName,
    string GameName,
    string BundleIdentifier,
    string Version,
    int BundleVersionCode);
