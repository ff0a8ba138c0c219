/*
 * Checks how pieces move and pose: stretch and squash in a fall, the push of an explosion,
 * flashes, nudges and idle motions. The tests start a motion, run the clock for a short, chosen
 * time and compare scale, position or animator state. SpareRow gives the board a possible move
 * apart from the pieces under test.
 */
namespace Pirel.Game.Tests;

public sealed class PieceMotionTests
{
    private const string SpareRow = ". . . . p p o p";

    /// <summary>
    /// One case for each direction of fall. The crushed stone is next to the gem on its downward
    /// side, and downX and downY name that side.
    /// </summary>
    [Theory]
    [InlineData("y\nO2.1", 0, 0, 0, -1)]
    [InlineData("O2.1:DU\ny:DU", 0, 1, 0, 1)]
    [InlineData("O2.1:DL y:DL", 0, 0, -1, 0)]
    [InlineData("y:DR O2.1:DR", 1, 0, 1, 0)]
    public void A_piece_is_stretched_along_its_fall_and_squashed_against_what_stops_it(
        string rows, int x, int y, int downX, int downY)
    {
        using var table = new Table($"{SpareRow}\n{rows}");
        // Id 2 is the yellow gem, of which there is one on the board.
        var (gem, down) = (Scene.FindAll<Chip>().Single(chip => chip.id == 2), new Vector2(downX, downY));
        table.Blast(x, y);
        table.RunUntil(() => gem.move);
        // The dot product with the absolute direction picks the scale along the fall: Y for (0,
        // -1), X for (1, 0).
        Assert.Equal(Chip.dropScale.Y, Vector2.Dot(gem.Node.Scale, Vector2.Abs(down)));

        table.RunUntil(() => !gem.move);
        table.Run(0.06f);
        // The squash is set on Look when the piece is drawn, so without this call the pose would
        // not be up to date.
        table.Draw(new());
        Assert.InRange(Vector2.Dot(gem.Look!.Scale, Vector2.Abs(down)), 0.7f, 0.95f);
        // The look must also have shifted towards the obstacle; with no shift at all, Normalize
        // would give NaN and the check would fail.
        Assert.Equal(down, Vector2.Normalize(gem.Look.LocalPosition.XY));
    }

    [Fact]
    public void An_explosion_pushes_the_pieces_near_it_and_they_spring_back()
    {
        using var table = new Table($"{SpareRow}\nr g b");
        var (near, far) = (table[1, 0].GetChip()!, table[2, 0].GetChip()!);
        AnimationAssistant.main.Explode(table[0, 0].Position, radius: 130, force: 20);
        table.Run(0.1f);
        // The blast is centred on column 0, so its neighbour is driven to the right, while the gem
        // two cells away is out of reach.
        Assert.True(near.move && near.Position.X > table[1, 0].Position.X + 5);
        Assert.True(far.IsOnCell);

        table.Settle();
        Assert.True(near.IsOnCell && table.Game.gravity == 0);
    }

    [Fact]
    public void A_flash_and_a_nudge_last_until_the_next_board_event()
    {
        using var table = new Table($"{SpareRow}\nr g");
        var (flashing, nudged) = (table[0, 0].GetChip()!, table[1, 0].GetChip()!);
        flashing.Flashing(table.Game.eventCount);
        nudged.CloseToYou(table.Game.eventCount, Vector3.UnitX);
        table.Run(0.7f);
        // Neither motion has run out by itself after 0.7 seconds, and drops stay locked as long as
        // they last.
        Assert.Equal((ChipCue.Flash, false, true), (flashing.animator!.StateName, nudged.IsOnCell, table.Game.isLockDrop));

        // Clicking a spare piece brings on the next board event without touching the two gems.
        table.ClickCell(7, 1);
        table.Run(1);
        Assert.NotEqual(ChipCue.Flash, flashing.animator.StateName);
        Assert.Equal((true, Chip.baseScale, false), (nudged.IsOnCell, nudged.Node.Scale, table.Game.isLockDrop));
    }

    [Theory]
    [InlineData("W", false)]
    [InlineData("L", false)]
    [InlineData("W", true)]
    public void An_idle_motion_stops_after_its_time_unless_it_loops(string piece, bool loops)
    {
        using var table = new Table($"{SpareRow}\n{piece}");
        var chip = table[0, 0].GetChip()!;
        chip.PlayIdleAnimation(chip.aniType, new() { isLoop = loops, time = 0.5f });
        table.Run(0.4f);
        Assert.Equal("Idle", chip.animator!.StateName);
        // 0.6 seconds have now passed, beyond the 0.5 allowed, so only a looping motion may still
        // be idle.
        table.Run(0.2f);
        Assert.Equal(loops, chip.animator.StateName == "Idle");
    }
}
