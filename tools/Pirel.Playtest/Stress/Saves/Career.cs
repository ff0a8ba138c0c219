namespace Pirel.Playtest;

/// <summary>A fixed series of deeds that each save something: a win, a prize, an edit of a level, and so on in turn.</summary>
internal static class Career
{
    public const int Length = 18;
    public const int KindsOfDeed = 3;
    public const int EditedLevel = 2;

    /// <summary>Starts the game on a folder and signs in, so that the cloud is read and written too.</summary>
    public static HeadlessGame Resume(string folder)
    {
        var game = new HeadlessGame(new() { DataFolder = folder });
        game.AwaitLobby();
        game.SignIn();
        return game;
    }

    /// <summary>Returns when the deed, numbered from 0, is on the disk.</summary>
    public static void Do(HeadlessGame game, int deed)
    {
        switch (deed % KindsOfDeed)
        {
            case 0:
                LevelProgress.StoreWin(game.Player.CurrentLevelNo, score: 1000 + deed, stars: 2, report: () => { });
                break;
            case 1:
                TakePrize(game.Player);
                break;
            default:
                EditLevel(moves: 100 + deed, boards: 1 + deed % 2);
                break;
        }

        game.Step(2);
    }

    /// <summary>Does the deeds from one number up to another in a run of the game of their own.</summary>
    public static void Live(string folder, int from, int to)
    {
        using var game = Resume(folder);
        for (int deed = from; deed < to; deed++)
            Do(game, deed);

        game.Quit();
    }

    /// <summary>What a restart finds before each deed, and after the last, when nothing goes wrong.</summary>
    public static SavedState[] Milestones()
    {
        var folder = Directory.CreateTempSubdirectory("pirel-");
        var states = Enumerable.Range(0, Length + 1).Select(done =>
        {
            Live(folder.FullName, Math.Max(0, done - 1), done);
            return SavedState.FoundIn(folder.FullName);
        }).ToArray();
        folder.Delete(recursive: true);
        return states;
    }

    private static void TakePrize(PlayerDataManager player)
    {
        using var batch = Prefs.Guarded.Batch();
        player.IncreaseCoin(10);
        player.IncreaseBoosterData(BoosterType.Hammer, 1, AppEventManager.ItemEarnedBy.Daily_Spin_Bonus);
    }

    /// <summary>Sends the editor's chain of requests.</summary>
    private static void EditLevel(int moves, int boards)
    {
        var level = new MapData(EditedLevel) { moveCount = moves };
        level.listBoardData = [.. Enumerable.Repeat(level.listBoardData[0], boards)];
        NetRequestSaveGameData.Request(new(level), _ => { });
        NetRequestSaveMapData.RequestClearAllMap(new(EditedLevel), _ => { });
        foreach (var board in level.listBoardData)
            NetRequestSaveMapData.Request(new(EditedLevel, mid: 0, level.target, board), _ => { });
    }
}
