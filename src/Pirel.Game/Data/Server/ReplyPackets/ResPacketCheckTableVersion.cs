namespace Pirel.Game;

/// <summary>The version of each table. The table-version file holds one too.</summary>
public sealed class ResPacketCheckTableVersion : ResPacketBase
{
    public PacketDataTableVersion[]? m_DATA_VERSION;
}
