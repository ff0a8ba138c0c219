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

    /// <summary>
    /// The folder of the levels, where it has gone since the server last saw it; a save makes it again only when its request
    /// asks to. None from a server that keeps no files.
    /// </summary>
    public string? folder_gone;
}
