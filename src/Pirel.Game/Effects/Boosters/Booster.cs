namespace Pirel.Game;

/// <summary>
/// What the five boosters share: their button, the test of a press, and spending one. None of them costs a move.
/// </summary>
public abstract class Booster(BoosterType type) : Component
{
    private bool mIsTutorial;

    public BoosterType boosterType => type;

    /// <summary>Its place in the booster row.</summary>
    public int uiIndex { get; set; }

    /// <summary>Whether it waits for the player to choose a cell.</summary>
    public bool onSelect { get; protected set; }

    /// <summary>Boosters that the player owns already, but that the badge leaves out until their icon has landed.</summary>
    public int Arriving { get; set; }

    protected static GameMain Game => GameMain.main;
    protected static PlayerDataManager Player => PlayerDataManager.Instance;
    protected static InGameUIBoosterUsingGuide Guide => CPanelGameUI.Instance.BoosterGuide;

    protected ButtonBooster Parts => Node.Require<ButtonBooster>();
    protected int Stock => Player.BoosterCount[(int)type];

    /// <summary>What the button shows in place of a count of none.</summary>
    protected virtual Node EmptyBadge => Parts.BuyBadge;

    /// <summary>A lull between the steps of a turn is not enough: the booster's own turn would run alongside that one.</summary>
    protected virtual bool IsBoardReady =>
        Game is { isPlaying: true, isGameResult: false, isConnectedMossTrail: false, currentTurn: not VSTurn.CPU }
        && Game.CanIWait() && Game.CanINextTurn();

    public void ForceStart()
    {
        Parts.Icon.Sprite = ItemArt.Of(type);
        Guide.RegistBoosterButton(Parts);
        UIManager.Instance.eventCancelBooster += CancelBooster;
    }

    /// <summary>Answers a press of its button. A tutorial use does not wait for the board.</summary>
    public void UseBooster(bool isTutorial = false)
    {
        if (!isTutorial && !IsBoardReady)
            return;

        mIsTutorial = isTutorial;
        if (Stock > 0)
            Begin();
        else if (NetStatusManager.Instance.CurrentNetStatus == NetStatus.Offline)
            PopupManager.Instance.Open(PopupType.PopupConnectionLost);
        else
            OfferMore();
    }

    /// <summary>Puts it down unspent. An effect that is under way runs to its end.</summary>
    public virtual void CancelBooster()
    {
        App.TargetFrameRate = GlobalSetting.LOW_FPS;
        ControlAssistant.main.ReleasePressedChip();
        HideSelection();
        UpdateTextBoosterCount();
    }

    public void UpdateTextBoosterCount()
    {
        int shown = Math.Max(0, Stock - Arriving);
        Parts.CountText.Text = shown.ToString();
        Parts.CountBadge.IsActive = shown > 0;
        EmptyBadge.IsActive = shown == 0;
    }

    public void SetLockImage() => Parts.Icon.Sprite = UIManager.Instance.GetLockSprite();

    /// <summary>The back key puts every booster down as it goes down; the screens answer it as it comes up.</summary>
    protected override void Update()
    {
        if (Input.WasKeyPressed(Key.Escape))
            CancelBooster();
    }

    protected override void OnDestroy() => UIManager.Instance.eventCancelBooster -= CancelBooster;

    protected abstract void Begin();

    /// <summary>Answers a press with none in stock.</summary>
    protected virtual void OfferMore() =>
        PopupManager.Instance.Open<PopupInGameItemStore>(PopupType.PopupInGameItemStore).SetPopup(type);

    /// <summary>Lights its button, locks the others, and tells the player what to do.</summary>
    protected void ShowSelection(string instruction)
    {
        App.TargetFrameRate = GlobalSetting.FPS;
        Parts.SelectEffect.IsActive = true;
        Guide.TurnOnOnlyOneBoosterUI(uiIndex);
        Guide.textGuide.Text = instruction;
        Guide.SetIconImage(type);
    }

    protected void HideSelection()
    {
        Parts.SelectEffect.IsActive = false;
        Guide.Hide();
    }

    /// <summary>Spends one, once its effect has been applied.</summary>
    protected void CompleteUseBooster()
    {
        Game.IsGettingItem = true;
        App.TargetFrameRate = GlobalSetting.LOW_FPS;
        AppEventManager.m_TempBox.listUsedBoosterOrder.Add(type);
        Player.UpdateBoosterData(type, Stock - 1);
        Game.EventCounter();
        ReportUse();
    }

    private void ReportUse()
    {
        if (Player.dicBoosterItemList.GetValueOrDefault(ServerDataTable.GetBoosterItemIndex(type)) is not [int firstOffer, ..]
            || !ServerDataTable.Instance.m_dicTableItemShop.TryGetValue(firstOffer, out var offer))
            return;

        var (events, level, goalsLeft) = (AppEventManager.Instance, MapData.main, Game.countOfEachTargetCount);
        events.SendAppEventInGameItemUsed(level.gid, offer.normal_price, Stock, type, level.moveCount, Game.MoveCount, goalsLeft);
        if (mIsTutorial)
            events.SendAppEventFreeInGameItemUsed(level.gid, Stock, type, level.moveCount, Game.MoveCount, goalsLeft);
    }
}
