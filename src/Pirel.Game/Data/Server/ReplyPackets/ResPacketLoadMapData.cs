namespace Pirel.Game;

/// <summary>Board records from the level server.</summary>
public sealed class ResPacketLoadMapData : ResPacketBase
{
    public PacketGameMapData[]? map;
}
