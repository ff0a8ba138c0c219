/*
 * Keeps the loading state of a tip advertisement: Load posts an action that sets HasContent and
 * raises Loaded, and Destroy ends that for good.
 */
namespace Pirel.Offline;

/// <summary>A stand-in advertisement, which takes a frame to load and cannot fail to.</summary>
internal abstract class TipAd(TipScreen screen) : IAd
{
    private bool isDestroyed;

    public event Action? Loaded;

    public event Action<string>? FailedToLoad { add { } remove { } }

    public virtual bool IsLoaded => HasContent;

    protected TipScreen Screen => screen;

    protected bool HasContent { get; set; }

    public void Load(AdRequest request) => App.Post(() =>
    {
        // Checked when the posted action runs, so an ad destroyed after Load was called stays
        // silent.
        if (isDestroyed || !screen.IsEnabled)
            return;

        HasContent = true;
        Loaded?.Invoke();
    });

    public abstract void Show();

    public virtual void Destroy() => (isDestroyed, HasContent) = (true, false);
}
