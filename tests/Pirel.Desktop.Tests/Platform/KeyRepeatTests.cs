namespace Pirel.Desktop.Tests;

public sealed class KeyRepeatTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Canvas canvas = new("Canvas", SortingLayer.Panel);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// With the caret after the fourth letter, a key goes down as often as it is tapped, then the system repeats it while it
    /// is held, several times before a slow frame; once it is let go the player types an X. The field shows where the caret
    /// was left and what was deleted.
    /// </summary>
    [Theory]
    [InlineData(Key.Backspace, 1, 0, 1, "abcXefgh")]
    [InlineData(Key.Backspace, 2, 0, 1, "abXefgh")]
    [InlineData(Key.Backspace, 1, 1, 3, "aXefgh")]
    [InlineData(Key.Backspace, 1, 3, 3, "aXefgh")]
    [InlineData(Key.Delete, 1, 3, 3, "abcdXh")]
    [InlineData(Key.Left, 1, 3, 3, "aXbcdefgh")]
    [InlineData(Key.Right, 1, 3, 3, "abcdefgXh")]
    public void A_held_editing_key_repeats_once_a_frame_at_most_and_stops_when_let_go(
        Key key, int taps, int repeatsPerFrame, int framesHeld, string shown)
    {
        var box = canvas.Box("Field", 0, 0, 400, 40);
        var field = box.Add(new InputField(box.Fill("Text").Add(new Label("", new(20, Color.White)))));
        host.Click(box);
        host.Type("abcdefgh");
        for (int i = 0; i < 4; i++)
            host.PressKey(Key.Left);

        for (int frame = 0; frame < framesHeld; frame++)
        {
            for (int tap = 0; frame == 0 && tap < taps; tap++)
                KeyRepeat.KeyDown(host.Events, key, isRepeat: false);
            for (int repeat = 0; repeat < repeatsPerFrame; repeat++)
                KeyRepeat.KeyDown(host.Events, key, isRepeat: true);
            host.Step();
        }

        host.Events.KeyUp(key);
        host.Type("X");

        Assert.Equal(shown, field.Text);
    }

    [Fact]
    public void A_held_back_key_is_one_press_however_long_it_is_held()
    {
        int presses = 0;
        host.Stepped += () => presses += Input.WasKeyPressed(Key.Escape) ? 1 : 0;

        KeyRepeat.KeyDown(host.Events, Key.Escape, isRepeat: false);
        for (int frame = 0; frame < 10; frame++)
        {
            host.Step();
            KeyRepeat.KeyDown(host.Events, Key.Escape, isRepeat: true);
        }

        host.Events.KeyUp(Key.Escape);
        host.Step(3);
        Assert.Equal(1, presses);
    }
}
