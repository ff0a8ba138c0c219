namespace Pirel.Game;

/// <summary>The points that a cell has earned, rising from it in the colour of its piece.</summary>
public sealed class ScoreEffect : Component
{
    public const float TweenTimeValue = 1.2f;
    private const float TweenPosYValue = 60;
    private const int BigScore = 2000;
    private const float BigScale = 1.4f;

    /// <summary>The share of its picture's width that a digit takes up, so that neighbours share their outline.</summary>
    private const float DigitPitch = 0.72f;

    /// <summary>The digit places, from the units up.</summary>
    public required IReadOnlyList<SpriteRenderer> ImageScoresDigit { get; init; }

    /// <summary>The ten digits of each piece colour. A piece without a colour takes the first.</summary>
    public required IReadOnlyList<Sprite[]> SpriteImageFonts { get; init; }

    public static void SetScoreEffect(int score, Vector3 position, int colorId)
    {
        var item = SpawnStringEffect.Play(SpawnStringEffectType.ScoreEffect, position, TweenTimeValue);
        item.Scale = new(score >= BigScore ? BigScale : 1);
        item.Require<ScoreEffect>().StartScoreEffect(score, colorId);
    }

    private void StartScoreEffect(int score, int colorId)
    {
        ShowDigits(Math.Abs(score), SpriteImageFonts.ElementAtOrDefault(colorId) ?? SpriteImageFonts[0]);
        CentreDigits();
        Node.MoveTo(Position + Vector3.UnitY * TweenPosYValue, TweenTimeValue).Ease(Ease.OutBack);
    }

    private void ShowDigits(int number, Sprite[] font)
    {
        for (int place = 0; place < ImageScoresDigit.Count; place++, number /= 10)
            ImageScoresDigit[place].Sprite = place == 0 || number > 0 ? font[number % 10] : null;
    }

    private void CentreDigits()
    {
        float right = ImageScoresDigit.Sum(Advance) / 2;
        foreach (var digit in ImageScoresDigit)
        {
            digit.Node.LocalX = right - Advance(digit) / 2;
            right -= Advance(digit);
        }
    }

    private static float Advance(SpriteRenderer digit) => digit.Sprite?.Size.X * DigitPitch ?? 0;
}
