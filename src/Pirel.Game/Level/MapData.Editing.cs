namespace Pirel.Game;

public sealed partial class MapData
{
    private static readonly HostLocal<Action?> boardsLost = new();

    /// <summary>A level without boards was opened in the editor, which answers by resetting its level.</summary>
    public static event Action OnBoardsLost { add => boardsLost.Value += value; remove => boardsLost.Value -= value; }

    public void AddNewSubMap() => listBoardData.Add(new MapBoardData { isNewMap = true });

    /// <summary>Removes a board, unless it is the only one, and goes back to the first.</summary>
    public void RemoveSubMap(int index)
    {
        if (SubMapCount <= 1 || index < 0 || index >= SubMapCount)
            return;

        listBoardData.RemoveAt(index);
        currentBoardDataIndex = currentLineDataIndex = 0;
    }

    /// <summary>Drops every board but the current one.</summary>
    public void SetCurrentOneMap() => listBoardData = [CurrentMapBoardData];

    /// <summary>The editor's starting point: one goal, and generators along the top row.</summary>
    public void MapToolReset()
    {
        collectBlocks[0].blockType = "O2.1";
        collectBlocks[0].count = 555;
        for (int x = 0; x < MaxWidth; x++)
            CurrentMapBoardData.AddGeneratorDropList(new BoardPosition(x, MaxHeight - 1));
    }

    /// <summary>A copy of an unplayed level that can be played or edited without touching this one.</summary>
    public MapData Clone()
    {
        var copy = (MapData)MemberwiseClone();
        copy.scorePoint = [.. scorePoint];
        copy.dropBringDownProb = [.. dropBringDownProb];
        copy.bossThrowObsProbs = [.. bossThrowObsProbs];
        copy.collectBlocks = [.. collectBlocks.Select(goal => goal with { })];
        copy.listBoardData = [.. listBoardData.Select(board => board.Clone())];
        return copy;
    }

    /// <summary>
    /// Opens a copy of one stored level in the editor under another's id. The tables stay as they are until it is saved.
    /// </summary>
    /// <param name="changeLevel">Makes the level of an id the one being edited.</param>
    public static void CopyAndPasteGameData(int toGid, int fromGid, Action<int> changeLevel)
    {
        var source = LevelFile.Of(new MapData(fromGid) { gid = toGid });
        var storedLevel = dicServerGameData.GetValueOrDefault(toGid);
        var storedBoards = dicArrayServerMapData.GetValueOrDefault(toGid);

        // The editor opens levels from the tables, so the copy stands in them for that long.
        (dicServerGameData[toGid], dicArrayServerMapData[toGid]) = (source.game, source.map);
        changeLevel(toGid);
        PutBack(dicServerGameData, storedLevel);
        PutBack(dicArrayServerMapData, storedBoards);

        (main.isNewLevel, main.receivedServerMapCount) = (storedLevel is null, storedLevel?.map_count ?? 0);
        foreach (var board in main.listBoardData.Skip(main.receivedServerMapCount))
            board.isNewMap = true;

        void PutBack<T>(Dictionary<int, T> table, T? stored) where T : class
        {
            if (stored is null)
                table.Remove(toGid);
            else
                table[toGid] = stored;
        }
    }

    private void ReportLostBoards()
    {
        if (SceneControlManager.Instance.CurrentSceneType != SceneType.MapTool)
        {
            Log.Warning($"Level {gid} has no board; using the default board");
            listBoardData.Add(new MapBoardData());
            return;
        }

        PopupManager.Instance.OpenCommonPopup(PopupType.PopupCommonAlarm, "Error", "Sorry, Map board data is lost");
        boardsLost.Value?.Invoke();
    }
}
