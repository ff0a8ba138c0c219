/*
 * Shows a score on a small board and checks its digits, colour, size and height shortly before it
 * ends, then that it has left the scene 1.3 seconds after it began.
 */
namespace Pirel.Game.Tests;

public sealed class ScoreEffectTests
{
    [Theory]
    [InlineData(60, 4, "60", "blue", 1)]
    [InlineData(2000, Chip.NoColour, "2000", "red", 1.4f)]
    [InlineData(1234567, 5, "1234567", "purple", 1.4f)]
    [InlineData(int.MaxValue, 1, "2147483647", "orange", 1.4f)]
    public void A_score_rises_in_the_digits_of_its_colour_and_goes(
        int score, int colourId, string digits, string colour, float scale)
    {
        using var table = new Table("r r g r");
        ScoreEffect.SetScoreEffect(score, Vector3.Zero, colourId);
        var effect = Assert.Single(Scene.FindAll<ScoreEffect>());
        table.Run(1.1f);

        // The digit places are sorted by LocalX to read from left to right, and OfType drops
        // places with no sprite, so a short score such as 60 yields just two.
        Assert.Equal(
            digits.Select(digit => Sprite.Named($"fx/digit-{digit}.{colour}")),
            effect.ImageScoresDigit.OrderBy(place => place.Node.LocalX).Select(place => place.Sprite).OfType<Sprite>());
        Assert.Equal(scale, effect.Node.Scale.X);
        Assert.InRange(effect.Position.Y, 60, 62);
        table.Run(0.2f);
        Assert.Empty(Scene.FindAll<ScoreEffect>());
    }
}
