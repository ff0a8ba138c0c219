/*
 * Animates a pop-up's opening by scaling nodes up from zero. Popup.Start calls StartPopupTween
 * once, or OnEnable calls it at each activation when DontDestroy is set, so the part lists must be
 * filled before then. Every scaling goes through ScaleIn, which relies on the remembered base
 * scales to know where to end.
 */
namespace Pirel.Game;

// The whole pop-up springs open, and its parts follow in stages: buttons, timed parts, close buttons, then the list.
public partial class Popup
{
    private const float PartTime = 0.3f;
    private const float StageGap = 0.1f;
    private const float PanelHeadStart = 0.2f;

    private readonly Dictionary<Node, Vector2> dicTweeningBaseScale = [];

    public List<Node> DefaultTweeningButtons { get; } = [];
    public List<TweeningPopupObject> tweeningObjects { get; } = [];
    public List<Node> CloseTweeningButtons { get; } = [];
    public List<Node> ListTweenObjects { get; } = [];
    public float listTweenObjectsDelay { get; init; }
    public bool ShowOpenCloseTweenEffect { get; init; } = true;
    public float tweenTimeToOpen { get; init; } = 0.4f;

    protected void StartPopupTween()
    {
        if (ShowOpenCloseTweenEffect)
        {
            // The frame rate is raised for the spring. On completion it drops to LOW_FPS in the
            // game scene only; other scenes keep GlobalSetting.FPS.
            App.TargetFrameRate = GlobalSetting.FPS;
            ScaleIn(Node, tweenTimeToOpen).OnComplete(() =>
            {
                if (SceneControlManager.Instance.CurrentSceneType == SceneType.Game)
                    App.TargetFrameRate = GlobalSetting.LOW_FPS;
            });
        }

        StartTweeningObjects();
    }

    protected void TweenScaleObject(Node obj, float duration = PartTime, float delay = 0)
    {
        // Dead or inactive parts are skipped. When the whole pop-up springs open as well, parts
        // wait 0.2 seconds longer: a delay of 0.25 becomes 0.45.
        if (IsShown(obj))
            ScaleIn(obj, duration).Delay(ShowOpenCloseTweenEffect ? delay + PanelHeadStart : delay);
    }

    private static bool IsShown(Node part) => part.IsAlive() && part.IsActive;

    private void StartTweeningObjects()
    {
        DefaultTweeningButtons.ForEach(button => TweenScaleObject(button));
        if (DefaultTweeningButtons.Count > 0)
            SoundSFX.PlayCap(SFXIndex.PopupOpenEffectLow);

        tweeningObjects.ForEach(part => TweenScaleObject(part.obj, part.duration, part.delay));
        if (tweeningObjects.Count > 0)
            SoundSFX.PlayCapDelay(this, tweeningObjects[0].delay, SFXIndex.PopupOpenEffectMid);

        // Takes the latest delay among the visible timed parts. DefaultIfEmpty supplies 0 when
        // there are none, where Max alone would throw. With delays of 0.25 and 0.4, the close
        // buttons get 0.5.
        float lastTimed = tweeningObjects.Where(part => IsShown(part.obj)).Select(part => part.delay).DefaultIfEmpty().Max();
        float delay = lastTimed + StageGap;
        foreach (var button in CloseTweeningButtons)
            TweenScaleObject(button, delay: delay);
        if (CloseTweeningButtons.Count > 0)
            SoundSFX.PlayCapDelay(this, delay + StageGap, SFXIndex.PopupOpenEffectHigh);

        delay += listTweenObjectsDelay;
        // Hidden parts use up no time, so the visible ones follow each other at 0.1 second steps
        // without holes.
        foreach (var part in ListTweenObjects.Where(IsShown))
        {
            TweenScaleObject(part, delay: delay);
            var sound = part == ListTweenObjects[^1] ? SFXIndex.PopupOpenEffectLow : SFXIndex.PopupOpenEffectHigh;
            SoundSFX.PlayCapDelay(this, delay, sound);
            delay += StageGap;
        }
    }

    private Tween ScaleIn(Node node, float seconds)
    {
        // TryAdd keeps the scale from the node's first opening. The next line sets the scale to
        // zero, so reading it afresh on a replay could pick up zero or a half-finished value as
        // the target.
        dicTweeningBaseScale.TryAdd(node, node.Scale);
        node.Scale = Vector2.Zero;
        return node.ScaleTo(dicTweeningBaseScale[node], seconds).Ease(Ease.OutBack);
    }
}
