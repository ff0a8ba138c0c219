/*
 * Compares the server's table versions with those held on disk, fetches the outdated tables and
 * moves a player who had finished on into added levels. StartLoadData begins a chain of callbacks:
 * the version reply selects the tables, and the table reply stores and reloads them, then records
 * their versions. MoveToLobbyScene is separate from that chain, so waitLobbyScene holds the
 * new-level popup until the lobby is the current scene.
 */
namespace Pirel.Game;

/// <summary>Takes the game from its first scene to the lobby, and brings its tables up to date with the server's.</summary>
public sealed class GameDataLoadManager : ManagerSingleton<GameDataLoadManager>
{
    private const string LastLoginKey = "LastLoginTime";
    private const string LastVersionKey = "LastVer";

    /// <summary>A player this close to the last level is told when more arrive.</summary>
    private const int NearTheEnd = 20;

    /// <summary>How many levels the lobby on screen was built for.</summary>
    public int LobbyLoadedLevelBallCount;

    /// <summary>Fetches every table, whatever its version.</summary>
    public bool allTableReload;

    private bool waitOpenPopupNewLevel;

    public void MoveToLobbyScene()
    {
        // Read before it is overwritten below. Calendar dates are compared, not elapsed hours, so
        // 23:50 followed by 00:10 is a new day.
        long lastLogin = Prefs.Plain.GetLong(LastLoginKey);
        if (Utils.IsTimestamp(lastLogin) && Utils.UnixTimeStampToDateTime(lastLogin).Date < Clock.Now.Date)
            AppEventManager.Instance.SendAppEventDailyPlayerStatus();

        Prefs.Plain.SetLong(LastLoginKey, Utils.ConvertToTimestamp(Clock.Now));
        AppEventManager.Instance.SendLaunchEvents();
        PlayerDataManager.SetSessionStartDateTimeString();
        SceneControlManager.Instance.LoadScene(SceneType.Lobby, SceneChangeEffect.Color);
    }

    public void StartLoadData() => NetworkCheckTableVersion();

    public void NetworkCheckTableVersion() => NetRequestLoadGameTable.RequestCheckTableVersion(WaitNetworkCheckTableVersion);

    private void WaitNetworkCheckTableVersion(ResPacketCheckTableVersion? res)
    {
        // Stands before the early return, so it runs even when no reply could be read.
        ServerDataTable.Instance.InitTable();
        Prefs.Plain.SetInt(LastVersionKey, GlobalSetting.ConfigData.AppVersionNumber);
        if (res?.m_DATA_VERSION is not { Length: > 0 } offered)
            return;

        var held = LocalDataManager.GetTableVersion()?.m_DATA_VERSION ?? [];
        string[] outdated = [.. offered.Where(row => IsOutdated(row, held)).Select(row => row.table_name ?? "")];
        if (outdated.Length > 0)
            NetRequestLoadGameTable.Request(
                tables => WaitNetworkLoadSpecCommonTable(tables, offered), $"\"{string.Join(',', outdated)}\"");
    }

    /// <summary>
    /// An offered version 7 against a held 7 is fetched only if the stored file is missing or
    /// unreadable, or a full reload is set.
    /// </summary>
    private bool IsOutdated(PacketDataTableVersion offer, PacketDataTableVersion[] held) =>
        allTableReload
        || Array.Find(held, row => row.table_name == offer.table_name) is not { } stored
        || offer.table_version > stored.table_version
        || !LocalDataManager.HasUsableTableFile(offer.table_name);

    private void WaitNetworkLoadSpecCommonTable(ResPacketLoadGameTable? res, PacketDataTableVersion[] offered)
    {
        // Taken before the new tables load, because loading them can change MAX_LEVEL.
        int oldMaxLevel = ServerDataTable.MAX_LEVEL;
        var storedFiles = ServerDataTable.Instance.SetTable(res);
        ServerDataTable.Instance.LoadTableFromLocalFile();
        RecordVersions(offered, storedFiles);

        // When 100 levels become 120, level 80 qualifies and 79 does not. AdvanceIntoNewLevels
        // raises CurrentLevelNo, so this comes first.
        bool grewNearby = ServerDataTable.MAX_LEVEL > oldMaxLevel
            && PlayerDataManager.Instance.CurrentLevelNo >= oldMaxLevel - NearTheEnd;
        // The call stays left of || because it also saves progress; on the right it would be
        // skipped whenever grewNearby is true.
        waitOpenPopupNewLevel = AdvanceIntoNewLevels() || grewNearby;
        StartRoutine(waitLobbyScene());
    }

    /// <summary>Only a table that reached the disk takes its new version, so the next check asks for the others again.</summary>
    private static void RecordVersions(PacketDataTableVersion[] offered, List<string> storedFiles)
    {
        var arrived = offered
            .Where(row => LocalDataManager.GetTableFileName(row.table_name) is { } file && storedFiles.Contains(file));
        var held = LocalDataManager.GetTableVersion()?.m_DATA_VERSION ?? [];
        // UnionBy keeps the first row of a name, so arrivals replace held rows: coin 3 and item 5,
        // offered 4 and 6 with only the coin file stored, become coin 4 and item 5.
        LocalDataManager.SaveTableVersion(new() { m_DATA_VERSION = [.. arrived.UnionBy(held, row => row.table_name)] });
    }

    private static bool AdvanceIntoNewLevels()
    {
        var player = PlayerDataManager.Instance;
        if (!player.AllLevelCleared || player.CurrentLevelNo >= ServerDataTable.MAX_LEVEL)
            return false;

        player.AllLevelCleared = false;
        player.CurrentLevelNo++;
        player.SaveCurrentLevel();
        return true;
    }

    private IEnumerator<Wait> waitLobbyScene()
    {
        while (SceneControlManager.Instance.CurrentSceneType != SceneType.Lobby)
            yield return Wait.Frame;

        yield return Wait.Frame;
        if (!waitOpenPopupNewLevel)
            yield break;

        waitOpenPopupNewLevel = false;
        PopupManager.Instance.OpenCommonPopup(
            PopupType.PopupCommonInfo, "Enjoy", "New Level Updated.", OnEventCloseNewLevelPopup, OnEventCloseNewLevelPopup);
    }

    private void OnEventCloseNewLevelPopup()
    {
        // A lobby built for 100 levels is reloaded once MAX_LEVEL is 120; one built for 120 stays.
        if (LobbyLoadedLevelBallCount >= ServerDataTable.MAX_LEVEL)
            return;

        PopupManager.Instance.CloseAllPopup();
        SceneControlManager.Instance.RemoveCurrentScene();
        SceneControlManager.Instance.LoadScene(SceneType.Lobby, SceneChangeEffect.None);
    }
}
