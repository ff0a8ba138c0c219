/*
 * Checks that a Pool hands out the same node again without traces of its last use. A Probe on each
 * item writes its hooks into the shared diary, where "out" stands for spawned and "back" for
 * despawned. Most checks take an item back, spawn again and compare the instance, since a free
 * item must be reused before a new one is made.
 */
namespace Pirel.Engine.Tests;

public sealed class PoolTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> diary = [];
    /// <summary>
    /// Field initialisers run in the order written, so the host exists before this node is made.
    /// </summary>
    private readonly Pool pool = new Node("Pool").Add(new Pool("Blocks"));

    public PoolTests() => pool.Register("Bomb", () => new Node("Bomb").Add(new Probe("bomb", diary)).Node);

    public void Dispose() => host.Dispose();

    [Fact]
    public void An_item_wakes_and_starts_once_and_a_second_take_back_does_nothing()
    {
        pool.Preload("Bomb", 1);
        // Preloading makes the item without running any of its hooks, so waking is left to the
        // first spawn.
        Assert.Empty(diary);

        var bomb = pool.Spawn("Bomb");
        host.Step();
        pool.Despawn(bomb);
        pool.Despawn(bomb);
        Assert.Same(bomb, pool.Spawn("Bomb"));
        host.Step();
        Assert.Equal("wake enable out start update back disable enable out update", string.Join(' ', diary).Replace("bomb ", ""));
        // Had the second take-back stored the bomb twice, this spawn would return the one already
        // in use.
        Assert.NotSame(bomb, pool.Spawn("Bomb"));
    }

    [Fact]
    public void A_routine_that_pools_its_own_owner_finishes_its_step_and_no_more()
    {
        var bomb = pool.Spawn("Bomb");
        bomb.Require<Probe>().StartRoutine(Explode());
        host.Step();
        // Puts the same bomb back in use, so that a routine merely paused by the take-back would
        // go on and write "afterlife".
        pool.Spawn("Bomb");
        host.Step(3);
        Assert.Contains("blast", diary);
        Assert.DoesNotContain("afterlife", diary);

        IEnumerator<Wait> Explode()
        {
            yield return Wait.Frame;
            pool.Despawn(bomb);
            diary.Add("blast");
            yield return Wait.Frame;
            diary.Add("afterlife");
        }
    }

    [Fact]
    public void Nothing_from_its_last_use_reaches_a_reused_item()
    {
        var bomb = pool.Spawn("Bomb");
        bomb.MoveLocalXTo(100, 1);
        pool.Despawn(bomb, delay: 0.5f);
        host.Run(0.2f);
        pool.Despawn(bomb);

        pool.Spawn("Bomb");
        // Two seconds outlast both the one-second move and the half-second take-back left from the
        // first use. Either one surviving would shift the bomb or remove it.
        host.Run(2);
        Assert.True(pool.IsSpawned(bomb));
        Assert.Equal(Vector3.Zero, bomb.Position);
    }

    [Fact]
    public void In_a_players_game_a_failing_hook_loses_neither_the_frame_nor_the_item()
    {
        using var lenient = new HeadlessHost(configure: options => options with { StopOnException = false });
        var duds = new Node("Pool").Add(new Pool("Duds"));
        duds.Register("Dud", () => new Node("Dud").Add(new Probe("dud", diary) { Does = FailOnReturn }).Node);
        var dud = duds.Spawn("Dud", new Node("Board"));
        // Destroying the board sends the dud back to its pool, where the "back" hook throws. The
        // error must be logged once and the dud still be there to reuse.
        dud.Parent!.Destroy();
        lenient.Step();
        Assert.IsType<InvalidDataException>(Assert.Single(lenient.Logged).Exception);
        Assert.Same(dud, duds.Spawn("Dud"));

        static void FailOnReturn(string hook)
        {
            if (hook == "back")
                throw new InvalidDataException();
        }
    }

    [Fact]
    public void A_pooled_child_survives_its_parent()
    {
        var board = new Node("Board");
        var bomb = pool.Spawn("Bomb", board.Child("Cell"));
        board.Destroy();
        host.Step();
        Assert.Contains("bomb back", diary);
        Assert.Same(bomb, pool.Spawn("Bomb"));
    }
}
