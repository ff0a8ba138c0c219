namespace Pirel.Game;

// The chain of requests that adds an episode of blank levels: all their records, and then a first board for each.
public sealed partial class MapToolTopMenu
{
    /// <summary>The last chain broke off, so the server may hold a part of the episode already.</summary>
    private bool isEpisodeHalfMade;

    /// <summary>The episode's chain ends on another level, so the edits of this one are asked about first.</summary>
    public void OnPressButtonNewEpisode() => Ask("Really?", "Makes 45Level. Proces ?", () => editor.Leave(OnPressNewEpisodeYes));

    private void OnPressNewEpisodeYes()
    {
        if (editor.IsBusy)
            return;

        int[] levels = [.. Enumerable.Range(FirstLevelOf(MapData.MaxEpisode), EpisodeLength)];
        var episode = new NewEpisode([.. levels], [.. levels], Level.Clone());
        editor.Errand = $"Making episode {MapData.MaxEpisode + 1}";
        editor.MapDataReset();
        if (isEpisodeHalfMade)
            SendWhatIsMissing(episode);
        else
            SendNewEpisode(episode);
    }

    /// <summary>Asks the server what it has, since a request whose reply was lost may have been carried out.</summary>
    private void SendWhatIsMissing(NewEpisode episode) => NetRequestLoadGameData.Request(levels =>
        NetRequestLoadMapData.Request(boards =>
        {
            if (levels?.game is not { } records || boards?.map is not { } maps)
            {
                BreakOff(episode, FailureOf(levels) ?? FailureOf(boards) ?? ServerFailed);
                return;
            }

            episode.RecordsDue.RemoveAll(gid => records.Any(record => record.gid == gid));
            episode.BoardsDue.RemoveAll(gid => maps.Any(board => board.gid == gid));
            SendNewEpisode(episode);
        }));

    private void SendNewEpisode(NewEpisode episode)
    {
        if (episode.RecordsDue is [var level, ..])
        {
            var blank = new MapData { gid = level, target = GoalTarget.NotAssign, isNewLevel = true };
            NetRequestSaveGameData.Request(new(blank), WaitNetworkNewEpisode(episode, episode.RecordsDue));
        }
        else if (episode.BoardsDue is [var gid, ..])
        {
            NetRequestSaveMapData.Request(
                new(gid, Append, GoalTarget.NotAssign, editor.Board), WaitNetworkNewEpisode(episode, episode.BoardsDue));
        }
        else
        {
            isEpisodeHalfMade = false;
            editor.WaitLoadData();
        }
    }

    /// <summary>The handler of the reply for the first level that is due.</summary>
    private Action<ResPacketBase?> WaitNetworkNewEpisode(NewEpisode episode, List<int> due) => reply =>
    {
        if (FailureOf(reply) is { } why)
        {
            BreakOff(episode, why);
            return;
        }

        due.RemoveAt(0);
        SendNewEpisode(episode);
    };

    private void BreakOff(NewEpisode episode, string why)
    {
        isEpisodeHalfMade = true;
        editor.ChangeLevel(episode.Edited);
        Fail($"The new episode was not finished: {why.TrimEnd('.')}. Try again to finish it.");
    }

    /// <summary>The ids of the levels whose record and whose board have yet to be sent.</summary>
    /// <param name="Edited">What the editor goes back to if the chain breaks off.</param>
    private sealed record NewEpisode(List<int> RecordsDue, List<int> BoardsDue, MapData Edited);
}
