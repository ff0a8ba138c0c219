using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pirel.Game;

/// <summary>A level with its boards as one editable file, such as <c>content/levels/007.json</c>.</summary>
public sealed class LevelFile
{
    /// <summary>
    /// The most that a level file is read to. The largest level that the editor saves, of <see cref="MapData.MostBoards"/> boards
    /// with every layer of every cell at its longest tokens and a special generator's full table at the longest weights in each,
    /// is 3,249,846 bytes; this is a quarter more, rounded up.
    /// </summary>
    public const long MostBytes = 4 << 20;

    public required PacketGameLevelData game;
    public required PacketGameMapData[] map;

    [JsonIgnore]
    public string FileName => NameOf(game.gid);

    public static string NameOf(int gid) => $"{gid:000}.json";

    public static LevelFile Of(MapData level) => new()
    {
        game = new PacketGameLevelData(level),
        map = [.. level.listBoardData.Select((board, index) => new PacketGameMapData(level.gid, index + 1, level.target, board))],
    };

    /// <exception cref="JsonException">The text is not a level file.</exception>
    public static LevelFile Parse(string json) => DataJson.Read<LevelFile>(json);

    /// <summary>Every level of a folder, in the order of their ids.</summary>
    /// <exception cref="JsonException">One of the files is not a level file.</exception>
    /// <exception cref="InvalidDataException">One of them is no plain file, or is longer than <see cref="MostBytes"/>.</exception>
    public static LevelFile[] ReadFolder(string folder) =>
        [.. Directory.EnumerateFiles(folder, "*.json").Select(path => Parse(PlainFile.ReadAllText(path, MostBytes)))
            .OrderBy(file => file.game.gid)];

    /// <summary>Makes these the game's only levels.</summary>
    public static void Install(IReadOnlyCollection<LevelFile> files)
    {
        MapData.ReceiveServerGameData([.. files.Select(file => file.game)]);
        MapData.ReceiveServerMapData([.. files.SelectMany(file => file.map)]);
    }

    public MapData ToLevel() => new(game, map.OrderBy(board => board.mid));

    public string ToJson() => DataJson.WriteIndented(this) + "\n";
}
