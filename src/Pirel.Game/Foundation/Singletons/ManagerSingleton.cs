namespace Pirel.Game;

/// <summary>A manager of the game: the one that woke last, or else one made on first use that lives for the whole run.</summary>
public abstract class ManagerSingleton<T> : Component where T : ManagerSingleton<T>, new()
{
    private static readonly HostLocal<T?> instance = new();

    public static T Instance => instance.Value.OrNull() ?? (instance.Value = Scene.Find<T>() ?? Scene.Load(Create));

    protected override void Wake() => instance.Value = (T)this;

    private static T Create() => new Node(typeof(T).Name).Add<T>();
}
