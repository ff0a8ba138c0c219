/*
 * Checks what reaches a DrawList, how TextLayout breaks and scales text, and that steady frames
 * cost no memory. Nodes and canvases are not handed to the host, which finds them by itself, so it
 * must exist before they are made. Two tests draw through it, while the text test reads a layout's
 * runs and size directly.
 */
namespace Pirel.Engine.Tests;

public sealed class DrawingTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_world_is_drawn_by_layer_order_and_z_and_a_canvas_by_child_order()
    {
        var world = new Node("World");
        var canvas = new Canvas("Panel", SortingLayer.Panel);
        // Width doubles as the expected drawing rank. In the world's default layer z 0 comes
        // before z -1, and Order 1 after both; in the canvas 4 precedes 5, whatever their Order
        // and z.
        Square(world, 6).Layer = SortingLayer.Effect;
        Square(canvas, 4).Order = 99;
        Square(canvas, 5).LocalPosition = new(0, 0, 10);
        Square(world, 3).Order = 1;
        Square(world, 2).LocalPosition = new(0, 0, -1);
        Square(world, 1);
        // Ranks 7 and 8 must be missing from the list: one is fully transparent, the other far off
        // the screen.
        Square(world, 7).Alpha = 0;
        Square(world, 8).LocalX = 5000;

        var list = new DrawList();
        host.Draw(list);
        Assert.Equal([1, 2, 3, 4, 5, 6], list.Commands.ToArray().Select(command => command.Area.Width));

        static RectNode Square(Node parent, int width) => parent.Box("Square", 0, 0, width, 1).Add(new Image()).Box;
    }

    [Fact]
    public void Text_wraps_takes_colour_tags_and_shrinks_to_fit()
    {
        var style = new TextStyle(10, Color.White) { Wraps = true };
        var wrapped = new TextLayout("one <color=#FF0000>two three</color>", style, new(0, 0, 50, 100));
        Assert.Equal([("one ", 1), ("two", 0), ("three", 0)], wrapped.Runs.Select(run => (run.Text, run.Fill.G)));
        Assert.True(wrapped.Runs[2].Start.Y < wrapped.Runs[1].Start.Y);

        // With no space to break at, the text has to shrink to fit 40 wide; the bound of 36
        // catches shrinking too far.
        var shrunk = new TextLayout("1,000,000", style, new(0, 0, 40, 20));
        Assert.InRange(shrunk.Size.X, 36, 40);
    }

    [Fact]
    public void An_idle_frame_allocates_nothing()
    {
        var canvas = new Canvas("Panel", SortingLayer.Panel);
        canvas.Box("Score", 0, 0, 100, 40).Add(new Label("12,480", new(20, Color.White))).Node.Add(new Button());
        var gem = canvas.Box("Gem", 0, 0, 10, 10).Add(new Image());
        gem.Node.Add(new Animator().Loop("Idle", 0.1f, t => gem.Node.LocalRotation = t));
        gem.Node.ScaleTo(2, 0.1f).Loop(yoyo: true);
        gem.StartRoutine(Forever());
        var list = new DrawList();

        long allocated = 0;
        // The second round overwrites the first one's figure, so allocations made once while
        // warming up do not count.
        for (int round = 0; round < 2; round++)
        {
            allocated = -GC.GetAllocatedBytesForCurrentThread();
            for (int frame = 0; frame < 100; frame++)
            {
                host.Step();
                host.Draw(list);
            }

            allocated += GC.GetAllocatedBytesForCurrentThread();
        }

        Assert.Equal(0, allocated);

        static IEnumerator<Wait> Forever()
        {
            while (true)
                yield return Wait.Seconds(0.05f);
        }
    }
}
