namespace Pirel.Game;

/// <summary>Who this build says it is. The game reads it through <see cref="BuildManager"/>.</summary>
public sealed class ApplicationSettings
{
    public string ProductName { get; set; } = "Pirel";
    public string CompanyName { get; set; } = "Pirel";

    /// <summary>The application identifier, which also selects the key of the table files.</summary>
    public string Identifier { get; set; } = "com.brenvik.pirelglintroute";

    public string Version { get; set; } = typeof(ApplicationSettings).Assembly.GetName().Version!.ToString(fieldCount: 3);
}
