using System.Text.Json.Nodes;

namespace Pirel.Game;

/// <summary>The cloud backend's database: one JSON tree, addressed by paths such as "users/42".</summary>
public interface ICloudDatabase
{
    /// <summary>Where the tree is kept, for messages about what it holds.</summary>
    string Name => "The cloud";

    void Read(CloudQuery query, Action<CloudRead> done);

    /// <summary>Sets the given children of a node and leaves the others. A key may be a path; null deletes.</summary>
    void Update(string path, JsonObject children, Action<bool> done);

    /// <summary>Reports the query's value, and again after each change to it, until <see cref="Unwatch"/>.</summary>
    void Watch(CloudQuery query, Action<CloudRead> changed);

    void Unwatch(string path);
}
