namespace Pirel.Game;

/// <summary>A piece that a generator makes.</summary>
public record MapDataDropBlock
{
    public ChipType chipType = ChipType.SimpleChip;

    /// <summary>1 to 6, or 0 for a random colour.</summary>
    public int chipColor;

    public bool IsRandom => chipType == ChipType.SimpleChip && chipColor == 0;

    public string Token => IsRandom ? "0" : PieceTokens.Write(chipType, chipColor);

    public void Set(string token) => (chipType, chipColor) = (PieceTokens.KindOf(token), PieceTokens.ColourOf(token));
}
