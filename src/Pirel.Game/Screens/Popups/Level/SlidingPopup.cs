namespace Pirel.Game;

/// <summary>A pop-up whose body slides up from below the screen.</summary>
public abstract class SlidingPopup : Popup
{
    private const float HiddenDepth = 150;

    public required RectNode ObjectMainView { get; init; }

    public float tweenValueInTime { get; init; } = 2;

    protected override void Wake()
    {
        float hiddenY = -(Screen.Height + ObjectMainView.Size.Y) / 2 - HiddenDepth;
        ObjectMainView.MoveLocalYTo(hiddenY, tweenValueInTime).Ease(Ease.OutCubic).From();
    }
}
