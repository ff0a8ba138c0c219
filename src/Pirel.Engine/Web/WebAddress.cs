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

    /// <summary>
    /// A base address continued with no separator, so that it may end in a query. A bare host ends in its root, and an empty
    /// base gives an empty address.
    /// </summary>
    public static string Append(string? start, string rest) =>
        TryParse(start, out var uri) ? uri.AbsoluteUri + rest : Join(start, rest);

    /// <summary>Accepts only http and https, so that an address from outside cannot name a local file.</summary>
    public static bool TryParse(string? address, [NotNullWhen(true)] out Uri? uri) =>
        Uri.TryCreate(address, UriKind.Absolute, out uri) && uri.Scheme is "http" or "https";
}
