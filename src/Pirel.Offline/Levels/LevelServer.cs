using System.Text.Json;

namespace Pirel.Offline;

/// <summary>
/// Stands in for the level server and the game server. The editor loads from and saves to a folder of level files, and the
/// start-up check is offered the levels edited on this machine. Register it as the <see cref="IServerTransport"/>.
/// </summary>
/// <param name="levelsFolder">
/// A folder that holds all of the editor's levels. Without one, edits are kept in the data folder, laid over the built-in levels.
/// </param>
public sealed class LevelServer(string? levelsFolder = null) : IServerTransport
{
    /// <summary>The folder, inside the data folder, of the levels edited on this machine.</summary>
    public const string EditsFolderName = "levels";

    private LevelFolder Edits => field ??= new(Path.Combine(App.DataFolder, EditsFolderName), overBuiltIn: true);
    private LevelFolder Levels => field ??= levelsFolder is null ? Edits : new(levelsFolder, overBuiltIn: false);
    private LevelDrafts Drafts => field ??= new(Levels);

    public void Send(WebCommandBase command, Action<string?> answer) => App.Post(() => answer(Answer(command)));

    /// <summary>A request that fails is answered with why, in the words of the log.</summary>
    private string Answer(WebCommandBase command)
    {
        try
        {
            return DataJson.Write(Serve(command.SubUrl, command.RequestString));
        }
        catch (Exception error) when (error is InvalidDataException or JsonException || SafeFile.IsDiskError(error))
        {
            Log.Warning($"The level server could not serve {command.SubUrl}: {error.Message}");
            return DataJson.Write(new ResPacketBase { failure = error.Message });
        }
    }

    private ResPacketBase Serve(string path, string json)
    {
        var query = DataJson.Read<Query>(json);
        return path switch
        {
            NetRequestLoadGameTable.subUrl when query.patch == 1 => new TableOffer(Edits).Versions(),
            NetRequestLoadGameTable.subUrl => new TableOffer(Edits).Tables(query.data_info.Trim('"').Split(',')),
            NetRequestLoadGameData.subUrl => LoadLevels(query.gid),
            NetRequestLoadMapData.subUrl => new ResPacketLoadMapData
            {
                map = [.. Levels.ReadAllToEdit().Levels.Where(Asked(query.gid)).SelectMany(level => level.map)],
            },
            NetRequestSaveGameData.subUrl =>
                Drafts.SaveLevel(DataJson.Read<PacketGameLevelData>(json), query.type, makeFolder: query.make_folder == 1),
            NetRequestSaveMapData.subUrl when query.del == 1 => Drafts.ClearBoards(query.gid ?? 0),
            NetRequestSaveMapData.subUrl => Drafts.SaveBoard(DataJson.Read<PacketGameMapData>(json)),
            _ => new ResPacketBase(),
        };
    }

    /// <summary>The records of one level or of all, with what is said of their files.</summary>
    private ResPacketLoadGameData LoadLevels(int? gid)
    {
        var (levels, notes) = Levels.ReadAllToEdit();
        return new()
        {
            game = [.. levels.Where(Asked(gid)).Select(level => level.game)],
            notes = notes.Where(note => gid is null || note.Key == gid).ToDictionary(),
            folder_gone = Levels.GoneFolder,
        };
    }

    private static Func<LevelFile, bool> Asked(int? gid) => level => gid is null || level.game.gid == gid;

    /// <summary>The members of a request that say what to do with it.</summary>
    private sealed record Query(
        int? gid = null, int patch = 0, string data_info = "", string type = "", int del = 0, int make_folder = 0);
}
