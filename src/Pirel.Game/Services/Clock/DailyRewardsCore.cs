namespace Pirel.Game;

/// <summary>
/// A base for a daily-reward component that reads the world clock when it chooses to. A second one destroys its node. Nothing in
/// the game uses it.
/// </summary>
public abstract class DailyRewardsCore<T> : Component where T : DailyRewardsCore<T>, new()
{
    private static readonly HostLocal<T?> current = new();

    public static T instance => current.Value = current.Value.OrNull() ?? Scene.Find<T>() ?? new Node(typeof(T).Name).Add<T>();

    /// <summary>Whether it leaves its scene's tree, to last for the whole run.</summary>
    public bool isSingleton { get; init; } = true;

    public DailyClock WorldTime { get; init; } = new();

    public IEnumerator<Wait> InitializeDate() => WorldTime.Read();

    protected override void Wake()
    {
        if (isSingleton)
            Node.SetParent(null);

        if (current.Value.IsAlive() && current.Value != this)
            Node.Destroy();
        else
            current.Value = (T)this;
    }
}
