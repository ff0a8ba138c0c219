namespace Pirel.Game;

/// <summary>Stores a level record.</summary>
public sealed class ReqPacketSaveGameData() : ReqPacketBase
{
    public const string Insert = "IN";
    public const string Update = "UP";

    public string ab_test = "a";
    public string collect_data = "";
    public int game_mode;
    public int gid;
    public int map_count;
    public string map_mode = "";
    public int move_count;
    public int res_level;
    public int res_star;
    public int star_point_1;
    public int star_point_2;
    public int star_point_3;

    /// <summary><see cref="Insert"/> for a new level, <see cref="Update"/> for a stored one.</summary>
    public string type = "";

    /// <summary>1 makes the folder of the levels again where it has gone; a server that keeps no files passes it over.</summary>
    public int make_folder;

    public ReqPacketSaveGameData(MapData level) : this()
    {
        var record = new PacketGameLevelData(level);
        (gid, game_mode, move_count, map_count) = (record.gid, record.game_mode, record.move_count, record.map_count);
        (collect_data, map_mode) = (record.collect_data!, record.map_mode!);
        (res_level, res_star) = (record.res_level, record.res_star);
        (star_point_1, star_point_2, star_point_3) = (record.star_point_1, record.star_point_2, record.star_point_3);
        type = level.isNewLevel ? Insert : Update;
    }
}
