namespace Pirel.Engine;

/// <summary>Toggles of which at most one is on.</summary>
public sealed class ToggleGroup
{
    /// <summary>Whether a click on the one that is on switches it off.</summary>
    public bool AllowsNone { get; init; }

    public Toggle? Active => Members.Alive().FirstOrDefault(toggle => toggle.IsOn);

    internal List<Toggle> Members { get; } = [];
}
