namespace Pirel.Game;

/// <summary>The level's goals: choose a row, then what it counts and how many.</summary>
public sealed class MapToolMainMenuCollect(MapToolManager editor)
{
    /// <summary>The item of the goal list that empties a row.</summary>
    public const string ClearKey = "X";

    private const string RescueKey = "RB";

    /// <summary>The row that the goal list edits, if any.</summary>
    public int? selectedBlockIndex { get; private set; }

    /// <summary>The selected goal counts rescue figures, so their palette is wanted.</summary>
    public bool ShowsRescueFigures => selectedBlockIndex is { } row && Goals[row].blockType == RescueKey;

    private MapDataCollectBlock[] Goals => editor.Level.collectBlocks;

    private int MostCount => LevelValues.MostGoalCount(editor.Level.moveCount);

    public void Reset() => selectedBlockIndex = null;

    public void OnChangedToggleBlocks(int row)
    {
        selectedBlockIndex = selectedBlockIndex == row ? null : row;
        ShowSelection();
    }

    public void OnChangedInputText(int row, string text)
    {
        if (Goals[row].blockType == "" && text.Trim() is not ("" or "0"))
        {
            if (TypedNumber.Tells)
                editor.SetMessageLog($"Goal {row + 1} counts nothing yet: press it to choose what it counts.");
        }
        else
            SetCount(row, TypedNumber.Take(editor, $"Goal {row + 1}", text, Goals[row].count, 0, MostCount));
    }

    public void OnPressControlCountButton(int row, int step) => SetCount(row, Math.Clamp(Goals[row].count + step, 0, MostCount));

    public void OnPressSelectBlock(string key)
    {
        if (selectedBlockIndex is not { } row)
            return;

        if (key == ClearKey)
            Goals[row] = new();
        else if (Input.IsKeyHeld(Key.Shift))
            LevelSearch.Open("collect", key);
        else
            Goals[row].blockType = key;

        ShowSelection();
    }

    private void SetCount(int row, int count)
    {
        Goals[row].count = Goals[row].blockType == "" ? 0 : count;
        editor.Refresh();
    }

    private void ShowSelection()
    {
        if (ShowsRescueFigures)
            editor.ToggleShowLayer(MapToolLayer.RescueBear, on: true);
        else
            editor.Refresh();
    }
}
