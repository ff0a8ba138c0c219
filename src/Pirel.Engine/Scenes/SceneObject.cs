namespace Pirel.Engine;

/// <summary>
/// A node or a component. Once destroyed it tests as missing (see <see cref="Liveness"/>), but its fields stay readable.
/// </summary>
public abstract class SceneObject
{
    private protected SceneObject()
    {
    }

    internal bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys this at the end of the frame; until then it lives as before.</summary>
    public void Destroy() => Host.Current.Stage.Doom(this);

    /// <summary>Destroys this after that much game time, whatever happens to its tweens and routines meanwhile.</summary>
    public void Destroy(float delay) => Host.Current.Stage.Doom(this, Time.Now + delay);

    /// <summary>Destroys this inside the call, for code that must not find it again in the same frame.</summary>
    public abstract void DestroyNow();

    internal abstract Node Owner { get; }
}
