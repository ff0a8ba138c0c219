namespace Pirel.Game;

/// <summary>The panel's widgets, whatever the shape of the screen: level, score, stars, moves, goals and boosters.</summary>
public abstract class InGameUIOrientationVariable : Component
{
    private const float SlideInSeconds = 0.6f;
    private const float SlideInDelay = 0.8f;

    private const float SlideOutSeconds = 0.4f;
    private const float OptionsTravel = 140;
    private const float IconSettleSeconds = 0.4f;
    private const float DecreaseEffectSeconds = 0.9f;
    private const float DecreaseEffectInterval = 0.1f;

    private bool isShowUITween;
    private double nextDecreaseEffect;

    public required PanelWidgets Widgets { get; init; }

    /// <summary>The space that is left for the board.</summary>
    public required RectNode BoardArea { get; init; }

    public Label TextScore => Widgets.Score;
    public Label TextMoveCount => Widgets.Moves;

    /// <summary>Where bought moves fly to.</summary>
    public Node throwingTarget => Widgets.MovesDial;

    /// <summary>In the order of their buttons.</summary>
    public List<Booster> boosterUI { get; } = [];

    public Dictionary<CollectBlockType, InGameUICollectBlock> dicCollectObjs { get; } = [];

    /// <summary>How far to the right the boosters move to be off the screen.</summary>
    protected abstract float BoosterRowTravel { get; }

    public virtual void Reset(MapDataCollectBlock[] collectBlocks, int[] starPoint, int gid)
    {
        Widgets.Level.Text = $"Lv. {gid}";
        for (int i = 0; i < Widgets.Stars.Count; i++)
            Widgets.Stars[i].Reset(from: i == 0 ? 0 : starPoint[i - 1], to: starPoint[i]);

        Widgets.Goals.Clear();
        dicCollectObjs.Clear();
        foreach (var goal in collectBlocks.Where(goal => goal is { blockType: not "", count: > 0 }))
            AddGoal(goal);

        AnimationController.Instance.RegistGoalAnimation(dicCollectObjs.Keys);
    }

    /// <summary>Fills the gauges, and announces each star that the score reaches for the first time.</summary>
    public void UpdateStarPoint(int score)
    {
        for (int i = 0; i < Widgets.Stars.Count; i++)
        {
            if (Widgets.Stars[i].Advance(score))
                GameMain.main.StarPoint = i + 1;
        }
    }

    public void UpdateCollect(CollectBlockType kind, int count)
    {
        if (!dicCollectObjs.TryGetValue(kind, out var widget))
            return;

        widget.UpdateTargetCount(count);
        widget.ImageTarget.Node.Pulse(IconSettleSeconds);
        if (Time.Now < nextDecreaseEffect)
            return;

        nextDecreaseEffect = Time.Now + DecreaseEffectInterval;
        SpawnStringEffect.PlayOn(
            widget.ImageTarget.Node, SpawnStringEffectType.BringDownUIEffectDecrease, DecreaseEffectSeconds);
    }

    /// <summary>The middle of the goal row stands in for a kind that has no widget.</summary>
    public Vector3 GetCollectObjectPosition(CollectBlockType kind) =>
        dicCollectObjs.TryGetValue(kind, out var widget) ? widget.ImageTarget.Position : Widgets.Goals.Position;

    public void UpdateTextBoosterCount() => boosterUI.ForEach(booster => booster.UpdateTextBoosterCount());

    /// <summary>Slides the widgets in, the first time only.</summary>
    public void ShowUITween()
    {
        if (isShowUITween)
            return;

        isShowUITween = true;
        SlideIn(Widgets.Options, new(OptionsTravel, 0), Ease.OutBack);
        SlideIn(Widgets.Boosters.Node, new(BoosterRowTravel, 0), Ease.OutBack);
        SlideInInformation();
    }

    /// <summary>Takes the buttons off the screen.</summary>
    public void HideUITween()
    {
        Widgets.Options.MoveLocalXTo(Widgets.Options.LocalX + OptionsTravel, SlideOutSeconds);
        Widgets.Boosters.Node.MoveLocalXTo(Widgets.Boosters.Node.LocalX + BoosterRowTravel, SlideOutSeconds);
    }

    protected static void SlideIn(Node part, Vector2 from, Ease ease, float delay = SlideInDelay) =>
        part.MoveLocalTo(part.LocalPosition + from.WithZ(), SlideInSeconds).Ease(ease).Delay(delay).From();

    protected abstract void SlideInInformation();

    protected override void Start()
    {
        foreach (var type in PlayerDataManager.Instance.enableBoosterIndexes)
        {
            var button = Widgets.Boosters.Append<ButtonBooster>();
            button.ForceStart(type);
            button.booster.ForceStart();
            button.booster.uiIndex = boosterUI.Count;
            boosterUI.Add(button.booster);
        }

        UpdateTextBoosterCount();
    }

    private void AddGoal(MapDataCollectBlock goal)
    {
        var widget = Widgets.Goals.Append<InGameUICollectBlock>();
        if (CPanelGameUI.GoalIcon(goal) is not { } icon)
            return;

        widget.SetData(goal.GetCollectBlockType(), goal.count, icon);
        dicCollectObjs[widget.collectType] = widget;
    }
}
