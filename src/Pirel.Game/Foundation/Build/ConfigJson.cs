using System.Globalization;

namespace Pirel.Game;

/// <summary>The application's version, in the forms that its readers want.</summary>
public sealed record ConfigJson
{
    public string AppContentVersion { get; init; } = "1.0.0";
    public string AppVersion { get; init; } = "1.0.0";
    public int AppVersionCode { get; init; }
    public int AppVersionNumber { get; init; } = 100000;

    /// <summary>Reads a version of the form a.b.c; any other form gives the defaults.</summary>
    public static ConfigJson Parse(string version, int versionCode)
    {
        if (version.Split('.') is not [var a, var b, var c, ..] || Read(a) * 100000 + Read(b) * 100 + Read(c) is not { } number)
            return new();

        return new() { AppContentVersion = $"{a}.{b}", AppVersion = version, AppVersionCode = versionCode, AppVersionNumber = number };
    }

    private static int? Read(string digits) => int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : null;
}
