namespace Pirel.Game;

/// <summary>One stretch of the score bar, and the star at its end.</summary>
/// <param name="show">Gives the stretch the looks of being that full.</param>
public sealed class StarGauge(Action<float> show, Node fullStar)
{
    private int min, max;

    public bool IsLit => fullStar.IsActive;

    public void Reset(int from, int to)
    {
        (min, max) = (from, to);
        fullStar.IsActive = false;
        show(0);
    }

    /// <returns>Whether this score has lit the star.</returns>
    public bool Advance(int score)
    {
        if (IsLit)
            return false;

        show(score >= max ? 1 : score <= min ? 0 : Easing.Phase(score, min, max));
        fullStar.IsActive = score >= max;
        return IsLit;
    }
}
