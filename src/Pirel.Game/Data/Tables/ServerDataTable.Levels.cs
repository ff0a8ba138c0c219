using System.Text.Json;
using static Pirel.Game.LocalDataManager;

namespace Pirel.Game;

public sealed partial class ServerDataTable
{
    /// <summary>Hands the level records of a reply to the level model, and stores them.</summary>
    public void LoadTableSpecGameLevelData(PacketGameLevelData[]? rows) =>
        Receive(FILE_NAME_TABLE_LEVEL_DATA, rows, MapData.ReceiveServerGameData);

    /// <summary>Hands the board records of a reply to the level model, and stores them.</summary>
    public void LoadTableSpecGameMapData(PacketGameMapData[]? rows) =>
        Receive(FILE_NAME_TABLE_MAP_DATA, rows, MapData.ReceiveServerMapData);

    /// <summary>False when neither copy of the file holds records.</summary>
    public bool LoadGameLevelDataFromLocalFile()
    {
        const string Trace = "@LOG ServerDataTable.LoadGameLevelDataFromLocalFile";
        var (rows, wasReply) = ReadRecords(FILE_NAME_TABLE_LEVEL_DATA, Trace, (ResPacketLoadGameData reply) => reply.game);
        if (rows is null)
            return false;

        MapData.ReceiveServerGameData(rows);
        Log.Debug($"{Trace} {(wasReply ? "totalLevel1" : "totalLevel2")}:{rows.Length}");
        return true;
    }

    /// <inheritdoc cref="LoadGameLevelDataFromLocalFile"/>
    public bool LoadGameMapDataFromLocalFile()
    {
        const string Trace = "@LOG ServerDataTable.LoadGameMapDataFromLocalFile";
        var (rows, _) = ReadRecords(FILE_NAME_TABLE_MAP_DATA, Trace, (ResPacketLoadMapData reply) => reply.map);
        if (rows is null)
            return false;

        MapData.ReceiveServerMapData(rows);
        return true;
    }

    /// <summary>A file of level or board records holds them as a bare array, or as the level server's whole reply.</summary>
    private static (T[]? Rows, bool WasReply) ReadRecords<TReply, T>(string fileName, string trace, Func<TReply, T[]?> rowsOf)
    {
        Log.Debug(trace);
        bool isReply = false;
        var rows = Load(fileName, json =>
        {
            isReply = json.StartsWith('{');
            return isReply ? ReadReply(json) : Parse<T[]>(json, fileName);
        });
        return (rows, isReply);

        T[]? ReadReply(string json)
        {
            try
            {
                return rowsOf(DataJson.Read<TReply>(json));
            }
            catch (JsonException error)
            {
                Log.Warning($"{trace} ex:{Log.Quote(error.Message)}");
                return null;
            }
        }
    }
}
