namespace Pirel.Game;

/// <summary>Level records from the level server.</summary>
public sealed class ResPacketLoadGameData : ResPacketBase
{
    public PacketGameLevelData[]? game;

    /// <summary>
    /// What the server says of the files of these levels, by level, for the editor to show when it opens one; none from a server
    /// that keeps no files.
    /// </summary>
    public Dictionary<int, string>? notes;
}
