namespace Pirel.Game;

/// <summary>A level record was stored.</summary>
public sealed class ResPacketSaveGameData : ResPacketBase
{
    public string? mid;
}
