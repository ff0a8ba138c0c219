namespace Pirel.Game;

/// <summary>Shows "this one of that many" as two sprites. No screen uses it.</summary>
public sealed class InGameTextDepth : Component
{
    /// <summary>The sprites of the numbers from 1 up.</summary>
    public required IReadOnlyList<Sprite> SpritesNumberFont { get; init; }
    public required SpriteRenderer SRCurrentNumber { get; init; }
    public required SpriteRenderer SRMaxNumber { get; init; }

    public void SetNumber(int currentNumber, int maxNumber) =>
        (SRCurrentNumber.Sprite, SRMaxNumber.Sprite) = (SpritesNumberFont[currentNumber - 1], SpritesNumberFont[maxNumber - 1]);
}
