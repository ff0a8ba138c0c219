/*
 * Checks the buried obstacles written as O8 tokens: what they release, how their animation steps
 * from layer to layer, and when goals and moves are credited. The tests lay a small board with
 * Yard.Lay, hit it by a swipe, a blast or the hammer, and advance the simulation before they look
 * at the result. Some assertions look at a state in mid-flight, so the order of hit, wait and
 * check matters.
 */
namespace Pirel.Game.Tests;

public sealed class DigTests
{
    [Theory]
    [InlineData("O8.H1.C1", "O8", CollectBlockType.DiggingCandy)]
    [InlineData("O8.G1.T1", "O8.1", CollectBlockType.DiggingTreasure_G1)]
    [InlineData("O8.S1.T1", "O8.2", CollectBlockType.DiggingTreasure_G2)]
    [InlineData("O8.B1.T1", "O8.3", CollectBlockType.DiggingTreasure_G3)]
    public void A_find_dug_up_by_the_last_move_wins_the_level(string earth, string goal, CollectBlockType kind)
    {
        using var table = Yard.Lay($"r r g r\n{earth}", goals: $"{goal}:1", moves: 1);
        Assert.Equal(1, table.Left(kind));

        // Turns r r g r into r r r g, whose leftmost gem lies on the earth at (0, 0). This also
        // spends the only move, so the find has to count before the level is judged lost.
        table.Swipe(3, 1, Side.Left);
        table.RunUntil(() => table.Game.isGameResult);

        Assert.Equal(GameFailResultReason.Clear, table.Game.Outcome);
    }

    [Fact]
    public void A_find_takes_its_trail_along_until_it_reaches_the_panel()
    {
        using var table = Yard.Lay("O8.H1.C1", goals: "O8:1");
        string trailName = SpawnStringEffect.Get(SpawnStringEffectType.BringDownEffectTrail);
        Node? trail = null;
        table.Blast(0, 0);
        table.RunUntil(() => (trail = GamePools.PoolGameEffect.Nodes.FirstOrDefault(node =>
            node.Name == trailName && GamePools.PoolGameEffect.IsSpawned(node))) is not null, seconds: 2);

        Assert.Equal(SpawnStringGamePlaying.Get(SpawnStringGamePlayingType.EffectDiggingCollect), trail!.Parent?.Name);
        // The goal is still unpaid while the trail is in flight, and has dropped to 0 once the
        // trail is back in its pool.
        Assert.Equal(1, table.Left(CollectBlockType.DiggingCandy));
        table.RunUntil(() => !GamePools.PoolGameEffect.IsSpawned(trail), seconds: 3);
        Assert.Equal(0, table.Left(CollectBlockType.DiggingCandy));
    }

    [Theory]
    [InlineData("O8.H3", "Obstacle_D_normal_lv3", "SetSkip", "SetSkip", "SetLevelDown")]
    [InlineData("O8.H3.C1", "Obstacle_D_normal_lv3_Candy", "SetSkip", "SetSkip", "SetLevelDown")]
    [InlineData("O8.H3.B1", "Obstacle_D_Question_b1_lv3", "SetLevelDown", "SetLevelDown", "SetLevelDown")]
    public void Earth_skips_through_plain_layers_and_rests_after_each(string earth, string rest, params string[] cues)
    {
        using var table = Yard.Lay(earth);
        var animator = table.Block<Dig>(0, 0).animator!;
        Assert.Equal(rest, animator.StateName);

        var seen = new List<string>();
        for (int layers = 3; layers > 0; layers--)
        {
            table.Blast(0, 0);
            table.Step();
            // The cue is the last word of the state name. It is read after a single frame, because
            // a second later the animator has gone on to the rest state, such as
            // Obstacle_D_normal_lv2 after the first hit on O8.H3.
            seen.Add(animator.StateName!.Split(' ')[^1]);
            table.Run(1);
            if (layers > 1)
                Assert.Equal(rest.Replace("lv3", $"lv{layers - 1}"), animator.StateName);
        }

        Assert.Equal(cues, seen);
    }

    [Fact]
    public void Buried_moves_arrive_with_the_last_layer()
    {
        using var table = Yard.Lay("O8.H2.B2");
        // The first hit only strips a layer, so the count stays at Lay's default of 20, and the
        // hammer itself costs no move.
        table.Hammer(0, 0);
        Assert.Equal(20, table.Game.moveCount);

        table.Hammer(0, 0);
        Assert.Equal(25, table.Game.moveCount);
    }

    /// <summary>
    /// The charge lies at (1, 1). B1 clears what is at most two steps away along rows and columns,
    /// a diamond with its top at (1, 3) and its left tip cut off by the edge; B3 clears column 1.
    /// </summary>
    [Theory]
    [InlineData("O8.H1.B1", SpawnStringEffectType.BombCrushRed, "# # # #\n# _ # #\n_ _ _ #\n_ _ _ _\n_ _ _ #")]
    [InlineData("O8.H1.B3", SpawnStringEffectType.VBombCrushRed, "# _ # #\n# _ # #\n# _ # #\n# _ # #\n# _ # #")]
    public void A_buried_charge_clears_its_shape(string charge, SpawnStringEffectType effect, string after)
    {
        const string Row = "O8.H1 O8.H1 O8.H1 O8.H1";
        using var table = Yard.Lay($"{Row}\n{Row}\n{Row}\nO8.H1 {charge} O8.H1 O8.H1\n{Row}");
        var place = table[1, 1].Position;
        table.Player.UpdateBoosterData(BoosterType.Hammer, 1);
        // The Hammer helper returns only after the board has settled, too late to watch the
        // effect, so the test aims here and waits for it.
        table.Aim(BoosterType.Hammer, 1, 1);
        table.RunUntil(() => GamePools.PoolGameEffect.Nodes.Any(node =>
            node.Name == SpawnStringEffect.Get(effect) && GamePools.PoolGameEffect.IsSpawned(node) && node.Position == place));

        table.Settle();
        table.AssertYard(after);
    }
}
