namespace Pirel.Game;

/// <summary>A cover for the screen during a wait. No screen uses it.</summary>
public sealed class UIModalLoading() : Fader(FadeInTimes, FadeOutTimes)
{
    public const float FadeInTimes = 0.4f;
    public const float FadeOutTimes = 0.4f;
}
