namespace Pirel.Game;

/// <summary>
/// A service that is looked for in the scene on first use, and made if there is none. It never registers itself.
/// </summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>, new()
{
    private static readonly HostLocal<T?> singleton = new();

    public static T Instance => singleton.Value.OrNull() ?? (singleton.Value = Scene.Find<T>() ?? Scene.Load(Create));

    public static bool IsInstanceValid => singleton.Value.IsAlive();

    private static T Create() => new Node($"[@{typeof(T).Name}]").Add<T>();
}
