namespace Pirel.Game;

public sealed partial class GameMain
{
    /// <summary>Crowns or rafts: how many the level asks for, has made, and still waits for.</summary>
    public int targetBringDownCount, createdBringDownCount, targetBringDownRemainCount;

    /// <summary>The row that the water must reach to float the rafts out, and the row it stands at.</summary>
    public int targetOreoMilkHeight, curOreoMilkHeight = -1;

    public bool canMakeOreoCracker;

    /// <summary>The water joins the gate to the exit and no cave sprite is left behind: the board is done.</summary>
    public bool isConnectedMossTrail;

    /// <summary>The water has reached the exit, whether or not cave sprites are left.</summary>
    public bool isConnectedOnlyMossTrail;

    private const CollectBlockType Grail = CollectBlockType.RescueGingerMan;

    public GoalCounters Goals { get; } = new();

    public int[] countOfEachTargetCount => Goals.Remaining;
    public int[] countOfEachTargetCountPreValue => Goals.Pending;
    public bool isCollectMode => Goals.HasAny;

    private GoalFlights Flights => field ??= new(this);

    /// <param name="isPreValueCheck">Counts the pieces still in flight as arrived.</param>
    public bool IsGameSuccess(bool isPreValueCheck) =>
        isCollectMode && !(isPreValueCheck ? countOfEachTargetCountPreValue : countOfEachTargetCount).ContainsAnyExcept(0);

    /// <summary>Notes that a goal piece has left the board. It counts once it arrives.</summary>
    public void PrevThrowCollectItem(CollectBlockType kind)
    {
        Goals.Depart(kind);
        if (kind == CollectBlockType.ChocolateJail)
            canMakeChocolateJail = false;
    }

    /// <summary>Counts a goal piece as arrived.</summary>
    /// <param name="countPrevValue">It leaves the board in this same call, without a flight.</param>
    public void DecreaseCollect(CollectBlockType kind, bool countPrevValue = false)
    {
        if (countPrevValue)
            PrevThrowCollectItem(kind);
        if (kind == CollectBlockType.RescueFriend)
            Board.remainRescueFriendInBoard--;

        if (Goals.Arrive(kind))
        {
            AddScore(ScoreManager.GetScoreUnit(ScoreType.CollectItem));
            bool showsBoardCount = kind == CollectBlockType.RescueFriend && !IsTestPlay;
            Panel.UpdateCollect(kind, showsBoardCount ? Board.remainRescueFriendInBoard : Goals.RemainingOf(kind));
        }
        else if (kind == CollectBlockType.MossTrailConnect)
        {
            Panel.UpdateCollect(kind, -1);
        }
    }

    /// <summary>Sends a crushed piece to the panel if its colour is still wanted.</summary>
    public void DecreaseCollectCandy(Vector3 startPos, int id)
    {
        if (Chip.IsColour(id))
            ThrowIfWanted(CollectBlockType.NormalRed + id, SpawnStringEffectType.CandyCollectTailBlockRed + id, startPos);
    }

    /// <summary>Sends a token of a newly made special piece to the panel if its kind is still wanted.</summary>
    public void DecreaseCollectMakeSpecialBlock(CollectBlockType kind, Vector3 startPos, int id) =>
        ThrowIfWanted(kind, kind switch
        {
            CollectBlockType.MakeCandyChip => SpawnStringEffectType.CollectMakeCandyBlock,
            CollectBlockType.MakeRainbowChip => SpawnStringEffectType.CollectMakeRainbowBlock,
            _ => SpawnStringEffectType.CandyCollectTailRed + id,
        }, startPos);

    /// <summary>
    /// Flies a node to its goal's icon and counts it there. It then goes back to its pool, or without one is destroyed.
    /// </summary>
    /// <param name="startDelay">Delays its swelling and shrinking, never its flight.</param>
    public void ThrowCollectItem(Node item, CollectBlockType kind, float startDelay = 0, Pool? pool = null) =>
        Flights.Throw(item, kind, startDelay, pool);

    public float CalculateThrowingTime(Vector3 startPos, Vector3 targetPos) => GoalFlights.Duration(startPos, targetPos);

    public int GetDailyBonusLevelRewardTreasureCount() => Goals.Collected;

    /// <summary>Frees the grail under a cell if nothing covers it any more.</summary>
    public void CheckRescueGingerMan(int x, int y) => RescueFigures.FreeIfUncovered(this, x, y);

    /// <summary>Turns the waiting runes of that number into pieces.</summary>
    public void ActiveNumberChocolate(int inOrder)
    {
        foreach (var block in Board.listNumberChocolate.Alive().ToList())
            block.ActiveNumberChocolate(inOrder);
    }

    private void ThrowIfWanted(CollectBlockType kind, SpawnStringEffectType look, Vector3 startPos)
    {
        if (Goals.PendingOf(kind) == 0)
            return;

        PrevThrowCollectItem(kind);
        var item = SpawnStringEffect.SpawnAt(look, startPos);
        ThrowCollectItem(item, kind, pool: GamePools.PoolGameEffect);
    }

    private void SetUpGoals()
    {
        Goals.Set(Level.collectBlocks);
        CapRescueGoal();
        var carried = Level.collectBlocks.LastOrDefault(goal =>
            goal.count > 0 && goal.GetCollectBlockType() is CollectBlockType.BringDown or CollectBlockType.OreoCracker);
        targetBringDownCount = targetBringDownRemainCount = carried?.count ?? 0;
    }

    /// <summary>A grail that a board cannot lay is skipped, so the goal asks only for those that the boards hold.</summary>
    private void CapRescueGoal()
    {
        int asked = Goals.RemainingOf(Grail), held = Level.GetRescueGingerManHeld();
        if (Goals.Cap(Grail, held))
            Log.Warning($"Level {Level.gid}: repaired the goal of {asked} grails to {held}, as many as the boards hold.");
    }

    /// <summary>The panel shows the level's goals as written until it is told otherwise.</summary>
    private void ShowCappedRescueGoal()
    {
        if (Goals.RemainingOf(Grail) < Level.GetRescueGingerManCount())
            Panel.UpdateCollect(Grail, Goals.RemainingOf(Grail));
    }
}
