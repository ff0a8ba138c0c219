using System.Globalization;

namespace Pirel.Game;

/// <summary>
/// The application's version, in the forms that its readers want. No JSON is involved: it is worked out from the version text.
/// </summary>
public sealed record ConfigJson
{
    public string AppContentVersion { get; init; } = "1.0.0";
    public string AppVersion { get; init; } = "1.0.0";
    public int AppVersionCode { get; init; }
    public int AppVersionNumber { get; init; } = 100000;

    /// <summary>Reads a version of the form a.b.c; any other form gives the defaults.</summary>
    public static ConfigJson Parse(string version, int versionCode)
    {
        string[] parts = version.Split('.');
        if (Array.ConvertAll(parts, Read) is not [{ } major, { } minor, { } patch, ..])
            return new();

        return new()
        {
            AppContentVersion = $"{parts[0]}.{parts[1]}",
            AppVersion = version,
            AppVersionCode = versionCode,
            AppVersionNumber = major * 100000 + minor * 100 + patch,
        };
    }

    private static int? Read(string digits) =>
        int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : null;
}
