namespace Pirel.Game;

/// <summary>The version of one table; higher is newer.</summary>
public sealed class PacketDataTableVersion
{
    public int seq;
    public string? table_name;
    public int table_version;
}
