namespace Pirel.Game;

public sealed partial class MapToolManager
{
    private const string LoadFailed = "The levels could not be loaded from the level server.";
    private const string NothingToLoad = "The level server holds no levels yet.";

    /// <summary>The episode, and the level within it, that open after a load; both count from 0.</summary>
    public int CurrentSelectEpisodeIndex, CurrentSelectLevelIndex;

    /// <summary>What the editor is waiting for the level server to do, if anything. It takes no input meanwhile.</summary>
    public string? Errand
    {
        get;
        internal set
        {
            field = value;
            Refresh();
            AskQuitAgainWhenIdle();
        }
    }

    public bool IsBusy => Errand is not null;

    /// <summary>What the level server said of the file of each level, by level, when it last sent that level.</summary>
    private Dictionary<int, string> fileNotes = [];

    /// <summary>What the level server served of each level, when the editor last read or saved it.</summary>
    public ServedLevels Served { get; } = new();

    private static string LoadFailedFor(string why) =>
        $"The levels could not be loaded from the level server: {why.TrimEnd('.')}.";

    private static string NoSuchEpisode => Bilingual.Text(
        "해당 에피소드가 없어 1 에피소드로 이동합니다.", "That episode does not exist; moving to episode 1.", between: "\n");

    /// <summary>Fetches every level. The tables change only when both the records and their boards have arrived.</summary>
    public void WaitLoadData()
    {
        Errand = "Loading the levels";
        NetRequestLoadGameData.Request(RecvGameData);
    }

    private void RecvGameData(ResPacketLoadGameData? reply)
    {
        if (reply?.game is { Length: > 0 } records)
            NetRequestLoadMapData.Request(boards => RecvMapData(records, reply.notes ?? [], boards));
        else
            FailLoad(reply is null ? LoadFailed : reply.failure is { } why ? LoadFailedFor(why) : NothingToLoad);
    }

    /// <summary>What the level server said of the file of that level when it last sent it; null when nothing.</summary>
    public string? NoteOf(int gid) => fileNotes.GetValueOrDefault(gid);

    /// <summary>Takes what a reply that holds one level says of its file, in place of what was said before.</summary>
    internal void TakeNote(int gid, ResPacketLoadGameData reply)
    {
        if (reply.notes?.GetValueOrDefault(gid) is { } note)
            fileNotes[gid] = note;
        else
            fileNotes.Remove(gid);
    }

    private void RecvMapData(PacketGameLevelData[] records, Dictionary<int, string> notes, ResPacketLoadMapData? reply)
    {
        if (reply?.map is not { Length: > 0 } boards)
        {
            FailLoad(reply?.failure is { } why ? LoadFailedFor(why) : LoadFailed);
            return;
        }

        MapData.ReceiveServerGameData(records);
        MapData.ReceiveServerMapData(boards);
        fileNotes = notes;
        Served.RememberAll(records, boards);
        if (CurrentSelectEpisodeIndex >= MapData.MaxEpisode)
        {
            PopupManager.Instance.OpenCommonPopup(PopupType.PopupCommonInfo, "Error", NoSuchEpisode);
            CurrentSelectEpisodeIndex = CurrentSelectLevelIndex = 0;
        }

        EndLoad();
    }

    private void FailLoad(string message)
    {
        Alarm(message);
        EndLoad();
    }

    private void EndLoad()
    {
        Errand = null;
        topMenu.ChangeLevel(MapToolTopMenu.FirstLevelOf(CurrentSelectEpisodeIndex) + CurrentSelectLevelIndex);
    }
}
