/*
 * Drives widgets as a player would, with pointer and key events queued on a headless host, and
 * checks what the widgets and the game see of them. Events put in through host.Events wait there
 * until the host steps or flushes, so a test decides which of them share a frame. Callbacks add to
 * a local list or counter, which is compared once the input has been handled. Boxes are placed by
 * their centre, so one of width 100 at x 0 reaches from -50 to 50.
 */
namespace Pirel.Engine.Tests;

public sealed class WidgetTests : IDisposable
{
    private static readonly TextStyle Style = new(20, Color.White);

    /// <summary>
    /// Fields are initialised from top to bottom, so the host is running before the canvas is made;
    /// keep this order.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly Canvas canvas = new("Canvas", SortingLayer.Panel);

    public void Dispose() => host.Dispose();

    [Fact]
    public void Ten_instant_clicks_are_ten_presses()
    {
        // No step comes between the clicks, so all twenty events wait together and none may be
        // merged with another or dropped.
        int clicks = 0;
        canvas.Box("Button", 0, 0, 100, 100).Add(new Button()).Clicked += () => clicks++;
        for (int i = 0; i < 10; i++)
        {
            host.Events.Press(Vector2.Zero);
            host.Events.Release(Vector2.Zero);
        }

        host.Step(20);
        Assert.Equal(10, clicks);
    }

    [Fact]
    public void A_frame_takes_every_waiting_event_and_a_reader_walks_its_steps_where_they_happened()
    {
        List<string> seen = [];
        int frame = 1;
        // The count goes up only after a frame has been stepped, so a "1" before each entry proves
        // that a single frame took all the events.
        host.Stepped += () => frame++;
        canvas.Box("Button", 300, 0, 100, 100).Add(new Button()).Clicked += () => seen.Add($"{frame} button");
        canvas.Add(new Probe("Reader", []) { Does = what => Read(what) });

        // The drag's release waits for the step after its last move, so that a reader sees the drag held where it ends.
        host.Events.Press(new(0, 0));
        host.Events.Release(new(0, 0));
        host.Events.Press(new(10, 0));
        host.Events.Release(new(20, 0));
        host.Events.KeyDown(Key.Enter);
        host.Events.KeyUp(Key.Enter);
        foreach (var point in new Vector2[] { new(0, 0), new(300, 0), new(0, 0) })
        {
            host.Events.Press(point);
            host.Events.Release(point);
        }

        host.Step();
        Assert.True(host.Events.IsEmpty);
        // The button comes first because its click is handled before the reader's update. The
        // drag's release at 20 gives two steps, a move and then the release. The two "held 20"
        // after it are the Enter key going down and up: neither is a pointer press or release, so
        // Read falls through to "held".
        Assert.Equal(
            [
                "1 button", "1 press 0", "1 release 0", "1 press 10", "1 held 20", "1 release 20", "1 held 20", "1 held 20", "1 press 0",
                "1 release 0", "1 press 300", "1 release 300", "1 press 0", "1 release 0", "1 whole press release 0 Enter Enter",
            ],
            seen);

        void Read(string what)
        {
            // The probe reports other moments too; reading in those would add entries twice.
            if (what != "update")
                return;

            foreach (int _ in Input.Steps)
                seen.Add($"{frame} {(Input.WasPressed ? "press" : Input.WasReleased ? "release" : "held")} {Input.Pointer.X}");

            // Outside the walk, Input answers for the frame as a whole: a press and a release are
            // both true, and the pointer is where it ended.
            seen.Add(
                $"{frame} whole {(Input.WasPressed ? "press" : "")} {(Input.WasReleased ? "release" : "")} {Input.Pointer.X} "
                + $"{(Input.WasKeyPressed(Key.Enter) ? "Enter" : "")} {(Input.WasKeyReleased(Key.Enter) ? "Enter" : "")}");
        }
    }

    [Fact]
    public void The_front_widget_takes_the_pointer_and_only_a_privileged_canvas_takes_it_while_input_is_off()
    {
        List<string> clicked = [];
        var advert = new Canvas("Advert", SortingLayer.Background) { AlwaysTakesInput = true };
        foreach (var box in new[] { canvas.Fill("Back"), canvas.Box("Front", 0, 0, 100, 100), advert.Fill("Advert") })
            box.Add<Widget>().Clicked += () => clicked.Add(box.Name);

        // The first click hits Front and the second, outside its 50 units, hits Back. The drag is
        // pressed on one and released on the other, so it clicks neither. Advert lies on the layer
        // behind and gets its click only once input is off.
        host.Click(Vector2.Zero);
        host.Click(new Vector2(200, 0));
        host.Drag(Vector2.Zero, new(200, 0));
        EventSystem.Current.Enabled = false;
        host.Click(Vector2.Zero);
        Assert.Equal(["Front", "Back", "Advert"], clicked);
    }

    [Fact]
    public void A_drag_that_begins_on_a_button_scrolls_instead_and_a_clipped_button_cannot_be_hit()
    {
        var window = canvas.Box("Window", 0, 0, 200, 200);
        var scroll = window.Add(new ScrollView(window.Box("Content", 0, 0, 200, 1000)));
        scroll.Content.Fill("Button").Add(new Button()).Clicked += () => Assert.Fail("It was not a click.");
        // The content reaches this far down but the window ends at -100, so the button is here yet
        // clipped away.
        host.Click(new Vector2(0, -300));

        host.Events.Press(Vector2.Zero);
        foreach (int y in new[] { 20, 50, 80 })
        {
            // Flushing before each move has the moves handled one by one, as a drag spread over
            // time.
            host.Flush();
            host.Events.Move(new(0, y));
        }

        host.Events.Release(new(0, 80));
        host.Flush();
        // The pointer travels 80; up to 20 of it may go to telling a drag from a click.
        Assert.True(scroll.Offset.Y >= 60);

        host.Events.Scroll(100);
        host.Run(1);
        Assert.Equal(Vector2.Zero, scroll.Offset);
    }

    [Fact]
    public void Value_widgets_fire_on_change_only_and_can_be_set_silently()
    {
        List<string> fired = [];
        var group = new ToggleGroup();
        var (left, right) = (AddToggle("left", -100), AddToggle("right", 100));
        var slider = canvas.Box("Slider", 0, 200, 100, 20).Add(new Slider(_ => { }) { WholeNumbers = true });
        slider.SetRange(0, 10);
        slider.Changed += value => fired.Add($"slider {value}");

        // Adds nothing to the list, though it changes the value.
        left.SetSilently(true);
        host.Click(left.Box);
        host.Click(right.Box);
        // The slider reaches from -50 to 50, so 21 is (21 + 50) / 100 = 0.71 of the range, 7.1,
        // which rounds to 7. Setting 7 again then fires nothing, and 99 is held to the maximum of
        // 10.
        host.Click(new Vector2(21, 200));
        slider.Value = 7;
        slider.Value = 99;
        Assert.Equal(["left False", "right True", "slider 7", "slider 10"], fired);

        Toggle AddToggle(string name, float x)
        {
            var toggle = canvas.Box(name, x, 0, 50, 50).Add(new Toggle(_ => { }) { Group = group });
            toggle.Changed += on => fired.Add($"{name} {on}");
            return toggle;
        }
    }

    [Fact]
    public void Typing_replaces_a_fields_text_and_keeps_the_back_key_from_the_game()
    {
        var box = canvas.Box("Field", 0, 0, 200, 40);
        var field = box.Add(new InputField(box.Fill("Text").Add(new Label("", Style))) { Accepts = char.IsDigit, Text = "99" });
        bool backKeySeen = false;
        host.Stepped += () => backKeySeen |= Input.WasKeyPressed(Key.Escape) || Input.WasKeyReleased(Key.Escape);

        host.Click(box);
        // The first character replaces "99" and the x is not accepted, which leaves "123". Left
        // puts the caret before the 3, Backspace takes the 2, and Escape ends the typing, so the 4
        // is lost.
        host.Type("1x23");
        host.PressKey(Key.Left);
        host.PressKey(Key.Backspace);
        host.PressKey(Key.Escape);
        host.Type("4");
        Assert.Equal(("13", false), (field.Text, backKeySeen));
    }

    [Fact]
    public void A_key_comes_up_only_if_the_game_saw_it_go_down()
    {
        List<Key> released = [];
        host.Stepped += () => released.AddRange(Enum.GetValues<Key>().Where(Input.WasKeyReleased));

        // Escape never went down, so its release must not be reported; Enter shows that a full
        // press still is.
        host.Events.KeyUp(Key.Escape);
        host.PressKey(Key.Enter);

        Assert.Equal([Key.Enter], released);
    }

    [Fact]
    public void A_key_whose_press_is_taken_keeps_its_release_from_the_game_in_the_same_frame_or_a_later_one()
    {
        List<Key> released = [];
        canvas.Add(new Probe("Taker", []) { Does = what => Take(what) });
        host.Stepped += () => released.AddRange(Enum.GetValues<Key>().Where(Input.WasKeyReleased));

        host.PressKey(Key.Escape);
        // Here the press and release fall in different frames. Take consumes only in the frame of
        // the press, so the later release stays hidden only if the consumption is remembered until
        // the key comes up.
        host.Events.KeyDown(Key.Escape);
        host.Step();
        host.Events.KeyUp(Key.Escape);
        host.Step();
        host.PressKey(Key.Enter);
        Assert.Equal([Key.Enter], released);

        static void Take(string what)
        {
            if (what == "update" && Input.WasKeyPressed(Key.Escape))
                Input.Consume(Key.Escape);
        }
    }

    [Fact]
    public void A_dropdown_opens_its_list_and_takes_the_row_that_is_clicked_or_closes_on_the_back_key()
    {
        var box = canvas.Box("Dropdown", 0, 0, 200, 40);
        var caption = box.Add(new Label("", Style));
        var dropdown = box.Add(new Dropdown(caption, _ => { }, (_, _, _) => { }) { Options = ["red", "green", "blue"] });
        host.Click(box);
        // Three box heights below the centre lies the third row, index 2.
        host.Click(new Vector2(0, -120));
        Assert.Equal((2, "blue"), (dropdown.Index, caption.Text));
        // The canvas is the one root left, so a list still open as a root of its own would fail
        // this.
        Assert.Single(Scene.Roots);

        host.Click(box);
        host.PressKey(Key.Escape);
        Assert.Equal(2, dropdown.Index);
        Assert.Single(Scene.Roots);
    }
}
