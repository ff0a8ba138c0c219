/*
 * Checks the life of nodes and components: when hooks run, when destruction takes effect, and how
 * parents, cameras and animators behave as frames pass. Probes write hooks into the diary, and the
 * tests step the host between changes. Hooks that run at once can thus be told from those that
 * wait for a frame. Tests that count frames or seconds set the rate or leave a margin.
 */
namespace Pirel.Engine.Tests;

public sealed class LifeTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> diary = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_loading_scene_wakes_once_it_is_complete_and_starts_before_its_first_update()
    {
        Scene.Load(() =>
        {
            var root = new Node("Root");
            root.Add(new Probe("a", diary));
            root.Child("Child").Add(new Probe("b", diary));
            // Adding components inside the loader must not wake them yet, since the tree is still
            // incomplete.
            Assert.Empty(diary);
            return root;
        });
        Assert.Equal(["a wake", "a enable", "b wake", "b enable"], diary);

        diary.Clear();
        host.Step();
        Assert.Equal(["a start", "b start", "a update", "b update"], diary);
    }

    [Fact]
    public void Switching_a_parent_fires_the_hooks_of_its_children_but_never_a_second_wake_or_start()
    {
        var parent = new Node("Parent") { IsActive = false };
        parent.Child("Child").Add(new Probe("a", diary));
        host.Step();
        Assert.Empty(diary);

        foreach (bool active in new[] { true, false, true })
        {
            parent.IsActive = active;
            host.Step();
        }

        // The first switch gives wake, enable, start and update. The last one gives just enable
        // and update, as waking and starting are done.
        Assert.Equal(["a wake", "a enable", "a start", "a update", "a disable", "a enable", "a update"], diary);
    }

    [Fact]
    public void Components_may_come_and_go_in_the_middle_of_the_updates()
    {
        Probe? victim = null;
        new Node("A").Add(new Probe("a", diary)
        {
            Does = hook =>
            {
                // The victim's Enabled flag also makes this run once: in the second frame it is
                // already false, so no second C is added.
                if (hook != "update" || !victim!.Enabled)
                    return;
                victim.Enabled = false;
                new Node("C").Add(new Probe("c", diary));
            },
        });
        victim = new Node("B").Add(new Probe("b", diary));
        host.Step(2);
        // B is switched off before its turn and does not update at all. C, added during the first
        // frame's updates, joins in the second.
        Assert.Equal(["a update", "a update", "c update"], diary.Where(line => line.EndsWith("update")));
    }

    [Fact]
    public void Destroyed_means_missing_from_the_end_of_the_frame_with_fields_still_readable()
    {
        var parent = new Node("Parent") { LocalPosition = new(3, 4, 0) };
        var probe = parent.Child("Child").Add(new Probe("a", diary));
        parent.Destroy();
        // Destroy takes effect at the end of the frame, so until the step the probe still counts
        // as alive.
        Assert.True(probe.IsAlive());

        host.Step();
        Assert.False(probe.IsAlive() || probe.Node.IsAlive() || parent.IsAlive());
        Assert.Equal(["a disable", "a destroy"], diary[^2..]);
        // The child has no offset of its own, so its world position is still that of the destroyed
        // parent.
        Assert.Equal(new(3, 4, 0), probe.Position);
        Assert.Empty(Scene.Roots);
    }

    [Fact]
    public void A_delayed_destruction_comes_on_time_even_if_the_tweens_are_killed()
    {
        App.TargetFrameRate = 50;
        var node = new Node("Rubble");
        node.Destroy(delay: 0.2f);
        node.KillTweens();
        // At 50 frames a second 0.2 seconds are ten frames: the node must outlast nine and be gone
        // after the tenth.
        host.Step(9);
        Assert.True(node.IsAlive());
        host.Step();
        Assert.False(node.IsAlive());
    }

    [Fact]
    public void Reparenting_keeps_the_world_position_and_arrival_is_exact_under_a_zoom()
    {
        // Uneven scale and offset with a quarter turn make rounding errors likely, which round
        // numbers would hide.
        var board = new Node("Board") { LocalPosition = new(0.1f, -37.3f, 0), Scale = new(0.7313f), LocalRotation = 90 };
        var (from, to) = (board.Child("From", 68, 136), board.Child("To", 68, 68));
        var piece = from.Child("Piece");
        piece.SetParent(to);
        Assert.True(Vector3.Distance(from.Position, piece.Position) < 1e-3f);

        piece.MoveTo(to.Position, 0.1f);
        host.Run(0.2f);
        // The zoom comes after the arrival. A piece left slightly off its target's origin would
        // now be scaled to another place, and the exact comparison would fail.
        board.Scale = new(0.9f);
        Assert.Equal(to.Position, piece.Position);
    }

    [Fact]
    public void A_leaf_that_takes_children_keeps_them_in_order_and_off_the_roots()
    {
        var (leaf, stray) = (new Node("Leaf"), new Node("Stray"));
        var first = leaf.Child("First");
        stray.SetParent(leaf);
        // The initialiser runs after the constructor has added the node to the leaf, so Last joins
        // as a child and is then moved to the front.
        var last = new Node("Last", leaf) { SiblingIndex = 0 };
        Assert.Equal([leaf], Scene.Roots);
        Assert.Equal([last, first, stray], leaf.Children);
        Assert.Equal((2, "Stray"), (stray.SiblingIndex, leaf.FindNode("Stray")?.Name));
        // A node without children must answer searches with nothing, and must not find its sibling
        // Stray.
        Assert.True(first.Children.Count == 0 && first.FindNode("Stray") is null && first.Find<Probe>() is null);

        leaf.DestroyNow();
        Assert.False(first.IsAlive() || stray.IsAlive() || last.IsAlive());
        Assert.Empty(Scene.Roots);
    }

    [Fact]
    public void A_point_query_follows_the_camera_and_finds_the_nearest()
    {
        var camera = new Node("Camera") { LocalPosition = new(680, 0, 0) }.Add(new Camera { Size = Screen.Height });
        new Node("Far") { LocalPosition = new(780, 0, 1) }.Add(new Collider(new(68)));
        new Node("Near") { LocalPosition = new(780, 0, -1) }.Add(new Collider(new(68)));
        // The results fit two world units to a screen unit: 50 leads to 680 + 100 = 780, the
        // centre of both colliders, where the lower z wins. 100 leads to 880, beyond both.
        Assert.Equal("Near", Collider.At(camera.ScreenToWorld(new(50, 0)).XY)?.Node.Name);
        Assert.Null(Collider.At(camera.ScreenToWorld(new(100, 0)).XY));
    }

    [Fact]
    public void An_animator_keeps_a_trigger_until_a_state_can_use_it()
    {
        var animator = new Node("Crow").Add(new Animator()
            .State("Land", 0.5f, then: "Rest").State("Rest").State("Peck", 0.2f, then: "Rest")
            .OnTrigger("peck", to: "Peck", from: "Rest"));
        // The trigger is set during Land, but its rule applies from Rest, so it has to wait until
        // Land ends at 0.5 seconds.
        animator.SetTrigger("peck");
        host.Run(0.4f);
        Assert.Equal("Land", animator.StateName);

        // Rest begins 0.1 seconds from here and must give way to Peck within the 0.2 allowed. The
        // final Rest shows that the trigger was used up, as it would otherwise peck again.
        host.RunUntil(() => animator.StateName == "Peck", seconds: 0.2f);
        host.Run(1);
        Assert.Equal("Rest", animator.StateName);
    }

    [Fact]
    public void An_animator_takes_a_flag_never_set_as_false()
    {
        var animator = new Node("Door").Add(new Animator()
            .State("Open").State("Shut").OnFlag("open", false, to: "Shut").OnFlag("open", true, to: "Open"));
        // The flag has no value yet, and the rule for false must still move the animator from Open
        // to Shut.
        host.Step();
        Assert.Equal("Shut", animator.StateName);

        animator.SetFlag("open", true);
        host.Step();
        Assert.Equal("Open", animator.StateName);
    }
}
