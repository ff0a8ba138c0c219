using System.Globalization;

namespace Pirel.Game;

/// <summary>The points that a cell has earned, rising from it in the colour of its piece.</summary>
public sealed class ScoreEffect : Component
{
    public const float TweenTimeValue = 1.2f;

    private const int BigScore = 2000;
    private const float BigScale = 1.4f;

    public required Label Number { get; init; }

    /// <summary>By piece colour. A piece without one takes the first.</summary>
    public required IReadOnlyList<TextStyle> Styles { get; init; }

    public static void SetScoreEffect(int score, Vector3 position, int colorId)
    {
        var item = SpawnStringEffect.Play(SpawnStringEffectType.ScoreEffect, position, TweenTimeValue);
        item.Scale = new(score >= BigScore ? BigScale : 1);
        item.Require<ScoreEffect>().StartScoreEffect(score, colorId);
    }

    private void StartScoreEffect(int score, int colorId)
    {
        Number.Text = score.ToString(CultureInfo.InvariantCulture);
        Number.Style = Styles.ElementAtOrDefault(colorId) ?? Styles[0];
    }
}
