namespace Pirel.Game;

public sealed partial class GameMain
{
    /// <summary>A swap that does something, from its left or lower cell to the other.</summary>
    /// <param name="solution">The better of the matches it makes; null when it combines two special pieces.</param>
    /// <param name="potencial">The summed potential of the matches at both cells.</param>
    public sealed record Move(int fromX, int fromY, int toX, int toY, Solution? solution = null, int potencial = 0)
    {
        public BoardPosition From => new(fromX, fromY);
        public BoardPosition To => new(toX, toY);
    }
}
