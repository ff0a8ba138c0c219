using System.Text;
using System.Text.Json;

namespace Pirel.Offline;

/// <summary>A folder of level files, read afresh each time so that edits made by hand are seen.</summary>
/// <param name="overBuiltIn">Whether the built-in levels show wherever the folder has no file.</param>
internal sealed class LevelFolder(string folder, bool overBuiltIn)
{
    /// <summary>Marks what is told of a file that has no text, apart from any text.</summary>
    private const string Unread = "\0";

    /// <summary>
    /// What was last logged of each file, by the digest of its text or by why it could not be read: the folder is read again
    /// for every request, and a file is told of again only once it changes.
    /// </summary>
    private readonly Dictionary<string, string> told = [];

    /// <summary>Whether the folder has been there, so that its absence means that it is gone, not yet to be made.</summary>
    private bool seen;

    private LevelFile[] BuiltIn => field ??= overBuiltIn ? ReadBuiltIn() : [];

    /// <summary>The folder, where it was there before and nothing is in its place now; null otherwise.</summary>
    public string? GoneFolder => seen && !Path.Exists(folder) ? folder : null;

    public bool HasFiles => Files().Any();

    /// <summary>
    /// Every level as the game plays it, in the order of their ids. A file that cannot be played gives way to the built-in
    /// level.
    /// </summary>
    public LevelFile[] ReadAll() => Over(Files().Select(file => file.Played).OfType<LevelFile>());

    /// <summary>
    /// Every level as its file is written, for the editor to mend what the game would change or refuse; and what is said of
    /// the file of each level, by the number of its name and of its content, for the editor to show when it opens that level.
    /// A level whose file is played as written has no note.
    /// </summary>
    /// <exception cref="IOException">Something that is not a folder stands in the folder's place.</exception>
    public (LevelFile[] Levels, Dictionary<int, string> Notes) ReadAllToEdit()
    {
        if (File.Exists(folder))
            throw new IOException($"{folder} is a file, not a folder");

        var files = Files().ToArray();
        var notes = files.Where(file => file.Note is not null)
            .SelectMany(file => new[] { LevelFileCheck.GidOfName(file.Path), file.Level?.game.gid }.OfType<int>().Distinct()
                .Select(gid => (Gid: gid, file.Note)))
            .GroupBy(note => note.Gid)
            .ToDictionary(notes => notes.Key, notes => string.Join('\n', notes.Select(note => note.Note)));
        return (Over(files.Select(file => file.Level).OfType<LevelFile>()), notes);
    }

    /// <summary>The level as its file is written, or else the built-in one.</summary>
    public LevelFile? Find(int gid) => FileOf(gid).Level ?? Array.Find(BuiltIn, level => level.game.gid == gid);

    /// <summary>Replaces the level's file in one step.</summary>
    /// <exception cref="InvalidDataException">
    /// Something that is not this level lies in its place, or the folder is gone: it is made again only when asked.
    /// </exception>
    public void Write(LevelFile level)
    {
        if (GoneFolder is { } gone)
            throw new InvalidDataException($"The levels folder {gone} is gone");

        string? own = FileOf(level.game.gid).Path;
        string path = own ?? Path.Combine(folder, level.FileName);
        if (own is null && File.Exists(path))
            throw new InvalidDataException($"{path} does not hold level {level.game.gid} and is left as it is.");

        SafeFile.Write(path, Encoding.UTF8.GetBytes(level.ToJson()), keepLastGood: false);
        seen = true;
    }

    /// <summary>Makes the folder again, as the designer asked to where it has gone.</summary>
    public void MakeAgain() => Directory.CreateDirectory(folder);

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
        Files().Select(file => (file.Path, file.Level)).FirstOrDefault(file => file.Level?.game.gid == gid);

    /// <summary>
    /// Each file of the folder, with the level that it holds, or none. Whatever stands in the place of a file (a folder, a
    /// pipe, a device, a link to nothing), an empty file, one too long, and one that is not a level, is logged and passed over;
    /// the others are served all the same. A level that cannot be played is passed over in play. Each value played otherwise
    /// than it is written is logged.
    /// </summary>
    private IEnumerable<(string Path, LevelFile? Level, LevelFile? Played, string? Note)> Files()
    {
        if (!Directory.Exists(folder))
            yield break;

        seen = true;
        foreach (string path in Directory.GetFileSystemEntries(folder, "*.json").Order(StringComparer.Ordinal))
        {
            var (text, why) = Read(path);
            string? damage = null;
            if (text is not null && Parse(text, out damage) is { } level)
            {
                yield return Checked(path, text, level);
            }
            else
            {
                string line = why ?? $"{path} cannot be read: {damage}";
                string state = text is null ? Unread + why : TextDigest.Of(text);
                yield return (path, null, null, Tell(path, state, $"{line}.{PassedOver(path)}"));
            }
        }
    }

    /// <returns>The file's text; or else a line that says why it cannot be read.</returns>
    private static (string? Text, string? Why) Read(string path)
    {
        try
        {
            string text = PlainFile.ReadAllText(path, LevelFile.MostBytes);
            return text.Length > 0 ? (text, null) : (null, $"{path} cannot be read: it is empty");
        }
        catch (FileNotFoundException)
        {
            return (null, $"{path} cannot be read: it is gone");
        }
        catch (UnauthorizedAccessException)
        {
            return (null, $"{path} may not be read");
        }
        catch (InvalidDataException error)
        {
            return (null, $"{path} cannot be read: {error.Message}");
        }
        catch (IOException error)
        {
            // The system's own words, which name the file.
            return (null, error.Message.TrimEnd('.'));
        }
    }

    /// <returns>The level; or else null, and why the text is none.</returns>
    private static LevelFile? Parse(string text, out string? why)
    {
        why = null;
        try
        {
            return LevelFile.Parse(text);
        }
        catch (JsonException error)
        {
            // The message can name a member, and so quote the file.
            why = Log.Quote(error.Message.TrimEnd('.'));
            return null;
        }
    }

    /// <summary>
    /// The file with the level as it is played, null when it cannot be, and what the editor is to say when it opens the level
    /// of the file's name or of its content.
    /// </summary>
    private (string, LevelFile, LevelFile?, string?) Checked(string path, string text, LevelFile level)
    {
        var check = LevelFileCheck.Of(level, path);
        int gid = LevelFileCheck.GidOfName(path) ?? level.game.gid;
        string[] lines = check.Refusal is { } refusal ? [$"{refusal}. {Instead(gid)}"] : [.. check.Changes];
        return (path, level, check.Level, Tell(path, TextDigest.Of(text), lines));
    }

    /// <summary>Logs the lines said of a file, unless they were said of it as it is now.</summary>
    /// <param name="state">The digest of the file's text, or why it cannot be read.</param>
    /// <returns>The lines as one note; null when there is none.</returns>
    private string? Tell(string path, string state, params string[] lines)
    {
        if (told.GetValueOrDefault(path) != state)
        {
            told[path] = state;
            foreach (string line in lines)
                Log.Warning(line);
        }

        return lines.Length > 0 ? string.Join('\n', lines) : null;
    }

    private string PassedOver(string path) => LevelFileCheck.GidOfName(path) is { } gid ? $" {Instead(gid)}" : "";

    private string Instead(int gid) =>
        !overBuiltIn ? "The game cannot play the file as it is."
        : Array.Exists(BuiltIn, level => level.game.gid == gid) ? $"The file is passed over, and level {gid} is played as built in."
        : $"The file is passed over, and there is no level {gid}.";
}
