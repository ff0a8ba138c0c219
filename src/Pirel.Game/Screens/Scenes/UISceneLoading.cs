/*
 * Adds a choice of colour to the timed fade that the base class runs.
 */
namespace Pirel.Game;

/// <summary>The curtain that hides a scene switch.</summary>
public sealed class UISceneLoading() : Fader(FadeInDefaultTimes, FadeOutDefaultTimes)
{
    public const float FadeInDefaultTimes = 0.6f;
    public const float FadeOutDefaultTimes = 0.8f;

    public required Image ImageColorFade { get; init; }

    /// <summary>
    /// A fade-in ends after 0.57 of its 0.6 seconds, and Fader then sets the alpha to exactly 1.
    /// </summary>
    protected override float CloseEnough => 0.95f;

    public void FadeIn(Color fadeColor, Action? onEventFadeInEnd = null)
    {
        ImageColorFade.Color = fadeColor;
        FadeIn(onEventFadeInEnd);
    }
}
