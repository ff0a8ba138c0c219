namespace Pirel.Game;

/// <summary>Removes all of a level's boards.</summary>
public sealed class ReqPacketClearAllMapData(int gid) : ReqPacketBase
{
    private const int EveryBoard = 999999;

    public string ab_test = "a";
    public int del = 1;
    public int gid = gid;
    public int mid = EveryBoard;
}
