namespace Pirel.Game;

// The two chains of requests that write to the level server. Each request waits for the reply to the one before.
public sealed partial class MapToolTopMenu
{
    private const string SaveFailed = "The level was not saved: the level server failed. Your edits are still here.";
    private const string NewEpisodeFailed = "The new episode was not finished: the level server failed.";

    /// <summary>The board number that adds a board after the level's last.</summary>
    private const int Append = 0;

    /// <summary>
    /// Levels whose save broke off after their record was taken. Which boards the server has of them is unknown.
    /// </summary>
    private readonly HashSet<int> halfSaved = [];

    public void OnPressButtonSaveMobile() => Ask("Save", "[Mobile] Save ?", OnPressButtonSave);

    public void OnPressButtonNewEpisode() => Ask("Really?", "Makes 45Level. Proces ?", OnPressNewEpisodeYes);

    public void OnPressButtonSave()
    {
        if (editor.IsBusy)
            return;

        editor.Errand = $"Saving level {Level.gid}";
        var draft = editor.CopyAsStored();
        draft.isNewLevel &= !halfSaved.Contains(draft.gid);
        NetRequestSaveGameData.Request(new(draft), UnlessFailed(() => RecvSaveGameData(draft)));
    }

    private void RecvSaveGameData(MapData draft)
    {
        int held = draft.receivedServerMapCount;
        int known = MapData.dicArrayServerMapData.GetValueOrDefault(draft.gid, []).Count(board => board is not null);
        bool clearAllMap = !halfSaved.Add(draft.gid) || draft.SubMapCount < held || known != held;
        if (clearAllMap)
            NetRequestSaveMapData.RequestClearAllMap(new(draft.gid), UnlessFailed(() => RequestSaveMapData(draft, 0, held: 0)));
        else
            RequestSaveMapData(draft, 0, held);
    }

    /// <summary>
    /// Boards go by their place, whatever their history: the server's are replaced in order, and the rest added.
    /// </summary>
    private void RequestSaveMapData(MapData draft, int index, int held)
    {
        if (index == draft.SubMapCount)
        {
            NetRequestLoadGameData.Request(draft.gid, reply => RecvReloadCurrentGameData(draft, reply));
            return;
        }

        NetRequestSaveMapData.Request(
            new(draft.gid, index < held ? index + 1 : Append, draft.target, draft.listBoardData[index]),
            UnlessFailed(() => RequestSaveMapData(draft, index + 1, held)));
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
        MapData.MaxEpisode = Math.Max(MapData.MaxEpisode, EpisodeIndex + 1);
        (Level.isNewLevel, Level.receivedServerMapCount) = (false, record.map_count);
        NetRequestLoadMapData.Request(draft.gid, boards => RecvReloadCurrentMapData(draft, boards));
    }

    private void RecvReloadCurrentMapData(MapData draft, ResPacketLoadMapData? reply)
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
            Fail(SaveFailed);
            return;
        }

        halfSaved.Remove(draft.gid);
        MapToolManager.DropSpareBoards(Level);
        editor.Errand = null;
        editor.SetMessageLog("MapData Saved");
    }

    private void OnPressNewEpisodeYes()
    {
        if (editor.IsBusy)
            return;

        var edited = Level.Clone();
        editor.Errand = $"Making episode {MapData.MaxEpisode + 1}";
        editor.MapDataReset();
        SendNewEpisode(sent: 0, edited);
    }

    /// <summary>Sends the records of all the episode's levels, and then a first board for each.</summary>
    /// <param name="edited">What the editor goes back to if the chain breaks off.</param>
    private void SendNewEpisode(int sent, MapData edited)
    {
        int gid = FirstLevelOf(MapData.MaxEpisode) + sent % EpisodeLength;
        var blank = new MapData { gid = gid, target = GoalTarget.NotAssign, isNewLevel = true };
        if (sent < EpisodeLength)
            NetRequestSaveGameData.Request(new(blank), GoOn);
        else if (sent < 2 * EpisodeLength)
            NetRequestSaveMapData.Request(new(gid, Append, GoalTarget.NotAssign, editor.Board), GoOn);
        else
            editor.WaitLoadData();

        void GoOn(ResPacketBase? reply)
        {
            if (reply is not null)
            {
                SendNewEpisode(sent + 1, edited);
                return;
            }

            editor.ChangeLevel(edited);
            Fail(NewEpisodeFailed);
        }
    }

    private Action<ResPacketBase?> UnlessFailed(Action goOn) => reply =>
    {
        if (reply is null)
            Fail(SaveFailed);
        else
            goOn();
    };

    private void Fail(string message)
    {
        editor.Errand = null;
        MapToolManager.Alarm(message);
    }
}
