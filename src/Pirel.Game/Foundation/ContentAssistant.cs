namespace Pirel.Game;

/// <summary>Makes the board's unpooled objects from templates, by name. A copy belongs to whoever asked for it.</summary>
public sealed class ContentAssistant(IReadOnlyDictionary<string, Func<Node>> content) : Component
{
    private static readonly HostLocal<ContentAssistant> current = new();

    /// <summary>A registry of all the game's templates.</summary>
    public ContentAssistant() : this(TemplateCatalogue.All.Named)
    {
    }

    public static ContentAssistant main => current.Value;

    /// <exception cref="KeyNotFoundException">No template has that name.</exception>
    public Node GetItem(string key) => Scene.Load(content[key]);

    public Node GetItem(string key, Vector3 position, float? rotation = null)
    {
        var copy = GetItem(key);
        copy.Position = position;
        copy.Rotation = rotation ?? copy.Rotation;
        return copy;
    }

    /// <summary>A copy that is a child of the parent, at its origin.</summary>
    public Node Attach(string key, Node parent)
    {
        var copy = GetItem(key);
        copy.SetParent(parent, keepWorldPosition: false);
        return copy;
    }

    /// <summary>A new copy's component of that type, if it has one.</summary>
    public T? GetItem<T>(string key) where T : Component => GetItem(key).Get<T>();

    public T? GetItem<T>(string key, Vector3 position) where T : Component => GetItem(key, position).Get<T>();

    protected override void Wake() => current.Value = this;
}
