namespace Pirel.Game;

/// <summary>A board was stored, or a level's boards were removed.</summary>
public sealed class ResPacketSaveMapData : ResPacketBase
{
    public string? mid;
}
