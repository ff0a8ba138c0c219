namespace Pirel.Game;

// The chain of requests that stores the edited level. Each request waits for the reply to the one before.
public sealed partial class MapToolTopMenu
{
    /// <summary>What is said of a request that failed where the server does not say why.</summary>
    private const string ServerFailed = "the level server failed";

    /// <summary>The board number that adds a board after the level's last.</summary>
    private const int Append = 0;

    /// <summary>
    /// Levels whose save broke off after their record was taken. Which boards the server has of them is unknown.
    /// </summary>
    private readonly HashSet<int> halfSaved = [];

    /// <summary>What the running chain goes on to once the level is stored.</summary>
    private Action? whenSaved;

    public void OnPressButtonSaveMobile() => Ask("Save", "[Mobile] Save ?", OnPressButtonSave);

    public void OnPressButtonSave() => Save(then: null);

    /// <summary>
    /// Reads the level again before it is saved. Where it has been saved from elsewhere since the editor read it, or its folder
    /// has gone, the status line says so and the designer is asked whether to save over it, or to make the folder again; no
    /// keeps both what is stored and the edits.
    /// </summary>
    /// <param name="then">Runs once the level is stored, and not at all if it is not.</param>
    public void Save(Action? then)
    {
        if (editor.IsBusy || Refuses("saved"))
            return;

        int gid = Level.gid;
        editor.Errand = $"Saving level {gid}";
        NetRequestLoadGameData.Request(gid, records =>
            NetRequestLoadMapData.Request(gid, boards => RecvServedBeforeSave(gid, records, boards, then)));
    }

    private static string SavedElsewhere(int gid) => $"Level {gid} has been saved from elsewhere since this editor read it.";

    private static string FolderGone(string folder) => $"The levels folder {folder} is gone.";

    private static string NotSaved(string why) => $"The level was not saved: {why.TrimEnd('.')}. Your edits are still here.";

    /// <summary>Why the request failed, as the server put it; null when it did not.</summary>
    private static string? FailureOf(ResPacketBase? reply) => reply is null ? ServerFailed : reply.failure;

    private void RecvServedBeforeSave(int gid, ResPacketLoadGameData? records, ResPacketLoadMapData? boards, Action? then)
    {
        if (records?.game is not { } levels || boards?.map is not { } maps)
        {
            Fail(NotSaved(FailureOf(records) ?? FailureOf(boards) ?? ServerFailed));
            return;
        }

        if (records.folder_gone is { } folder)
        {
            editor.Errand = null;
            editor.SetMessageLog(FolderGone(folder));
            Ask("Save", $"{FolderGone(folder)} Make it again, and save level {gid} in it?",
                () => SaveChecked(then, makeFolder: true));
            return;
        }

        // Of a level whose last save broke off, the server holds what this editor sent before the break.
        if (halfSaved.Contains(gid) || !editor.Served.HasChanged(gid, levels, maps))
        {
            SaveChecked(then);
            return;
        }

        editor.Errand = null;
        editor.SetMessageLog(SavedElsewhere(gid));
        if (Level.isNewLevel)
            MapToolManager.Alarm($"{SavedElsewhere(gid)} It was new here, so it is not saved over. Your edits are still here.");
        else
            Ask("Save", $"{SavedElsewhere(gid)} Save over it?", () => SaveChecked(then));
    }

    private void SaveChecked(Action? then, bool makeFolder = false)
    {
        editor.Errand = $"Saving level {Level.gid}";
        whenSaved = then;
        var draft = editor.CopyAsStored();
        draft.isNewLevel &= !halfSaved.Contains(draft.gid);
        NetRequestSaveGameData.Request(
            new(draft) { make_folder = makeFolder ? 1 : 0 }, UnlessFailed(() => RecvSaveGameData(draft)));
    }

    private void RecvSaveGameData(MapData draft)
    {
        int held = draft.receivedServerMapCount;
        int known = MapData.dicArrayServerMapData.GetValueOrDefault(draft.gid, []).Count(board => board is not null);
        bool brokeOffBefore = !halfSaved.Add(draft.gid);
        bool clearAllMap = brokeOffBefore || draft.SubMapCount < held || known != held;
        if (clearAllMap)
            NetRequestSaveMapData.RequestClearAllMap(new(draft.gid), UnlessFailed(() => RecvClearAllMapData(draft)));
        else
            RequestSaveMapData(draft, 0, held);
    }

    private void RecvClearAllMapData(MapData draft) => RequestSaveMapData(draft, 0, held: 0);

    /// <summary>
    /// Boards go by their place, whatever their history: the server's are replaced in order, and the rest added.
    /// </summary>
    private void RequestSaveMapData(MapData draft, int index, int held) => NetRequestSaveMapData.Request(
        new(draft.gid, index < held ? index + 1 : Append, draft.target, draft.listBoardData[index]),
        UnlessFailed(() => RecvSaveMapData(draft, index, held)));

    private void RecvSaveMapData(MapData draft, int index, int held)
    {
        if (index + 1 < draft.SubMapCount)
            RequestSaveMapData(draft, index + 1, held);
        else
            NetRequestLoadGameData.Request(draft.gid, reply => RecvReloadCurrentGameData(draft, reply));
    }

    private void RecvReloadCurrentGameData(MapData draft, ResPacketLoadGameData? reply)
    {
        if (reply?.game is not [var record, ..])
        {
            Fail("Reload game data error (Network)");
            return;
        }

        MapData.dicServerGameData.TryAdd(draft.gid, record);
        MapData.UpdateServerGameData(draft.gid, reply);
        editor.TakeNote(draft.gid, reply);
        MapData.MaxEpisode = Math.Max(MapData.MaxEpisode, EpisodeIndex + 1);
        (Level.isNewLevel, Level.receivedServerMapCount) = (false, record.map_count);
        NetRequestLoadMapData.Request(draft.gid, boards => RecvReloadCurrentMapData(draft, reply.game, boards));
    }

    private void RecvReloadCurrentMapData(MapData draft, PacketGameLevelData[] records, ResPacketLoadMapData? reply)
    {
        if (reply?.map is not { Length: > 0 } boards)
        {
            Fail("Reload map data error (Network)");
            return;
        }

        MapData.UpdateServerMapData(draft.gid, reply);
        var sent = draft.listBoardData.Select(board => board.GetBoardJsonFormat(draft.target));
        if (!boards.OrderBy(board => board.mid).Select(board => board.board_data).SequenceEqual(sent))
        {
            Fail(NotSaved(ServerFailed));
            return;
        }

        halfSaved.Remove(draft.gid);
        editor.Served.Remember(draft.gid, records, boards);
        editor.KeepAsSaved(draft);
        MapToolManager.DropSpareBoards(Level);
        editor.Errand = null;
        editor.SetMessageLog(RestlessBoard.Tell(draft) is { } restless ? $"MapData Saved. {restless}" : "MapData Saved");
        TakeWhenSaved()?.Invoke();
    }

    private Action? TakeWhenSaved()
    {
        var then = whenSaved;
        whenSaved = null;
        return then;
    }

    private Action<ResPacketBase?> UnlessFailed(Action goOn) => reply =>
    {
        if (FailureOf(reply) is { } why)
            Fail(NotSaved(why));
        else
            goOn();
    };

    private void Fail(string message)
    {
        whenSaved = null;
        editor.Errand = null;
        MapToolManager.Alarm(message);
    }
}
