using System.Globalization;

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

    public void Reset() => selectedBlockIndex = null;

    public void OnChangedToggleBlocks(int row)
    {
        selectedBlockIndex = selectedBlockIndex == row ? null : row;
        ShowSelection();
    }

    public void OnChangedInputText(int row, string text)
    {
        if (int.TryParse(text, CultureInfo.InvariantCulture, out int count))
            SetCount(row, count);
    }

    public void OnPressControlCountButton(int row, int step) => SetCount(row, Goals[row].count + step);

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
        Goals[row].count = Goals[row].blockType == "" ? 0 : Math.Max(0, count);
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
