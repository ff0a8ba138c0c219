namespace Pirel.Game;

/// <summary>
/// A dialog on the <see cref="PopupManager"/>'s stack. Each of its three outcomes closes it first and then runs the opener's
/// action, which may therefore open the next one.
/// </summary>
public partial class Popup : Component
{
    private readonly List<PopupLayout> layouts = [];

    public PopupType m_PopupType { get; private set; } = PopupType.PopupNone;

    public Action? eventOK { get; set; }
    public Action? eventNegative { get; set; }
    public Action? eventClose { get; set; }

    /// <summary>Whether that outcome leaves the pop-up open.</summary>
    public bool holdEventOK { get; set; }

    /// <inheritdoc cref="holdEventOK"/>
    public bool holdEventNegative { get; set; }

    /// <summary>The template's consent to being closed by a click beside it; the opener's is needed as well.</summary>
    public bool UseClosingByBlocker { get; set; } = true;

    public bool enableBackBlockingClose { get; set; }

    /// <summary>Whether the pop-ups beneath it are dimmed too.</summary>
    public bool EnableOverlapPopup { get; set; }

    public bool DisableBackKey { get; set; }

    /// <summary>Whether closing only deactivates it.</summary>
    public bool DontDestroy { get; init; }

    /// <summary>The parts that only some layouts show.</summary>
    public List<Node> layoutObjects { get; } = [];

    public RectNode Box => (RectNode)Node;

    public virtual void Open(
        PopupType popupType,
        Action? actionEvent,
        Action? actionNegativeEvent,
        Action? actionCloseEvent,
        bool holdEventOK,
        bool holdEventNegative)
    {
        m_PopupType = popupType;
        (eventOK, eventNegative, eventClose) = (actionEvent, actionNegativeEvent, actionCloseEvent);
        (this.holdEventOK, this.holdEventNegative) = (holdEventOK, holdEventNegative);
    }

    public virtual void SoundPlayShow()
    {
        if (m_PopupType != PopupType.PopupRewardItems)
            SoundSFX.Play(SFXIndex.ZoomPopupShow);
    }

    public virtual void SoundPlayHide()
    {
    }

    public virtual void OnEventOK()
    {
        SoundSFX.Play(SFXIndex.ButtonClick);
        Conclude(eventOK, holdEventOK);
        if (eventOK is not null)
            Log.Info($"Popup.OnEventOK {eventOK.Method.Name}");
    }

    public virtual void OnEventNegative() => Conclude(eventNegative, holdEventNegative);

    public virtual void OnEventClose()
    {
        SoundSFX.Play(SFXIndex.PopupHideAfterClick);
        Conclude(eventClose, staysOpen: false);
    }

    public void SetLayout(LayoutType type, RectNode obj, Vector4 posAndScale = default) =>
        layouts.Add(new(type, obj, posAndScale));

    public void ChangeLayout(LayoutType type)
    {
        foreach (var part in layoutObjects)
            part.IsActive = false;

        foreach (var (_, part, place) in layouts.Where(layout => layout.type == type))
        {
            part.IsActive = true;
            if (place != Vector4.Zero)
                (part.LocalPosition, part.Size) = (new(place.X, place.Y, 0), new(place.Z, place.W));
        }
    }

    protected override void Start()
    {
        if (!DontDestroy)
            StartPopupTween();
    }

    protected override void OnEnable()
    {
        if (DontDestroy)
            StartPopupTween();
    }

    protected override void OnDestroy() => PopupManager.Instance.Forget(this);

    private void Conclude(Action? action, bool staysOpen)
    {
        if (!staysOpen)
            PopupManager.Instance.Close(this);

        action?.Invoke();
    }
}
