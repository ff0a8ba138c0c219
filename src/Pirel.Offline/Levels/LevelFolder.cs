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

    /// <summary>
    /// Every level as the game plays it, in the order of their ids. A file that cannot be played gives way to the built-in
    /// level.
    /// </summary>
    public LevelFile[] ReadAll() => Over(Files().Select(file => file.Played).OfType<LevelFile>());

    /// <summary>Every level as its file is written, for the editor to mend what the game would change or refuse.</summary>
    public LevelFile[] ReadAllToEdit() => Over(Files().Select(file => file.Level));

    /// <summary>The level as its file is written, or else the built-in one.</summary>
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

    private LevelFile[] Over(IEnumerable<LevelFile> files) =>
        [.. files.UnionBy(BuiltIn, level => level.game.gid).OrderBy(level => level.game.gid)];

    private (string? Path, LevelFile? Level) FileOf(int gid) =>
        Files().Select(file => (file.Path, file.Level)).FirstOrDefault(file => file.Level.game.gid == gid);

    /// <summary>
    /// A file that is not a level, an empty one or a folder in the place of one, is logged and passed over, and so is a level
    /// that cannot be played. Each value played otherwise than it is written is logged.
    /// </summary>
    private IEnumerable<(string Path, LevelFile Level, LevelFile? Played)> Files()
    {
        if (!Directory.Exists(folder))
            yield break;

        foreach (string path in Directory.GetFileSystemEntries(folder, "*.json").Order(StringComparer.Ordinal))
        {
            string? text = Directory.Exists(path) ? null : File.ReadAllText(path);
            if (text is not { Length: > 0 })
                Log.Warning($"{path} cannot be read: it is {(text is null ? "a folder" : "empty")}.");
            else if (DataJson.TryRead<LevelFile>(text, path, out var level))
                yield return (path, level, Checked(path, text, level));
        }
    }

    /// <summary>
    /// The level as it is played, or null when it cannot be. The editor is told too, and says it when it opens the level of the
    /// file's name or of its content.
    /// </summary>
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

        foreach (int opened in new[] { gid, level.game.gid }.Distinct())
            LevelFileCheck.Note(opened, lines.Length > 0 ? string.Join('\n', lines) : null);
        return check.Level;
    }

    private string Instead(int gid) =>
        !overBuiltIn ? "The game cannot play the file as it is."
        : Array.Exists(BuiltIn, level => level.game.gid == gid) ? $"The file is passed over, and level {gid} is played as built in."
        : $"The file is passed over, and there is no level {gid}.";
}
