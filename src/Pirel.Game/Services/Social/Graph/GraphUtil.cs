/*
 * Builds the relative path of a user's picture, leaving out parameters that are null.
 */
namespace Pirel.Game;

/// <summary>Builds paths of the social network's graph.</summary>
public static class GraphUtil
{
    public static string GetPictureQuery(
        string id, int? width = null, int? height = null, string? type = null, bool onlyURL = false)
    {
        var parameters = Parameter("width", width) + Parameter("height", height) + Parameter("type", type)
            + (onlyURL ? "&redirect=false" : "");
        // Each parameter brings its own ampersand, so id "42" with width 50 gives
        // "/42/picture?g&width=50", and without parameters just "/42/picture".
        return $"/{Uri.EscapeDataString(id)}/picture" + (parameters.Length > 0 ? "?g" + parameters : "");
    }

    private static string Parameter(string name, object? value) =>
        value is null ? "" : $"&{name}={Uri.EscapeDataString($"{value}")}";
}
