namespace Pirel.Game;

public sealed partial class MapData
{
    /// <summary>Higher ids belong to no episode.</summary>
    public const int LastListedGid = 9999;

    /// <summary>
    /// The most boards that the editor lets a level have, and a record that claims more is damaged. The campaign uses three;
    /// a level of this many full boards is some 3.2 MB, which bounds its file (<see cref="LevelFile.MostBytes"/>).
    /// </summary>
    public const int MostBoards = 99;

    /// <summary>
    /// The campaign needs at most 30 moves and the editor offers 50. The bonus cashes in a spare move each 0.16 s, so even 99
    /// take some 16 s, where a record that claims thousands would keep the win waiting for minutes or for ever.
    /// </summary>
    internal const int MostMoves = 99;

    private static readonly HostLocal<Dictionary<int, PacketGameLevelData>> levelRecords = new(() => []);
    private static readonly HostLocal<Dictionary<int, PacketGameMapData?[]>> boardRecords = new(() => []);
    private static readonly HostLocal<int> episodeCount = new(() => 1);

    /// <summary>Builds a level from the tables. An id that they do not hold gives the default level.</summary>
    public MapData(int newGid) : this()
    {
        if (LevelCount == 0)
            isNewLevel = CurrentMapBoardData.isNewMap = true;

        if (!dicServerGameData.TryGetValue(newGid, out var record))
            return;

        Read(record, dicArrayServerMapData.GetValueOrDefault(newGid, []));
        if (SubMapCount == 0)
            ReportLostBoards();
    }

    /// <summary>Builds a level from records that need not be in the tables.</summary>
    public MapData(PacketGameLevelData record, IEnumerable<PacketGameMapData> boards) : this() => Read(record, boards);

    /// <summary>The level records by id.</summary>
    public static Dictionary<int, PacketGameLevelData> dicServerGameData => levelRecords.Value;

    /// <summary>Each level's board records, board 1 first. Their text is not read until the level is built.</summary>
    public static Dictionary<int, PacketGameMapData?[]> dicArrayServerMapData => boardRecords.Value;

    public static int MaxEpisode
    {
        get => episodeCount.Value;
        set => episodeCount.Value = value;
    }

    public static int LevelCount => dicServerGameData.Count;

    public static int GetEpsidoeNoByLevel(int level) => (level - 1) / LEVEL_NORMAL_COUNT_PER_EPISODE + 1;

    public static GoalTarget GetGoalTarget(int level) => ModeOf(dicServerGameData.GetValueOrDefault(level)?.game_mode ?? 0);

    /// <summary>Whether a record's <c>game_mode</c> names a mode that can be played.</summary>
    public static bool IsMode(int number) => number is >= 0 and < (int)GoalTarget.Max;

    /// <summary>
    /// The mode of a record's <c>game_mode</c>: a number that names no mode is played as Score. -1 is kept, as the editor's
    /// mark of a level that has no mode yet.
    /// </summary>
    public static GoalTarget ModeOf(int number) =>
        IsMode(number) || number == (int)GoalTarget.NotAssign ? (GoalTarget)number : GoalTarget.Score;

    /// <summary>The moves that a record's <c>move_count</c> gives a level.</summary>
    public static int MovesOf(int count) => Math.Min(count, MostMoves);

    /// <summary>Whether a level whose record counts that many boards has a place for a board of that number.</summary>
    public static bool HasPlaceFor(int mapCount, int mid) => mid >= 1 && mid <= PlacesOf(mapCount);

    public static bool IsHardLevel(int level) => dicServerGameData.GetValueOrDefault(level)?.res_level is 1 or 3;

    /// <summary>Whether a score level asks the player to make special pieces.</summary>
    public static bool IsCollectMakeSpecial(int level) =>
        dicServerGameData.GetValueOrDefault(level) is { game_mode: (int)GoalTarget.Score } record
        && LevelText.Items(record.collect_data).Any(goal => goal.Split(':') is ["N0B" or "N0H" or "N0L" or "N0W", _]);

    /// <summary>Replaces the level table. The first record of an id wins.</summary>
    public static void ReceiveServerGameData(PacketGameLevelData[] records)
    {
        dicServerGameData.Clear();
        foreach (var record in records)
            dicServerGameData.TryAdd(record.gid, record);

        MaxEpisode = GetEpsidoeNoByLevel(dicServerGameData.Keys.Where(id => id <= LastListedGid).Append(0).Max());
    }

    /// <summary>Replaces the board table, dropping records that no level has a place for.</summary>
    public static void ReceiveServerMapData(PacketGameMapData[] records)
    {
        dicArrayServerMapData.Clear();
        if (LevelCount == 0)
            ServerDataTable.Instance.LoadGameLevelDataFromLocalFile();

        foreach (var record in records)
            FileBoard(record.gid, record);
    }

    public static void UpdateServerGameData(int gid, ResPacketLoadGameData response)
    {
        if (dicServerGameData.ContainsKey(gid) && response.game is [var record, ..])
            dicServerGameData[gid] = record;
    }

    public static void UpdateServerMapData(int gid, ResPacketLoadMapData response)
    {
        dicArrayServerMapData.Remove(gid);
        foreach (var record in response.map ?? [])
            FileBoard(gid, record);
    }

    /// <summary>Adds a level and its first board under an id that the tables do not hold yet.</summary>
    public static void AddNewServerData(int newGid, MapData level)
    {
        dicServerGameData.Add(newGid, new PacketGameLevelData(level));
        dicArrayServerMapData[newGid] = [new PacketGameMapData(newGid, 1, level.target, level.listBoardData[0])];
    }

    private static void FileBoard(int gid, PacketGameMapData record)
    {
        if (!dicServerGameData.TryGetValue(gid, out var level))
            return;

        if (!dicArrayServerMapData.TryGetValue(gid, out var boards))
            dicArrayServerMapData[gid] = boards = new PacketGameMapData?[PlacesOf(level.map_count)];

        if (HasPlaceFor(level.map_count, record.mid))
            boards[record.mid - 1] = record;
    }

    private static int PlacesOf(int mapCount) => Math.Clamp(mapCount, 0, MostBoards);

    private void Read(PacketGameLevelData record, IEnumerable<PacketGameMapData?> boards)
    {
        gid = record.gid;
        target = ModeOf(record.game_mode);
        moveCount = orgMoveCount = MovesOf(record.move_count);
        scorePoint = [record.star_point_1, record.star_point_2, record.star_point_3];
        bonusOpenConditionStarCount = record.res_star;
        bonusOpenConditionLevel = record.res_level;
        receivedServerMapCount = record.map_count;
        listBoardData = [.. boards.OfType<PacketGameMapData>().Select(board => new MapBoardData(board))];
        foreach (var (index, board) in listBoardData.Index())
            board.CloseGapsInRunes(new LevelText($"Level {gid}, board {index + 1}"));

        var text = new LevelText($"Level {gid}");
        if (moveCount != record.move_count)
            Log.Warning($"Level {gid}: {record.move_count} moves are more than a level can use; it has {moveCount}.");

        ReadGoals(record.collect_data);
        text.ReadItems(record.map_mode, ReadModeItem);
        text.Finish();
    }
}
