/*
 * Plays small boards and checks what becomes of single pieces: swaps, falls, teleports, hints,
 * goal pieces, numbered runes and delayed crushes. Each test draws its board as text, makes a move
 * or calls the game directly, lets game time pass with `Step`, `Run`, `RunUntil` or `Settle`, and
 * then compares cells, score, moves or goals. A drawing starts with the top row while y counts
 * from the bottom, so its last line is y = 0. Boards stacked on `OneMove` keep its three rows at y
 * = 0 to 2, and the rows added above begin at y = 3.
 */
using Pirel.Playtest;

namespace Pirel.Game.Tests;

public sealed class PieceTests
{
    /// <summary>
    /// Moving (1, 0) up lines up "r r r" in row 1. The right half holds another move, (6, 1) up for
    /// "b b b", so a move remains after the first one.
    /// </summary>
    private const string OneMove = """
        y b o . b b g
        r g r . g y b
        o r b . y o p
        """;

    [Fact]
    public void A_swap_without_a_match_slides_back_and_costs_nothing()
    {
        using var table = new Table(OneMove);
        table.Swipe(0, 0, Side.Right);
        // Chip ids are one below the colour numbers in boards and goals, so id 1 is the `o` from
        // (0, 0). It stands here only once the swap has gone through, which keeps the checks below
        // from passing on a board that never moved.
        table.RunUntil(() => table[1, 0].GetChip()!.id == 1);
        table.Settle();

        table.AssertRows(OneMove);
        Assert.Equal(20, table.Game.moveCount);
    }

    [Fact]
    public void Pieces_land_exactly_on_their_cells_after_a_match()
    {
        using var table = new Table(OneMove);
        table.Play(1, 0, Side.Top);

        // The three reds of row 1 are gone, "y b o" has dropped one row onto "o g b", and nothing
        // refills the cells left empty at the top (`_`).
        table.AssertRows("""
            _ _ _ . b b g
            y b o . g y b
            o g b . y o p
            """);
        // The drawing only tells which cell owns a piece. This compares the positions exactly, so
        // a piece that stops slightly off its cell fails.
        Assert.All(Scene.FindAll<Chip>(), chip => Assert.Equal(chip.Cell!.Position, chip.Position));
    }

    [Fact]
    public void A_falling_piece_flows_through_the_cells_without_pausing_or_exceeding_the_limit()
    {
        // The yellow gem waits at (0, 8) on a column of seven blocks. Swapping the two line bombs
        // at the bottom clears the column and opens a long fall.
        using var table = new Table($"y . . .\n{string.Concat(Enumerable.Repeat("O2.1 . . .\n", 7))}rV gV . .");
        var gem = table[0, 8].GetChip()!;
        table.Swipe(1, 0, Side.Left);
        table.RunUntil(() => table[0, 1].block is null && gem.move);

        List<float> steps = [];
        // Speed is measured frame by frame as height lost over time. The loop ends when the gem
        // belongs to one of the two lowest cells, which leaves the landing out. A pause would show
        // as a speed below 1, and the last value must have reached the limit.
        for (float height = gem.Position.Y; gem.Cell != table[0, 1] && gem.Cell != table[0, 0]; height = gem.Position.Y)
        {
            table.Step();
            steps.Add((height - gem.Position.Y) / Time.Delta);
        }

        Assert.All(steps, speed => Assert.InRange(speed, 1, Chip.velocityLimit + 0.1f));
        Assert.Equal(Chip.velocityLimit, steps[^1], tolerance: 0.1f);
    }

    [Fact]
    public void A_teleported_piece_arrives_at_its_full_size_and_the_bolt_goes_away()
    {
        // The gem starts at (0, 4) and the target (8, 4), drawn as `_`, is an empty cell in the
        // same row.
        using var table = new Table($"p . . . . . . . _\n. .\n{OneMove}");
        var gem = table[0, 4].GetChip()!;
        AnimationAssistant.main.TeleportChip(gem, table[8, 4]);
        table.RunUntil(() => Scene.FindAll<Lightning>().Any());
        Assert.Equal(new Color(0.75f, 0.6f, 0.3f), Scene.FindAll<Lightning>().Single().Line.Color);
        table.Run(0.5f);

        Assert.Equal((table[8, 4], table[8, 4].Position, Chip.baseScale), (gem.Cell, gem.Position, gem.Node.Scale));
        Assert.Empty(Scene.FindAll<Lightning>());
    }

    [Fact]
    public void A_hint_ends_with_a_tap()
    {
        using var table = new Table(OneMove);
        table.RunUntil(() => Scene.FindAll<Chip>().Any(chip => chip.IsHinting));
        table.ClickCell(0, 2);
        table.Run(0.1f);
        // Both are checked because the flag could be cleared while the wiggle animation still
        // plays.
        Assert.DoesNotContain(Scene.FindAll<Chip>(), chip => chip.IsHinting || chip.animator!.StateName == ChipCue.Wiggle);
    }

    [Fact]
    public void An_extra_move_gem_can_be_seen_and_gives_five_moves()
    {
        using var table = new Table(OneMove);
        var gem = table.Board.AddPowerup(0, 1, Powerup.Plus5Move)!;
        table.Settle();
        Assert.True(gem.IsVisible);

        // The gem was put on (0, 1), which is part of the "r r r" match. The move costs one of the
        // 20 and the gem gives five: 20 - 1 + 5 = 24.
        table.Play(1, 0, Side.Top);
        Assert.Equal(24, table.Game.moveCount);
    }

    [Theory]
    [InlineData("D", GoalTarget.BringDown, "N0D:1")]
    [InlineData("O", GoalTarget.CollectCracker, "N0O:1")]
    public void A_goal_piece_survives_a_beam_and_is_collected_on_its_exit(string piece, GoalTarget mode, string goals)
    {
        // Swiping the red from (1, 0) into the column lines it up with `rV` and the red above. The
        // vertical beam then runs through the goal piece on top, which must survive it and fall to
        // the exit at (0, 0).
        using var table = new Table(new Sketch($"{piece}\nr\nrV\ng:BDE r") { Mode = mode, Goals = goals });
        table.Swipe(1, 0, Side.Left);
        // This enum carries the win as well: `None` lasts until the level is decided, and `Clear`
        // means that the goals were met.
        table.RunUntil(() => table.Game.Outcome != GameFailResultReason.None);

        Assert.Equal(GameFailResultReason.Clear, table.Game.Outcome);
        Assert.Equal(0, table.Game.targetBringDownRemainCount);
    }

    [Fact]
    public void Runes_open_in_their_order_and_ignore_hits_until_then()
    {
        // A rune is written as O13.colour:number. Rune 1 lies between two reds once the move is
        // made, and rune 2 lies right below it, beside the match.
        using var table = new Table("""
            r O13.1:1 g r . b       b g
            . O13.4:2 . . . O13.5:3 y b
            """, goals: "O13:3");
        table.Play(3, 1, Side.Left);

        // Only rune 1 is collected, which leaves 2 of 3. Rune 2 was next to the match but has
        // merely opened, with id 3 for colour 4, and rune 3 is still a closed block.
        Assert.Equal(3, Assert.IsType<NumberChocolateChip>(table[1, 0].GetChip()).id);
        Assert.IsType<NumberChocolateBlock>(table[5, 0].block);
        Assert.Equal(2, table.Left(CollectBlockType.NumberChocolate));
    }

    /// <summary>
    /// Each number becomes its rank among the distinct numbers given, counted from 1. In "5 2 5"
    /// the distinct numbers are 2 and 5, so 2 becomes 1 and both fives become 2.
    /// </summary>
    [Theory]
    [InlineData("1 3", "1 2")]
    [InlineData("2", "1")]
    [InlineData("5 2 5", "2 1 2")]
    [InlineData("0 1", "1 2")]
    public void Runes_whose_numbers_leave_a_gap_are_numbered_again_and_all_open_in_turn(string numbers, string played)
    {
        string[] given = numbers.Split(' ');
        using var table = new Table(
            $"{string.Join(' ', given.Select((number, x) => $"O13.{x + 1}:{number}"))}\n{OneMove}", goals: $"O13:{given.Length}");
        var runes = given.Select((_, x) => (X: x, Number: MapData.main.CurrentMapBoardData.inOrder[x, 3])).ToList();
        Assert.Equal(played, string.Join(' ', runes.Select(rune => rune.Number)));
        string gaps = string.Join(' ', given.Select(int.Parse).Distinct().Order());
        Assert.Contains(table.Logged, entry => entry.Message.Contains($"repaired the runes numbered {gaps}"));

        // Runes that share a number are open at the same time and are blasted together. The second
        // that follows lets the next number open before it is checked.
        foreach (var number in runes.GroupBy(rune => rune.Number).OrderBy(group => group.Key))
        {
            Assert.All(number, rune => Assert.IsType<NumberChocolateChip>(table[rune.X, 3].GetChip()));
            foreach (var rune in number)
                table.Blast(rune.X, 3);
            table.Run(1);
        }

        Assert.Equal(0, table.Left(CollectBlockType.NumberChocolate));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    public void A_rune_with_a_number_that_has_no_picture_still_waits_and_opens(int number)
    {
        using var table = new Table($"O13.1:1 O13.2:2\n{OneMove}", goals: "O13:2");
        var rune = table.Block<NumberChocolateBlock>(1, 3);
        // The waiting second rune gets its new number after the board is built. Both calls to
        // `Draw` are checks in themselves, since an exception over a missing picture would fail
        // the test.
        rune.Initialize(rune.colorID, number);
        table.Draw(new());

        table.Game.ActiveNumberChocolate(number);
        table.Draw(new());
        Assert.IsType<NumberChocolateChip>(table[1, 3].GetChip());
    }

    [Fact]
    public void A_delayed_crush_scores_its_cell_when_it_comes()
    {
        using var table = new Table(OneMove);
        var gem = table[0, 2].GetChip()!;
        // The gem is in the top row, so nothing falls into its cell. At 0.4 s it must be untouched
        // and unscored, and at 0.9 s gone and scored.
        gem.DestroyChip(delayTime: 0.5f, showScoreEffect: true);
        table.Run(0.4f);
        Assert.Equal((false, 0), (gem.destroing, table.Game.score));

        table.Run(0.5f);
        Assert.Null(table[0, 2].GetChip());
        Assert.Equal(ScoreManager.GetScoreUnit(ScoreType.ChipCrushByItemBlock), table.Game.score);
    }

    [Fact]
    public void A_gem_that_is_already_leaving_is_not_merged_as_well()
    {
        using var table = new Table(OneMove, goals: "N3:5");
        var gem = table[0, 2].GetChip()!;
        gem.DestroyChip();
        // The gem is already being destroyed, so this call must not count it again: the goal falls
        // from 5 to 4 and not to 3, and `matching` is back at 0.
        gem.CombineBomb(1, 2);
        table.Run(3);
        Assert.Equal((0, 4), (table.Game.matching, table.Left(CollectBlockType.NormalYellow)));
    }

    /// <summary>
    /// The tutorial asks for the pair (1, 0) and (1, 1), and swapping it from either end counts as
    /// following it. The third swap turns "g y b" into "g b y", which matches nothing, yet it is
    /// recorded as -1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, Side.Top, 1)]
    [InlineData(1, 1, Side.Bottom, 1)]
    [InlineData(5, 1, Side.Right, -1)]
    public void The_first_swap_is_recorded_as_following_the_tutorial_or_not(int x, int y, Side side, int record)
    {
        using var table = new Table(OneMove);
        var map = table.Board.boardData;
        (map.tutorial1X, map.tutorial1Y, map.tutorial2X, map.tutorial2Y) = (1, 0, 1, 1);
        table.Play(x, y, side);
        Assert.Equal(record, AppEventManager.m_TempBox.didAreaTutorialPlay);
    }
}
