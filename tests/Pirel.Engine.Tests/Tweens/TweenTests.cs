/*
 * Runs tweens on one node in a headless host, moving time on by seconds with Run or by frames with
 * Step, and checks the values passed through and the exact values at the end.
 */
namespace Pirel.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Node node = new("Node");

    public void Dispose() => host.Dispose();

    /// <summary>
    /// OutBack and OutElastic go past 1 on the way, so a result must not be clamped. InOutQuart at
    /// a quarter is 8 * 0.25^4 = 0.03125.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InOutQuart, 0.25f, 0.03125f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    [InlineData(Ease.OutElastic, 0.15f, 1.3536f)]
    public void Eases_have_their_usual_shapes(Ease ease, float time, float value) => Assert.Equal(value, ease.At(time), 0.001f);

    [Fact]
    public void A_from_tween_jumps_before_its_delay_and_ends_exactly_where_it_was()
    {
        node.Scale = new(1.1f);
        int completions = 0;
        node.ScaleTo(0.7f, 0.33f).From().Delay(0.5f).OnComplete(() => completions++);
        // This is still inside the 0.5 second delay. The tween ends at 0.5 + 0.33 = 0.83 seconds,
        // before the 1.4 reached below.
        host.Run(0.4f);
        Assert.Equal(new(0.7f), node.Scale);

        host.Run(1);
        Assert.Equal((new Vector2(1.1f), 1), (node.Scale, completions));
    }

    [Fact]
    public void Rotation_is_not_wrapped_and_a_yoyo_comes_home()
    {
        node.RotateTo(720, 1).Ease(Ease.Linear).Loop(2, yoyo: true);
        // At 60 frames a second this is 0.75 seconds, and 0.75 * 720 = 540; a wrapped angle would
        // read 180.
        host.Step(45);
        Assert.Equal(540, node.Rotation, 0.1f);
        host.Run(2);
        Assert.Equal(0, node.Rotation);
    }

    [Fact]
    public void A_tween_dies_with_its_target()
    {
        node.MoveLocalXTo(100, 0.2f).OnComplete(() => Assert.Fail("It outlived its target."));
        node.Destroy();
        host.Run(1);
    }

    [Fact]
    public void Overlapping_shakes_move_the_picture_and_end_at_rest()
    {
        node.Box("Square", 0, 0, 10, 10).Add(new Image());
        node.Shake(0.5f, 20);
        host.Step(7);
        // The first shake is still running. Were its displaced position taken for rest, the
        // picture would not end at zero.
        node.Shake(0.5f, 20);
        host.Step();
        Assert.NotEqual(Vector2.Zero, DrawnAt());

        host.Run(1);
        Assert.Equal(Vector2.Zero, DrawnAt());
    }

    private Vector2 DrawnAt()
    {
        var list = new DrawList();
        host.Draw(list);
        return list.Commands[0].Transform.Translation;
    }
}
