namespace Pirel.Game;

/// <summary>The controller's ways of looking at the board in play.</summary>
internal static class LiveBoard
{
    /// <summary>Column by column from the left, each from the bottom. Never the cells of a board that is being left.</summary>
    public static IEnumerable<Slot> Cells()
    {
        var board = BoardManager.main;
        for (int x = 0; x < MapData.MaxWidth; x++)
        {
            for (int y = 0; y < MapData.MaxHeight; y++)
            {
                if (board.GetSlot(x, y) is { } cell)
                    yield return cell;
            }
        }
    }

    public static Chip? PieceAt(BoardPosition cell) => BoardManager.main.GetSlot(cell.x, cell.y)?.GetChip();

    extension(Slot cell)
    {
        /// <summary>No obstacle stands in the cell or over its piece.</summary>
        public bool IsFree => !cell.block.IsAlive();

        public bool HoldsPlainPiece => cell.GetChip()?.chipType == ChipType.SimpleChip;

        public bool HoldsSpecialPiece => cell.GetChip()?.chipType
            is ChipType.SimpleBomb or ChipType.RainbowBomb or ChipType.HBomb or ChipType.VBomb or ChipType.CandyChip;
    }
}
