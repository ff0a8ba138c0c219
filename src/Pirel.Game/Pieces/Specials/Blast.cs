namespace Pirel.Game;

/// <summary>What a special piece or a combination carries to each cell that it crushes.</summary>
/// <param name="Colour">The colour that rainbow pieces and flasks see.</param>
/// <param name="SubColour">A second colour that counts for obstacles.</param>
public readonly record struct Blast(int Colour, bool PaintsJelly, int SubColour = Chip.NoColour)
{
    /// <summary>The side that an offset mostly points to; on a diagonal, either of the two at random.</summary>
    public static Side FindRollingDirection(int x, int y)
    {
        bool vertical = Math.Abs(x) == Math.Abs(y) ? Rand.Range(0, 2) == 1 : Math.Abs(y) > Math.Abs(x);
        return vertical
            ? y switch { > 0 => Side.Top, < 0 => Side.Bottom, _ => Side.Null }
            : x switch { > 0 => Side.Right, < 0 => Side.Left, _ => Side.Null };
    }

    /// <summary>Hits the floor and the obstacle of a cell, and spares whatever piece is in it.</summary>
    public static void HitGround(BoardPosition at) =>
        BoardManager.main.SlotCrush(at.x, at.y, includeCrushChip: false);

    /// <summary>Crushes a cell with its piece.</summary>
    /// <returns>Whether the position lies within the board's bounds; a hole in the board does.</returns>
    public bool Hit(BoardPosition at, Side travel = Side.Null, ScoreType score = ScoreType.ChipCrushByItemBlock)
    {
        if (!MapBoardData.IsOnGrid(at.x, at.y))
            return false;

        BoardManager.main.SlotCrush(
            at.x, at.y, scoreType: score, fromCrushId: Colour, crushDir: travel, doPaintJelly: PaintsJelly, subId: SubColour);
        return true;
    }

    /// <summary>Crushes a cell in the direction that leads to it from the centre.</summary>
    public void HitOutward(BoardPosition at, BoardPosition centre) =>
        Hit(at, FindRollingDirection(at.x - centre.x, at.y - centre.y));

    /// <summary>This blast once it has reached that cell: it picks up the gold there and paints from then on.</summary>
    public Blast Through(BoardPosition at) =>
        BoardManager.main.GetSlot(at) is { IsPaintedJelly: true } ? this with { PaintsJelly = true } : this;
}
