namespace Pirel.Game;

/// <summary>Two integers for each level ball of an episode. Nothing in the game uses it.</summary>
public sealed class LevelBallJSON(int normalCount, int bonusCount)
{
    public int[] bonus = new int[2 * bonusCount];
    public int[] normal = new int[2 * normalCount];
}
