using System.Diagnostics.CodeAnalysis;

namespace Pirel.Engine;

/// <summary>Builds and checks web addresses.</summary>
public static class WebAddress
{
    /// <summary>
    /// The path under a host, with https when the host names no scheme. An empty host gives an empty address, never a bare path.
    /// </summary>
    public static string Join(string? host, string path)
    {
        if (string.IsNullOrWhiteSpace(host))
            return "";

        var scheme = host.Contains("://", StringComparison.Ordinal) ? "" : "https://";
        return $"{scheme}{host.TrimEnd('/')}/{path.TrimStart('/')}";
    }

    /// <summary>Accepts only http and https, so that an address from outside cannot name a local file.</summary>
    public static bool TryParse(string? address, [NotNullWhen(true)] out Uri? uri) =>
        Uri.TryCreate(address, UriKind.Absolute, out uri) && uri.Scheme is "http" or "https";
}
