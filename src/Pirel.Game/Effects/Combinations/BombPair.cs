namespace Pirel.Game;

/// <summary>Two kinds of piece, in no order.</summary>
public readonly record struct BombPair
{
    public BombPair(ChipType pa, ChipType pb) => (a, b) = pa <= pb ? (pa, pb) : (pb, pa);

    public ChipType a { get; }

    public ChipType b { get; }
}
