namespace Pirel.Game;

/// <summary>
/// Each level as the level server last served it to this editor, to tell whether it has been saved from elsewhere since: by
/// another editor on the same levels, or by hand. It keeps a digest of each, not its text.
/// </summary>
public sealed class ServedLevels
{
    private readonly Dictionary<int, string> digests = [];

    /// <summary>Takes the whole of what the server holds, as the load of every level brings it.</summary>
    public void RememberAll(PacketGameLevelData[] records, PacketGameMapData[] boards)
    {
        digests.Clear();
        var boardsOf = boards.ToLookup(board => board.gid);
        foreach (var level in records.GroupBy(record => record.gid))
            digests[level.Key] = TextOf(level, boardsOf[level.Key]);
    }

    /// <summary>Takes what the server holds of one level, as a reload of it brings it.</summary>
    public void Remember(int gid, PacketGameLevelData[] records, PacketGameMapData[] boards) =>
        digests[gid] = TextOf(records.Where(record => record.gid == gid), boards.Where(board => board.gid == gid));

    /// <summary>Whether the server now holds anything else of the level than it last served, where it served none too.</summary>
    public bool HasChanged(int gid, PacketGameLevelData[] records, PacketGameMapData[] boards) =>
        digests.GetValueOrDefault(gid, TextOf([], [])) !=
        TextOf(records.Where(record => record.gid == gid), boards.Where(board => board.gid == gid));

    private static string TextOf(IEnumerable<PacketGameLevelData> records, IEnumerable<PacketGameMapData> boards) =>
        TextDigest.Of(DataJson.Write(records.ToArray()) + DataJson.Write(boards.ToArray()));
}
