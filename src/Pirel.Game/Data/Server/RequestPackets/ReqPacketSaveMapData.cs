namespace Pirel.Game;

/// <summary>Stores a board in place of the one numbered <paramref name="mid"/>; 0 adds it after the level's last.</summary>
public sealed class ReqPacketSaveMapData(int gid, int mid, GoalTarget goalTarget, MapBoardData board) : ReqPacketBase
{
    public string ab_test = "a";
    public string board_data = board.GetBoardJsonFormat(goalTarget);
    public string drop = board.GetDropJsonFormat();
    public string drop_block_prob = board.GetDropBlockProbJsonFormat();
    public int gid = gid;
    public string map_param = board.GetMapParamJsonFormat();
    public int mid = mid;
    public string moving = board.GetMovingJsonFormat();
    public string road = board.GetRoadJsonFormat();
    public string rotation = board.GetRotaitonJsonFormat();
}
