namespace Pirel.Game;

/// <summary>Names the level that was started or won.</summary>
public sealed class ReqPacketLevelClearRateLog : ReqPacketBase
{
    public int gid;
}
