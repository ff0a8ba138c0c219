namespace Pirel.Game;

/// <summary>One board of a level as it is stored. docs/level-format.md describes the texts.</summary>
public sealed record PacketGameMapData()
{
    public string? board_data;
    public string? drop;
    public string? drop_block_prob;
    public int gid;
    public string? map_param;

    /// <summary>The board's number within its level, from 1.</summary>
    public int mid;
    public string? moving;
    public string? road;
    public string? rotation;

    public PacketGameMapData(int gid, int mid, GoalTarget goalTarget, MapBoardData board) : this()
    {
        this.gid = gid;
        this.mid = mid;
        board_data = board.GetBoardJsonFormat(goalTarget);
        drop = board.GetDropJsonFormat();
        drop_block_prob = board.GetDropBlockProbJsonFormat();
        map_param = board.GetMapParamJsonFormat();
        moving = board.GetMovingJsonFormat();
        road = board.GetRoadJsonFormat();
        rotation = board.GetRotaitonJsonFormat();
    }
}
