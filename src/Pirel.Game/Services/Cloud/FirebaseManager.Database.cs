using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pirel.Game;

// Every read answers exactly once. A write calls back however it ended, but not when it was skipped: before the initialisation,
// or in its signed-in form, which writes under the user's identifier, while nobody is signed in.
public sealed partial class FirebaseManager
{
    public void GetUserData(string node, Action<CloudRead> callback)
    {
        if (UserId is { } id)
            GetUserData(node, id, callback);
        else
            callback(new CloudRead(Error: "Nobody is signed in."));
    }

    public void GetUserData(string node, string userId, Action<CloudRead> callback) =>
        GetData($"{node}/{userId}", "", 0, 0, callback);

    public void GetData(string node, string orderByChild, int firstCount, int lastCount, Action<CloudRead> callback)
    {
        if (database is null)
        {
            Log.Debug("@LOG FirebaseManager GetData _referenceDatabase null");
            callback(new CloudRead(Error: "The database is not ready."));
            return;
        }

        database.Read(new CloudQuery(node, orderByChild, firstCount, Last: firstCount > 0 ? 0 : lastCount), read =>
        {
            Log.Debug($"FirebaseManager read {node}: {read.Error ?? read.Text}");
            callback(read);
        });
    }

    /// <summary>Sets one node to a text.</summary>
    public void SaveDatabase(string node, string json, Action? completed = null, bool isAuth = true)
    {
        if (PathOf(node, isAuth) is { } path)
            SetData("", new JsonObject { ["/" + path] = json }, completed);
    }

    public void SaveDatabaseWithDictionary(
        string node, Dictionary<string, object?> values, bool isAuth, Action? completed = null) =>
        SaveRecord(nameof(SaveDatabaseWithDictionary), node, values, isAuth, completed);

    public void SaveDatabaseWithObject(string node, object record, bool isAuth, Action? completed = null) =>
        SaveRecord(nameof(SaveDatabaseWithObject), node, record, isAuth, completed);

    /// <summary>
    /// Sets the node's children to the members of a record or a dictionary, and leaves its other children alone.
    /// </summary>
    public void SetData(string node, object record, Action? completed = null) =>
        database?.Update(node, ServiceJson.ToObject(record), succeeded =>
        {
            if (!succeeded)
                Log.Warning($"The cloud did not take a write to \"/{node}\".");
            completed?.Invoke();
        });

    /// <summary>Logs the node's value whenever it changes.</summary>
    public void SubscribeValueChanged(string node, string orderName = "", int firstCount = 0) => database?.Watch(
        new CloudQuery(node, First: firstCount, OrderByValue: orderName.Length > 0),
        read => Log.Debug($"FirebaseManager {node}: {read.Error ?? read.Text}"));

    public void UnsubscribeValueChanged(string node) => database?.Unwatch(node);

    private void SaveRecord(string operation, string node, object record, bool isAuth, Action? completed)
    {
        try
        {
            if (PathOf(node, isAuth) is { } path)
                SetData(path, record, completed);
        }
        catch (Exception error) when (error is JsonException or NotSupportedException or InvalidOperationException)
        {
            Log.Error($"FirebaseManager.{operation} databaseName:{node} error:{error.Message}");
        }
    }

    /// <summary>Null for the signed-in form while nobody is signed in.</summary>
    private string? PathOf(string node, bool isAuth)
    {
        if (!isAuth)
            return node;

        return UserId is { } id ? $"{node}/{id}" : null;
    }
}
