namespace Pirel.Game;

/// <summary>The record of a network without an adapter.</summary>
public sealed class VEKMopubConfigComponent
{
    public VEKMopubAdComponent? AndroidComponent { get; set; } = new();
    public VEKMopubAdComponent? IosComponent { get; set; } = new();
}
