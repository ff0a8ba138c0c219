namespace Pirel.Game;

/// <summary>
/// The stack of open pop-ups, of which only the top one takes input, and the blocker that covers the screen behind them.
/// </summary>
public sealed class PopupManager : ManagerSingleton<PopupManager>
{
    private readonly List<Popup> listOpenedPopupObject = [];
    private Widget blocker = null!;
    private bool blockerCloses;

    public RectNode ParentPopupGroup { get; private set; } = null!;

    public Popup? CurrentPopup => IsActive ? listOpenedPopupObject[^1] : null;
    public PopupType CurrentPopupType => CurrentPopup?.m_PopupType ?? PopupType.PopupNone;
    public bool IsActive => listOpenedPopupObject.Count > 0;

    public bool IsOpenPopupNow() => IsActive;

    public bool IsOpendPopupObject(PopupType type) => listOpenedPopupObject.Exists(popup => popup.m_PopupType == type);

    /// <returns>
    /// The pop-up, or null for a kind without a template. The kind that is already on top is returned as it is.
    /// </returns>
    public Popup? Open(
        PopupType type,
        bool enableBackCloseButton = true,
        Action? actionCloseEvent = null,
        Action? actionEvent = null,
        Action? actionNegativeEvent = null,
        bool holdEventOK = false,
        bool holdEventNegative = false,
        bool enableOverlapPopup = false,
        bool disableBackKey = false,
        bool enableBlocking = true)
    {
        if (type == CurrentPopupType)
            return CurrentPopup;
        if (PopupList.GetPopup(type) is not { } template)
            return null;

        var popup = Scene.Load(template);
        popup.Node.IsActive = true;
        popup.Node.SetParent(ParentPopupGroup, keepWorldPosition: false);
        (popup.EnableOverlapPopup, popup.DisableBackKey) = (enableOverlapPopup, disableBackKey);
        popup.enableBackBlockingClose = enableBackCloseButton;
        popup.Open(type, actionEvent, actionNegativeEvent, actionCloseEvent, holdEventOK, holdEventNegative);
        listOpenedPopupObject.Add(popup);
        Arrange();

        // Its opening begins when it starts, which may be a frame away; until then it would be seen at full size.
        popup.Node.Alpha = 0;
        App.Post(() => popup.Node.Alpha = 1);
        popup.SoundPlayShow();
        if (enableBlocking)
            OnOffBackBlocker(true);
        popup.Node.Get<UITweenList>()?.PlayTweenListOpen();
        return popup;
    }

    /// <summary>Opens a kind whose template makes a <typeparamref name="T"/>, for the caller to fill in.</summary>
    public T Open<T>(
        PopupType type, bool enableBackCloseButton = true, Action? actionCloseEvent = null, Action? actionEvent = null,
        bool enableOverlapPopup = false) where T : Popup =>
        Open(type, enableBackCloseButton, actionCloseEvent, actionEvent, enableOverlapPopup: enableOverlapPopup) as T
        ?? throw new ArgumentException($"{type} is not a {typeof(T).Name}.", nameof(type));

    /// <summary>Opens a question or a notice. It always blocks.</summary>
    public PopupCommon? OpenCommonPopup(
        PopupType type,
        string title,
        string message,
        Action? actionCloseEvent = null,
        Action? actionEvent = null,
        Action? actionNegativeEvent = null,
        bool enableBackCloseButton = true,
        bool disableBackKey = false)
    {
        var popup = Open(
            type, enableBackCloseButton, actionCloseEvent, actionEvent, actionNegativeEvent, disableBackKey: disableBackKey);
        (popup as PopupCommon)?.SetText(title, message);
        return popup as PopupCommon;
    }

    /// <summary>Offers coins to a player who is short of them.</summary>
    public void OpenPopupShopCoin()
    {
        if (PopupShopCoin.Kind == PopupType.PopupCoinDoubleShop)
            AppEventManager.m_TempBox.adAccessedBy = AppEventManager.AdAccessedBy.Coin_Store_Automatic_Popup;

        Open(PopupShopCoin.Kind);
    }

    /// <summary>Closes the top pop-up, without running any of its actions.</summary>
    public void Close() => Close(CurrentPopup);

    /// <summary>Closes a pop-up wherever it is in the stack; one that is no longer there is left alone.</summary>
    public void Close(Popup? popup)
    {
        if (popup is null || !Forget(popup))
            return;

        popup.SoundPlayHide();
        if (popup.DontDestroy)
            popup.Node.IsActive = false;
        else
            popup.Node.DestroyNow();
    }

    public void CloseAllPopup(bool useCloseEvent = false)
    {
        foreach (var open in listOpenedPopupObject.ToArray().Reverse())
        {
            Log.Guard(open, popup =>
            {
                Close(popup);
                if (useCloseEvent)
                    popup.eventClose?.Invoke();
            });
        }
    }

    public void OnPressBlocker()
    {
        if (blockerCloses && CurrentPopup is { UseClosingByBlocker: true } top)
            top.OnEventClose();
    }

    public void EnableBackCloseEvent() => blockerCloses = true;

    /// <summary>Holds until another pop-up comes to the top.</summary>
    public void DisableBackCloseEvent() => blockerCloses = false;

    public void OnOffBackBlocker(bool isOn) => blocker.Node.IsActive = isOn;

    public Node GetBackBlockingTransform() => blocker.Node;

    /// <summary>Takes a pop-up off the stack, however it came to its end.</summary>
    internal bool Forget(Popup popup)
    {
        if (!listOpenedPopupObject.Remove(popup))
            return false;

        Arrange();
        return true;
    }

    protected override void Wake()
    {
        base.Wake();
        (ParentPopupGroup, blocker) = SceneTemplates.PopupLayer(Node);
        blocker.Clicked += OnPressBlocker;
    }

    private void Arrange()
    {
        blocker.Node.SiblingIndex = 0;
        foreach (var popup in listOpenedPopupObject)
            popup.Box.IgnoresPointer = popup != CurrentPopup;

        if (listOpenedPopupObject.FindLast(popup => popup.EnableOverlapPopup) is { } overlapping)
            blocker.Node.SiblingIndex = overlapping.Node.SiblingIndex - 1;

        blockerCloses = CurrentPopup is { enableBackBlockingClose: true };
        if (CurrentPopup is { } top)
            top.Node.IsActive = true;
        else
            OnOffBackBlocker(false);
    }
}
