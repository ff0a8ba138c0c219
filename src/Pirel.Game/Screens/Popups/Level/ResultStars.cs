namespace Pirel.Game;

/// <summary>The stars of a won level, which land one after another and then twinkle.</summary>
/// <param name="stars">Left to right. A star plays its landing when it is activated.</param>
public sealed class ResultStars(IReadOnlyList<(Node Star, Node Twinkle)> stars) : Component
{
    /// <summary>How long a star takes to reach its place.</summary>
    public const float LandingSeconds = 0.25f;

    private const float IntervalSeconds = 0.5f;
    private const float SettleSeconds = 0.767f;

    public int Count => stars.Count;

    public int Shown => stars.Count(each => each.Star.IsActive);

    public void Award(int earned)
    {
        StopAllRoutines();
        StartRoutine(Land(earned));
    }

    private IEnumerator<Wait> Land(int earned)
    {
        yield return Wait.Seconds(IntervalSeconds);
        foreach (var (star, twinkle) in stars)
            star.IsActive = twinkle.IsActive = false;

        for (int i = 0; i < Count; i++)
        {
            if (i < earned)
            {
                stars[i].Star.IsActive = true;
                SoundSFX.Play(SFXIndex.GameClearPopupStar1 + i, delay: LandingSeconds);
            }

            yield return Wait.Seconds(IntervalSeconds);
        }

        yield return Wait.Seconds(SettleSeconds);
        foreach (var (star, twinkle) in stars)
            twinkle.IsActive = star.IsActive;
    }
}
