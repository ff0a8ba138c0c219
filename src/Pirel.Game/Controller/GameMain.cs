namespace Pirel.Game;

/// <summary>
/// The controller of the level being played. Nothing on the board is coordinated by callbacks: whatever is at work raises a
/// busy counter here, and every phase waits for its gate. A routine must lower exactly what it raised, on every way out.
/// </summary>
public sealed partial class GameMain : Component
{
    public const float BounceTweenTime = 0.3f;
    public const float BlockDropDelayTime = 0.15f;
    public const float CrowMovingTime = 0.583f;

    /// <summary>How long a gate must stay open before the board counts as settled.</summary>
    public const float SettleTime = 0.1f;

    private static readonly HostLocal<GameMain> current = new();
    private static readonly HostLocal<bool> startsWithRewardMoves = new();

    /// <summary>Swaps, announcements and steps of the board under way.</summary>
    public int animate;

    /// <summary>Pieces and combinations in the middle of their destruction.</summary>
    public int matching;

    /// <summary>Pearls rolling across the board.</summary>
    public int rolling;

    /// <summary>Pieces in motion.</summary>
    public int gravity;

    public int fillingMilkEffectCount;

    /// <summary>Extra moves and boosters flying to the panel.</summary>
    public int throwingMoveEffectCount;

    /// <summary>Goal pieces flying to the panel.</summary>
    public int throwingCollectItemCount;

    public int SpewingCandyFactoryCount;

    /// <summary>
    /// Board events so far. An obstacle takes one hit an event, and the hint and the shuffle check run once an event.
    /// </summary>
    public int eventCount;

    /// <summary>The board event at which the board was last checked for a move.</summary>
    public int shuffleOrder;

    /// <summary>Input, matching and hints are on. Whatever rearranges the board switches this off while it works.</summary>
    public bool isPlaying;

    /// <summary>No piece may fall.</summary>
    public bool isLockDrop;

    /// <summary>The consequences of the last move have played out.</summary>
    public bool isTurnResultEnd = true;

    /// <summary>A generator made a piece in this frame.</summary>
    public bool isJustGenerateChip;

    /// <summary>The level is won, lost or given up. Only buying more moves clears it.</summary>
    public bool isGameResult;

    /// <summary>The spare moves of a won level are turning into special pieces.</summary>
    public bool isBonusTime;

    /// <summary>The result is final and reported.</summary>
    public bool outOfGame;

    public bool doingStartCameraTween;
    public bool isFirstBoardSetting;
    public bool IsMovingNextMap;

    /// <summary>The player has not yet made a plain swap.</summary>
    public bool firstChipGeneration;

    /// <summary>The player used a booster or dug up a treasure in this level.</summary>
    public bool IsGettingItem;

    public int score;
    public int moveCount;

    /// <summary>The stars earned so far; the panel raises it.</summary>
    public int StarPoint;

    public VSTurn currentTurn;

    private int holds;

    /// <summary>
    /// The controller of the game scene. It is null in any other scene, which only code that can outlast a level has to test.
    /// </summary>
    public static GameMain main => current.Value.OrNull()!;

    /// <summary>The next level opens with three extra moves, earned by watching a video.</summary>
    public static bool rewardMove3ByADStart
    {
        get => startsWithRewardMoves.Value;
        set => startsWithRewardMoves.Value = value;
    }

    /// <summary>The parent of whatever flies over the board and the panel.</summary>
    public required Node GameEffectCamera { get; init; }

    public required Node UIGameBG { get; init; }

    public int Score
    {
        get => score;
        set
        {
            score = value;
            Panel.SetTargetScore(value);
        }
    }

    /// <summary>Adds points to the score, which stops at the largest that it can hold rather than turning negative.</summary>
    internal void AddScore(long points) => Score = (int)Math.Clamp(score + points, int.MinValue, int.MaxValue);

    public int MoveCount
    {
        get => moveCount;
        private set
        {
            moveCount = Math.Max(0, value);
            Panel.SetMoveCount(moveCount);
        }
    }

    /// <summary>The groups matched in this turn, which multiply its scores.</summary>
    public int ComboCount { get; private set; }

    public VSTurn CurrentTurn => currentTurn;

    /// <summary>In a duel, what the opponent crushes scores nothing and breaks no tile.</summary>
    public bool IsComputersTurn => Level.target == GoalTarget.RescueVS && currentTurn == VSTurn.CPU;

    private static BoardManager Board => BoardManager.main;
    private static MapData Level => MapData.main;
    private static CPanelGameUI Panel => CPanelGameUI.Instance;

    private bool IsBoardStill => animate == 0 && CanIAnimate();

    public bool CanIAnimate() => gravity == 0 && matching == 0 && rolling == 0;

    public bool CanIMatch() => animate == 0 && gravity == 0 && rolling == 0;

    /// <summary>Pieces that already fall may go on during an animation, but no fall begins.</summary>
    public bool CanIGravity() => !isLockDrop && (animate == 0 || gravity > 0);

    /// <summary>The board is quiet. A turn's result, a drop lock or a goal flight may still be pending.</summary>
    public bool CanIWait() => IsBoardStill && fillingMilkEffectCount == 0 && throwingMoveEffectCount == 0;

    public bool CanINextTurn() => isTurnResultEnd && IsBoardStill;

    public bool CanIShuffle() => CanINextTurn() && CanMoveBoard() && !isLockDrop && !isJustGenerateChip;

    public bool CanMoveBoard() => fillingMilkEffectCount == 0;

    public bool CanISpewCandyFactory() => SpewingCandyFactoryCount == 0;

    public bool IsCompletedThrowCollectItem() => throwingCollectItemCount == 0;

    public void EventCounter() => eventCount++;

    /// <summary>What a routine yields to go on once the board has settled.</summary>
    public Wait UntilQuiet() => UntilHeld(CanIWait);

    public Wait UntilHeld(Func<bool> gate, float seconds = SettleTime) => StartRoutine(Utils.WaitFor(gate, seconds));

    /// <summary>
    /// Stops play and every fall until <see cref="ReleaseBoard"/>, for a change made outside the flow of matches.
    /// </summary>
    public void HoldBoard()
    {
        holds++;
        animate++;
        isPlaying = false;
        isLockDrop = true;
    }

    /// <summary>Holds may overlap: the board goes on when the last is released.</summary>
    public void ReleaseBoard()
    {
        SlotGravity.Reshading();
        animate--;
        if (--holds > 0)
            return;

        isPlaying = !isGameResult;
        isLockDrop = false;
    }

    protected override void Wake() => current.Value = this;
}
