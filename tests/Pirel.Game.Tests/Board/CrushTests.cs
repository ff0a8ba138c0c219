/*
 * Checks what SlotCrush, AddPowerup and the drag line do to a small board. Tests lay out a sketch
 * whose last row is y = 0, act by a swap or a direct call, let time pass where the effect needs
 * it, and compare the cells by their tokens.
 */
namespace Pirel.Game.Tests;

public sealed class CrushTests
{
    /// <summary>
    /// In the first case the swap makes r r r g, so the stone over x = 0 breaks and the one over g
    /// stands. In the third, the swept yH fires up its column and takes the g above, which a beam
    /// along the row would miss.
    /// </summary>
    [Theory]
    [InlineData("O2.1 . . O2.1 / r r g r", "_ . . # / _ _ _ g")]
    [InlineData("O2.1 . . . / r:O1 r g r", "# / r _ _ g")]
    [InlineData(". . . . . g:DDL / r r g rH b yH", ". . . . . _ / _ _ _ _ _ _")]
    public void A_crush_spreads_to_obstacles_unless_a_jail_takes_it_and_turns_a_line_bomb_across(string rows, string expected)
    {
        using var table = SpareMove.Table(rows);
        table.Play(3, 0, Side.Left);
        Assert.Equal(expected, table.RowsBelowSpare);
    }

    [Fact]
    public void A_line_bomb_that_is_already_firing_is_not_turned_by_a_second_sweep()
    {
        using var table = SpareMove.Table("b . . / rH g y");
        table.Board.SlotCrush(0, 0);
        table.Board.SlotCrush(0, 0, crushDir: Side.Right);
        table.Run(2);
        // Had the second crush turned the beam, b would be gone and g and y left.
        Assert.Equal("_ / b _ _", table.RowsBelowSpare);
    }

    [Fact]
    public void An_immune_piece_survives_a_crush_that_still_breaks_its_tile()
    {
        using var table = SpareMove.Table("r:B1");
        table[0, 0].GetChip()!.SetMutekiTime(1);
        table.Board.SlotCrush(0, 0, scoreType: ScoreType.Match3);
        table.Run(1);
        Assert.Equal(("r", 0, false), (table.RowsBelowSpare, table.Game.score, table[0, 0].IsExistRockCandy()));
    }

    [Fact]
    public void The_score_stops_at_its_largest_instead_of_turning_negative()
    {
        using var table = SpareMove.Table("r g");
        table.Game.Score = int.MaxValue - 10;
        table.Board.SlotCrush(0, 0, scoreType: ScoreType.Match3);
        table.Board.SlotCrush(1, 0, scoreType: ScoreType.Match3);
        Assert.Equal(int.MaxValue, table.Game.score);
    }

    /// <summary>
    /// A colour of -1 keeps the cell's own. Where the piece cannot be made, r stays and is what
    /// AddPowerup returns.
    /// </summary>
    [Theory]
    [InlineData(Powerup.ColorHBomb, -1, "rH")]
    [InlineData(Powerup.SimpleBomb, 3, "gB")]
    [InlineData(Powerup.CandyChip, 7, "L")]
    [InlineData(Powerup.SimpleBomb, 7, "r")]
    [InlineData(Powerup.CrossBomb, -1, "r")]
    public void A_special_piece_replaces_the_cells_piece_unless_it_cannot_be_made(Powerup kind, int colour, string expected)
    {
        using var table = SpareMove.Table("r");
        var made = table.Board.AddPowerup(0, 0, kind, colour);
        table.Settle();
        Assert.Equal(expected, table.RowsBelowSpare);
        Assert.Same(made, Assert.Single(table[0, 0].Node.FindAll<Chip>()));
    }

    [Theory]
    [InlineData(68, 0, 34, 0, 90)]
    [InlineData(68, 68, 24, 24, 135)]
    [InlineData(-68, 68, -24, 24, 45)]
    [InlineData(0, -68, 0, -34, 0)]
    public void A_drag_line_lies_half_a_cell_along_its_link(float toX, float toY, float x, float y, float slant)
    {
        using var table = SpareMove.Table("r");
        var line = table.Board.GetNewFruitBoxDragLine(Vector3.Zero, new(toX, toY, 0));
        // A diagonal link is longer, yet the line still lies 34 out, 24 on either axis. Half a
        // turn leaves a line looking the same, so rotations are compared modulo 180, with 360
        // added first to keep the remainder from being negative.
        Assert.Equal((new Vector2(x, y), slant), (Vector2.Round(line.Position.XY), MathF.Round(line.Rotation + 360) % 180));
    }
}
