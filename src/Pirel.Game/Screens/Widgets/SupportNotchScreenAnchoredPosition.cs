namespace Pirel.Game;

/// <summary>Moves its node to a height that is clear of a screen's notch, when asked to. No screen uses it.</summary>
public sealed class SupportNotchScreenAnchoredPosition(float yPosition) : Component
{
    public void SetPosition() => Node.LocalY = yPosition;
}
