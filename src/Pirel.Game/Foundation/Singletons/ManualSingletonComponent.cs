namespace Pirel.Game;

/// <summary>
/// A service of which the first to wake serves as long as it lives; a later one stays, unregistered and uninitialised.
/// </summary>
public abstract class ManualSingletonComponent<T> : Component where T : ManualSingletonComponent<T>
{
    private static readonly HostLocal<T?> instance = new();

    public static T? Instance => instance.Value.OrNull();

    protected override void Wake()
    {
        if (Instance is not null)
            return;

        instance.Value = (T)this;
        Initialization();
    }

    protected abstract void Initialization();
}
