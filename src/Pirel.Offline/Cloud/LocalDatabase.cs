/*
 * Keeps the tree in memory once it is first used, and writes it out whole on each update. An
 * update is made on a clone, which becomes the tree only after the write succeeds, so a failed
 * save changes nothing and wakes no watcher. Readers and watchers get copies made by Select,
 * handed over through App.Post.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pirel.Offline;

/// <summary>
/// The cloud's JSON tree as one file in the data folder, apart from the preferences so that it can restore them.
/// </summary>
public sealed class LocalDatabase : ICloudDatabase
{
    public const string FileName = "cloud.json";

    /// <summary>As for the preferences that it restores: beyond what years of play write. A longer file is damaged.</summary>
    public const long MostBytes = 16 << 20;

    private static readonly JsonSerializerOptions FileFormat = new() { WriteIndented = true, AllowDuplicateProperties = false };

    private readonly List<(CloudQuery Query, Action<CloudRead> Changed)> watchers = [];

    private static string FilePath => Path.Combine(App.DataFolder, FileName);

    private JsonObject Tree
    {
        get => field ??= SafeFile.Read(FilePath, Parse, MostBytes) ?? [];
        set;
    }

    public string Name => FilePath;

    public void Read(CloudQuery query, Action<CloudRead> done)
    {
        // Copied before posting, so an update made in the meantime doesn't change this answer.
        var read = new CloudRead(Select(Tree, query));
        App.Post(() => done(read));
    }

    public void Update(string path, JsonObject children, Action<bool> done)
    {
        var (before, after) = (Tree, Tree.DeepClone().AsObject());
        // A node can have only one parent, so the value is cloned before it joins the tree. A key
        // may hold slashes: path "a" with key "b/c" sets a, b, c.
        foreach (var (key, value) in children)
            Set(after, Steps($"{path}/{key}"), value?.DeepClone());

        bool saved = SafeFile.TryWrite(FilePath, JsonSerializer.SerializeToUtf8Bytes(after, FileFormat));
        App.Post(() => done(saved));
        if (!saved)
            return;

        Tree = after;
        // Read only posts the callbacks, so one that watches or unwatches doesn't alter the list
        // during this loop.
        foreach (var (query, changed) in watchers)
        {
            // Compares what the query selects, so a change outside its first or last children goes
            // unreported.
            if (!JsonNode.DeepEquals(Select(before, query), Select(after, query)))
                Read(query, changed);
        }
    }

    public void Watch(CloudQuery query, Action<CloudRead> changed)
    {
        watchers.Add((query, changed));
        Read(query, changed);
    }

    /// <summary>
    /// Drops all watchers of exactly this path, whatever their order or limit.
    /// </summary>
    public void Unwatch(string path) => watchers.RemoveAll(watcher => watcher.Query.Path == path);

    private static JsonObject? Parse(byte[] file) => JsonSerializer.Deserialize<JsonObject>(file, FileFormat);

    private static string[] Steps(string path) => path.Split('/', StringSplitOptions.RemoveEmptyEntries);

    private static void Set(JsonObject node, ReadOnlySpan<string> steps, JsonNode? value)
    {
        switch (steps)
        {
            case [var key] when value is null:
                node.Remove(key);
                break;
            case [var key]:
                node[key] = value;
                break;
            case [var key, .. var rest]:
                // A missing node or a plain value on the way is replaced by an object.
                if (node[key] is not JsonObject child)
                    node[key] = child = [];
                Set(child, rest, value);
                break;
        }
    }

    /// <summary>A copy of what the query asks for, its children in rising order.</summary>
    private static JsonNode? Select(JsonObject tree, CloudQuery query)
    {
        // Once a step is missing, the remaining ones stay null.
        var node = Steps(query.Path).Aggregate<string, JsonNode?>(tree, (parent, key) => (parent as JsonObject)?[key]);
        if (node is not JsonObject children)
            return node?.DeepClone();

        var ordered = children.OrderBy(child => Rank(child.Value, query)).ThenBy(child => child.Key, StringComparer.Ordinal);
        // First wins when both limits are set. Children ranked 5, 9 and 7 with Last 2 give 7, then
        // 9.
        var chosen = query.First > 0 ? ordered.Take(query.First) : query.Last > 0 ? ordered.TakeLast(query.Last) : ordered;
        return children.Count == 0
            ? null
            : new JsonObject(chosen.Select(child => KeyValuePair.Create(child.Key, child.Value?.DeepClone())));
    }

    /// <summary>The number that a child is ordered by. Children without one come first.</summary>
    private static double Rank(JsonNode? child, CloudQuery query)
    {
        var key = query.OrderByValue ? child : (child as JsonObject)?[query.OrderByChild];
        return key?.GetValueKind() == JsonValueKind.Number ? key.Deserialize<double>() : double.NegativeInfinity;
    }
}
