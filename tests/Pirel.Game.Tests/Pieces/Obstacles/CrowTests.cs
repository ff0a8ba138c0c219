/*
 * Plays small boards with crows and checks how they move, which way they face, what they do to a
 * neighbouring piece, and when they leave and count for a goal. Yard.Lay builds a board from text,
 * PassTurn or Play drives it, and the crows are then read from the board and its listCrowBlock.
 * The flight of a fleeing crow is followed frame by frame in the pool of effects.
 */
namespace Pirel.Game.Tests;

public sealed class CrowTests
{
    /// <summary>
    /// A hop changes places with the neighbour, as "O4 y" becomes "y #". An O7 beside rH or rB
    /// stays where it is, and that piece's cell comes out as _.
    /// </summary>
    [Theory]
    [InlineData("O4 y", "y #")]
    [InlineData("O7 y", "y #")]
    [InlineData("O4 y:O1", "# y")]
    [InlineData("O4 y O4", "y # #")]
    [InlineData("O7 y O4", "# # y")]
    [InlineData("y O7 rH", "y # _")]
    [InlineData("O7 rB O7", "# _ #")]
    public void At_the_end_of_a_turn_each_hops_or_casts(string before, string after)
    {
        using var table = Yard.Lay(before);
        table.PassTurn();

        table.AssertYard(after);
        // A hop must keep each cell's gravity flag in step with whether the cell is empty.
        Assert.All(table.Board.Slots, cell => Assert.Equal(cell.block is null, cell.gravity));
        Assert.All(table.Board.listCrowBlock, crow => Assert.True(crow.IsVisible && crow.Position == crow.slot.Position));
    }

    /// <summary>
    /// Scale.X of -1 mirrors the crow, and only the hop to the right does that; a hop to the left
    /// or upwards leaves it facing left.
    /// </summary>
    [Theory]
    [InlineData("O4", Side.Left, 1)]
    [InlineData("y\nO4", Side.Left, 1)]
    [InlineData("O4 y", Side.Right, -1)]
    [InlineData("y O7", Side.Left, 1)]
    public void A_crow_faces_as_its_template_says_until_it_hops_sideways(string yard, Side facing, float mirror)
    {
        using var table = Yard.Lay(yard);
        var crow = table.Board.listCrowBlock.Single();
        table.PassTurn();

        Assert.Equal(facing, crow.dir);
        Assert.Equal(mirror, crow.Look!.Scale.X);
    }

    [Fact]
    public void A_crow_that_no_goal_wants_flees_beak_first()
    {
        using var table = Yard.Lay("O4");
        string flight = SpawnStringGamePlaying.Get(SpawnStringGamePlayingType.CrowRemove);
        table.Blast(0, 0);
        // The flight is spawned some time after the blast, so the board runs until it appears, for
        // 2 seconds at most.
        table.RunUntil(() => GamePools.PoolGamePlaying.Nodes.Any(node =>
            node.Name == flight && GamePools.PoolGamePlaying.IsSpawned(node)), seconds: 2);
        var bird = GamePools.PoolGamePlaying.Nodes.Single(node => node.Name == flight && node.IsActive);

        var headings = new List<float>();
        for (var previous = bird.Position; bird.Alpha > 0; previous = bird.Position)
        {
            table.Step();
            // Frames without movement are skipped, as a zero step has no direction to normalize.
            // The dot product of two unit vectors is 1 only when the beak points along the path.
            if (bird.Position != previous)
                headings.Add(Vector2.Dot(Vector2.FromAngle(bird.Rotation + 90), Vector2.Normalize((bird.Position - previous).XY)));
        }

        // Assert.All passes on an empty list, so this makes sure that some movement was measured.
        Assert.NotEmpty(headings);
        Assert.All(headings, heading => Assert.Equal(1, heading, tolerance: 0.01));
    }

    [Fact]
    public void A_bewitched_bomb_counts_for_its_colour_and_does_not_go_off()
    {
        using var table = Yard.Lay("O7 rH y", goals: "N1:2");
        table.PassTurn();

        table.AssertYard("# _ y");
        // The goal falls from 2 to 1 for the red bomb, while the y beside it still stands.
        Assert.Equal(1, table.Left(CollectBlockType.NormalRed));
    }

    /// <summary>
    /// In the last row an O4 leaves a goal of O7 at 2, as the two kinds are counted apart.
    /// </summary>
    [Theory]
    [InlineData("O4", "O4:2", CollectBlockType.Crow, 1)]
    [InlineData("O7", "O7:2", CollectBlockType.MagicalCrow, 1)]
    [InlineData("O4", "O7:2", CollectBlockType.MagicalCrow, 2)]
    public void Only_a_blast_of_its_own_cell_scares_it_off(string crow, string goals, CollectBlockType goal, int left)
    {
        using var table = Yard.Lay($"""
            . {crow}
            r r      g r
            .
            y yV     g y
            """, goals);
        // The first move must leave the crow in place; only the second removes it.
        table.Play(3, 2, Side.Left);
        Assert.Equal(1, table.Count<Crow>());

        table.Play(3, 0, Side.Left);
        table.Run(3);

        Assert.Equal(0, table.Count<Crow>());
        Assert.Equal(left, table.Left(goal));
        Assert.Empty(table.Board.listCrowBlock);
    }

    [Fact]
    public void A_crow_whose_cell_goes_while_it_is_startled_still_counts()
    {
        using var table = Yard.Lay("O4", goals: "O4:2");
        var crow = table.Block<Crow>(0, 0);
        table.Blast(0, 0);
        // Destroys the crow's node after the blast has startled it but before any time has passed,
        // and the goal must still fall from 2 to 1.
        crow.Node.Destroy();
        table.Run(3);
        Assert.Equal(1, table.Left(CollectBlockType.Crow));
    }
}
