using System.Text.Json;
using System.Text.Json.Nodes;
using Pirel.Game;

// Enciphers each file of <content>/tables, and gathers <content>/levels into the level table and the board table.
if (args is not [var content, var output])
    return Fail("usage", "Pirel.TableBuilder CONTENT_FOLDER OUTPUT_FOLDER");

var cipher = new TableCipher(Environment.GetEnvironmentVariable("PIREL_TABLE_KEY") ?? new KeySettings().TableM3);
if (!cipher.HasKey)
    return Fail("PIREL_TABLE_KEY", "The key must be 32 ASCII characters.");

Dictionary<string, JsonNode> tables = [];
SortedDictionary<int, JsonNode> levels = [];
if (!ReadEach("tables", tables.Add) || !ReadEach("levels", (_, level) => AddLevel(level)))
    return 1;

tables["LevelData"] = new JsonArray([.. levels.Values.Select(level => level["game"]!.DeepClone())]);
tables["MapData"] = new JsonArray(
    [.. levels.Values.SelectMany(level => level["map"]!.AsArray()).Select(board => board!.DeepClone())]);

Directory.CreateDirectory(output);
foreach (var (name, table) in tables)
    File.WriteAllText(Path.Combine(output, name + ".txt"), cipher.Encrypt(table.ToJsonString()));

return 0;

bool ReadEach(string folder, Action<string, JsonNode> take)
{
    foreach (string path in Directory.EnumerateFiles(Path.Combine(content, folder), "*.json").Order())
    {
        try
        {
            take(Path.GetFileNameWithoutExtension(path),
                JsonNode.Parse(File.ReadAllText(path)) ?? throw new JsonException("It is null."));
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            Fail(path, error.Message);
            return false;
        }
    }

    return true;
}

// The game drops a board that its level has no place for without a word, so the build has to catch it.
void AddLevel(JsonNode level)
{
    if ((int?)level["game"]?["gid"] is not { } gid || level["map"] is not JsonArray { Count: > 0 } boards)
        throw new JsonException("A level needs \"game\" with its gid, and \"map\" with at least one board.");
    if ((int?)level["game"]!["map_count"] != boards.Count)
        throw new JsonException($"map_count must be {boards.Count}, the number of boards.");
    if (boards.Where((board, index) => (int?)board?["gid"] != gid || (int?)board["mid"] != index + 1).Any())
        throw new JsonException($"Every board needs gid {gid}, and their mids must count up from 1.");
    if (!levels.TryAdd(gid, level))
        throw new JsonException($"Another file holds level {gid} too.");
}

// In the form that the build reports as an error of that file.
static int Fail(string origin, string message)
{
    Console.Error.WriteLine($"{origin}: error : {message}");
    return 1;
}
