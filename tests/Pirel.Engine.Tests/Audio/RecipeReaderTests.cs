/*
 * Checks how recipe text becomes timed notes and how faults are reported, by appending the text
 * under test to a short valid opening.
 */
namespace Pirel.Engine.Tests;

public sealed class RecipeReaderTests
{
    private const string Opening = "instrument sine overtones=1:1\nclip tune tempo=120 length=16\n";

    [Fact]
    public void Phrase_is_laid_out_in_beats_at_each_of_its_entries()
    {
        // At tempo 120 a beat lasts half a second: A4 held for two beats lasts 1, and the entry at
        // beat 8 repeats the phrase 4 seconds later.
        var tune = new RecipeReader().Read(Opening + "sine at=0,8 | A4 - .\n  | C#5+Bb3 . C4", "test").Recipes.Single();

        (float Pitch, float Start, float Hold)[] once = [(69, 0, 1), (73, 1.5f, 0.5f), (58, 1.5f, 0.5f), (60, 2.5f, 0.5f)];
        Assert.Equal(8, tune.Length);
        Assert.Equal(
            [.. once, .. once.Select(note => note with { Start = note.Start + 4 })],
            tune.Notes.Select(note => (note.Pitch, note.Start, note.Hold)));
    }

    [Theory]
    [InlineData("kazoo | C4", "kazoo")]
    [InlineData("sine gian=3 | C4", "gian")]
    [InlineData("sine gain=loud | C4", "loud")]
    [InlineData("sine | H4", "H4")]
    [InlineData("sine | C4 D4 | E4", "as long as")]
    [InlineData("sine at=16 | C4", "after the end")]
    [InlineData("sine C4", "Expected")]
    public void Fault_is_reported_with_its_place(string line, string hint)
    {
        var fault = Assert.Throws<FormatException>(() => new RecipeReader().Read(Opening + line, "tune.txt"));

        Assert.StartsWith("tune.txt, line 3:", fault.Message);
        Assert.Contains(hint, fault.Message);
    }
}
