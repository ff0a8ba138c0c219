namespace Pirel.Game;

/// <summary>
/// One level: its mode, moves, star scores, goals and boards. Play writes into it, so each attempt builds a new one.
/// </summary>
public sealed partial class MapData
{
    public const int LEVEL_NORMAL_COUNT_PER_EPISODE = 45;
    public const int MaxBlockColor = 6;
    public const int MaxCollect = 4;
    public const int MaxWidth = 9;
    public const int MaxHeight = 9;
    public const int MaxDropList = 7;
    public const int MaxDropProbList = 27;
    public const int MaxKindOfBringDown = 3;
    public const int MaxBossThrowBlockCount = 6;

    private const int DefaultMoves = 30;

    private static readonly HostLocal<MapData> current = new();

    public int gid = 1;
    public GoalTarget target;
    public int moveCount;
    public int orgMoveCount;
    public int reducingMoveCount;
    public int[] scorePoint = [];
    public MapDataCollectBlock[] collectBlocks = [];

    /// <summary>The kind of level: 1 or 3 marks a hard one.</summary>
    public int bonusOpenConditionLevel;
    public int bonusOpenConditionStarCount;

    /// <summary>The boards, in the order of play.</summary>
    public List<MapBoardData> listBoardData = [];
    public int currentBoardDataIndex;

    /// <summary>How many crowns or rafts the board holds at once.</summary>
    public int keepShowBringDownObjectCount = 3;
    public int[] dropBringDownProb = [];
    public int[] dropRandomBringDown = [];

    public readonly IBlockType[] bossThrowObsLists =
    [
        IBlockType.ChocolateJail, IBlockType.Crunky_HP1, IBlockType.Crunky_HP2, IBlockType.Crunky_HP3,
        IBlockType.Crow, IBlockType.MagicalCrow,
    ];

    /// <summary>One weight for each of <see cref="bossThrowObsLists"/>.</summary>
    public int[] bossThrowObsProbs = new int[MaxBossThrowBlockCount];

    // A digging level's boards laid end to end; empty until the level is prepared for play.
    public int diggingScrollDirection = 1;
    public int currentLineDataIndex;
    public int widthDig, heightDig;
    public IBlockType[,] blocksDig = { };
    public DropDirection[,] dropDirectionDig = { };
    public bool[,] dropLockDig = { };
    public int[,] chipsDig = { }, powerUpsDig = { }, rockCandyTileDig = { };

    /// <summary>An attempt has started on this copy.</summary>
    public bool isPlayed;

    /// <summary>The level server holds no record of this level yet.</summary>
    public bool isNewLevel;

    /// <summary>How many boards the level server held when the level was read.</summary>
    public int receivedServerMapCount;

    public MapData() => Reset();

    /// <summary>The level being played or edited.</summary>
    public static MapData main
    {
        get => current.Value;
        set => current.Value = value;
    }

    public int SubMapCount => listBoardData.Count;

    /// <summary>
    /// The board in play; the first one when the index is past the end. A level without boards gains an empty one.
    /// </summary>
    public MapBoardData CurrentMapBoardData
    {
        get
        {
            if (SubMapCount == 0)
                AddNewSubMap();

            return listBoardData[currentBoardDataIndex < SubMapCount ? currentBoardDataIndex : 0];
        }
    }

    /// <summary>Makes this a score level with no goals and one empty board. It keeps its id.</summary>
    public void Reset()
    {
        moveCount = orgMoveCount = DefaultMoves;
        reducingMoveCount = 0;
        target = GoalTarget.Score;
        scorePoint = [1000, 3000, 5000];
        dropBringDownProb = [33, 33, 34];
        collectBlocks = [.. Enumerable.Range(0, MaxCollect).Select(_ => new MapDataCollectBlock())];
        listBoardData = [new MapBoardData()];
        currentBoardDataIndex = currentLineDataIndex = 0;
    }

    public int GetRescueGingerManCount() => GoalCount(CollectBlockType.RescueGingerMan);

    /// <summary>How many grails its boards lay, which may be fewer than the goal asks for.</summary>
    public int GetRescueGingerManHeld() => listBoardData.Sum(board => board.RescueFiguresHeld());

    public int GetBringDownCount() => GoalCount(CollectBlockType.BringDown);

    private int GoalCount(CollectBlockType kind) =>
        Array.Find(collectBlocks, goal => goal.GetCollectBlockType() == kind)?.count ?? 0;
}
