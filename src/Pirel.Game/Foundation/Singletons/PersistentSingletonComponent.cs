namespace Pirel.Game;

/// <summary>A service of which the first to wake serves for the whole run; a later one destroys its own node.</summary>
public abstract class PersistentSingletonComponent<T> : Component where T : PersistentSingletonComponent<T>
{
    private static readonly HostLocal<T?> instance = new();

    public static T? Instance => instance.Value.OrNull();

    protected sealed override void Wake()
    {
        if (Instance is not null)
        {
            Node.Destroy();
            return;
        }

        instance.Value = (T)this;
        Initialization();
    }

    protected abstract void Initialization();
}
