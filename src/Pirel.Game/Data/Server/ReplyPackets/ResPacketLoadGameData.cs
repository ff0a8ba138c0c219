namespace Pirel.Game;

/// <summary>Level records from the level server.</summary>
public sealed class ResPacketLoadGameData : ResPacketBase
{
    public PacketGameLevelData[]? game;
}
