namespace Pirel.Game;

/// <summary>A row of the option table.</summary>
public sealed class PacketDataOption
{
    public string? option_id;
    public string? option_value;
}
