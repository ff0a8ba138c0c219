using System.Text;

namespace Pirel.Offline;

/// <summary>A folder of level files, read afresh each time so that edits made by hand are seen.</summary>
/// <param name="overBuiltIn">Whether the built-in levels show wherever the folder has no file.</param>
internal sealed class LevelFolder(string folder, bool overBuiltIn)
{
    /// <summary>The files, each with its text, whose checks are logged already: the folder is read again for every request.</summary>
    private readonly HashSet<(string Path, string Text)> reported = [];

    private LevelFile[] BuiltIn => field ??= overBuiltIn ? ReadBuiltIn() : [];

    public bool HasFiles => Files().Any();

    /// <summary>Every level, in the order of their ids.</summary>
    public LevelFile[] ReadAll() =>
        [.. Files().Select(file => file.Level).UnionBy(BuiltIn, level => level.game.gid).OrderBy(level => level.game.gid)];

    public LevelFile? Find(int gid) => FileOf(gid).Level ?? Array.Find(BuiltIn, level => level.game.gid == gid);

    /// <summary>Replaces the level's file in one step.</summary>
    /// <exception cref="InvalidDataException">Something that is not this level lies in its place.</exception>
    public void Write(LevelFile level)
    {
        string? own = FileOf(level.game.gid).Path;
        string path = own ?? Path.Combine(folder, level.FileName);
        if (own is null && File.Exists(path))
            throw new InvalidDataException($"{path} does not hold level {level.game.gid} and is left as it is.");

        SafeFile.Write(path, Encoding.UTF8.GetBytes(level.ToJson()), keepLastGood: false);
    }

    private static LevelFile[] ReadBuiltIn()
    {
        var levels = LocalDataManager.LoadBuiltIn<PacketGameLevelData[]>(LocalDataManager.FILE_NAME_TABLE_LEVEL_DATA) ?? [];
        var boards = LocalDataManager.LoadBuiltIn<PacketGameMapData[]>(LocalDataManager.FILE_NAME_TABLE_MAP_DATA) ?? [];
        var boardsOf = boards.ToLookup(board => board.gid);
        return [.. levels.Select(level => new LevelFile { game = level, map = [.. boardsOf[level.gid]] })];
    }

    private (string? Path, LevelFile? Level) FileOf(int gid) => Files().FirstOrDefault(file => file.Level.game.gid == gid);

    /// <summary>
    /// A file that is not a level, an empty one or a folder in the place of one, is logged and passed over, and so is a level
    /// that cannot be played. Each value played otherwise than it is written is logged.
    /// </summary>
    private IEnumerable<(string Path, LevelFile Level)> Files()
    {
        if (!Directory.Exists(folder))
            yield break;

        foreach (string path in Directory.GetFileSystemEntries(folder, "*.json").Order(StringComparer.Ordinal))
        {
            string? text = Directory.Exists(path) ? null : File.ReadAllText(path);
            if (text is not { Length: > 0 })
                Log.Warning($"{path} cannot be read: it is {(text is null ? "a folder" : "empty")}.");
            else if (DataJson.TryRead<LevelFile>(text, path, out var level) && Checked(path, text, level) is { } played)
                yield return (path, played);
        }
    }

    /// <summary>The level as it is played, or null when it cannot be. The editor is told too, for when it opens the level.</summary>
    private LevelFile? Checked(string path, string text, LevelFile level)
    {
        var check = LevelFileCheck.Of(level, path);
        int gid = LevelFileCheck.GidOfName(path) ?? level.game.gid;
        string[] lines = check.Refusal is { } refusal ? [$"{refusal}. {Instead(gid)}"] : [.. check.Changes];
        if (reported.Add((path, text)))
        {
            foreach (string line in lines)
                Log.Warning(line);
        }

        LevelFileCheck.Note(gid, lines.Length > 0 ? string.Join('\n', lines) : null);
        return check.Level;
    }

    private string Instead(int gid) =>
        !overBuiltIn ? $"The file is left as it is, and level {gid} opens as a new one."
        : Array.Exists(BuiltIn, level => level.game.gid == gid) ? $"The file is passed over, and level {gid} is played as built in."
        : $"The file is passed over, and there is no level {gid}.";
}
