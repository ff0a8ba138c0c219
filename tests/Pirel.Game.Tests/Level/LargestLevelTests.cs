/*
 * Ties two limits to what the editor can make: the byte limit for level files and the number of
 * boards in a level. One test writes the largest level and reads it back through the file check,
 * the other presses the editor's own button up to the limit and once more.
 */
using System.Text;
using Pirel.Playtest;

namespace Pirel.Game.Tests;

public sealed class LargestLevelTests
{
    /// <summary>The file of the largest level that the editor can save is read, with a quarter to spare, and no more.</summary>
    [Fact]
    public void The_largest_level_that_the_editor_makes_is_read_and_the_limit_is_not_far_above_it()
    {
        using var data = new DataHost();
        var level = LargestLevel.Make();
        long bytes = Encoding.UTF8.GetByteCount(LevelFile.Of(level).ToJson());

        // For a level of 1,000,000 bytes the limit would have to lie between 1,250,000 and
        // 1,500,000.
        Assert.InRange(LevelFile.MostBytes, bytes * 5 / 4, bytes * 3 / 2);
        var read = LevelFileCheck.Of(LevelFile.Parse(LevelFile.Of(level).ToJson()), LevelFile.NameOf(level.gid));
        Assert.Equal((null, MapData.MostBoards), (read.Refusal, read.Level?.map.Length));
    }

    [Fact]
    public void The_editor_adds_no_board_past_the_most_that_a_level_has()
    {
        using var editor = new EditorBench(EditorBench.LevelOf(1));
        // The loop ends only if each press below the limit adds a board.
        while (editor.Editor.Level.SubMapCount < MapData.MostBoards)
            editor.Editor.mainMenuMode.OnPressButtonNewSubLevel();

        editor.Editor.mainMenuMode.OnPressButtonNewSubLevel();
        Assert.Equal((MapData.MostBoards, $"A level has at most {MapData.MostBoards} boards."),
            (editor.Editor.Level.SubMapCount, editor.Messages.LastOrDefault()));
    }
}
