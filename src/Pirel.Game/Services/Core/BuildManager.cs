/*
 * Answers questions about the build's identity from two sources: names, version and identifier
 * come from the current application settings, the version code from InfoBuilds.
 */
namespace Pirel.Game;

/// <summary>Tells who this build is and what version it has.</summary>
public sealed class BuildManager : ManualSingletonComponent<BuildManager>
{
    public InfoPlatformBuild[] InfoBuilds { get; init; } = [];

    private static ApplicationSettings Application => GameSettings.Current.Application;

    public InfoPlatformBuild? GetInfoPlatform() =>
        InfoBuilds.FirstOrDefault(build => build.TypePlatform == ETypePlatform.Android);

    public string GetGameName() => Application.ProductName;

    public string GetCompanyName() => Application.CompanyName;

    public string GetVersion() => Application.Version;

    /// <summary>
    /// Uses the first Android entry, even if a later one differs; without one it is 1.
    /// </summary>
    public int GetVersionCode() => GetInfoPlatform()?.BundleVersionCode ?? 1;

    public string GetBundleIdentifier() => Application.Identifier;

    protected override void Initialization()
    {
    }
}
