namespace Pirel.Game;

/// <summary>The running level's head-up display, as the rest of the game sees it. Its layout does the showing.</summary>
public sealed partial class CPanelGameUI : CPanel
{
    /// <summary>Half the side of the digging mask, in world units.</summary>
    public const float MaskBoardOffsetValue = 312;

    private const float CountUpSeconds = 0.25f;

    private static readonly HostLocal<CPanelGameUI> current = new();

    private int oldScore, targetScore;
    private float countUpProgress;

    /// <summary>Null outside the game scene, like <see cref="GameMain.main"/>.</summary>
    public static CPanelGameUI Instance => current.Value.OrNull()!;

    public required InGameUIOrientationVariable Layout { get; init; }
    public required InGameUIBoosterUsingGuide BoosterGuide { get; init; }

    public bool IsOrientationPortrait => Layout is InGameUIOrientationPortrait;

    /// <summary>Whether a booster waits for the player to pick a cell.</summary>
    public bool IsBoosterChosen => Layout.boosterUI.Exists(static booster => booster.onSelect);

    /// <summary>The score on show, which trails the real one while it counts up.</summary>
    public int currentScore
    {
        get;
        private set
        {
            field = value;
            Layout.TextScore.Text = Utils.GetCurrencyNumberString(value);
        }
    }

    /// <summary>The name of a goal token's sprite.</summary>
    public static string GetCollectIconNormalBlockName(string name) => "goals/" + name;

    /// <summary>None for a goal of no known kind, or without art.</summary>
    public static Sprite? GoalIcon(MapDataCollectBlock goal) =>
        goal.GetCollectBlockType() == CollectBlockType.Null ? null : Sprite.Find(GetCollectIconNormalBlockName(goal.blockType));

    public void Reset(int startScore, int moveCount, int[] starPosition, MapDataCollectBlock[] collectBlocks, int gid)
    {
        currentScore = oldScore = targetScore = startScore;
        SetMoveCount(moveCount);
        Layout.Reset(collectBlocks, starPosition, gid);
    }

    public void SetMoveCount(int moves)
    {
        Layout.TextMoveCount.Text = moves.ToString();
        if (moves <= GameMain.FewMoves && !GameMain.main.isBonusTime)
            Layout.TextMoveCount.Node.Pulse();
    }

    /// <summary>Counts up from the score on show. A lower score changes nothing.</summary>
    public void SetTargetScore(int score) => (oldScore, targetScore, countUpProgress) = (currentScore, score, 0);

    public void UpdateCollect(CollectBlockType collectBlockType, int count) => Layout.UpdateCollect(collectBlockType, count);

    public void UpdateTextBoosterCount() => Layout.UpdateTextBoosterCount();

    public void ShowUITween() => Layout.ShowUITween();

    public void HideUITween() => Layout.HideUITween();

    /// <summary>Where a goal's icon is on the screen.</summary>
    public Vector3 GetCollectObjectPosition(CollectBlockType collectBlockType) =>
        Layout.GetCollectObjectPosition(collectBlockType);

    /// <summary>Where a goal's icon is in the world, for what flies to it.</summary>
    public Vector3 GetCollectObjectGameCameraPosition(CollectBlockType collectBlockType) =>
        ToWorld(GetCollectObjectPosition(collectBlockType));

    /// <summary>Where in the world the middle of the board belongs.</summary>
    public Vector3 GetBoardPosition() => ToWorld(Layout.BoardArea.ScreenArea.Centre.WithZ());

    /// <summary>The part of the screen that a mask of that type leaves open.</summary>
    public Rect InitGameCameraMasking(GameCameraMaskingType type)
    {
        if (type == GameCameraMaskingType.MossTrail || Camera.Main is not { } camera)
            return Layout.BoardArea.ScreenArea;

        var centre = camera.WorldToScreen(BoardManager.main.slotGroup!.Position);
        return Rect.Around(centre, new(2 * MaskBoardOffsetValue * camera.Zoom));
    }

    public void EnableGameCameraMasking(GameCameraMaskingType type) => Camera.Main?.Mask = InitGameCameraMasking(type);

    public void DisableGameCameraMasking() => Camera.Main?.Mask = null;

    protected override void Wake() => current.Value = this;

    protected override void Update()
    {
        base.Update();
        if (currentScore >= targetScore)
            return;

        currentScore = (int)double.Lerp(oldScore, targetScore, Math.Min(countUpProgress, 1));
        countUpProgress += Time.Delta / CountUpSeconds;
        Layout.UpdateStarPoint(currentScore);
    }

    private static Vector3 ToWorld(Vector3 onScreen) => Camera.Main?.ScreenToWorld(onScreen.XY) ?? Vector3.Zero;
}
