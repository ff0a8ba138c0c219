namespace Pirel.Engine;

/// <summary>A widget whose face swells under the pointer, sinks while pressed, and dims when it cannot be used.</summary>
/// <param name="face">The child that holds its looks and does the moving, so the box that takes the pointer stays put.</param>
public class Button(Node? face = null) : Widget
{
    private const float HoveredScale = 1.04f;
    private const float PressedScale = 0.92f;
    private const float SpringTime = 0.16f;
    private const float DimmedAlpha = 0.45f;

    public override bool Interactable
    {
        get => base.Interactable;
        set
        {
            base.Interactable = value;
            face?.Alpha = value ? 1 : DimmedAlpha;
        }
    }

    protected internal override void OnHover(bool hovered)
    {
        base.OnHover(hovered);
        Spring();
    }

    protected internal override void OnPress()
    {
        face?.KillTweens();
        face?.Scale = new(PressedScale);
        base.OnPress();
    }

    protected internal override void OnRelease()
    {
        base.OnRelease();
        Spring();
    }

    private void Spring()
    {
        float scale = !IsHovered || !Interactable ? 1 : IsDown ? PressedScale : HoveredScale;
        face?.KillTweens();
        face?.ScaleTo(scale, SpringTime).Ease(Ease.OutBack).RealTime();
    }
}
