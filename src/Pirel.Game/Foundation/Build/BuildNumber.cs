using System.Globalization;

namespace Pirel.Game;

/// <summary>Texts that a build pipeline may leave among the built-in resources; each is empty where it left none.</summary>
public static class BuildNumber
{
    /// <summary>Each is a line or two, such as a revision's number and date.</summary>
    private const long MostBytes = 64 << 10;

    private static readonly HostLocal<string?> revision = new(), revisionDate = new(), buildVersion = new(), lastHash = new();

    public static string GetSVNRevision() =>
        Read(revision, "revision", text => Cut(text, "Last Changed Rev: ", "\n").Replace("\r", ""));

    public static string GetSVNRevisionDate() => Read(revisionDate, "revision", text =>
    {
        var date = DateTime.TryParse(Cut(text, "Last Changed Date: ", " +"), out var parsed) ? parsed : DateTime.MinValue;
        return date.ToString(CultureInfo.CurrentCulture);
    });

    public static string GetJenkinsBuildVersion() => Read(buildVersion, "buildversion", text => text.ReplaceLineEndings(""));

    public static string GetGitLashHash() => Read(lastHash, "gitlasthash", text => text.ReplaceLineEndings(""));

    private static string Read(HostLocal<string?> cache, string resource, Func<string, string> extract)
    {
        if (string.IsNullOrEmpty(cache.Value) && Resources.Text(resource, MostBytes) is { } text)
            cache.Value = extract(text);

        return cache.Value ?? "";
    }

    private static string Cut(string text, string after, string before) =>
        text.Split(after, 2) is [_, var rest] ? rest.Split(before, 2)[0] : "";
}
