/*
 * Flattens a level into plain fields for storage, with its collect data and parameters as JSON
 * texts; ReqPacketSaveGameData builds one to fill its save request.
 */
namespace Pirel.Game;

/// <summary>A level as it is stored, apart from its boards.</summary>
public sealed record PacketGameLevelData()
{
    public string? ab_test = "a";
    public int arrival_time;
    public string? collect_data;

    /// <summary>A <see cref="GoalTarget"/>.</summary>
    public int game_mode;
    public int gid;
    public int map_count;
    public string? map_mode;
    public int move_count;
    public int res_level;
    public int res_star;
    public int star_point_1;
    public int star_point_2;
    public int star_point_3;

    /// <summary>
    /// Reads scorePoint[0] to scorePoint[2], so a level with fewer than three entries throws.
    /// ab_test keeps "a" and arrival_time 0, as nothing here sets them.
    /// </summary>
    public PacketGameLevelData(MapData level) : this()
    {
        gid = level.gid;
        game_mode = (int)level.target;
        move_count = level.moveCount;
        map_count = level.SubMapCount;
        res_level = level.bonusOpenConditionLevel;
        res_star = level.bonusOpenConditionStarCount;
        (star_point_1, star_point_2, star_point_3) = (level.scorePoint[0], level.scorePoint[1], level.scorePoint[2]);
        collect_data = level.GetCollectJsonFormat();
        map_mode = level.GetParamJsonFormat();
    }
}
