namespace Pirel.Offline;

/// <summary>
/// Applies the requests of a save chain to a draft, and writes the level only when the draft has all its boards. A chain that
/// breaks off therefore leaves the last whole level on the disk.
/// </summary>
internal sealed class LevelDrafts(LevelFolder folder)
{
    private readonly Dictionary<int, LevelFile> unfinished = [];

    /// <summary>Begins a chain, dropping whatever an earlier one left unfinished.</summary>
    /// <param name="makeFolder">Whether to make the folder again where it has gone.</param>
    /// <exception cref="InvalidDataException">The request makes no sense, or would insert over a stored level.</exception>
    public ResPacketSaveGameData SaveLevel(PacketGameLevelData record, string type, bool makeFolder)
    {
        if (record.gid < 1 || record.map_count < 1 || type is not (ReqPacketSaveGameData.Insert or ReqPacketSaveGameData.Update))
            throw new InvalidDataException("A level needs an id, a board and a type.");

        if (makeFolder)
            folder.MakeAgain();

        var stored = folder.Find(record.gid);
        if (stored is not null && type == ReqPacketSaveGameData.Insert)
            throw new InvalidDataException($"Level {record.gid} exists already.");

        Keep(new LevelFile { game = record, map = stored?.map ?? [] });
        return new() { mid = $"{record.gid}" };
    }

    public ResPacketSaveMapData ClearBoards(int gid)
    {
        unfinished[gid] = new LevelFile { game = DraftOf(gid).game, map = [] };
        return new() { mid = "0" };
    }

    /// <summary>Replaces the board of that number; number 0 goes after the last.</summary>
    /// <exception cref="InvalidDataException">The level is unknown, or has no place for the board.</exception>
    public ResPacketSaveMapData SaveBoard(PacketGameMapData board)
    {
        var draft = DraftOf(board.gid);
        int mid = board.mid == 0 ? draft.map.Length + 1 : board.mid;
        if (mid < 1 || mid > draft.map.Length + 1 || mid > draft.game.map_count)
            throw new InvalidDataException($"Level {board.gid} has no place for board {mid}.");

        var boards = draft.map.Where(other => other.mid != mid).Append(board with { mid = mid }).OrderBy(other => other.mid);
        Keep(new LevelFile { game = draft.game, map = [.. boards.Take(draft.game.map_count)] });
        return new() { mid = $"{mid}" };
    }

    private LevelFile DraftOf(int gid) =>
        unfinished.GetValueOrDefault(gid) ?? folder.Find(gid) ?? throw new InvalidDataException($"There is no level {gid}.");

    private void Keep(LevelFile draft)
    {
        if (draft.map.Length != draft.game.map_count)
        {
            unfinished[draft.game.gid] = draft;
            return;
        }

        unfinished.Remove(draft.game.gid);
        folder.Write(draft);
    }
}
