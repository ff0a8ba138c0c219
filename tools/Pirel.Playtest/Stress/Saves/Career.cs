namespace Pirel.Playtest;

/// <summary>A fixed series of deeds that each save something: a win, a prize, an edit of a level, and so on in turn.</summary>
internal static class Career
{
    public const int Length = 18;
    public const int KindsOfDeed = 3;
    public const int EditedLevel = 2;

    /// <summary>The moves left for the bonus after the winning one. With no refills, the bonus always scores the same.</summary>
    private const int SpareMoves = 4;

    /// <summary>One swap makes the three reds that the level asks for, and leaves one gem for the bonus.</summary>
    private const string WinningRow = "r r g r";

    public static bool IsWin(int deed) => deed % KindsOfDeed == 0;

    /// <summary>Starts the game on a folder and signs in, so that the cloud is read and written too.</summary>
    public static HeadlessGame Resume(string folder)
    {
        var game = new HeadlessGame(new() { DataFolder = folder });
        game.AwaitLobby();
        game.SignIn();
        return game;
    }

    /// <summary>Returns when the deed, numbered from 0, is on the disk.</summary>
    /// <param name="won">Called when a win's goals are met, before its bonus.</param>
    public static void Do(HeadlessGame game, int deed, Action? won = null)
    {
        switch (deed % KindsOfDeed)
        {
            case 0:
                WinLevel(game, won);
                break;
            case 1:
                TakePrize(game.Player);
                break;
            default:
                EditLevel(moves: 50 + deed, boards: 1 + deed % 2);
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

    /// <summary>Wins the player's current level in one move, plays the bonus out and goes back to the lobby.</summary>
    private static void WinLevel(HeadlessGame game, Action? won)
    {
        var level = new Sketch(WinningRow) { Id = game.Player.CurrentLevelNo, Goals = "N1:3", Moves = 1 + SpareMoves };
        game.StartLevel(level.ToFile().ToLevel());
        game.Swipe(3, 0, Side.Left);
        game.RunUntil(() => game.Game.isGameResult);
        won?.Invoke();
        game.AwaitPopup<PopupGameStart>().OnEventClose();
        game.AwaitLobby();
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
