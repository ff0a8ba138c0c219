namespace Pirel.Engine;

/// <summary>Toggles of which at most one is on. A click on that one leaves it on.</summary>
public sealed class ToggleGroup
{
    public Toggle? Active => Members.Alive().FirstOrDefault(toggle => toggle.IsOn);

    internal List<Toggle> Members { get; } = [];
}
