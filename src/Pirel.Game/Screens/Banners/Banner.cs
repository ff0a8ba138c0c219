/*
 * Runs a notice's whole life in one routine, Slide, which Start begins: in, a rest of two seconds,
 * out, and then the count in BannerManager is lowered and the node destroyed. Update meanwhile
 * keeps the side margins in step with the screen's shape.
 */
namespace Pirel.Game;

/// <summary>A notice that slides down from the top edge, rests, and slides away again. It blocks nothing.</summary>
public class Banner : Component
{
    private const float fromY = 55;
    private const float tweenValueInTime = 0.4f;
    private const float tweenValueShowingTime = 2;
    private const float tweenValueOutTime = 0.45f;
    private const float LandscapeMargin = 300;

    public required Node ObjectMainView { get; init; }
    public required RectNode BGRectTransform { get; init; }

    /// <summary>Whether it stays until something destroys it.</summary>
    public bool stopShowDelay { get; set; }

    public bool isShowing { get; private set; }

    public void CloseBanner() => BannerManager.Instance.Close();

    protected override void Start() => StartRoutine(Slide());

    protected override void Update()
    {
        float margin = Screen.Width > Screen.Height ? LandscapeMargin : 0;
        // The stretch may be null, so a default stands in; its top and bottom values are kept.
        BGRectTransform.Stretch = BGRectTransform.Stretch.GetValueOrDefault() with { Left = margin, Right = margin };
    }

    private IEnumerator<Wait> Slide()
    {
        ObjectMainView.LocalY = fromY;
        ObjectMainView.MoveLocalYTo(-fromY, tweenValueInTime).Ease(Ease.OutCubic);
        SoundSFX.Play(SFXIndex.SlidePopupShow);
        yield return Wait.Seconds(tweenValueInTime);

        isShowing = true;
        yield return Wait.Seconds(tweenValueShowingTime);
        isShowing = false;
        // The flag is read once, after the rest, so setting it later has no effect. When it is
        // set, neither CloseBanner nor Destroy runs here.
        if (stopShowDelay)
            yield break;

        ObjectMainView.MoveLocalYTo(fromY, tweenValueOutTime).Ease(Ease.InCubic);
        After(tweenValueOutTime / 4, () => SoundSFX.Play(SFXIndex.SlidePopupHide));
        yield return Wait.Seconds(tweenValueOutTime);

        CloseBanner();
        Node.Destroy();
    }
}
