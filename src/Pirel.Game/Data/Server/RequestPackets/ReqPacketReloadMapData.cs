namespace Pirel.Game;

/// <summary>Asks for one level's board records.</summary>
public sealed class ReqPacketReloadMapData : ReqPacketBase
{
    public string ab_test = "a";
    public int gid;
}
