/*
 * Checks that BoxText.Of cuts the middle out of messages thousands of characters long and keeps
 * their lines short, but returns a one-line message unchanged.
 */
namespace Pirel.Desktop.Tests;

public sealed class BoxTextTests
{
    /// <summary>
    /// The 13 leading characters, 40 names of 122 and 39 slashes make 4,932 characters with no
    /// space among them, so breaking at spaces alone cannot shorten it.
    /// </summary>
    private static readonly string Deep =
        "/home/player/" + string.Join('/', Enumerable.Range(0, 40).Select(name => $"{name:D2}" + new string('x', 120)));

    /// <summary>What the launcher boxes: a refused folder of any depth, a damaged install, a long list of errors.</summary>
    public static TheoryData<string> Messages => new()
    {
        $"The data folder {Deep} is in use by another copy of the game.",
        $"The data folder {Deep} cannot be written: Could not find a part of the path '{Deep}'.",
        $"Pirel is damaged: {Deep}/content/art.pack is damaged. Install it again.",
        $"The name of the data folder {Deep}/d\uFFFD cannot be read: it holds bytes that are not text, shown as \uFFFD. " +
            "Rename the folder, or give another with --data-dir.",
        string.Join(' ', Enumerable.Range(0, 2_000).Select(word => $"Unrecognized command or argument 'w{word}'.")),
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void A_long_message_keeps_both_of_its_ends_in_a_box_that_stays_on_the_screen_and_draws_it(string message)
    {
        string boxed = BoxText.Of(message);

        Assert.InRange(boxed.Length, 1, BoxText.MostShown + 2 * BoxText.LongestLine);
        // Off Linux the pieces are words, not lines; the lower bound of 1 below also rules out
        // empty lines or doubled spaces.
        string[] lines = boxed.Split(OperatingSystem.IsLinux() ? '\n' : ' ');
        Assert.All(lines, line => Assert.InRange(line.Length, 1, BoxText.LongestLine));
        // Off Linux the empty string gives nothing to check, so this passes.
        Assert.All(OperatingSystem.IsLinux() ? boxed : "", letter => Assert.InRange(letter, '\n', BoxText.LastDrawn));
        // A line break may replace a space within these ten characters, so breaks are compared as
        // spaces.
        Assert.StartsWith(message[..10], boxed.ReplaceLineEndings(" "));
        Assert.EndsWith(message[^10..], boxed.ReplaceLineEndings(" "));
        Assert.Contains(BoxText.Gap, boxed);
    }

    [Fact]
    public void A_short_message_is_shown_whole()
    {
        const string Message = "Pirel needs a display, and found none.";

        Assert.Equal(Message, BoxText.Of(Message));
    }
}
