using Pirel.Offline;

namespace Pirel.Playtest;

/// <summary>Where the tool's levels come from: a folder, the game's built-in tables, or the generator.</summary>
public static class LevelSource
{
    public static LevelFile[] BuiltIn()
    {
        using var game = new HeadlessGame();
        return [.. MapData.dicServerGameData.Keys.Order().Select(id => LevelFile.Of(new MapData(id)))];
    }

    public static LevelFile[] Read(DirectoryInfo? folder) => folder is null ? BuiltIn() : LevelFile.ReadFolder(folder.FullName);

    /// <summary>Puts a level among a data folder's edited ones, over the built-in one. Returns its path.</summary>
    public static string LayOver(string dataFolder, LevelFile level)
    {
        var edits = Directory.CreateDirectory(Path.Combine(dataFolder, LevelServer.EditsFolderName));
        string path = Path.Combine(edits.FullName, level.FileName);
        File.WriteAllText(path, level.ToJson());
        return path;
    }

    /// <summary>The level of that id; ids from <see cref="BoardGenerator.FirstId"/> are generated ones.</summary>
    public static LevelFile Find(int id, DirectoryInfo? folder) => id >= BoardGenerator.FirstId
        ? BoardGenerator.Generate(id - BoardGenerator.FirstId)
        : Array.Find(Read(folder), level => level.game.gid == id) ?? throw new UsageException($"There is no level {id}.");
}
