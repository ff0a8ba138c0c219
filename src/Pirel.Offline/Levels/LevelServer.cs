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

    private string? Answer(WebCommandBase command)
    {
        try
        {
            return DataJson.Write(Serve(command.SubUrl, command.RequestString));
        }
        catch (Exception error) when (error is InvalidDataException or JsonException || SafeFile.IsDiskError(error))
        {
            Log.Warning($"The level server could not serve {command.SubUrl}: {error.Message}");
            return null;
        }
    }

    private ResPacketBase Serve(string path, string json)
    {
        var query = DataJson.Read<Query>(json);
        return path switch
        {
            NetRequestLoadGameTable.subUrl when query.patch == 1 => new TableOffer(Edits).Versions(),
            NetRequestLoadGameTable.subUrl => new TableOffer(Edits).Tables(query.data_info.Trim('"').Split(',')),
            NetRequestLoadGameData.subUrl =>
                new ResPacketLoadGameData { game = [.. Load(query.gid).Select(level => level.game)] },
            NetRequestLoadMapData.subUrl =>
                new ResPacketLoadMapData { map = [.. Load(query.gid).SelectMany(level => level.map)] },
            NetRequestSaveGameData.subUrl => Drafts.SaveLevel(DataJson.Read<PacketGameLevelData>(json), query.type),
            NetRequestSaveMapData.subUrl when query.del == 1 => Drafts.ClearBoards(query.gid ?? 0),
            NetRequestSaveMapData.subUrl => Drafts.SaveBoard(DataJson.Read<PacketGameMapData>(json)),
            _ => new ResPacketBase(),
        };
    }

    private IEnumerable<LevelFile> Load(int? gid) => Levels.ReadAllToEdit().Where(level => gid is null || level.game.gid == gid);

    /// <summary>The members of a request that say what to do with it.</summary>
    private sealed record Query(int? gid = null, int patch = 0, string data_info = "", string type = "", int del = 0);
}
