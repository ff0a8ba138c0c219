/*
 * Plays the same random input twice, once queued into a single frame and once with a frame after
 * each action, and compares what was seen. Draw turns a seed into a list of actions, and Play runs
 * them on a fresh host with three buttons, a text field and a Reader. Widget events and the
 * Reader's findings go into separate lists that Play joins at the end. A Paths record counts the
 * special cases met, so that the test fails if the random runs miss one of them.
 */
using CsCheck;

namespace Pirel.Engine.Tests;

public sealed class InputStepsTests
{
    private const int Actions = 60;
    private const int Runs = 300;
    private static readonly TextStyle Style = new(20, Color.White);
    /// <summary>
    /// The buttons stand at y 300 and the field at y 0, while y -300 hits neither, so that presses
    /// there can take the focus away.
    /// </summary>
    private static readonly Vector2[] Points = [.. from x in new[] { -250f, -200, -100, 0, 100, 200, 250 }
                                                   from y in new[] { -300f, 0, 300 }
                                                   select new Vector2(x, y)];

    private static readonly Key[] Keys = [Key.Enter, Key.Escape, Key.Backspace, Key.Left, Key.Digit1];
    /// <summary>
    /// The longest text has four letters, as many as the field accepts, so that typing often runs
    /// into its limit. The Reader also uses this length to recognise joined texts.
    /// </summary>
    private static readonly string[] Texts = ["a", "b", "1", "é", "ab12"];

    /// <summary>
    /// Long random runs of input, all queued before one frame, are seen as when each comes in a frame of its own: the widgets get
    /// the same presses, clicks and keys in the same order and leave a field with the same text, and a reader that walks the
    /// frame's steps sees each press, release, key and letter where it happened. The runs reach every way a step is cut.
    /// </summary>
    [Fact]
    public void Input_taken_in_one_frame_is_seen_as_one_event_a_frame_sees_it()
    {
        // Samples run on two threads, and += reads the total and then replaces it, so without the
        // lock one thread could lose the other's counts.
        var (paths, gate) = (new Paths(), new Lock());
        Gen.Int.Sample(seed =>
        {
            // The list is drawn once and played twice. Its actions hold fixed values and take
            // their queue as an argument, so both plays get identical input.
            var actions = Draw(new Random(seed));
            var (together, taken) = Play(actions, together: true);
            var (alone, _) = Play(actions, together: false);
            Assert.True(alone.SequenceEqual(together), $"seed {seed}:\n{string.Join(' ', together)}\n{string.Join(' ', alone)}");
            lock (gate)
                paths += taken;
        }, iter: Runs, threads: 2);

        TestContext.Current.TestOutputHelper?.WriteLine(paths.ToString());
        // Equal results prove little if a case never came up, so each count summed over the runs
        // must be above zero.
        int[] ways = [paths.Frames, paths.DragEnds, paths.Letters, paths.Trimmed, paths.FocusEnds, paths.KeysInWhole];
        Assert.True(Array.TrueForAll(ways, count => count > 0), $"Some way was never taken: {paths}.");
    }

    private static List<Action<InputQueue>> Draw(Random dice)
    {
        List<Action<InputQueue>> actions = [];
        for (int i = 0; i < Actions; i++)
        {
            // These locals are new in each pass, so each action keeps its own values when it is
            // run later.
            var point = Points[dice.Next(Points.Length)];
            var (key, text, down) = (Keys[dice.Next(Keys.Length)], Texts[dice.Next(Texts.Length)], dice.Next(2) == 0);
            // Presses, releases and typing get two chances in ten each, the other four kinds one
            // each.
            actions.Add(dice.Next(10) switch
            {
                0 or 1 => queue => queue.Press(point),
                2 or 3 => queue => queue.Release(point),
                4 => queue => queue.Move(point),
                5 => queue => queue.Right(point, down),
                6 => queue => (down ? (Action<Key>)queue.KeyDown : queue.KeyUp)(key),
                7 or 8 => queue => queue.Type(text),
                _ => queue => queue.Scroll(1),
            });
        }

        return actions;
    }

    /// <returns>What the widgets and the reader saw, in order; and in one frame, the ways its steps were cut.</returns>
    private static (List<string> Seen, Paths Taken) Play(List<Action<InputQueue>> actions, bool together)
    {
        using var host = new HeadlessHost();
        var canvas = new Canvas("Canvas", SortingLayer.Panel);
        List<string> seen = [], read = [];
        var taken = new Paths();
        foreach (float x in new[] { -200f, 0, 200 })
        {
            var button = canvas.Box($"Button {x}", x, 300, 100, 100).Add(new Button());
            button.Pressed += () => seen.Add($"pressed {x}");
            button.Clicked += () => seen.Add($"clicked {x}");
        }

        var box = canvas.Box("Field", 0, 0, 300, 200);
        var field = box.Add(new InputField(box.Fill("Text").Add(new Label("", Style))) { MaxLength = 4 });
        field.EditingEnded += text => seen.Add($"ended {text}");
        canvas.Add(new Reader(read, taken));
        foreach (var action in actions)
        {
            action(host.Events);
            if (!together)
                host.Step();
        }

        // This step handles the whole queue when the actions are played together. When played
        // alone they are already handled, and it is one more frame without input.
        host.Step();
        Assert.True(host.Events.IsEmpty);
        // The final text and focus stand between the widgets' events and the Reader's. The order
        // within each list is compared, but not how the two interleave.
        seen.Add($"text {field.Text} {field.HasFocus} |");
        seen.AddRange(read);
        // The copy must be made after the last step: the Reader holds the old record and adds its
        // counts there.
        if (together)
            taken = taken with
            {
                Frames = 1,
                Trimmed = field.Text.Length == field.MaxLength ? 1 : 0,
                FocusEnds = seen.Count(item => item.StartsWith("ended", StringComparison.Ordinal)),
            };

        return (seen, together ? taken : new());
    }

    /// <summary>Walks each frame's steps, as a reader of the board does, and checks the whole frame against them.</summary>
    private sealed class Reader(List<string> seen, Paths taken) : Component
    {
        protected internal override void Update()
        {
            var (pressed, released, keys) = (false, false, new List<Key>());
            bool wasHeld = false;
            // During the loop Input shows one step at a time; after it, the same properties speak
            // for the whole frame again, which the checks below rely on.
            foreach (int _ in Input.Steps)
            {
                // Counts a button held through the step before and let go in this one, without a
                // new press left down.
                if (wasHeld && Input.WasReleased && !Input.IsPressed)
                    taken.DragEnds++;
                wasHeld = Input.IsPressed && !Input.WasPressed && !Input.WasReleased;

                var where = $"{Input.Pointer.X},{Input.Pointer.Y} {EventSystem.Current.IsPointerOverUI}";
                if (Input.WasPressed)
                    seen.Add($"press {where}");
                if (Input.WasReleased)
                    seen.Add($"release {where}");
                if (Input.WasRightPressed)
                    seen.Add($"right {where}");
                // Keys that share a step are noted in the order of the Keys array, not of their
                // arrival.
                foreach (var key in Keys.Where(Input.WasKeyPressed))
                    seen.Add($"down {key}");
                foreach (var key in Keys.Where(Input.WasKeyReleased))
                    seen.Add($"up {key}");
                foreach (char letter in Input.TypedText)
                    seen.Add($"typed {letter}");
                // More letters than the longest single text means that several Type calls were
                // joined in one step.
                if (Input.TypedText.Length > Texts.Max(text => text.Length))
                    taken.Letters++;

                (pressed, released) = (pressed | Input.WasPressed, released | Input.WasReleased);
                keys.AddRange(Keys.Where(Input.WasKeyPressed));
            }

            Assert.Equal((pressed, released), (Input.WasPressed, Input.WasReleased));
            // A key pressed in two steps is listed twice here but once for the whole frame, hence
            // Distinct. Both sides are sorted because the steps follow time and the array its own
            // order.
            Assert.Equal(keys.Distinct().Order(), Keys.Where(Input.WasKeyPressed).Order());
            // Counts frames in which a key went down in some step and the whole frame also reports
            // a release of it.
            if (keys.Any(Input.WasKeyReleased))
                taken.KeysInWhole++;
        }
    }

    private sealed record Paths
    {
        public int Frames { get; set; }
        public int DragEnds { get; set; }
        public int Letters { get; set; }
        public int Trimmed { get; set; }
        public int FocusEnds { get; set; }
        public int KeysInWhole { get; set; }

        /// <summary>
        /// Gives a new record and leaves both operands as they were, so a run's own counts are not
        /// changed by the total.
        /// </summary>
        public static Paths operator +(Paths a, Paths b) => new()
        {
            Frames = a.Frames + b.Frames,
            DragEnds = a.DragEnds + b.DragEnds,
            Letters = a.Letters + b.Letters,
            Trimmed = a.Trimmed + b.Trimmed,
            FocusEnds = a.FocusEnds + b.FocusEnds,
            KeysInWhole = a.KeysInWhole + b.KeysInWhole,
        };
    }
}
