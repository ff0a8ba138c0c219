namespace Pirel.Game;

/// <summary>The sliding panel of options, which copies one stored level over the edited one.</summary>
public sealed class MapToolOptionMenu(MapToolManager editor)
{
    /// <summary>The id of the copied level; 0 before the first copy.</summary>
    public int clipBoardCopyLevel { get; private set; }

    public bool IsPanelShown { get; private set; } = true;

    public void OnPressShowButton(bool on) => IsPanelShown = on;

    public void OnPressLevelCopy()
    {
        int gid = clipBoardCopyLevel = editor.Level.gid;
        editor.SetMessageLog(
            Bilingual.Text($"{gid} 레벨을 클립보드에 복사하였습니다.", $"Level {gid} was copied to the clipboard."));
        editor.Refresh();
    }

    public void OnPressLevelPaste()
    {
        int gid = clipBoardCopyLevel;
        if (MapData.dicArrayServerMapData.GetValueOrDefault(gid, []).All(board => board is null))
        {
            editor.SetMessageLog($"Level {gid} has no saved board to paste.");
            return;
        }

        // The paste is an edit like any other: the level as stored is still what a save is compared with.
        MapData.CopyAndPasteGameData(editor.Level.gid, gid, target => editor.ChangeLevel(new MapData(target)));
        editor.SetMessageLog(
            Bilingual.Text($"{gid} 레벨의 맵을 현재 맵에 복사하였습니다.", $"Level {gid} was pasted over this level."));
    }
}
