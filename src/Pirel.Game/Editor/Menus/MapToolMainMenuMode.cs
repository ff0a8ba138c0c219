/*
 * Works straight on the level being edited and stores no copy of its settings. Moves to another
 * board go through OnSelectDropDownSubLevel, which checks the index before the editor resets what
 * belonged to the old board; removal calls that reset directly.
 */
namespace Pirel.Game;

/// <summary>The settings that only some modes have, and the list of boards of trail and digging levels.</summary>
public sealed class MapToolMainMenuMode(MapToolManager editor)
{
    /// <summary>
    /// Looked up through a function because ChangeLevel puts another object in editor.Level.
    /// </summary>
    public MapToolWeights BringDownWeights { get; } = new(editor, () => editor.Level.dropBringDownProb);

    public MapToolWeights BossThrowWeights { get; } = new(editor, () => editor.Level.bossThrowObsProbs);

    /// <summary>
    /// Labels count from 1 but indexes from 0, so "12 - 3" is index 2.
    /// </summary>
    public IEnumerable<string> SubLevels => Enumerable.Range(1, Level.SubMapCount).Select(number => $"{Level.gid} - {number}");

    private MapData Level => editor.Level;

    /// <summary>
    /// Also decides what a save keeps: where this is false, DropSpareBoards cuts the level to one
    /// board.
    /// </summary>
    public static bool HasSubLevels(GoalTarget mode) => mode is GoalTarget.MossTrail or GoalTarget.Digging;

    public void OnValueChangeBringDownKeepShowObject(string text) => Level.keepShowBringDownObjectCount = TypedNumber.Take(
        editor, "Items at once", text, Level.keepShowBringDownObjectCount, LevelValues.LeastShown, LevelValues.MostShown);

    public void OnValueChangedDiggingDirection(int direction)
    {
        Level.diggingScrollDirection = direction;
        editor.Refresh();
    }

    public void OnSelectDropDownSubLevel(int index)
    {
        // Stepping back from board 0 gives -1 and ends here; choosing the current board again
        // keeps a waiting rail cell.
        if (index == Level.currentBoardDataIndex || index < 0 || index >= Level.SubMapCount)
            return;

        Level.currentBoardDataIndex = index;
        editor.ResetCurrentBoardData();
    }

    public void OnPressButtonPrevSubLevel() => OnSelectDropDownSubLevel(Level.currentBoardDataIndex - 1);

    public void OnPressButtonNextSubLevel() => OnSelectDropDownSubLevel(Level.currentBoardDataIndex + 1);

    public void OnPressButtonNewSubLevel()
    {
        if (Level.SubMapCount >= MapData.MostBoards)
        {
            editor.SetMessageLog($"A level has at most {MapData.MostBoards} boards.");
            return;
        }

        Level.AddNewSubMap();
        OnSelectDropDownSubLevel(Level.SubMapCount - 1);
    }

    public void OnPressButtonRemoveSubLevel()
    {
        Level.RemoveSubMap(Level.currentBoardDataIndex);
        // The index may be the same number as before, which OnSelectDropDownSubLevel would ignore.
        editor.ResetCurrentBoardData();
    }
}
