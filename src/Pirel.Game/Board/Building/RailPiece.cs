using static Pirel.Game.Side;

namespace Pirel.Game;

/// <summary>The track in one cell of a rail: the side it comes in by and the side it leaves by.</summary>
public sealed record RailPiece(Side Entry, Side Exit)
{
    private static readonly RailPiece[] Straights = [new(Left, Right), new(Right, Left), new(Top, Bottom), new(Bottom, Top)];

    private static readonly RailPiece[] Numbered =
    [
        .. Straights,
        new(Bottom, Right), new(Left, Bottom), new(Top, Left), new(Right, Top),
        new(Right, Bottom), new(Top, Right), new(Left, Top), new(Bottom, Left),
        .. Straights,
    ];

    /// <summary>The piece that a level's rail picture, 1 to 16, stands for.</summary>
    public static RailPiece? Of(int railImage) => Numbered.ElementAtOrDefault(railImage - 1);
}
