namespace Pirel.Game;

/// <summary>Stores a level record.</summary>
public sealed class ReqPacketSaveGameData(MapData level) : ReqPacketBase
{
    public const string Insert = "IN";
    public const string Update = "UP";

    public string ab_test = "a";
    public string collect_data = level.GetCollectJsonFormat();
    public int game_mode = (int)level.target;
    public int gid = level.gid;
    public int map_count = level.SubMapCount;
    public string map_mode = level.GetParamJsonFormat();
    public int move_count = level.moveCount;
    public int res_level = level.bonusOpenConditionLevel;
    public int res_star = level.bonusOpenConditionStarCount;
    public int star_point_1 = level.scorePoint[0];
    public int star_point_2 = level.scorePoint[1];
    public int star_point_3 = level.scorePoint[2];

    /// <summary><see cref="Insert"/> for a new level, <see cref="Update"/> for a stored one.</summary>
    public string type = level.isNewLevel ? Insert : Update;
}
