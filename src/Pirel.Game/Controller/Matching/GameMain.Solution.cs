namespace Pirel.Game;

public sealed partial class GameMain
{
    /// <summary>
    /// A match as seen from one of its cells, the anchor at (x, y). The four counts are the pieces of its colour that lie in an
    /// unbroken run to its left, right, below and above, also along a line that is too short to match.
    /// </summary>
    /// <param name="potential">The summed weight of the matched pieces.</param>
    public sealed record Solution(int x, int y, int color, int negH, int posH, int negV, int posV, int potential)
    {
        public const int ShortestLine = 3;

        /// <summary>Whether it matches along its row.</summary>
        public bool h => Width >= ShortestLine;

        /// <summary>Whether it matches along its column.</summary>
        public bool v => Height >= ShortestLine;

        public int count => 1 + (h ? Width - 1 : 0) + (v ? Height - 1 : 0);

        /// <summary>1 for a match that runs both ways: an L, a T or a plus.</summary>
        public int itemBlock33Count => h && v ? 1 : 0;

        /// <summary>Its lines of exactly four.</summary>
        public int itemBlock41Count => (Width == 4 ? 1 : 0) + (Height == 4 ? 1 : 0);

        /// <summary>Its lines of five or more.</summary>
        public int itemBlock51Count => (Width >= 5 ? 1 : 0) + (Height >= 5 ? 1 : 0);

        /// <summary>
        /// The special piece that the match leaves behind. A line bomb lies across the line of four that made it.
        /// </summary>
        public Powerup Reward => this switch
        {
            { itemBlock51Count: > 0 } => Powerup.RainbowBomb,
            { itemBlock33Count: > 0 } => Powerup.SimpleBomb,
            { itemBlock41Count: > 0 } => h ? Powerup.ColorVBomb : Powerup.ColorHBomb,
            _ => Powerup.None,
        };

        private int Width => negH + 1 + posH;
        private int Height => negV + 1 + posV;

        public bool IsCreateItemBlock() => Reward != Powerup.None;

        /// <summary>The matched cells: outward to the right, the left, up and down, and the anchor last.</summary>
        public IEnumerable<BoardPosition> Cells()
        {
            (int Length, int StepX, int StepY)[] arms =
                [(h ? posH : 0, 1, 0), (h ? negH : 0, -1, 0), (v ? posV : 0, 0, 1), (v ? negV : 0, 0, -1)];
            foreach (var (length, stepX, stepY) in arms)
            {
                for (int i = 1; i <= length; i++)
                    yield return new(x + i * stepX, y + i * stepY);
            }

            yield return new(x, y);
        }
    }
}
