namespace Pirel.Game;

/// <summary>What the controller keeps asking about a cell.</summary>
public static class SlotQuestions
{
    extension(Slot cell)
    {
        /// <summary>No obstacle stands in the cell or over its piece.</summary>
        public bool IsFree => cell.block is null;

        public bool HoldsPlainPiece => cell.GetChip() is SimpleChip;

        public bool HoldsSpecialPiece => cell.GetChip()?.chipType
            is ChipType.SimpleBomb or ChipType.RainbowBomb or ChipType.HBomb or ChipType.VBomb or ChipType.CandyChip;
    }
}
