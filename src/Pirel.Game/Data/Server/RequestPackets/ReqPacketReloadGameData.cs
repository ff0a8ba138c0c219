namespace Pirel.Game;

/// <summary>Asks for one level's record.</summary>
public sealed class ReqPacketReloadGameData : ReqPacketBase
{
    public string ab_test = "a";
    public int gid;
}
