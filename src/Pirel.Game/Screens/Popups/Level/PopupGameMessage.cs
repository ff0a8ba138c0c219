namespace Pirel.Game;

/// <summary>A message that slides up from below the screen, stays a moment, slides away and closes itself.</summary>
public class PopupGameMessage : Popup
{
    private const float HiddenDepth = 300;

    private Routine? showing;

    public required Node ObjectMainView { get; init; }

    /// <summary>Whether it stands on the screen, between sliding in and sliding away.</summary>
    public bool isShowing { get; private set; }

    public float tweenValueInTime { get; init; } = 2;
    public float tweenValueShowingTime { get; init; } = 2;
    public float tweenValueOutTime { get; init; } = 1.4f;

    /// <summary>How long it waits before it slides in.</summary>
    protected virtual float LeadIn => 0;

    private static float HiddenY => -Screen.Height / 2 - HiddenDepth;

    /// <summary>Sends it away early if it stands on the screen; while it slides, it runs its course.</summary>
    public override void OnEventClose()
    {
        if (!isShowing)
        {
            App.TargetFrameRate = GlobalSetting.LOW_FPS;
            return;
        }

        showing?.Stop();
        StartRoutine(SlideOut());
    }

    public override void SoundPlayShow()
    {
    }

    protected override void Wake() => ObjectMainView.LocalY = HiddenY;

    protected override void Start()
    {
        base.Start();
        App.TargetFrameRate = GlobalSetting.FPS;
        showing = StartRoutine(Show());
    }

    private IEnumerator<Wait> Show()
    {
        yield return Wait.Seconds(LeadIn);
        ObjectMainView.MoveLocalYTo(0, tweenValueInTime).Ease(Ease.OutCubic);
        SoundSFX.Play(SFXIndex.SlidePopupShow);
        yield return Wait.Seconds(tweenValueInTime);

        isShowing = true;
        yield return Wait.Seconds(tweenValueShowingTime);
        StartRoutine(SlideOut());
    }

    private IEnumerator<Wait> SlideOut()
    {
        isShowing = false;
        ObjectMainView.MoveLocalYTo(HiddenY, tweenValueOutTime).Ease(Ease.InCubic);
        SoundSFX.Play(SFXIndex.SlidePopupHide, delay: tweenValueOutTime / 4);
        yield return Wait.Seconds(tweenValueOutTime);

        if (SceneControlManager.Instance.CurrentSceneType != SceneType.Game)
            eventClose = null;
        base.OnEventClose();
        App.TargetFrameRate = GlobalSetting.LOW_FPS;
    }
}
